using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Progression;

/// <summary>The world's level-up button: its press opens the level-up menu.</summary>
public sealed class LevelUp : Behaviour
{
    public GenerationPowerUpgradeManager? generationPowerUpgradeManager;
    public GameManager? gameManager;

    private Action? press;

    public override void Start()
    {
        gameManager = Node.Scene.Find("GameManager")?.GetComponent<GameManager>();
        generationPowerUpgradeManager = ButtonManager.FindUpgradeMenu(Node.Scene);
        press ??= LevelPlayerUp;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    public void LevelPlayerUp()
    {
        gameManager?.ButtonVibration();
        generationPowerUpgradeManager?.OpenLevelUpMenu();
    }
}
