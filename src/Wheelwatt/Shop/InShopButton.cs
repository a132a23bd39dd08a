/*
 * Each press vibrates first, then makes at most one shop manager call, chosen by the button's type
 * string.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Shop;

/// <summary>A button inside the shop: a tile's buy button or one of the free gift's buttons.</summary>
public sealed class InShopButton : ShopPanelButton
{
    /// <summary>
    /// Matched exactly, case included; a string with no case below only vibrates.
    /// </summary>
    public string buttonType = "";
    public int buttonNumber;

    protected override void OnPressed() => InShopButtonPress();

    public void InShopButtonPress()
    {
        Game.ButtonVibration();
        switch (buttonType)
        {
            // Both kinds share one call, so the type goes along with the number; the gift cases
            // ignore the number.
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
