using Wheelwatt.Core;
using Wheelwatt.Tests.Core;
using Xunit.Sdk;

namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>
/// The shop through the real window: open it, buy the 1-hour boost, watch the boost banner count down, then
/// claim the free gift through a one-second ad break, wheel the list down to its end, and read the save back.
/// </summary>
public sealed class ShopWindowTests
{
    private const string ConfirmationButton = "/ShopConfirmationMenu(Clone)/ConfirmationButton";
    private const string GoingGreenButton = "/ShopIconLandScape(Clone)/Button";
    private const float BannerOffsetFromShopButton = -2.582f + 1.335f;

    private static readonly TimeSpan EffectWait = TimeSpan.FromSeconds(3);

    public static string ShopScreenshotPath => Path.Combine(AppContext.BaseDirectory, "shop.png");

    public static string AdBreakScreenshotPath => Path.Combine(AppContext.BaseDirectory, "ad-break.png");

    [WindowFact]
    public void A_boost_bought_in_the_shop_counts_down_and_the_free_gift_comes_through_the_ad_break()
    {
        double coins = 5000;
        string folder = HeadlessGame.FolderWithSave(g =>
        {
            g.demoState = 1001;
            g.shopUnlocked = true;
            g.freeShopItemUsed = true;
            g.playerHamsterLeaves = 300;
            g.playerMoney = coins;
            g.hamsterLevel[0] = 12;
            g.hamsterLevel[1] = 4;
            g.lastFreeGiftUseTime = DateTime.Now.AddHours(-3);
        }, savedAt: DateTime.Now);
        string shots = Path.Combine(folder, "shots");
        Directory.CreateDirectory(shots);
        try
        {
            string data = Path.Combine(folder, "data");
            Directory.CreateDirectory(data);
            File.Move(SaveSystem.GetSavePath(folder), SaveSystem.GetSavePath(data));
            using var window = GameWindow.Start(data, "--ad-seconds", "1");
            window.WaitFor("/ShopButton(Clone)");
            Thread.Sleep(3500);
            var beforeBoost = Shot(window, shots, "before");

            ClickUntil(window, "/ShopButton(Clone)", "/BoostTile0/BuyButton");
            Thread.Sleep(800);
            window.Screenshot(ShopScreenshotPath);
            ClickUntil(window, "/BoostTile0/BuyButton", ConfirmationButton, n => n.OnScreen(window.Read()));
            Thread.Sleep(500);
            ClickUntil(window, ConfirmationButton, "/RewardScreen(Clone)");
            window.WaitForProbe(p => p.Find("/RewardScreen(Clone)") is null, "the reward screen's end");
            Thread.Sleep(300);
            var boosted = Shot(window, shots, "boosted");
            Thread.Sleep(2100);
            var later = Shot(window, shots, "later");
            var shopButton = window.WaitFor("/ShopButton(Clone)");
            var banner = BannerTimeRegion(window.Read(), shopButton);
            Assert.True(Differs(beforeBoost, boosted, banner), "the boost banner shows once the boost is bought");
            Assert.True(Differs(boosted, later, banner), "the banner's time left changes as it counts down");

            ClickUntil(window, "/ShopButton(Clone)", "/UseTwoButtonsContainer/UseButtonAd", n => n.Interactable);
            Thread.Sleep(800);
            ClickUntil(window, "/UseTwoButtonsContainer/UseButtonAd", "/AdBreakCloseButton");
            // The README's picture shows the break once its second has run: the reward earned, ready to collect.
            Thread.Sleep(1500);
            window.Screenshot(AdBreakScreenshotPath);
            ClickUntil(window, "/AdBreakCloseButton", "/RewardScreen(Clone)");
            window.WaitForProbe(p => p.Find("/RewardScreen(Clone)") is null, "the gift's reward screen's end");
            Thread.Sleep(1500);

            // The wheel over the open shop scrolls its list, not the world's floors behind it, down to the
            // going-green tile at its end.
            ClickUntil(window, "/ShopButton(Clone)", "/BoostTile0/BuyButton", n => n.OnScreen(window.Read()));
            Thread.Sleep(800);
            Assert.False(window.WaitFor(GoingGreenButton).OnScreen(window.Read()), "the going-green tile starts below the screen");
            window.WheelDown(window.WaitFor("/TimeWarpTile1/BuyButton"), 12);
            window.WaitFor(GoingGreenButton, n => n.OnScreen(window.Read()));
            Assert.Equal(0, window.Close());

            var save = window.ReadSave();
            Assert.Equal(220, save.playerHamsterLeaves);
            Assert.Equal(2, save.boostMultipler);
            Assert.InRange(save.timeLeftForBoost, 3560f, 3600f);
            Assert.True(save.playerMoney > coins, $"the gift paid coins: {save.playerMoney}");
            Assert.InRange(DateTime.Now - new DateTime(save.lastFreeGiftUseTime.Ticks), TimeSpan.Zero, TimeSpan.FromMinutes(1));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static WindowPicture Shot(GameWindow window, string folder, string name)
    {
        string path = Path.Combine(folder, name + ".png");
        window.Screenshot(path);
        return WindowPicture.Read(path);
    }

    /// <summary>The boost banner's time line, left of the shop button in the bottom row.</summary>
    private static (int Left, int Top, int Right, int Bottom) BannerTimeRegion(Probe probe, ProbeNode shopButton)
    {
        double pixelsPerUnit = probe.WindowWidth / 6.24;
        double x = shopButton.X + BannerOffsetFromShopButton * pixelsPerUnit;
        double y = shopButton.Y + 0.08 * pixelsPerUnit;
        int half = (int)(0.4 * pixelsPerUnit);
        int tall = (int)(0.1 * pixelsPerUnit);
        return (Math.Max(0, (int)x - half), (int)y - tall, (int)x + half, (int)y + tall);
    }

    private static bool Differs(WindowPicture a, WindowPicture b, (int Left, int Top, int Right, int Bottom) region)
    {
        int changed = 0;
        for (int y = region.Top; y < region.Bottom; y++)
        {
            for (int x = region.Left; x < region.Right; x++)
            {
                var (p, q) = (a[x, y], b[x, y]);
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60)
                {
                    changed++;
                }
            }
        }
        return changed > 10;
    }

    /// <summary>
    /// Clicks the node where the newest probe shows it (panels slide in, so an older probe may show it on its
    /// way) until what the click opens shows.
    /// </summary>
    private static ProbeNode ClickUntil(GameWindow window, string target, string shows, Func<ProbeNode, bool>? filter = null)
    {
        for (int attempt = 1; ; attempt++)
        {
            window.Click(window.WaitFor(target));
            try
            {
                return window.WaitFor(shows, filter, EffectWait);
            }
            catch (FailException) when (attempt < 3)
            {
            }
        }
    }
}
