using System.Diagnostics;
using Wheelwatt.Desktop.Services;
using Wheelwatt.Tests.Desktop.Window;

namespace Wheelwatt.Tests.Tutorial;

/// <summary>The tutorial played in the real window with the mouse, clicking wherever the finger points.</summary>
public sealed class TutorialWindowTests
{
    /// <summary>
    /// How far a finger at rest may reach from its origin to its tip, as a share of the window's height (about
    /// thirty pixels in a window 960 high); while it zooms in it is far larger.
    /// </summary>
    private const double RestingFingerReach = 0.05;

    /// <summary>The pictures of the first and third steps, kept with the test's results for the README.</summary>
    public static string StepPicturePath(int step) => Path.Combine(AppContext.BaseDirectory, $"tutorial-step{step}.png");

    /// <summary>
    /// The first level's coins come in within seconds of the tutorial's end, and the level-up lesson then points
    /// at the level-up button; a save made during that lesson records it. So the player follows the finger through
    /// that lesson too, and the save is read once both are over.
    /// </summary>
    [WindowFact]
    public void A_new_game_played_with_clicks_on_the_finger_finishes_the_tutorial_and_saves_it_finished()
    {
        string folder = Directory.CreateTempSubdirectory("wheelwatt-tutorial-window-").FullName;
        try
        {
            string data = Path.Combine(folder, "data");
            using var window = GameWindow.Start(data, "--size", "540x960");
            var first = window.WaitFor("/SkipTutorialButton", timeout: TimeSpan.FromSeconds(10));
            Assert.Contains("SKIP", first.Text);

            bool coinCarPictured = false;
            int tutorialClicks = FollowTheFinger(window, TutorialOver, "the tutorial's end", (tip, clicks) =>
            {
                // The first finger points at the running hamster; the first one on the tile at the coin car.
                if (clicks == 0)
                {
                    window.Screenshot(StepPicturePath(1));
                }
                else if (!coinCarPictured && tip.Path.StartsWith("ConversionTileWorldCanvas/", StringComparison.Ordinal))
                {
                    coinCarPictured = true;
                    window.Screenshot(StepPicturePath(3));
                }
            });
            Assert.True(coinCarPictured);
            Assert.True(window.WaitFor("/AdsX2Button(Clone)").OnScreen(window.Read()));
            // 21 taps on the hamster, 11 on the elevator, 6 on the coin car and three clicks for each upgrade at the
            // least: no step may pass without its clicks. Clicks that miss a moving target are tried again.
            Assert.InRange(tutorialClicks, 47, 200);

            int lessonClicks = FollowTheFinger(window, LevelUpMenuShown, "the level-up lesson's end", (_, _) => { });
            Assert.InRange(lessonClicks, 1, 5);
            Assert.Equal(0, window.Close());

            Assert.Equal(1001, window.ReadSave().demoState);
            Assert.Contains(EventLogReader.ReadRecent(data, 50),
                e => e.Name == "fb_mobile_tutorial_completion" && e.Parameters.Contains(new("fb_content_id", "fullTutorialComplete")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Clicks the finger's tip wherever it comes to rest until the probe shows the goal; returns the clicks.
    /// <paramref name="beforeClick"/> sees each tip about to be clicked and the clicks made so far.
    /// </summary>
    private static int FollowTheFinger(GameWindow window, Func<Probe, bool> goal, string what, Action<ProbeNode, int> beforeClick)
    {
        // A click takes over a second, and a busy machine slows the window's pictures: the patience is generous.
        var limit = TimeSpan.FromMinutes(5);
        var playing = Stopwatch.StartNew();
        int clicks = 0;
        ProbeNode? lastTip = null;
        for (var probe = window.Read(); !goal(probe); probe = window.Read())
        {
            Assert.True(playing.Elapsed < limit, $"No {what} after {clicks} clicks:\n{probe.Describe()}");
            var tip = RestingTip(probe);
            // Click only a finger that has stopped moving: two probes in a row see it at the same place. A finger
            // that stays where it was clicked (the hamster's many taps) is clicked again at once.
            if (tip is not null && lastTip is not null && Math.Abs(tip.X - lastTip.X) < 2 && Math.Abs(tip.Y - lastTip.Y) < 2)
            {
                beforeClick(tip, clicks);
                window.Click(tip);
                clicks++;
            }
            else
            {
                Thread.Sleep(150);
            }
            lastTip = tip;
        }
        return clicks;
    }

    private static bool TutorialOver(Probe probe) =>
        probe.Find("/SkipTutorialButton") is null && probe.Find("/AdsX2Button(Clone)") is not null;

    private static bool LevelUpMenuShown(Probe probe) => probe.Find("/LeftLevelUpButton", n => n.OnScreen(probe)) is not null;

    /// <summary>The tip of the shown finger, when that finger has zoomed onto its target.</summary>
    private static ProbeNode? RestingTip(Probe probe)
    {
        foreach (var tip in probe.Nodes.Where(n => n.Name == "PointerTip"))
        {
            string fingerPath = tip.Path[..tip.Path.LastIndexOf('/')];
            var finger = probe.Nodes.FirstOrDefault(n => n.Path == fingerPath);
            if (finger is not null && Math.Abs(finger.X - tip.X) + Math.Abs(finger.Y - tip.Y) < RestingFingerReach * probe.WindowHeight && tip.OnScreen(probe))
            {
                return tip;
            }
        }
        return null;
    }
}
