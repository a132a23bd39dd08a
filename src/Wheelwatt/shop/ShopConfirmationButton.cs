/*
 * Sends a press of the confirmation window's button to the shop manager, choosing the method by
 * menuType. Start fetches the managers and hooks the press, so the game's shop manager must be in
 * place by then.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Shop;

/// <summary>The confirmation window's button: "OK" confirms the purchase, "SHOP" leads back to the list.</summary>
public sealed class ShopConfirmationButton : Behaviour
{
    public string menuType = "Confirmation";

    private GameManager gameManager = null!;
    private ShopManager shopManager = null!;
    private Action? press;

    public override void Start()
    {
        gameManager = GameManager.Of(Node.Scene);
        shopManager = gameManager.shopManager!;
        press ??= ShopConfirmationPress;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    public void ShopConfirmationPress()
    {
        gameManager.ButtonVibration();
        // Any menuType other than exactly "Confirmation" leads back to the shop.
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
