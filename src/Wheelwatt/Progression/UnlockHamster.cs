using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Progression;

/// <summary>A locked floor's coin or leaf unlock button: its press opens the unlock menu, to be paid in its currency.</summary>
public sealed class UnlockHamster : PressBehaviour
{
    public GenerationPowerUpgradeManager? generationPowerUpgradeManager;
    public int gameLevel;
    public string unlockButtonType = GameManager.unlockWithCoins;

    protected override void FindTargets()
    {
        generationPowerUpgradeManager = ButtonManager.FindUpgradeMenu(Node.Scene);
    }

    protected override void OnPressed()
    {
        if (generationPowerUpgradeManager is null)
        {
            return;
        }
        Game.ButtonVibration();
        Game.hamsterUnlockCurrency = unlockButtonType;
        generationPowerUpgradeManager.OpenUnlockHamsterMenu(gameLevel);
    }
}
