using Wheelwatt.Core;
using Wheelwatt.Tests.Core;

namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>
/// Windows on a desktop at twice the usual density. An X11 desktop set to 192 dpi ("Xft.dpi: 192") tells the window
/// library a content scale of 2, as a Retina Mac or Windows at 200 % does. A window that is not high-DPI (Linux and
/// Windows) is sized in its pixels and must picture exactly them; a high-DPI one (`--high-dpi`, as the game opens
/// on macOS: the framebuffer in the monitor's pixels, twice the points the window is sized in, and the mouse read
/// in points) must draw the whole game at the framebuffer's size, sharp, and take clicks where the player sees them.
/// </summary>
public sealed class HighDpiWindowTests : IDisposable
{
    private const string Desktop2x = "Xft.dpi: 192";

    /// <summary>Tall enough for a window twice the points it is sized in, placed as for its points.</summary>
    private const string TallScreen = "1280x1600x24";

    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("wheelwatt-dpi-");

    public void Dispose() => work.Delete(recursive: true);

    [HighDpiWindowFact]
    public void On_a_2x_desktop_a_window_sized_in_pixels_is_pictured_pixel_for_pixel()
    {
        using var plain = PrivateDisplay.StartBare();
        using var dense = PrivateDisplay.StartBare(TallScreen, Desktop2x);
        var reference = Screenshot(plain, "plain");
        var shot = Screenshot(dense, "dense");

        // Reading the screen by its size times the content scale would give 540x960, the picture in one corner.
        Assert.Equal((270, 480), (shot.Width, shot.Height));
        Assert.Equal(0.0, shot.ShareDifferingBy(reference, 1));
    }

    [HighDpiWindowFact]
    public void A_high_dpi_window_draws_the_whole_game_sharp_at_its_framebuffers_size()
    {
        using var plain = PrivateDisplay.StartBare();
        using var dense = PrivateDisplay.StartBare(TallScreen, Desktop2x);
        var points = Screenshot(plain, "points");
        var pixels = Screenshot(dense, "pixels", "--high-dpi");

        Assert.Equal((540, 960), (pixels.Width, pixels.Height));
        // The same picture: halved, it is the window drawn at its points' size, edges aside (art painted at twice
        // the scale rounds its edges differently), so nothing is drawn at a quarter of the size, shifted or missing.
        var halved = pixels.HalfSize();
        double mean = halved.MeanDifference(points);
        double differing = halved.ShareDifferingBy(points, 96);
        Assert.True(mean < 6.0 && differing < 0.02, $"halved: mean difference {mean:F2}, {differing:P2} off by more than 96");
        // And drawn at the pixels' resolution: a picture of the points stretched twice over has no detail finer
        // than its 2 x 2 blocks; this one has it wherever an edge or a letter is.
        double fine = pixels.MeanDifference(halved.Doubled());
        double stretched = points.Doubled().MeanDifference(points.Doubled().HalfSize().Doubled());
        Assert.True(fine > 0.5 && stretched < 0.01, $"detail finer than 2 x 2 blocks: {fine:F3} drawn, {stretched:F3} stretched");
    }

    /// <summary>Both places the window asks for clicks: a question over the whole window (the restore offer), then the game.</summary>
    [HighDpiWindowFact]
    public void A_high_dpi_window_takes_clicks_where_its_buttons_are_shown()
    {
        string folder = HeadlessGame.FolderWithSave(g => g.demoState = 1001);
        try
        {
            string savePath = SaveSystem.GetSavePath(folder);
            SaveBackups.Keep(folder, File.ReadAllBytes(savePath), DateTime.Now.AddHours(-2));
            File.WriteAllText(savePath, "not a save");
            using var dense = PrivateDisplay.StartBare(TallScreen, Desktop2x);
            using var window = GameWindow.StartOn(dense.Name, folder, "--high-dpi", "--size", "270x480");

            // The window is twice its points in the X server's pixels, and the probe places buttons in those pixels;
            // the mouse is read in points, half of them.
            var geometry = window.Geometry();
            Assert.Equal((540, 960), (geometry.Width, geometry.Height));
            window.Click(window.WaitFor("/RestoreOffer/RestoreBackupButton"));
            var settings = window.WaitFor("/SettingsButton(Clone)", n => n.OnScreen(window.Read()));
            Assert.Equal((540, 960), (window.Read().WindowWidth, window.Read().WindowHeight));
            window.Click(settings);
            window.WaitForResting("/SettingsMenu(Clone)/Button0");
            Assert.Equal(0, window.Close());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A game past the tutorial after a fixed number of steps, seeded alike, in a window sized 270x480.</summary>
    private WindowPicture Screenshot(PrivateDisplay display, string name, params string[] extra)
    {
        string folder = HeadlessGame.FolderWithSave(g =>
        {
            g.demoState = 1001;
            g.hamsterLevel[0] = 12;
            g.hamsterLevel[1] = 4;
        });
        try
        {
            string shot = Path.Combine(work.FullName, name + ".png");
            var run = GameProcess.RunWith(new Dictionary<string, string> { ["DISPLAY"] = display.Name },
                ["--screenshot", shot, "--frames", "400", "--steady-frames", "--size", "270x480", "--data-dir", folder, .. extra]);
            Assert.True(run.ExitCode == 0, $"The {name} run exited with {run.ExitCode}:\n{run.Output}{run.Errors}");
            return WindowPicture.Read(shot);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
