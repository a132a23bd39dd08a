/*
 * Slides the shop panel and its confirmation window into view and runs the shop's work for each
 * frame. OpenShop parks the panel below the view, fills its texts and sets gameManager.shopActive;
 * while that flag holds, Update steps the panel toward finalLocation, and CloseShop parks it
 * again. The flags on GameManager, with shopMenuActive here, decide which steps a frame runs.
 * gameManager and shopScrollView must be assigned before the shop is opened or closed, because
 * both are used without a null check.
 */
using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Shop;

/// <summary>
/// The shop: a full-screen panel that slides up over the world with boosts and time warps for leaves,
/// the free gift and the going-green tile; its confirmation window; the reward screen that announces
/// what the shop grants; and the free gift's two-hour timer.
/// </summary>
public sealed partial class ShopManager : Behaviour
{
    public const int shopSortingLayer = 160;
    /// <summary>
    /// ShowTimeWarpPayouts divides this by 100, so 1.0 means a gap of 0.01 between coin and plus
    /// icon.
    /// </summary>
    public const float gapBetweenTextAndIcon = 1.0f;
    public const float panelSpeed = 50f;

    // The catalogue, tile n from left to right.
    public readonly string[] boostHeader = { "1H", "4H", "16H" };
    public readonly string[] boostDescription = { "2x faster for 1h", "2x faster for 4h", "2x faster for 16h" };
    public readonly int[] boostLeafCost = { 80, 150, 400 };
    /// <summary>
    /// Each entry is the hours named at the same index in the header and description: 4 times 3600
    /// is 14400. Those texts are separate literals, so a changed duration needs changed texts too.
    /// </summary>
    public readonly int[] boostTimesInSeconds = { 3600, 14400, 57600 };
    public readonly string[] timeWarpHeader = { "1H", "4H", "16H" };
    public readonly string[] timeWarpDescription = { "1h of profit", "4h of profit", "16h of profit" };
    public readonly int[] timeWarpLeafCost = { 40, 75, 200 };
    public readonly int[] timeWarpTimesInSeconds = { 3600, 14400, 57600 };

    public GameManager gameManager = null!;

    public string confirmationButtonType = "Boost";
    public int confirmationButtonNumber;
    public bool shopMenuActive;
    public float menuStartingY_Position, shopMenuStartingY_Position;
    public Vector3 finalLocation = Vector3.Zero, finalShopMenuLocation = Vector3.Zero;
    public float shopMoveSpeed = panelSpeed;

    public float shopScalingFactor, currentYPosition, gapBetweenElements, shopScrollViewHeight;
    public float leafIconWidth, timeWarpPlusIconWidth, timeWarpCoinIconWidth;

    public ScrollView shopScrollView = null!;
    public SceneNode shopScrollContainer = null!, shopSelectionImage = null!, shopShadow = null!;

    /// <summary>
    /// These three arrays share the index of timeWarpTimesInSeconds, and every slot must be filled
    /// before OpenShop, which lays out all of them.
    /// </summary>
    public readonly Text[] timeWarpRewardText = new Text[3];
    public readonly SceneNode[] timeWarpPlusIcons = new SceneNode[3];
    public readonly SceneNode[] timeWarpCoinIcons = new SceneNode[3];

    /// <summary>Opens the shop, unless it is open already.</summary>
    public void OpenShop()
    {
        // Without this return, a second call would drop an open panel below the view and slide it
        // up again.
        if (gameManager.shopActive)
        {
            return;
        }
        gameManager.Services.Log.Log("Shop open for business");
        gameManager.shopActive = true;
        // Starts one and a half view heights below zero: a height of 20 gives -30, which at 50
        // units per second takes 0.6 seconds to reach a finalLocation of zero. CloseShop reuses
        // the stored value.
        menuStartingY_Position = -1.5f * shopScrollViewHeight;
        Node.LocalPosition = new Vector3(0f, menuStartingY_Position, 0f);
        shopMoveSpeed = panelSpeed;
        shopScrollView.Node.SetActive(true);
        ScrollToTop();
        gameManager.playerLevelProgressBar!.SetActive(false);
        gameManager.levelText!.Node.SetActive(false);
        gameManager.TopBannerToFront();
        gameManager.shopCloseButton!.SetActive(true);
        ShowTimeWarpPayouts(gameManager.GetProductionPerSecond());
        WriteFreeGiftBodyText();
        UpdateFreeButtonTimer();
        gameManager.DisableShopButtons();
    }

    /// <summary>Closes the shop; harmless when it is closed already.</summary>
    public void CloseShop()
    {
        gameManager.Services.Log.Log("Shop closed");
        Node.LocalPosition = new Vector3(0f, menuStartingY_Position, 0f);
        gameManager.shopActive = false;
        shopScrollView.Node.SetActive(false);
        gameManager.shopCloseButton!.SetActive(false);
        gameManager.playerLevelProgressBar!.SetActive(true);
        gameManager.levelText!.Node.SetActive(true);
        gameManager.TopBannerToBack();
        gameManager.EnableShopButtons();
        ScrollToTop();
    }

    public override void Update(float deltaTime)
    {
        if (gameManager.closeShop)
        {
            // The request is cleared first, so it is handled once. Closing comes before the
            // movement below, so a panel parked in this frame is not moved again in it.
            gameManager.closeShop = false;
            CloseShopConfirmationWindow();
            CloseShop();
        }
        if (gameManager.shopActive)
        {
            Motion.StepToward(Node, finalLocation, shopMoveSpeed * deltaTime, Node.LocalPosition.Z);
        }
        if (shopMenuActive)
        {
            Motion.StepToward(shopConfirmationMenu, finalShopMenuLocation, shopMoveSpeed * deltaTime, shopConfirmationMenu.LocalPosition.Z);
        }
        if (gameManager.rewardScreenActive)
        {
            RunRewardScreen(deltaTime);
        }
        // Stands outside the checks above, so the gift timer gets its time with the shop closed as
        // well.
        RunFreeGiftTimer(deltaTime);
    }

    private void ScrollToTop() => shopScrollView.NormalizedPosition = 1f;

    /// <summary>What each time warp would pay now, as coin icon, plus icon and amount centred on its tile.</summary>
    private void ShowTimeWarpPayouts(double productionPerSecond)
    {
        for (int n = 0; n < timeWarpRewardText.Length; n++)
        {
            var text = timeWarpRewardText[n];
            // The amount must be written before its width is measured. With widths of 2 for the
            // amount, 0.36 for the plus and 0.5 for the coin, the row is 2.87 wide and half is
            // 1.435: coin at -1.185, plus at -0.745, amount at 0.435.
            gameManager.ShowNumber(text, GameMechanics.GetCoinsForTimeDuration(productionPerSecond, timeWarpTimesInSeconds[n]));
            float amount = gameManager.DrawnWidth(text);
            float gap = gapBetweenTextAndIcon / 100f;
            float half = (amount + timeWarpPlusIconWidth + timeWarpCoinIconWidth + gap) / 2f;
            gameManager.SetX(timeWarpCoinIcons[n], -half + timeWarpCoinIconWidth / 2f);
            gameManager.SetX(timeWarpPlusIcons[n], -half + timeWarpCoinIconWidth + gap + timeWarpPlusIconWidth / 2f);
            gameManager.SetX(text.Node, half - amount / 2f);
        }
    }
}
