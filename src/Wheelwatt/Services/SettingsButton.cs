using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Services;

/// <summary>The settings button on the top bar: vibrates and opens the settings panel.</summary>
public sealed class SettingsButton : PressBehaviour
{
    public SettingsManager settingsManager = null!;

    protected override void FindTargets()
    {
        settingsManager = Game.menuCanvas.RequireChild("SettingsMenu(Clone)").GetRequiredComponent<SettingsManager>();
    }

    protected override void OnPressed()
    {
        Game.ButtonVibration();
        settingsManager.OpenSettings();
    }
}
