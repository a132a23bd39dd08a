using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>Reads door states ("BlueDoorOpen", "ElevatorLeftDoorClose" ...) as how far open a door is.</summary>
public static class AnimatorStates
{
    /// <summary>Seconds a door takes to open or close.</summary>
    public const float DoorTime = 0.3f;

    /// <summary>Poses a door passes through while it opens or closes.</summary>
    public const int DoorSteps = 16;

    /// <summary>0 for shut, 1 for open, in between while moving.</summary>
    public static float DoorOpening(Animator? animator)
    {
        if (animator is null)
        {
            return 0f;
        }
        string state = animator.CurrentState;
        float progress = ArtFrames.Steps(animator.StateTime / DoorTime, DoorSteps);
        if (state.EndsWith("Open", StringComparison.Ordinal))
        {
            return Ease(progress);
        }
        if (state.EndsWith("Close", StringComparison.Ordinal))
        {
            return 1f - Ease(progress);
        }
        return 0f;
    }

    public static bool StateStartsWith(Animator? animator, string prefix) =>
        animator is not null && animator.CurrentState.StartsWith(prefix, StringComparison.Ordinal);

    public static bool StateContains(Animator? animator, string part) =>
        animator is not null && animator.CurrentState.Contains(part, StringComparison.Ordinal);

    private static float Ease(float t) => t * t * (3f - 2f * t);
}
