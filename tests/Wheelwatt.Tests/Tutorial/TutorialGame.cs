using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Tests.Core;

namespace Wheelwatt.Tests.Tutorial;

/// <summary>A real headless game for the tutorial's tests: brand new, or from a prepared save.</summary>
internal sealed class TutorialGame : IDisposable
{
    private readonly string? folder;

    private TutorialGame(string? folder)
    {
        this.folder = folder;
        Host = HeadlessGame.Start(folder);
    }

    public HeadlessHost Host { get; }

    public GameManager Game => Host.Game;

    /// <summary>The states in which a press on the finger's tip found no button there.</summary>
    public List<int> MissedTaps { get; } = new();

    public static TutorialGame New() => new(null);

    public static TutorialGame FromSave(Action<GameManager> prepare) => new(HeadlessGame.FolderWithSave(prepare));

    /// <summary>The finger that is shown, if any.</summary>
    public SceneNode? ShownPointer() =>
        Game.demoPointer!.ActiveInHierarchy ? Game.demoPointer
        : Game.worldDemoPointer!.ActiveInHierarchy ? Game.worldDemoPointer
        : null;

    /// <summary>
    /// Presses where the shown finger's tip is, through the same path a click takes, once the finger has
    /// zoomed onto its target and taps; false while there is no such finger.
    /// </summary>
    public bool TapFinger()
    {
        var pointer = ShownPointer();
        if (pointer is null || !pointer.GetRequiredComponent<Animator>().GetBool("Animate"))
        {
            return false;
        }
        var tip = pointer.RequireChild("PointerTip");
        if (Host.Host.Touch.TopmostButtonAt(tip.WorldPosition) is null)
        {
            MissedTaps.Add(Game.demoState);
        }
        Host.Tap(tip);
        return true;
    }

    /// <summary>Plays as a player who follows the finger: a press on its tip every quarter second.</summary>
    public bool PlayUntil(Func<bool> condition, double maxSeconds)
    {
        for (long frame = 0; frame < maxSeconds * 60; frame++)
        {
            if (condition())
            {
                return true;
            }
            if (frame % 15 == 0)
            {
                TapFinger();
            }
            Host.Tick();
        }
        return condition();
    }

    /// <summary>The state as the save file on disk holds it.</summary>
    public int SavedDemoState() => SaveSystem.LoadGameData(Host.Services)!.demoState;

    public SceneNode StepPanelChild(string name) => Game.skipTutorialButtons!.RequireChild(name);

    /// <summary>Ticks until the condition holds; false when it did not within the time.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds) => Host.RunUntil(condition, maxSeconds);

    public void Dispose()
    {
        Host.Dispose();
        if (folder is not null)
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
