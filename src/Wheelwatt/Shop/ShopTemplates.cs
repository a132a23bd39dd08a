/*
 * Describes how the shop's nodes are built, one builder routine for each template. The constructor
 * pairs names with builders; the larger builders compose their nodes from Child, AddText,
 * FloorTemplates.AddSprite and ButtonArt.Build. Child names act as a contract, since parts are
 * looked up by name, as the button captions are here. Sorting orders form bands: tiles and banners
 * from 160 to 170, the confirmation window and its close button at 185, the reward screen from 189
 * to 192, so a new part has to stay within its band.
 */
using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Shop;

/// <summary>
/// The shop's templates: the tiles (portrait, wide and the free gift), the section banner and its title,
/// the confirmation window and its close button, and the reward screen. Tiles are drawn at the shop's
/// scaling factor (0.4), so their artwork is in the same units as the world's tiles; buttons at 0.01.
/// </summary>
public sealed class ShopTemplates
{
    /// <summary>The glyph height of the shop's texts; their node scales set the size they draw.</summary>
    public const float FontSize = 100f;

    /// <summary>
    /// Three portrait tiles, one for each catalogue entry of a kind, are 13.5 wide together, which
    /// stays within the 14.5 of the wide tiles.
    /// </summary>
    public static readonly Vector2 PortraitTileSize = new(4.5f, 6.2f);
    public static readonly Vector2 WideTileSize = new(14.5f, 5.4f);
    public static readonly Vector2 FreeGiftTileSize = new(14.5f, 4.8f);
    public static readonly Vector2 BannerSize = new(15f, 1.6f);
    public static readonly Vector2 ConfirmationWindowSize = new(9f, 10f);
    /// <summary>
    /// Given in button units: under a node scale of 0.01, 380 by 110 becomes 3.8 by 1.1 on the
    /// tile, narrower than the portrait tile's 4.5.
    /// </summary>
    public static readonly Vector2 BuyButtonSize = new(380f, 110f);
    public static readonly Vector2 ButtonLeafIconSize = new(70f, 70f);

    public static readonly Rgba DarkText = new(92, 56, 40);

    public ShopTemplates()
    {
        // The builders fill the node they are handed and keep no state of their own, so the
        // templates do not depend on the order in which they are created.
        shopIconPortrait = new Template("ShopIconPortrait", BuildPortraitTile);
        shopIconLandScape = new Template("ShopIconLandScape", BuildWideTile);
        freeGiftTemplate = new Template("FreeGift", BuildFreeGift);
        shopBanner = new Template("ShopBanner", n => FloorTemplates.AddSprite(n, ShopArtKeys.ShopBanner, BannerSize, 160));
        // Order 170 puts the title above the banner sprite at 160.
        shopBannerTitleText = new Template("ShopBannerTitle", n => n.AddComponent(new Text { FontSize = FontSize, Outlined = true, SortingOrder = 170 }));
        shopConfirmationMenuTemplate = new Template("ShopConfirmationMenu", BuildConfirmationWindow);
        shopMenuCloseButtonTemplate = new Template("ShopMenuCloseButton", n => ButtonArt.Build(n, ArtKeys.CloseButton, new Vector2(11f, 11f), 185));
        rewardScreenTemplate = new Template("RewardScreen", BuildRewardScreen);
    }

    public Template shopIconPortrait { get; }

    public Template shopIconLandScape { get; }

    public Template freeGiftTemplate { get; }

    public Template shopBanner { get; }

    public Template shopBannerTitleText { get; }

    public Template shopConfirmationMenuTemplate { get; }

    public Template shopMenuCloseButtonTemplate { get; }

    public Template rewardScreenTemplate { get; }

    /// <summary>
    /// One tile design holds the parts for both kinds of goods: a boost icon by default and a value
    /// row for time warps. Header, icon and texts are starting content, to be set for each tile.
    /// </summary>
    private static void BuildPortraitTile(SceneNode tile)
    {
        FloorTemplates.AddSprite(tile, ShopArtKeys.ShopTile, PortraitTileSize, 160);
        FloorTemplates.AddSprite(Child(tile, "HeaderBand", new Vector3(0f, 2.42f, 0f), 1f), ShopArtKeys.TileBand, new Vector2(3.95f, 0.95f), 160);
        AddText(tile, "HeaderText", "1H", new Vector3(0f, 2.42f, 0f), 0.0085f, 161, Rgba.White, outlined: true);
        FloorTemplates.AddSprite(Child(tile, "HeaderIcon", new Vector3(0f, 0.85f, 0f), 1f), ShopArtKeys.BoostIcons[0], new Vector2(2.7f, 2.7f), 160);
        // The box width is in text units, so the node scale applies to it: 920 times 0.0045 is
        // 4.14, just inside the tile's 4.5.
        AddText(tile, "SubheaderText", "", new Vector3(0f, -0.82f, 0f), 0.0045f, 161, DarkText, outlined: false).BoxSize = new Vector2(920f, 0f);
        var value = Child(tile, "TimeWarpValueContainer", new Vector3(0f, -1.5f, 0f), 1f);
        FloorTemplates.AddSprite(value, ShopArtKeys.ValuePill, new Vector2(4.1f, 0.72f), 161);
        // Plus, coin and amount all start at the centre of the pill and overlap there. Their final
        // places depend on the drawn width of the amount, which is unknown until a number is
        // written.
        FloorTemplates.AddSprite(Child(value, "PlusIcon", Vector3.Zero, 1f), ShopArtKeys.PlusIcon, new Vector2(0.36f, 0.36f), 162);
        FloorTemplates.AddSprite(Child(value, "CoinIcon", Vector3.Zero, 1f), ArtKeys.CoinIcon, new Vector2(0.5f, 0.5f), 162);
        AddText(value, "ValueText", "0", Vector3.Zero, 0.0045f, 162, Rgba.White, outlined: true);
        // The lower edge lies at -2.42 - 0.55 = -2.97, just above the tile's own edge at -3.1, so
        // a taller button would stick out.
        var buy = Child(tile, "BuyButton", new Vector3(0f, -2.42f, 0f), 0.01f);
        ButtonArt.Build(buy, ArtKeys.UpgradeButton, BuyButtonSize, 161);
        FloorTemplates.AddSprite(Child(buy, "LeafIcon", Vector3.Zero, 1f), ArtKeys.LeafIcon, ButtonLeafIconSize, 162);
    }

    private static void BuildFreeGift(SceneNode tile)
    {
        FloorTemplates.AddSprite(tile, ShopArtKeys.FreeGiftTile, FreeGiftTileSize, 160);
        var icon = Child(tile, "GiftIcon", new Vector3(-5.0f, 0.05f, 0f), 1f);
        FloorTemplates.AddSprite(icon, ShopArtKeys.GiftIcon, new Vector2(3.4f, 3.4f), 161);
        // The developer's switch: an unmarked pressable area over the gift.
        var reset = Child(tile, "FreeGiftTimerResetButton", icon.LocalPosition, 1f);
        // The press area repeats the icon's size and copies its position, so moving the icon moves
        // both, but resizing it means changing both sizes.
        reset.AddComponent(new Button(new Vector2(3.4f, 3.4f)) { SortingOrder = 161 });
        AddText(tile, "BodyText", "", new Vector3(1.45f, 0.92f, 0f), 0.0043f, 162, DarkText, outlined: false).BoxSize = new Vector2(2350f, 0f);
        // The single button and the pair below share one centre and overlap, so they are
        // alternatives. In tile units the pair spans -3.2 to 1.2 and 1.7 to 6.1, which just clears
        // the gift icon's right edge at -3.3.
        var use = Child(tile, "UseButton", new Vector3(1.45f, -1.2f, 0f), 0.01f);
        ButtonArt.Build(use, ArtKeys.UpgradeButton, new Vector2(560f, 150f), 162);
        var two = Child(tile, "UseTwoButtonsContainer", new Vector3(1.45f, -1.2f, 0f), 1f);
        var noAd = Child(two, "UseButtonNoAd", new Vector3(-2.45f, 0f, 0f), 0.01f);
        ButtonArt.Build(noAd, ArtKeys.UpgradeButton, new Vector2(440f, 150f), 162);
        // ButtonArt.Build has to run first, because it creates the "Text" child that is required
        // here.
        noAd.RequireChild("Text").GetRequiredComponent<Text>().SetText("30 MIN");
        var ad = Child(two, "UseButtonAd", new Vector3(2.45f, 0f, 0f), 0.01f);
        ButtonArt.Build(ad, ArtKeys.AdButton, new Vector2(440f, 150f), 162);
        var adLabel = ad.RequireChild("Text");
        adLabel.LocalPosition = new Vector3(85f, 0f, 0f);
        adLabel.GetRequiredComponent<Text>().SetText("60 MIN");
    }

    private static void BuildWideTile(SceneNode tile)
    {
        FloorTemplates.AddSprite(tile, ShopArtKeys.ShopWideTile, WideTileSize, 160);
        AddText(tile, "Headline", "Plant real trees", new Vector3(0f, 1.9f, 0f), 0.0075f, 161, Rgba.White, outlined: true);
        // The body spans -6.85 to 3.35 and the button 3.55 to 6.55, leaving 0.2 between them;
        // widening either needs the other moved.
        var body = Child(tile, "BodyTextBackground", new Vector3(-1.75f, -0.4f, 0f), 1f);
        FloorTemplates.AddSprite(body, ShopArtKeys.BodyBackground, new Vector2(10.2f, 3.0f), 161);
        AddText(body, "BodyText", "Every ten trees your hamsters grow can become a real tree planted in the real world.", Vector3.Zero, 0.0042f, 162, DarkText, outlined: false)
            .BoxSize = new Vector2(2250f, 0f);
        var button = Child(tile, "Button", new Vector3(5.05f, -0.4f, 0f), 0.01f);
        ButtonArt.Build(button, ShopArtKeys.GreenButton, new Vector2(300f, 300f), 161);
        var label = button.RequireChild("Text");
        // Lowers the caption to make room for the globe, whose lower edge is at 28 - 85 = -57 in
        // button units.
        label.LocalPosition = new Vector3(0f, -92f, 0f);
        label.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        label.GetRequiredComponent<Text>().SetText("LEARN");
        FloorTemplates.AddSprite(Child(button, "Earth", new Vector3(0f, 28f, 0f), 1f), ShopArtKeys.EarthIcon, new Vector2(170f, 170f), 162);
    }

    private static void BuildConfirmationWindow(SceneNode window)
    {
        FloorTemplates.AddSprite(window, ShopArtKeys.ConfirmationWindow, ConfirmationWindowSize, 185);
        FloorTemplates.AddSprite(Child(window, "Icon", Vector3.Zero, 1f), ShopArtKeys.BoostIcons[0], new Vector2(2.9f, 2.9f), 185);
        AddText(window, "ConfirmPurchaseHeader", "", new Vector3(0f, 0.62f, 0f), 0.0075f, 185, Rgba.White, outlined: false);
        AddText(window, "ConfirmPurchaseSubHeader1", "", new Vector3(0f, -0.45f, 0f), 0.0046f, 185, Rgba.White, outlined: false).BoxSize = new Vector2(1650f, 0f);
        // This text, the price and the leaf icon are created at the same point, so they need to be
        // moved or hidden when the window is filled.
        AddText(window, "ConfirmPurchaseSubHeader2", "", new Vector3(0f, -1.55f, 0f), 0.0055f, 185, Rgba.White, outlined: false);
        AddText(window, "ConfirmPurchasePrice", "", new Vector3(0f, -1.55f, 0f), 0.0065f, 185, Rgba.White, outlined: false);
        FloorTemplates.AddSprite(Child(window, "LeafIcon", new Vector3(0f, -1.55f, 0f), 1f), ArtKeys.LeafIcon, new Vector2(0.75f, 0.75f), 185);
        var ok = Child(window, "ConfirmationButton", Vector3.Zero, 0.01f);
        ButtonArt.Build(ok, ArtKeys.UpgradeButton, new Vector2(400f, 150f), 185);
    }

    /// <summary>
    /// Order 189 places the tap catcher above the confirmation window's 185 and beneath the burst,
    /// icon and text, which stack upward from 190 to 192.
    /// </summary>
    private static void BuildRewardScreen(SceneNode screen)
    {
        // Taps on the screen go nowhere while a reward is announced.
        screen.AddComponent(new Button(new Vector2(60f, 60f)) { SortingOrder = 189 });
        FloorTemplates.AddSprite(Child(screen, "Burst", new Vector3(0f, 1f, 0f), 1f), ShopArtKeys.RewardBurst, new Vector2(12f, 12f), 190);
        FloorTemplates.AddSprite(Child(screen, "RewardIcon", new Vector3(0f, 1f, 0f), 1f), ShopArtKeys.TimeWarpIcons[0], new Vector2(5.5f, 5.5f), 191);
        AddText(screen, "RewardText", "", new Vector3(0f, -4.2f, 0f), 0.016f, 192, Rgba.White, outlined: true).BoxSize = new Vector2(900f, 0f);
    }

    /// <summary>
    /// The scale applies to width and height only and multiplies down the tree, so children of a
    /// node at 0.01 give their sizes and positions in hundredths of the parent's unit.
    /// </summary>
    private static SceneNode Child(SceneNode parent, string name, Vector3 at, float scale)
    {
        var node = parent.Scene.CreateNode(name, parent);
        node.LocalPosition = at;
        node.LocalScale = new Vector3(scale, scale, 1f);
        return node;
    }

    /// <summary>
    /// Font size and node scale multiply: 100 at 0.0085 draws glyphs about 0.85 high, which fits
    /// the 0.95 header band. The text is returned so that callers can add a wrapping width through
    /// BoxSize.
    /// </summary>
    private static Text AddText(SceneNode parent, string name, string content, Vector3 at, float scale, int order, Rgba color, bool outlined)
    {
        var text = TextTemplate.Create(parent.Scene, parent, name, content, scale, order);
        text.FontSize = FontSize;
        text.Color = color;
        text.Outlined = outlined;
        text.Node.LocalPosition = at;
        return text;
    }
}
