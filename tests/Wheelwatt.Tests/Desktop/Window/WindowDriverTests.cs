/*
 * Checks the tools that the window tests rely on against each other. A headless game prepares the
 * save, a real window opens on it, and the positions from one probe are compared with the window's
 * size and halves. A screenshot must have the size the probe reports, and closing must leave a
 * readable save.
 */
using Wheelwatt.Core;
using Wheelwatt.Tests.Core;

namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>The window tests' own footing: the probe finds the world's buttons where the picture shows them, and
/// a close through SIGINT saves and exits cleanly.</summary>
public sealed class WindowDriverTests
{
    [WindowFact]
    public void Probe_finds_the_tile_buttons_on_screen_and_a_close_saves()
    {
        string folder = HeadlessGame.FolderWithSave(g =>
        {
            g.demoState = 1001;
            g.playerMoney = 1234;
        });
        try
        {
            string data = Path.Combine(folder, "data");
            Directory.CreateDirectory(data);
            File.Move(SaveSystem.GetSavePath(folder), SaveSystem.GetSavePath(data));
            using var window = GameWindow.Start(data);

            // Both buttons must appear in the same probe, because the checks below measure them
            // against that probe's window size.
            var probe = window.WaitForProbe(p => p.Find("/TowerButton") is not null && p.Find("/ConversionButton") is not null,
                "the elevator's and coin car's buttons");
            var tower = probe.Find("/TowerButton")!;
            var conversion = probe.Find("/ConversionButton")!;
            Assert.True(tower.OnScreen(probe) && conversion.OnScreen(probe), probe.Describe());
            Assert.True(tower.X < probe.WindowWidth / 2.0 && conversion.X > probe.WindowWidth / 2.0,
                $"The elevator's button stands left of the coin car's: {tower} / {conversion}");
            Assert.True(tower.Width > 10 && tower.Height > 10, tower.ToString());

            string shot = Path.Combine(folder, "shot.png");
            window.Screenshot(shot);
            var picture = WindowPicture.Read(shot);
            Assert.Equal((probe.WindowWidth, probe.WindowHeight), (picture.Width, picture.Height));

            Assert.Equal(0, window.Close());
            // The game runs on while the window is open and may earn coins, so the balance is only
            // bounded from below.
            Assert.True(window.ReadSave().playerMoney >= 1234, window.Output);
        }
        finally
        {
            // The window is declared inside the try, so it is disposed before its folder is
            // deleted.
            Directory.Delete(folder, recursive: true);
        }
    }
}
