using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Progression;

/// <summary>The upgrade button inside the menu panel: buys what the shown menu offers.</summary>
public sealed class MenuUpgradeButton : PressBehaviour
{
    public GenerationPowerUpgradeManager? generationPowerUpgradeManager;

    protected override void FindTargets()
    {
        generationPowerUpgradeManager = Node.Parent?.GetComponentInChildren<GenerationPowerUpgradeManager>();
    }

    protected override void OnPressed()
    {
        Game.ButtonVibration();
        generationPowerUpgradeManager?.UpgradeButtonPressed();
    }
}
