/*
 * Hands a press on to the upgrade panel that FindTargets stored, so FindTargets must run before a
 * press can open the menu.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Progression;

/// <summary>The world's level-up button: its press opens the level-up menu.</summary>
public sealed class LevelUp : PressBehaviour
{
    public GenerationPowerUpgradeManager? generationPowerUpgradeManager;

    protected override void FindTargets()
    {
        generationPowerUpgradeManager = ButtonManager.FindUpgradeMenu(Node.Scene);
    }

    protected override void OnPressed()
    {
        Game.ButtonVibration();
        // While the panel is null, a press only vibrates.
        generationPowerUpgradeManager?.OpenLevelUpMenu();
    }
}
