using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Progression;

/// <summary>
/// The press of a world upgrade button: a floor's button (identifier 100 + floor) opens that floor's menu,
/// the tower button the elevator's and the conversion button the coin car's.
/// </summary>
public sealed class ButtonManager : Behaviour
{
    public GameManager? gameManager;
    public GenerationPowerUpgradeManager? generationPowerUpgradeManager;
    public int buttonIdentifier;

    private Action? press;

    public override void Start()
    {
        gameManager = Node.Scene.Find("GameManager")?.GetComponent<GameManager>();
        generationPowerUpgradeManager = FindUpgradeMenu(Node.Scene);
        press ??= ButtonPress;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    public void ButtonPress()
    {
        gameManager?.ButtonVibration();
        var menu = generationPowerUpgradeManager;
        if (menu is null)
        {
            return;
        }
        if (buttonIdentifier >= GameManager.GENERATION_UPGRADE_BUTTON)
        {
            menu.OpenGenerationUpgradeMenu(buttonIdentifier - GameManager.GENERATION_UPGRADE_BUTTON);
        }
        else if (Node.Name == "TowerButton")
        {
            menu.OpenElevatorUpgradeMenu();
        }
        else if (Node.Name == "ConversionButton")
        {
            menu.OpenDistributionUpgradeMenu();
        }
    }

    /// <summary>The panel's controller, under the menu canvas.</summary>
    public static GenerationPowerUpgradeManager? FindUpgradeMenu(Scene scene) =>
        scene.Find("MenuCanvas")?.FindChild("GenerationUpgradeMenuContainer(Clone)")?.GetComponent<GenerationPowerUpgradeManager>();
}
