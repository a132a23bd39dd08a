using Wheelwatt.Platform;

namespace Wheelwatt.Core;

/// <summary>The per-frame routine, the step after every behaviour's frame, and the small helpers they share.</summary>
public sealed partial class GameManager
{
    private FrameRoutine? routine;

    // Where the counters' numbers are written before they go into their texts: a buffer on the stack would be
    // cleared at every call, and the longest number is hundreds of characters.
    private readonly char[] numberBuffer = new char[NumberText.MaxLength];

    public FrameRoutine Routine => routine ??= new FrameRoutine();

    /// <summary>The tutorial's range of states: the chain runs but coins earned do not count toward the level.</summary>
    public bool TutorialRunning => demoState <= DEMO_COMPLETE;

    public override void Update(float deltaTime)
    {
        WriteDueSave();
        HandleAdCallbacks();
        Routine.Run(this, deltaTime);
    }

    public override void LateUpdate(float deltaTime) => MoveFlights(deltaTime);

    /// <summary>
    /// Shows an amount in a text without making a string. The counters and prices show the same amount most
    /// frames, so a text that already shows it in the chosen notation is left as it is.
    /// </summary>
    public void ShowNumber(Text text, double amount)
    {
        if (!text.ShowsNumber(amount, (int)numberNotation))
        {
            WriteNumberInto(text, amount);
        }
    }

    private void WriteNumberInto(Text text, double amount)
    {
        int form = (int)numberNotation;
        // An easing counter moves a little every frame, but mostly within the figure it shows.
        var shown = NumberText.TrySuffixForm(amount, numOfSuffixes, numberNotation, out var known) ? known : new SuffixForm(-1, 0);
        if (text.ShowsFigure(shown.Suffix, shown.Figure, amount, form))
        {
            return;
        }
        var buffer = numberBuffer.AsSpan();
        int length = WriteNumber(amount, buffer);
        text.SetNumberText(buffer[..length], amount, form, shown.Suffix, shown.Figure);
    }

    /// <summary>The number text of an amount written into a buffer of at least <see cref="NumberText.MaxLength"/>; returns its length.</summary>
    public int WriteNumber(double amount, Span<char> destination) =>
        NumberText.Write(amount, numberSuffix, numOfSuffixes, Services.Log, destination, numberNotation);

    /// <summary>How wide a text draws in its parent's units.</summary>
    public float DrawnWidth(Text text) => text.PreferredWidth(Services.TextMeasurer) * text.Node.LocalScale.X;

    public void SetX(SceneNode node, float x) => node.LocalPosition = node.LocalPosition with { X = x };

    /// <summary>The label of a button made from a button template.</summary>
    public Text ButtonText(SceneNode button) => button.RequireChild("Text").GetRequiredComponent<Text>();

    public void RespawnCloud(int cloudNumber) => SpawnCloud(cloudNumber, null);

    /// <summary>The coin and reward flights, after every other step of the frame.</summary>
    partial void MoveFlights(float deltaTime);
}
