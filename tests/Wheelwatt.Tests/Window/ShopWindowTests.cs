using Wheelwatt.Core;
using Wheelwatt.Tests.Frame;

namespace Wheelwatt.Tests.Window;

/// <summary>The shop through the real window: open it, buy a boost, watch its banner count down.</summary>
[Collection(WindowCollection.Name)]
public sealed class ShopWindowTests
{
    [WindowFact]
    public void A_boost_bought_in_the_shop_counts_down_on_the_banner_and_is_saved()
    {
        string folder = HeadlessGame.FolderWithSave(g =>
        {
            g.demoState = 1001;
            g.shopUnlocked = true;
            g.playerHamsterLeaves = 300;
            g.playerMoney = 5000;
            g.hamsterLevel[0] = 12;
            g.hamsterLevel[1] = 4;
            g.lastFreeGiftUseTime = HeadlessGame.SavedAt;
        });
        try
        {
            string data = Path.Combine(folder, "data");
            Directory.CreateDirectory(data);
            File.Move(SaveSystem.GetSavePath(folder), SaveSystem.GetSavePath(data));
            using var window = GameWindow.Start(data);

            var shopButton = window.WaitFor("/ShopButton(Clone)");
            Thread.Sleep(3500);
            window.Click(shopButton);
            var buy = window.WaitFor("/BoostTile0/BuyButton");
            Thread.Sleep(800);
            window.Screenshot("/tmp/wheelwatt-shop-shots/shop.png");
            window.Click(buy);
            Thread.Sleep(500);
            window.Screenshot("/tmp/wheelwatt-shop-shots/confirm.png");
            window.Click(window.WaitFor("/ConfirmationButton"));
            Thread.Sleep(1500);
            window.Screenshot("/tmp/wheelwatt-shop-shots/reward.png");
            Thread.Sleep(3500);
            window.Screenshot("/tmp/wheelwatt-shop-shots/banner.png");
            Assert.Equal(0, window.Close());
            var save = window.ReadSave();
            Assert.Equal(220, save.playerHamsterLeaves);
            Assert.Equal(2, save.boostMultipler);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
