using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Progression;

/// <summary>The upgrade button inside the menu panel: buys what the shown menu offers.</summary>
public sealed class MenuUpgradeButton : Behaviour
{
    public GenerationPowerUpgradeManager? generationPowerUpgradeManager;
    public GameManager? gameManager;

    private Action? press;

    public override void Start()
    {
        generationPowerUpgradeManager = Node.Parent?.GetComponentInChildren<GenerationPowerUpgradeManager>();
        gameManager = Node.Scene.Find("GameManager")?.GetComponent<GameManager>();
        press ??= PowerGenerationLevelUp;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    public void PowerGenerationLevelUp()
    {
        gameManager?.ButtonVibration();
        generationPowerUpgradeManager?.UpgradeButtonPressed();
    }
}
