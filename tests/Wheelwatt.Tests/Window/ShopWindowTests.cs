/*
 * Buys a boost through the real window and checks what it cost and started. FolderWithFreshSave
 * writes a save with the shop open and enough leaves, the test clicks through shop, confirmation
 * and reward, and the save is read after the window closes. ClickUntil carries each step,
 * repeating a click whose effect does not show.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform.Services;
using Xunit.Sdk;

namespace Wheelwatt.Tests.Window;

/// <summary>The shop through the real window: open it, buy a boost, watch its banner count down.</summary>
[Collection(WindowCollection.Name)]
public sealed class ShopWindowTests
{
    private const string ConfirmationButton = "/ShopConfirmationMenu(Clone)/ConfirmationButton";

    private static readonly TimeSpan EffectWait = TimeSpan.FromSeconds(3);

    [WindowFact]
    public void A_boost_bought_in_the_shop_counts_down_on_the_banner_and_is_saved()
    {
        string folder = FolderWithFreshSave(g =>
        {
            g.demoState = 1001;
            g.shopUnlocked = true;
            // With the shop open and this false, the free gift lesson would start and put its
            // finger in the way.
            g.freeShopItemUsed = true;
            g.playerHamsterLeaves = 300;
            g.playerMoney = 5000;
            g.hamsterLevel[0] = 12;
            g.hamsterLevel[1] = 4;
        });
        try
        {
            using var window = GameWindow.Start(Path.Combine(folder, "data"));
            window.WaitFor("/ShopButton(Clone)");
            Thread.Sleep(3500);

            ClickUntil(window, "/ShopButton(Clone)", "/BoostTile0/BuyButton");
            Thread.Sleep(800);
            window.Screenshot("/tmp/wheelwatt-shop-shots/shop.png");
            // The filter makes the wait last until the confirmation button is on screen, not
            // merely present in the probe.
            ClickUntil(window, "/BoostTile0/BuyButton", ConfirmationButton, n => n.OnScreen(window.Read()));
            Thread.Sleep(500);
            window.Screenshot("/tmp/wheelwatt-shop-shots/confirm.png");
            File.WriteAllText("/tmp/wheelwatt-shop-shots/probe.txt", window.Read().Describe());
            ClickUntil(window, ConfirmationButton, "/RewardScreen(Clone)");
            Thread.Sleep(1500);
            window.Screenshot("/tmp/wheelwatt-shop-shots/reward.png");
            Thread.Sleep(3500);
            window.Screenshot("/tmp/wheelwatt-shop-shots/banner.png");
            Assert.Equal(0, window.Close());

            var save = window.ReadSave();
            // The boost costs 80 leaves: 300 - 80 = 220.
            Assert.Equal(220, save.playerHamsterLeaves);
            Assert.Equal(2, save.boostMultipler);
            // The boost lasts 3600 seconds and is already running down. The range allows ten
            // seconds, which must cover the five slept after the reward screen appears and the
            // closing of the window.
            Assert.InRange(save.timeLeftForBoost, 3590f, 3600f);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A save written just now in FOLDER/data, so the game starts without a welcome back.</summary>
    private static string FolderWithFreshSave(Action<GameManager> prepare)
    {
        // The parent folder is returned, not the data folder, so the caller's one recursive delete
        // removes everything.
        string folder = Directory.CreateTempSubdirectory("wheelwatt-shop-window-").FullName;
        string data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        var game = new GameManager(new GameServices
        {
            Log = new RecordingDebugLog(),
            Clock = new SystemLocalClock(),
            DataDirectory = data,
            Random = new GameRandom(7),
        });
        prepare(game);
        game.SaveGame();
        return folder;
    }

    /// <summary>
    /// Clicks the node where the newest probe shows it (panels slide in, so an older probe may show it on its
    /// way) until what the click opens shows.
    /// </summary>
    private static ProbeNode ClickUntil(GameWindow window, string target, string shows, Func<ProbeNode, bool>? filter = null)
    {
        // The loop has no bound of its own. The catch filter accepts the first two failures, and
        // the third leaves the method and fails the test, after up to three waits of EffectWait.
        for (int attempt = 1; ; attempt++)
        {
            // The target is looked up again on every attempt, so a retry clicks where the node is
            // now.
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
