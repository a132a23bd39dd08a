using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>
/// The window draws its art from a cache of pictures painted once. The same scene (a game three floors in, past the
/// tutorial, after a fixed number of steps with the random numbers seeded alike) is taken twice: drawn from the cache, and painted shape by shape
/// every frame with multisampling as the window used to. The two must agree closely in colour, and the cached
/// picture must be neither blurrier (less change from pixel to pixel) nor more jagged (more of it) than the reference.
/// </summary>
public sealed class CachedArtPictureTests
{
    [WindowFact]
    public void The_cached_art_looks_like_the_shapes_painted_directly()
    {
        var work = Directory.CreateTempSubdirectory("wheelwatt-art-");
        try
        {
            var cached = Take(work, "cached");
            var reference = Take(work, "reference", "--paint-directly");

            AssertLooksAlike(cached, reference);
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Under Xvfb the window keeps its picture between frames, so most pictures of a run redraw only what changed
    /// (in a new game: the tutorial's glove pointing back and forth, the hamster running, the coin car driving in).
    /// Whatever was redrawn or left, the last picture must be the one a window drawing every picture whole shows.
    /// </summary>
    [WindowFact]
    public void Pictures_redrawn_only_where_they_changed_match_pictures_drawn_whole()
    {
        var work = Directory.CreateTempSubdirectory("wheelwatt-redraw-");
        try
        {
            var (inPart, report) = TakeMeasured(work, "in-part", newGame: true);
            var (whole, _) = TakeMeasured(work, "whole", newGame: true, "--full-redraws");

            var partial = System.Text.RegularExpressions.Regex.Match(report, @"partial-redraws=(\d+)");
            Assert.True(partial.Success && int.Parse(partial.Groups[1].Value) > 300, $"Too few pictures were redrawn in part:\n{report}");
            // The buffer test flips the lowest bit of one pixel; nothing else may differ at all.
            Assert.Equal(0.0, inPart.ShareDifferingBy(whole, 1));
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The loading screen's title, a third of a second in, has not read the same for half a second yet, so it is
    /// drawn glyph by glyph among the cached art (premultiplied), not from painted art: those glyphs must look as the
    /// text drawn directly does, with no box of colour around a glyph and no glyph missing.
    /// </summary>
    [WindowFact]
    public void A_text_drawn_glyph_by_glyph_among_the_cached_art_looks_like_the_text_painted_directly()
    {
        var work = Directory.CreateTempSubdirectory("wheelwatt-glyphs-");
        try
        {
            var cached = Run(work, "cached", newGame: true, [], frames: 20).Picture;
            var reference = Run(work, "reference", newGame: true, ["--paint-directly"], frames: 20).Picture;

            AssertLooksAlike(cached, reference);
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    private static void AssertLooksAlike(WindowPicture cached, WindowPicture reference)
    {
        Assert.Equal((reference.Width, reference.Height), (cached.Width, cached.Height));
        double mean = cached.MeanDifference(reference);
        double differing = cached.ShareDifferingBy(reference, 96);
        double edges = cached.EdgeEnergy() / reference.EdgeEnergy();
        string figures = $"mean difference {mean:F2} per channel, {differing:P2} of pixels off by more than 96, edge energy {edges:F3} of the reference";
        // Edges are smoothed differently (four samples a pixel on a square grid against four multisamples) and
        // pictures are drawn at up to 2 % under their painted size, so every edge differs a little; what must not
        // happen is a shift, a wrong colour or a missing piece (large differences over many pixels), or a blur or
        // jaggies (edge energy).
        Assert.True(mean < 6.0, figures);
        Assert.True(differing < 0.02, figures);
        Assert.True(edges is > 0.9 and < 1.1, figures);
        Console.WriteLine(figures);
    }

    private static WindowPicture Take(DirectoryInfo work, string name, params string[] extra) => Run(work, name, newGame: false, extra).Picture;

    private static (WindowPicture Picture, string Output) TakeMeasured(DirectoryInfo work, string name, bool newGame, params string[] extra) =>
        Run(work, name, newGame, ["--measure", .. extra]);

    private static (WindowPicture Picture, string Output) Run(DirectoryInfo work, string name, bool newGame, string[] extra, int frames = 400)
    {
        string shot = Path.Combine(work.FullName, name + ".png");
        string data = Directory.CreateDirectory(Path.Combine(work.FullName, name)).FullName;
        if (!newGame)
        {
            WriteScene(data);
        }
        string[] arguments = ["--screenshot", shot, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--steady-frames", "--size", "540x960", "--data-dir", data, .. extra];
        var run = GameProcess.Run(arguments);
        Assert.True(run.ExitCode == 0, $"The {name} run exited with {run.ExitCode}:\n{run.Output}");
        return (WindowPicture.Read(shot), run.Output);
    }

    private static void WriteScene(string data)
    {
        var game = new GameManager(new GameServices
        {
            Log = new RecordingDebugLog(),
            Clock = new SystemLocalClock(),
            DataDirectory = data,
            Random = new GameRandom(7),
        });
        game.demoState = 1001;
        game.playerMoney = 5000;
        game.hamsterLevel[0] = 12;
        game.hamsterLevel[1] = 4;
        game.hamsterLevel[2] = 1;
        game.SaveGame();
    }
}
