using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Services;

/// <summary>The settings button on the top bar: vibrates and opens the settings panel.</summary>
public sealed class SettingsButton : Behaviour
{
    public SettingsManager settingsManager = null!;
    public GameManager gameManager = null!;

    private Action? press;

    public override void Start()
    {
        gameManager = Node.Scene.Find("GameManager")!.GetRequiredComponent<GameManager>();
        settingsManager = gameManager.menuCanvas.RequireChild("SettingsMenu(Clone)").GetRequiredComponent<SettingsManager>();
        press ??= SettingsButtonPress;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    public void SettingsButtonPress()
    {
        gameManager.ButtonVibration();
        settingsManager.OpenSettings();
    }
}
