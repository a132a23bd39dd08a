/*
 * Builds the shop's node tree from templates and keeps the nodes and texts that the rest of the
 * class changes later. Start runs the steps in an order that matters: the scroll view creates the
 * container, the tiles fill it from the top down, and only then is the content height known and
 * the whole column shifted. PlaceShopTiles passes its results to SetupScrollContainer through
 * currentYPosition and gapBetweenElements. At the end the shop waits below the screen with its
 * list switched off.
 */
using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Shop;

/// <summary>
/// Building the shop once when the scene starts: the scroll view between the top bar and the bottom of the
/// screen, four sections of tiles stacked down its column, the shadow under the top bar and the
/// confirmation window.
/// </summary>
public sealed partial class ShopManager
{
    private static readonly string[] sectionTitles = { "BOOSTS", "FREE GIFT", "TIME WARP", "GOING GREEN" };

    private ShopTemplates templates = null!;

    public override void Start()
    {
        gameManager = GameManager.Of(Node.Scene);
        templates = gameManager.shopTemplates;
        shopScalingFactor = gameManager.scaleFactorX;
        SetupScrollView();
        PlaceShopTiles();
        SetupScrollContainer();
        PlaceShopShadow();
        CreateConfirmationMenu();
        UpdateFreeButtonTimer();
        Node.LocalPosition = new Vector3(0f, menuStartingY_Position, 0f);
        shopScrollView.Node.SetActive(false);
    }

    private float BarHeight => gameManager.topMenuBarSpriteSize.Y * gameManager.topMenuBar!.LocalScale.Y;

    /// <summary>The list fills the screen from just below the top bar to the bottom edge.</summary>
    private void SetupScrollView()
    {
        var corner = gameManager.topRightCorner;
        float bar = BarHeight;
        // Works out as corner.Y - bar - bottomSafeY, the span from the bar's lower edge to the
        // bottom safe line. With corner.Y = 5, bar = 1 and bottomSafeY = -4.5 the view is 8.5
        // high, its centre lies at -0.25, and it reaches from 4 down to -4.5.
        float height = 2f * corner.Y - bar - (corner.Y + gameManager.bottomSafeY);
        float width = 2f * corner.X;
        var view = Node.Scene.CreateNode("ShopScrollView", Node);
        view.LocalPosition = new Vector3(0f, (corner.Y + gameManager.bottomSafeY) / 2f - bar / 2f, 0f);
        var size = new Vector2(width, height);
        view.AddComponent(new Image(ShopArtKeys.ShopBackground, size) { SortingOrder = shopSortingLayer - 2 });
        // Taps on the shop's background go nowhere; drags still scroll the list.
        view.AddComponent(new Button(size) { SortingOrder = shopSortingLayer - 1 });
        shopSelectionImage = Node.Scene.CreateNode("ShopSelectionImage", view);
        shopScrollContainer = Node.Scene.CreateNode("ShopScrollContainer", shopSelectionImage);
        shopScrollView = view.AddComponent(new ScrollView(shopScrollContainer) { ViewportSize = size });
        // One and a half view heights down puts the entire list out of sight: -12.75 for a view
        // 8.5 high.
        menuStartingY_Position = -1.5f * height;
        shopScrollViewHeight = height;
    }

    /// <summary>
    /// Four sections, each a banner with its title and then its tiles: three boosts, the free gift, three
    /// time warps and the going-green tile. Positions count down from the top of the column.
    /// </summary>
    private void PlaceShopTiles()
    {
        float s = shopScalingFactor;
        float x = gameManager.topRightCorner.X;
        // The values w, h and b are half sizes after scaling, so a centre plus or minus one of
        // them gives an edge.
        float w = ShopTemplates.PortraitTileSize.X / 2f * s;
        float h = ShopTemplates.PortraitTileSize.Y / 2f * s;
        float b = ShopTemplates.BannerSize.Y / 2f * s;
        // Distance between the three column centres, chosen so that both side margins and both
        // gaps between tiles equal g. With x = 5 and w = 1.4, d is 3.2 and g is 0.4: the middle
        // tile ends at 1.4 and the right one covers 1.8 to 4.6. Tiles wider than a third of the
        // screen would make g negative and overlap.
        float d = (w + x) / 2f;
        float g = x - w - d;
        gapBetweenElements = g;
        float y = gameManager.topRightCorner.Y - g - b;

        y = PlaceRow(sectionTitles[0], y, b, h, g, (n, at) => PlaceBoostTile(n, new Vector3((n - 1) * d, at, 0f)));
        y = PlaceRow(sectionTitles[1], y, b, ShopTemplates.FreeGiftTileSize.Y / 2f * s, g, (_, at) => PlaceFreeGift(at), count: 1);
        y = PlaceRow(sectionTitles[2], y, b, h, g, (n, at) => PlaceTimeWarpTile(n, new Vector3((n - 1) * d, at, 0f)));
        float wide = ShopTemplates.WideTileSize.Y / 2f * s;
        PlaceBanner(sectionTitles[3], y);
        y -= b + wide + g / 4f;
        PlaceGoingGreen(y);
        // Lower edge of the last tile, from which SetupScrollContainer measures the column.
        currentYPosition = y - wide;
    }

    /// <summary>A banner and its tiles; returns the centre of the next banner.</summary>
    private float PlaceRow(string title, float bannerY, float b, float tileHalfHeight, float g, Action<int, float> place, int count = 3)
    {
        PlaceBanner(title, bannerY);
        // Leaves g / 4 between banner and tiles and, in the return value, 1.5 * g before the next
        // banner. With b = 0.5, a tile half height of 2 and g = 0.4, a banner at 4 puts the tiles
        // at 1.4 and the next banner at -1.7.
        float rowY = bannerY - (b + tileHalfHeight + g / 4f);
        for (int n = 0; n < count; n++)
        {
            place(n, rowY);
        }
        return rowY - (tileHalfHeight + b + 1.5f * g);
    }

    private void PlaceBanner(string title, float y)
    {
        var banner = Instantiate(templates.shopBanner, new Vector3(0f, y, 0f));
        // The title is a sibling of the banner, not its child, so it takes its position from the
        // banner and has a scale of its own.
        var text = Node.Scene.Instantiate(templates.shopBannerTitleText, shopScrollContainer).GetRequiredComponent<Text>();
        text.SetText(title);
        text.CharacterSpacing = -2f;
        text.BoxSize = new Vector2(500f, 100f);
        text.FontSize = 52f;
        text.SortingOrder = 170;
        text.Node.LocalScale = new Vector3(0.008f, 0.008f, 1f);
        text.Node.LocalPosition = banner.LocalPosition + new Vector3(0f, 0.04f, 0f);
    }

    private void PlaceBoostTile(int n, Vector3 at)
    {
        var tile = Instantiate(templates.shopIconPortrait, at);
        tile.Name = "BoostTile" + n;
        FillTile(tile, ShopArtKeys.BoostIcons[n], boostHeader[n], boostDescription[n]);
        tile.RequireChild("TimeWarpValueContainer").SetActive(false);
        SetUpBuyButton(tile, "Boost", n, boostLeafCost[n]);
    }

    private void PlaceTimeWarpTile(int n, Vector3 at)
    {
        var tile = Instantiate(templates.shopIconPortrait, at);
        tile.Name = "TimeWarpTile" + n;
        var header = FillTile(tile, ShopArtKeys.TimeWarpIcons[n], timeWarpHeader[n], timeWarpDescription[n]);
        // The clock wears its duration as a badge; the tile needs no header band.
        tile.RequireChild("HeaderBand").SetActive(false);
        header.Node.LocalScale = new Vector3(0.008f, 0.008f, 1f);
        header.Node.LocalPosition = new Vector3(1.18f, 1.41f, 0f);
        var value = tile.RequireChild("TimeWarpValueContainer");
        timeWarpPlusIcons[n] = value.RequireChild("PlusIcon");
        timeWarpCoinIcons[n] = value.RequireChild("CoinIcon");
        timeWarpRewardText[n] = value.RequireChild("ValueText").GetRequiredComponent<Text>();
        timeWarpRewardText[n].SortingOrder = shopSortingLayer + 2;
        // The tiles come from one template, so the icon widths of the first serve for the others.
        if (n == 0)
        {
            timeWarpPlusIconWidth = SpriteWidth(timeWarpPlusIcons[0]);
            timeWarpCoinIconWidth = SpriteWidth(timeWarpCoinIcons[0]);
        }
        SetUpBuyButton(tile, "TimeWarp", n, timeWarpLeafCost[n]);
    }

    private Text FillTile(SceneNode tile, string icon, string header, string description)
    {
        tile.RequireChild("HeaderIcon").GetRequiredComponent<Sprite>().Key = icon;
        var headerText = tile.RequireChild("HeaderText").GetRequiredComponent<Text>();
        headerText.SetText(header);
        headerText.SortingOrder = shopSortingLayer + 1;
        var subheader = tile.RequireChild("SubheaderText").GetRequiredComponent<Text>();
        subheader.SetText(description);
        subheader.SortingOrder = shopSortingLayer + 1;
        return headerText;
    }

    /// <summary>The price as a plain number with the leaf icon on its left, centred as one group.</summary>
    private void SetUpBuyButton(SceneNode tile, string type, int n, int cost)
    {
        var buy = tile.RequireChild("BuyButton");
        buy.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        buy.SetActive(true);
        buy.GetRequiredComponent<Button>().SortingOrder = shopSortingLayer + 1;
        buy.GetRequiredComponent<Sprite>().SortingOrder = shopSortingLayer + 1;
        buy.AddComponent(new InShopButton { buttonType = type, buttonNumber = n });
        var label = gameManager.ButtonText(buy);
        label.FontSize = 52f;
        label.SetText(cost.ToString(System.Globalization.CultureInfo.InvariantCulture));
        label.SortingOrder = shopSortingLayer + 2;
        var leaf = buy.RequireChild("LeafIcon");
        leaf.GetRequiredComponent<Sprite>().SortingOrder = shopSortingLayer + 2;
        float number = label.PreferredWidth(gameManager.Services.TextMeasurer) * label.Node.LocalScale.X;
        float icon = SpriteWidth(leaf);
        // Dividing by the button's scale turns the gap into the button's own units: at a scale of
        // 0.01 the two factors cancel and the gap equals gapBetweenTextAndIcon.
        float gap = gapBetweenTextAndIcon / 100f / buy.LocalScale.X;
        // With number = 60, icon = 30 and gap = 10, half is 50: the leaf's centre goes to -35, the
        // number's to 20, and the group fills -50 to 50.
        float half = (number + icon + gap) / 2f;
        gameManager.SetX(leaf, -half + icon / 2f);
        gameManager.SetX(label.Node, half - number / 2f);
    }

    private void PlaceFreeGift(float y)
    {
        var gift = Instantiate(templates.freeGiftTemplate, new Vector3(0f, y, 0f));
        freeGiftBodyText = gift.RequireChild("BodyText").GetRequiredComponent<Text>();
        freeGiftBodyText.SortingOrder = shopSortingLayer + 2;
        // RunFreeGiftTimer shows either this single button, for the tutorial and the countdown, or
        // the container with the two buttons below.
        freeRewardExpireButton = ShopButtonNode(gift, "UseButton", "FreeGift");
        gameManager.freeGiftButtonTransform = freeRewardExpireButton;
        twoButtonContainer = gift.RequireChild("UseTwoButtonsContainer");
        rewardNoAdButton = ShopButtonNode(twoButtonContainer, "UseButtonNoAd", "FreeGiftNoAd");
        gameManager.freeGiftRewardAdButton = ShopButtonNode(twoButtonContainer, "UseButtonAd", "FreeGiftAd");
        gift.RequireChild("FreeGiftTimerResetButton").AddComponent(new FreeGiftTmrRstBtn());
        // No ad is loaded yet when the shop is built.
        gameManager.MakeRewardAdButtonNotInteractable();
    }

    private SceneNode ShopButtonNode(SceneNode parent, string name, string type)
    {
        var node = parent.RequireChild(name);
        node.SetActive(true);
        foreach (var component in node.Components)
        {
            if (component is Drawable drawable)
            {
                drawable.SortingOrder = shopSortingLayer + 2;
            }
        }
        node.GetRequiredComponent<Button>().SortingOrder = shopSortingLayer + 2;
        gameManager.ButtonText(node).SortingOrder = shopSortingLayer + 3;
        node.AddComponent(new InShopButton { buttonType = type, buttonNumber = 0 });
        return node;
    }

    private void PlaceGoingGreen(float y)
    {
        var tile = Instantiate(templates.shopIconLandScape, new Vector3(0f, y, 0f));
        var button = tile.RequireChild("Button");
        button.SetActive(true);
        gameManager.AttachGoingGreenButton(button);
    }

    /// <summary>Once every child sits at its place from the top, the column's centre becomes their origin.</summary>
    private void SetupScrollContainer()
    {
        // The column ends one gap below the last tile. From a top at 5 down to y = -15 the height
        // is 20 and the lift 5, so the column then runs from 10 to -10.
        float y = currentYPosition - gapBetweenElements;
        float height = gameManager.worldSpaceHeight / 2f - y;
        shopScrollView.ContentHeight = height;
        float lift = height / 2f - gameManager.topRightCorner.Y;
        foreach (var child in shopScrollContainer.Children)
        {
            // Adds to the present position, so this may run only once, and only after the tiles
            // are placed.
            child.LocalPosition += new Vector3(0f, lift, 0f);
        }
        ScrollToTop();
    }

    /// <summary>A soft shadow that the top bar casts on the list below it.</summary>
    private void PlaceShopShadow()
    {
        float bar = gameManager.topMenuBarSpriteSize.Y;
        shopShadow = Node.Scene.CreateNode("ShopShadow", Node);
        shopShadow.AddComponent(new Image(ShopArtKeys.ShopShadow, new Vector2(2f * gameManager.topRightCorner.X, 1.25f * bar)) { SortingOrder = 171 });
        // 0.625 is half of 1.25, so the shadow's upper edge meets the top safe line. It hangs on
        // the shop's root and not in the container, so it stays put while the list scrolls.
        shopShadow.LocalPosition = new Vector3(0f, gameManager.topRightSafeCorner.Y - 0.625f * bar, 0f);
    }

    /// <summary>
    /// Scales the node by the same factor that PlaceShopTiles puts into its half sizes; if the two
    /// differed, the gaps between tiles would no longer come out as computed.
    /// </summary>
    private SceneNode Instantiate(Template template, Vector3 at)
    {
        var node = Node.Scene.Instantiate(template, shopScrollContainer);
        node.LocalPosition = at;
        node.LocalScale = new Vector3(shopScalingFactor, shopScalingFactor, 1f);
        return node;
    }

    /// <summary>
    /// Width in the parent's units, so the node's scale must be final before the call.
    /// </summary>
    private static float SpriteWidth(SceneNode node) => node.GetRequiredComponent<Sprite>().Size.X * node.LocalScale.X;
}
