using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Progression;
using Wheelwatt.Tests.Core;

namespace Wheelwatt.Tests.Progression;

/// <summary>A real headless game past the tutorial, started from a prepared save, with the menu panel at hand.</summary>
internal sealed class MenuGame : IDisposable
{
    private readonly string folder;

    private MenuGame(string folder)
    {
        this.folder = folder;
        Host = HeadlessGame.Start(folder);
        Menu = ButtonManager.FindUpgradeMenu(Host.Scene)!;
    }

    public HeadlessHost Host { get; }

    public GameManager Game => Host.Game;

    public GenerationPowerUpgradeManager Menu { get; }

    public string SavePath => SaveSystem.GetSavePath(folder);

    public static MenuGame Start(Action<GameManager>? prepare = null) =>
        new(HeadlessGame.FolderWithSave(g =>
        {
            g.demoState = 1001;
            prepare?.Invoke(g);
        }));

    public Button UpgradeButton => Game.buttonMenuScreen.GetRequiredComponent<Button>();

    public SceneNode SelectorButton(string name) => Game.multiLevelSlider.RequireChild(name);

    public SceneNode Knob => Game.multiLevelSlider.RequireChild("Slider");

    public string KnobText => Knob.GetComponentInChildren<Text>()!.Content;

    /// <summary>Taps the world button and runs frames until the panel rests open.</summary>
    public void TapOpen(SceneNode worldButton)
    {
        Host.Tap(worldButton);
        RunUntilOpen();
    }

    public void RunUntilOpen()
    {
        for (int frame = 0; frame < 120 && Menu.Node.LocalPosition.Y != 0f; frame++)
        {
            Host.Tick();
        }
        Assert.Equal(0f, Menu.Node.LocalPosition.Y);
    }

    /// <summary>Ticks one frame, so the knob and the button's enabled state catch up.</summary>
    public void Settle() => Host.Tick();

    public GameData ReadSave()
    {
        var result = SaveSystem.ReadSaveFile(SavePath, new Wheelwatt.Platform.Services.RecordingDebugLog());
        Assert.NotNull(result.Data);
        return result.Data!;
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
