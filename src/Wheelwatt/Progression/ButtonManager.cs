using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Progression;

/// <summary>
/// The press of a world upgrade button: a floor's button (identifier 100 + floor) opens that floor's menu,
/// the tower button the elevator's and the conversion button the coin car's.
/// </summary>
public sealed class ButtonManager : PressBehaviour
{
    public GenerationPowerUpgradeManager? generationPowerUpgradeManager;
    public int buttonIdentifier;

    protected override void FindTargets()
    {
        generationPowerUpgradeManager = FindUpgradeMenu(Node.Scene);
    }

    protected override void OnPressed()
    {
        Game.ButtonVibration();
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
