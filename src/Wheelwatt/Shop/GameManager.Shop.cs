using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.Progression;
using Wheelwatt.Shop;
using Wheelwatt.World;

namespace Wheelwatt.Core;

/// <summary>
/// The controller's side of the shop: the shop canvas, its close button and the reward screen, the
/// shop unlock, and the top bar, which comes to the front over the open shop and goes back behind menus.
/// </summary>
public sealed partial class GameManager
{
    public const int shopCloseButtonOrder = 178;

    public SceneNode? shopCanvas, shopCloseButton;
    public Button? shopClose;
    public ShopManager? shopManager;
    public ShopTemplates shopTemplates = new();

    public SceneNode? rewardScreen, rewardSprite, burstSprite;
    public Text? rewardText;
    public static readonly Rgba blackScreenColor = new(0, 0, 0, 128);

    /// <summary>The tutorial points at the free gift's button here once the shop is built.</summary>
    public SceneNode? freeGiftButtonTransform;

    /// <summary>Builds the shop canvas with the shop on it, the shop's close button and the reward screen.</summary>
    public void setupShop()
    {
        shopCanvas = scene.CreateNode("ShopCanvas");
        shopCanvas.AddComponent(new Canvas { SortingOrder = 160 });
        shopCanvas.LocalPosition = Vector3.Zero;
        var shop = scene.CreateNode("Shop", shopCanvas);
        shopManager = shop.AddComponent(new ShopManager());
        CreateShopCloseButton();
        CreateRewardScreen();
        AttachCounterButtons();
    }

    /// <summary>Unlocked for good: the coin counter makes room for the leaf counter and the shop button shows.</summary>
    public void UnlockShop()
    {
        shopUnlocked = true;
        var coins = hamsterCoinsButtonAndScore!;
        coins.LocalPosition = coins.LocalPosition with { X = playerMoneyPositionIfShopUnlocked.X };
        hamsterLeavesButtonAndScore!.SetActive(true);
        shopButton!.SetActive(true);
    }

    /// <summary>The coin and leaf counters answer presses again.</summary>
    public void EnableShopButtons() => SetCounterButtons(true);

    public void DisableShopButtons() => SetCounterButtons(false);

    /// <summary>Over the open shop: the top bar and everything on it draw above the shop.</summary>
    public void TopBannerToFront() => SetTopBannerOrders(bar: 172, levelText: 175, barCanvas: 178, barSprite: 175, buttons: 175);

    /// <summary>Behind the menus and the dimming layer.</summary>
    public void TopBannerToBack() => SetTopBannerOrders(bar: 43, levelText: 44, barCanvas: 45, barSprite: 44, buttons: 45);

    private void SetTopBannerOrders(int bar, int levelText, int barCanvas, int barSprite, int buttons)
    {
        this.levelText!.SortingOrder = levelText;
        topMenuBar!.GetRequiredComponent<Sprite>().SortingOrder = bar;
        playerLevelProgressBar!.GetRequiredComponent<Image>().SortingOrder = barSprite;
        foreach (var child in playerLevelProgressBar.Children)
        {
            SetSubtreeOrder(child, barCanvas);
        }
        SetSubtreeOrder(settingsButton!, buttons);
        SetSubtreeOrder(hamsterLeavesButtonAndScore!, buttons);
        SetSubtreeOrder(hamsterCoinsButtonAndScore!, buttons);
    }

    /// <summary>A child canvas's order: everything below the node draws at it, in scene order.</summary>
    private static void SetSubtreeOrder(SceneNode node, int order)
    {
        foreach (var component in node.Components)
        {
            if (component is Drawable drawable)
            {
                drawable.SortingOrder = order;
            }
            else if (component is Button button)
            {
                button.SortingOrder = order;
            }
        }
        foreach (var child in node.Children)
        {
            SetSubtreeOrder(child, order);
        }
    }

    private void CreateShopCloseButton()
    {
        shopCloseButton = scene.Instantiate(shopTemplates.shopMenuCloseButtonTemplate, shopCanvas);
        shopCloseButton.LocalScale = new Vector3(0.05f, 0.05f, 1f);
        float y = playerMoneyText!.Node.WorldPosition.Y;
        shopCloseButton.LocalPosition = new Vector3(2.7f, y, 0f);
        SetSubtreeOrder(shopCloseButton, shopCloseButtonOrder);
        shopClose = shopCloseButton.GetRequiredComponent<Button>();
        shopCloseButton.AddComponent(new MenuClose { closingWhatMenu = MenuClose.Shop });
        shopCloseButton.SetActive(false);
    }

    private void CreateRewardScreen()
    {
        rewardScreen = scene.Instantiate(shopTemplates.rewardScreenTemplate, worldCanvas);
        rewardScreen.LocalPosition = Vector3.Zero;
        rewardScreen.LocalScale = new Vector3(scaleFactorX, scaleFactorX, 1f);
        rewardSprite = rewardScreen.RequireChild("RewardIcon");
        rewardText = rewardScreen.RequireChild("RewardText").GetRequiredComponent<Text>();
        burstSprite = rewardScreen.RequireChild("Burst");
        rewardScreen.SetActive(false);
    }

    /// <summary>
    /// Both counters are buttons that open the shop, and like the shop button they count towards an early
    /// unlock while it is locked: the coin counter is the one of them a player can press before that.
    /// </summary>
    private void AttachCounterButtons()
    {
        AddCounterButton(hamsterCoinsButtonAndScore!);
        AddCounterButton(hamsterLeavesButtonAndScore!);
        shopButton!.AddComponent(new ShopButton());
    }

    private static void AddCounterButton(SceneNode counter)
    {
        var plate = counter.GetRequiredComponent<Sprite>();
        counter.AddComponent(new Button(plate.Size) { SortingOrder = plate.SortingOrder });
        counter.AddComponent(new ShopButton());
    }

    private void SetCounterButtons(bool interactable)
    {
        hamsterCoinsButtonAndScore!.GetRequiredComponent<Button>().Interactable = interactable;
        hamsterLeavesButtonAndScore!.GetRequiredComponent<Button>().Interactable = interactable;
    }
}
