using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Services;

/// <summary>One entry of the settings panel: vibrates, then hands its type to the panel.</summary>
public sealed class SettingsMenuPress : Behaviour
{
    public SettingsManager settingsManager = null!;
    public string settingsButtonType = "";
    public GameManager gameManager = null!;

    private Action? press;

    public override void Start()
    {
        settingsManager = Node.Parent!.GetRequiredComponent<SettingsManager>();
        gameManager = Node.Scene.Find("GameManager")!.GetRequiredComponent<GameManager>();
        press ??= SettingsMenuPressed;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    public void SettingsMenuPressed()
    {
        gameManager.ButtonVibration();
        settingsManager.SettingsButtonClicked(settingsButtonType);
    }
}
