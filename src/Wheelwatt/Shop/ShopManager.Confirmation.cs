/*
 * Drives one window in two roles: it asks the player to confirm a purchase, or says that the
 * leaves are too few. CreateConfirmationMenu builds it below the screen; InShopButtonPress then
 * fills it for the chosen item and opens it. Its button leads to ConfirmationButtonPress, which
 * pays and hands over to PlayReward, or refills the same window as the notice, whose button leads
 * to ShowShopPress. The chosen type and number stay in confirmationButtonType and
 * confirmationButtonNumber, and the reward code reads the number again after the window has
 * closed.
 */
using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Progression;

namespace Wheelwatt.Shop;

/// <summary>
/// The window that asks before leaves are spent, and the notice it turns into when they are too few.
/// The dimming layer is raised behind it while it is open.
/// </summary>
public sealed partial class ShopManager
{
    public const int confirmationOrder = 185;
    /// <summary>
    /// Lies between the shop's banner titles and shadow (170 and 171) and the window's 185, so the
    /// raised layer darkens the list but not the question.
    /// </summary>
    public const int raisedBlackScreenOrder = 180;
    public const int blackScreenOrder = 50;

    public SceneNode shopConfirmationMenu = null!, shopMenuCloseButton = null!, confirmationSprite = null!, leafIcon = null!;
    public Text confirmationMenuHeader = null!, confirmationMenuSubHeader1 = null!, confirmationMenuSubHeader2 = null!, confirmationMenuPrice = null!;
    public Text confirmationButton = null!;
    public ShopConfirmationButton shopConfirmationButton = null!;

    private void CreateConfirmationMenu()
    {
        var scene = Node.Scene;
        shopConfirmationMenu = scene.Instantiate(templates.shopConfirmationMenuTemplate, Node);
        float scale = 1.25f * shopScalingFactor;
        shopConfirmationMenu.LocalScale = new Vector3(scale, scale, 1f);
        float height = shopConfirmationMenu.GetRequiredComponent<Sprite>().Size.Y * scale;
        // Half the window plus half the world height down, so the window's top edge just meets the
        // bottom of the screen: a height of 8 in a world 10 high gives -9, with the top at -5.
        shopMenuStartingY_Position = -height / 2f - gameManager.worldSpaceHeight / 2f;
        shopConfirmationMenu.LocalPosition = new Vector3(0f, shopMenuStartingY_Position, 0f);

        shopMenuCloseButton = scene.Instantiate(templates.shopMenuCloseButtonTemplate, shopConfirmationMenu);
        shopMenuCloseButton.LocalPosition = new Vector3(3.84f, 4.32f, 0f);
        shopMenuCloseButton.LocalScale = new Vector3(0.096f, 0.096f, 1f);
        shopMenuCloseButton.AddComponent(new MenuClose { closingWhatMenu = MenuClose.ShopConfirmation });

        confirmationSprite = shopConfirmationMenu.RequireChild("Icon");
        confirmationSprite.LocalPosition = new Vector3(0f, 2.47f, 0f);
        var ok = shopConfirmationMenu.RequireChild("ConfirmationButton");
        ok.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        ok.LocalPosition = new Vector3(0f, -3.45f, 0f);
        ok.SetActive(true);
        shopConfirmationButton = ok.AddComponent(new ShopConfirmationButton());
        confirmationButton = gameManager.ButtonText(ok);
        confirmationMenuHeader = WindowText("ConfirmPurchaseHeader");
        confirmationMenuSubHeader1 = WindowText("ConfirmPurchaseSubHeader1");
        confirmationMenuSubHeader2 = WindowText("ConfirmPurchaseSubHeader2");
        confirmationMenuPrice = WindowText("ConfirmPurchasePrice");
        leafIcon = shopConfirmationMenu.RequireChild("LeafIcon");
        // Width as drawn inside the window, measured once here; CentrePriceRow relies on it.
        leafIconWidth = leafIcon.GetRequiredComponent<Sprite>().Size.X * leafIcon.LocalScale.X;
    }

    private Text WindowText(string name) => shopConfirmationMenu.RequireChild(name).GetRequiredComponent<Text>();

    /// <summary>A buy button of a tile: the item waits in the window for the player's confirmation.</summary>
    public void InShopButtonPress(string buttonType, int buttonNumber)
    {
        // Must stay unchanged until the reward screen ends: ConfirmationButtonPress looks up the
        // price by these two, and GrantReward and AddRewardOnScreen look up the boost's duration
        // by the number.
        confirmationButtonType = buttonType;
        confirmationButtonNumber = buttonNumber;
        int cost;
        if (buttonType == "Boost")
        {
            confirmationSprite.GetRequiredComponent<Sprite>().Key = ShopArtKeys.BoostIcons[buttonNumber];
            confirmationMenuHeader.SetText("<color=#d4894c>Buy Boost?</color>");
            confirmationMenuSubHeader1.SetText("<color=#5faf31>" + boostDescription[buttonNumber] + "</color>");
            cost = boostLeafCost[buttonNumber];
        }
        else
        {
            confirmationSprite.GetRequiredComponent<Sprite>().Key = ShopArtKeys.TimeWarpIcons[buttonNumber];
            confirmationMenuHeader.SetText("<color=#d4894c>Buy Time Warp?</color>");
            // The coin amount is taken from the tile's own text, so the window shows the same
            // figure as the list.
            confirmationMenuSubHeader1.SetText("<color=#5faf31>" + timeWarpDescription[buttonNumber] + " (" +
                timeWarpRewardText[buttonNumber].Content + " coins)</color>");
            cost = timeWarpLeafCost[buttonNumber];
        }
        confirmationMenuSubHeader2.SetText("<color=#5faf31>Get it for</color>");
        confirmationMenuPrice.SetText("<color=#5faf31>" + cost.ToString(System.Globalization.CultureInfo.InvariantCulture) + "</color>");
        // The notice hides the price and the leaf, so they have to be shown again for a purchase.
        confirmationMenuPrice.Node.SetActive(true);
        leafIcon.SetActive(true);
        // Has to follow the texts above, since the row is laid out from their measured widths.
        CentrePriceRow();
        confirmationButton.SetText("OK");
        shopConfirmationButton.menuType = "Confirmation";
        OpenShopConfirmationMenu();
    }

    /// <summary>"Get it for", the leaf and the price, centred as one row.</summary>
    private void CentrePriceRow()
    {
        var measurer = gameManager.Services.TextMeasurer;
        float s = confirmationMenuSubHeader2.PreferredWidth(measurer) * confirmationMenuSubHeader2.Node.LocalScale.X;
        float q = confirmationMenuPrice.PreferredWidth(measurer) * confirmationMenuPrice.Node.LocalScale.X;
        float w = leafIconWidth;
        float gap = gapBetweenTextAndIcon;
        // Half the row's width. The text starts at -c, the price ends at c, and the leaf stands
        // gap / 50 before the price, which leaves 0.18 of the gap between text and leaf. With s =
        // 3, q = 1, w = 0.5 and gap = 0.5, c is 2.3 and the centres of text, price and leaf lie at
        // -0.8, 1.8 and 1.04.
        float c = (w + s + q + gap / 5f) / 2f;
        gameManager.SetX(confirmationMenuSubHeader2.Node, s / 2f - c);
        gameManager.SetX(confirmationMenuPrice.Node, c - q / 2f);
        gameManager.SetX(leafIcon, c - q - gap / 50f - w / 2f);
    }

    public void OpenShopConfirmationMenu()
    {
        // Sets only the flag and the target position; the window's node isn't moved here.
        shopMenuActive = true;
        finalShopMenuLocation = Vector3.Zero;
        ShowShopBlackScreen();
    }

    /// <summary>The window's button: pays and grants the item, or shows that the leaves are too few.</summary>
    public void ConfirmationButtonPress()
    {
        // Closing has to come first: it hides the dimming layer, which both PlayReward and the
        // notice switch on again.
        CloseShopConfirmationWindow();
        int cost = confirmationButtonType == "Boost"
            ? boostLeafCost[confirmationButtonNumber]
            : timeWarpLeafCost[confirmationButtonNumber];
        // A balance equal to the cost is enough and leaves zero.
        if (gameManager.playerHamsterLeaves < cost)
        {
            OpenNotEnoughLeavesMenu();
            return;
        }
        gameManager.playerHamsterLeaves -= cost;
        PlayReward(confirmationButtonType, confirmationButtonNumber);
    }

    public void OpenNotEnoughLeavesMenu()
    {
        confirmationSprite.GetRequiredComponent<Sprite>().Key = ShopArtKeys.NotEnoughLeaves;
        confirmationMenuHeader.SetText("<color=#d4894c>Not Enough Leaves</color>");
        confirmationMenuSubHeader1.SetText("<color=#5faf31>Leaves power up hamsters</color>");
        confirmationMenuSubHeader2.SetText("");
        gameManager.SetX(confirmationMenuSubHeader2.Node, 0f);
        confirmationMenuPrice.Node.SetActive(false);
        leafIcon.SetActive(false);
        confirmationButton.SetText("SHOP");
        // Sends the next press to ShowShopPress instead of a second attempt to pay.
        shopConfirmationButton.menuType = "NotEnoughLeaves";
        OpenShopConfirmationMenu();
    }

    /// <summary>The notice's button: back to the top of the list.</summary>
    public void ShowShopPress()
    {
        CloseShopConfirmationWindow();
        ScrollToTop();
    }

    public void CloseShopConfirmationWindow()
    {
        shopMenuActive = false;
        shopConfirmationMenu.LocalPosition = new Vector3(0f, shopMenuStartingY_Position, 0f);
        HideShopBlackScreen();
    }

    /// <summary>Above the shop, below the window.</summary>
    public void ShowShopBlackScreen()
    {
        var black = gameManager.blackScreen!;
        black.SetActive(true);
        black.GetRequiredComponent<Image>().SortingOrder = raisedBlackScreenOrder;
    }

    public void HideShopBlackScreen()
    {
        var black = gameManager.blackScreen!;
        black.SetActive(false);
        // The reward screen uses the same layer, so it goes back to its lower order here; left at
        // 180 it would still be drawn in front of the shop.
        black.GetRequiredComponent<Image>().SortingOrder = blackScreenOrder;
    }
}
