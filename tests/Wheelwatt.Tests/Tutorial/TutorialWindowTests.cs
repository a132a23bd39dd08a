using System.Diagnostics;
using Wheelwatt.Tests.Window;

namespace Wheelwatt.Tests.Tutorial;

/// <summary>The tutorial played in the real window with the mouse, clicking wherever the finger points.</summary>
[Collection(WindowCollection.Name)]
public sealed class TutorialWindowTests
{
    /// <summary>A finger at rest is about thirty pixels from its tip; while it zooms in it is far larger.</summary>
    private const double RestingFingerReach = 45;

    [WindowFact]
    public void A_new_game_played_with_clicks_on_the_finger_finishes_the_tutorial_and_saves_it_finished()
    {
        string folder = Directory.CreateTempSubdirectory("wheelwatt-tutorial-window-").FullName;
        try
        {
            using var window = GameWindow.Start(Path.Combine(folder, "data"));
            var first = window.WaitFor("/SkipTutorialButton", timeout: TimeSpan.FromSeconds(10));
            Assert.Contains("SKIP", first.Text);

            int clicks = 0;
            var playing = Stopwatch.StartNew();
            ProbeNode? lastTip = null;
            while (!TutorialOver(window.Read()))
            {
                Assert.True(playing.Elapsed < TimeSpan.FromMinutes(3), $"Still in the tutorial after {clicks} clicks:\n{window.Read().Describe()}");
                var tip = RestingTip(window.Read());
                // Click only a finger that has stopped moving: two probes in a row see it at the same place.
                if (tip is not null && lastTip is not null && Math.Abs(tip.X - lastTip.X) < 2 && Math.Abs(tip.Y - lastTip.Y) < 2)
                {
                    window.Click(tip);
                    clicks++;
                    lastTip = null;
                }
                else
                {
                    lastTip = tip;
                }
                Thread.Sleep(150);
            }

            var after = window.WaitFor("/AdsX2Button(Clone)");
            Assert.True(after.OnScreen(window.Read()));
            Assert.InRange(clicks, 35, 200);
            Assert.Equal(0, window.Close());
            Assert.Equal(1001, window.ReadSave().demoState);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool TutorialOver(Probe probe) =>
        probe.Find("/SkipTutorialButton") is null && probe.Find("/AdsX2Button(Clone)") is not null;

    /// <summary>The tip of the shown finger, when that finger has zoomed onto its target.</summary>
    private static ProbeNode? RestingTip(Probe probe)
    {
        foreach (var tip in probe.Nodes.Where(n => n.Name == "PointerTip"))
        {
            string fingerPath = tip.Path[..tip.Path.LastIndexOf('/')];
            var finger = probe.Nodes.FirstOrDefault(n => n.Path == fingerPath);
            if (finger is not null && Math.Abs(finger.X - tip.X) + Math.Abs(finger.Y - tip.Y) < RestingFingerReach && tip.OnScreen(probe))
            {
                return tip;
            }
        }
        return null;
    }
}
