using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Progression;

/// <summary>A locked floor's coin or leaf unlock button: its press opens the unlock menu, to be paid in its currency.</summary>
public sealed class UnlockHamster : Behaviour
{
    public GameManager? gameManager;
    public GenerationPowerUpgradeManager? generationPowerUpgradeManager;
    public int gameLevel;
    public string unlockButtonType = GameManager.unlockWithCoins;

    private Action? press;

    public override void Start()
    {
        gameManager = Node.Scene.Find("GameManager")?.GetComponent<GameManager>();
        generationPowerUpgradeManager = ButtonManager.FindUpgradeMenu(Node.Scene);
        press ??= UnlockHamsterButtonPress;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    public void UnlockHamsterButtonPress()
    {
        if (gameManager is null || generationPowerUpgradeManager is null)
        {
            return;
        }
        gameManager.ButtonVibration();
        gameManager.hamsterUnlockCurrency = unlockButtonType;
        generationPowerUpgradeManager.OpenUnlockHamsterMenu(gameLevel);
    }
}
