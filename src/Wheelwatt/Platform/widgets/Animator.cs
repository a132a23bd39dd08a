namespace Wheelwatt.Platform;

/// <summary>An animation state machine as the game drives it: boolean flags and the state last played.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> flags = new();

    public Animator(string initialState = "") => CurrentState = initialState;

    public string CurrentState { get; private set; }

    /// <summary>Seconds since the current state was entered, for the renderer's motion.</summary>
    public float StateTime { get; set; }

    public void SetBool(string name, bool value) => flags[name] = value;

    public bool GetBool(string name) => flags.TryGetValue(name, out bool value) && value;

    public void Play(string state)
    {
        CurrentState = state;
        StateTime = 0f;
    }
}
