using Wheelwatt.Platform;

namespace Wheelwatt.Core;

/// <summary>The per-frame routine, the step after every behaviour's frame, and the small helpers they share.</summary>
public sealed partial class GameManager
{
    private FrameRoutine? routine;

    public FrameRoutine Routine => routine ??= new FrameRoutine();

    /// <summary>The tutorial's range of states: the chain runs but coins earned do not count toward the level.</summary>
    public bool TutorialRunning => demoState <= DEMO_COMPLETE;

    public override void Update(float deltaTime)
    {
        HandleAdCallbacks();
        Routine.Run(this, deltaTime);
    }

    public override void LateUpdate(float deltaTime) => MoveFlights(deltaTime);

    /// <summary>Shows an amount in a text without making a string.</summary>
    public void ShowNumber(Text text, double amount)
    {
        Span<char> buffer = stackalloc char[NumberText.MaxLength];
        int length = NumberText.Write(amount, numberSuffix, numOfSuffixes, Services.Log, buffer, numberNotation);
        text.SetText(buffer[..length]);
    }

    /// <summary>How wide a text draws in its parent's units.</summary>
    public float DrawnWidth(Text text) => text.PreferredWidth(Services.TextMeasurer) * text.Node.LocalScale.X;

    public void SetX(SceneNode node, float x) => node.LocalPosition = node.LocalPosition with { X = x };

    /// <summary>The label of a button made from a button template.</summary>
    public Text ButtonText(SceneNode button) => button.RequireChild("Text").GetRequiredComponent<Text>();

    public void RespawnCloud(int cloudNumber) => SpawnCloud(cloudNumber, null);

    /// <summary>The coin and reward flights, after every other step of the frame.</summary>
    partial void MoveFlights(float deltaTime);
}
