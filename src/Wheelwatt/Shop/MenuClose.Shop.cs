using Wheelwatt.Shop;

namespace Wheelwatt.Progression;

/// <summary>The close buttons of the shop and of its confirmation window.</summary>
public sealed partial class MenuClose
{
    private ShopManager? shopManager;

    partial void FindShopManager() =>
        shopManager = Node.Scene.Find("ShopCanvas")?.GetComponentInChildren<ShopManager>();

    partial void CloseShop() => shopManager?.CloseShop();

    partial void CloseShopConfirmationWindow() => shopManager?.CloseShopConfirmationWindow();
}
