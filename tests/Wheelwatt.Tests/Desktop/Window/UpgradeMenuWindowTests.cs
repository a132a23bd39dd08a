using Wheelwatt.Core;
using Wheelwatt.Platform.Services;
using Wheelwatt.Tests.Core;

namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>
/// A player upgrades a floor in the real window: a click on the floor's button opens the menu, a click on the
/// upgrade button buys a level, Escape closes the menu, a click beside the next menu closes that one, the close
/// button the third, and the save written on closing holds the purchase.
/// </summary>
public sealed class UpgradeMenuWindowTests
{
    private const double startingCoins = 5000;

    [WindowFact]
    public void Clicking_a_floor_button_and_the_upgrade_button_buys_a_level_for_the_shown_price()
    {
        string folder = HeadlessGame.FolderWithSave(g =>
        {
            g.demoState = 1001;
            // No upgrade bought yet, so the time since this save opens no welcome-back menu.
            g.hamsterLevel[0] = 1;
            g.playerMoney = startingCoins;
        }, savedAt: DateTime.Now);
        try
        {
            string data = Path.Combine(folder, "data");
            Directory.CreateDirectory(data);
            File.Move(SaveSystem.GetSavePath(folder), SaveSystem.GetSavePath(data));
            using var window = GameWindow.Start(data, "--size", "540x960");

            var floorButton = window.WaitFor("/GenerationTile1/UpgradeButton(Clone)", n => n.Text == "LVL 1");
            Assert.DoesNotContain(window.Read().Nodes, n => n.Text?.EndsWith(" BTN", StringComparison.Ordinal) == true);
            // The loading screen covers the world for its first second and a half of the game's clock.
            Thread.Sleep(3000);
            window.Click(floorButton);
            var upgrade = WaitForPanelAtRest(window);
            double price = GameMechanics.GetCostOfNextUpgrade(0, 1, 0);
            Assert.Equal(NumberText.Format(price, NumberSuffixes.Create(), 59, new RecordingDebugLog()), upgrade.Text);
            Assert.True(upgrade.Interactable, upgrade.ToString());
            window.Screenshot(ScreenshotPath);

            window.Click(upgrade);
            window.WaitFor("/GenerationTile1/UpgradeButton(Clone)", n => n.Text == "LVL 2");
            window.Key("Escape");
            WaitForPanelParked(window);

            window.Click(window.WaitFor("/TowerButton"));
            WaitForPanelAtRest(window);
            window.Screenshot(Path.Combine(AppContext.BaseDirectory, "elevator-menu.png"));
            var probe = window.Read();
            window.Click(4, probe.WindowHeight * 0.75);
            WaitForPanelParked(window);

            window.Click(window.WaitFor("/ConversionButton"));
            WaitForPanelAtRest(window);
            window.Click(window.WaitFor("/GenerationUpgradeMenuContainer(Clone)/CloseButton"));
            WaitForPanelParked(window);

            Assert.Equal(0, window.Close());
            var saved = window.ReadSave();
            Assert.Equal(2, saved.hamsterLevel[0]);
            Assert.Equal(startingCoins - price, saved.playerMoney, 6);
            var shown = GameProcess.Run("save", "show", window.SavePath);
            Assert.Equal(0, shown.ExitCode);
            using var report = System.Text.Json.JsonDocument.Parse(shown.Output);
            Assert.Equal(2, report.RootElement.GetProperty("hamsterLevel")[0].GetInt32());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The picture of the open menu is kept with the test's results.</summary>
    private static string ScreenshotPath => Path.Combine(AppContext.BaseDirectory, "upgrade-menu.png");

    private static void WaitForPanelParked(GameWindow window) =>
        window.WaitForProbe(p => p.Find("/MainUpgradeButton") is { } b && b.Y > p.WindowHeight, "the panel parked below the window");

    /// <summary>The open panel rests centred in the window; returns its upgrade button there.</summary>
    private static ProbeNode WaitForPanelAtRest(GameWindow window)
    {
        var probe = window.WaitForProbe(p => p.Find("/GenerationUpgradeMenuContainer(Clone)") is { } panel &&
            Math.Abs(panel.Y - p.WindowHeight / 2.0) < 1, "the panel at rest in the middle of the window");
        var button = probe.Find("/MainUpgradeButton");
        Assert.True(button is not null, "No upgrade button on the open panel:\n" + probe.Describe());
        return button!;
    }
}
