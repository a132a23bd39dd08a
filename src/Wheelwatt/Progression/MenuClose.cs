using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Progression;

/// <summary>
/// The close button of a menu. <see cref="closingWhatMenu"/>, set by whoever creates the button, names the
/// menu: "generation" closes the upgrade panel; "shop", "shopConfirmation", "settingsMenu" and "treeMenu"
/// close the menus of their own subsystems, which find their controllers and close them in files of their
/// own. Until a subsystem is there, its close does nothing.
/// </summary>
public sealed partial class MenuClose : PressBehaviour
{
    public const string Generation = "generation";
    public const string Shop = "shop";
    public const string ShopConfirmation = "shopConfirmation";
    public const string SettingsMenu = "settingsMenu";
    public const string TreeMenu = "treeMenu";

    public string closingWhatMenu = "";
    public GenerationPowerUpgradeManager? generationPowerUpgradeManager;

    protected override void FindTargets()
    {
        switch (closingWhatMenu)
        {
            case Generation:
                generationPowerUpgradeManager = FindAmongParentsChildren();
                break;
            case Shop:
            case ShopConfirmation:
                FindShopManager();
                break;
            case SettingsMenu:
                FindSettingsManager();
                break;
            case TreeMenu:
                FindTreeMenuManager();
                break;
        }
    }

    protected override void OnPressed()
    {
        Game.ButtonVibration();
        switch (closingWhatMenu)
        {
            case Generation:
                generationPowerUpgradeManager?.CloseGenerationUpgradeMenu();
                break;
            case Shop:
                CloseShop();
                break;
            case ShopConfirmation:
                CloseShopConfirmationWindow();
                break;
            case SettingsMenu:
                CloseSettingsMenu();
                break;
            case TreeMenu:
                CloseTreeMenu();
                break;
        }
    }

    partial void FindShopManager();

    partial void FindSettingsManager();

    partial void FindTreeMenuManager();

    partial void CloseShop();

    partial void CloseShopConfirmationWindow();

    partial void CloseSettingsMenu();

    partial void CloseTreeMenu();

    private GenerationPowerUpgradeManager? FindAmongParentsChildren()
    {
        var parent = Node.Parent;
        if (parent is null)
        {
            return null;
        }
        var own = parent.GetComponent<GenerationPowerUpgradeManager>();
        if (own is not null)
        {
            return own;
        }
        foreach (var sibling in parent.Children)
        {
            var found = sibling.GetComponent<GenerationPowerUpgradeManager>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }
}
