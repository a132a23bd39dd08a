using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Shop;

/// <summary>The confirmation window's button: "OK" confirms the purchase, "SHOP" leads back to the list.</summary>
public sealed class ShopConfirmationButton : ShopPanelButton
{
    public string menuType = "Confirmation";

    protected override void OnPressed() => ShopConfirmationPress();

    public void ShopConfirmationPress()
    {
        Game.ButtonVibration();
        if (menuType == "Confirmation")
        {
            shopManager.ConfirmationButtonPress();
        }
        else
        {
            shopManager.ShowShopPress();
        }
    }
}
