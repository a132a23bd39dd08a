/*
 * Routes a press on a shop button to the shop manager's method for its buttonType. Start reads the
 * game's shop manager once and hooks the press to the node's Button, so the manager must exist
 * before Start runs.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Shop;

/// <summary>A button inside the shop: a tile's buy button or one of the free gift's buttons.</summary>
public sealed class InShopButton : Behaviour
{
    public string buttonType = "";
    public int buttonNumber;

    private GameManager gameManager = null!;
    private ShopManager shopManager = null!;
    private Action? press;

    public override void Start()
    {
        gameManager = GameManager.Of(Node.Scene);
        shopManager = gameManager.shopManager!;
        // Created once and kept, so a repeated Start assigns the same delegate.
        press ??= InShopButtonPress;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    public void InShopButtonPress()
    {
        gameManager.ButtonVibration();
        // A buttonType outside these cases vibrates and does nothing more; buttonNumber is passed
        // on for Boost and TimeWarp alone.
        switch (buttonType)
        {
            case "Boost":
            case "TimeWarp":
                shopManager.InShopButtonPress(buttonType, buttonNumber);
                break;
            case "FreeGift":
                shopManager.UseFreeGift();
                break;
            case "FreeGiftNoAd":
                shopManager.UseFreeGiftNoAd();
                break;
            case "FreeGiftAd":
                shopManager.RewardVideoFreeGiftPress();
                break;
        }
    }
}
