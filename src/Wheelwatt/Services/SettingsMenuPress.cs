using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Services;

/// <summary>One entry of the settings panel: vibrates, then hands its type to the panel.</summary>
public sealed class SettingsMenuPress : PressBehaviour
{
    public SettingsManager settingsManager = null!;
    public string settingsButtonType = "";

    protected override void FindTargets()
    {
        settingsManager = Node.Parent!.GetRequiredComponent<SettingsManager>();
    }

    protected override void OnPressed()
    {
        Game.ButtonVibration();
        settingsManager.SettingsButtonClicked(settingsButtonType);
    }
}
