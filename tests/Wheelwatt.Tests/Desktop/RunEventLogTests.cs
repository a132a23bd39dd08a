/*
 * Checks the event funnel from two sides. One test plays a simulated hour in a separate game
 * process, reads the log left in a temporary folder, and compares the summary printed by a second
 * process with times worked out from those events. Both processes share one data directory, and
 * the simulation must come first because the summary reads what it wrote. The other test hands
 * made-up events straight to EventFunnel.Of and expects exact steps.
 */
using System.Globalization;
using Wheelwatt.Desktop.Services;
using Wheelwatt.Desktop.Simulation;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Desktop;

/// <summary>A played run keeps the event log the window keeps, and `events --summary` reads its funnel.</summary>
public sealed class RunEventLogTests
{
    [Fact]
    public void A_played_hour_logs_the_tutorials_end_and_every_level_up_and_the_summary_counts_them_at_their_game_time()
    {
        var work = Directory.CreateTempSubdirectory("wheelwatt-run-events-");
        try
        {
            var run = GameProcess.Run("simulate", "--seconds", "3600", "--play", "--data-dir", work.FullName, "--start", "2026-05-01T18:00:00");
            Assert.True(run.ExitCode == 0, run.Output);

            var events = EventLogReader.ReadRecent(work.FullName, int.MaxValue);
            Assert.Single(events, e => e.Name == "fb_mobile_tutorial_completion");
            var levels = events.Where(e => e.Name == AnalyticsNames.EventLevelUp).ToList();
            Assert.True(levels.Count >= 5, $"{levels.Count} level-ups in an hour");

            var summary = GameProcess.Run("events", "--summary", "--data-dir", work.FullName);
            Assert.True(summary.ExitCode == 0, summary.Output);
            string[] lines = summary.Output.Trim().Split('\n');
            // The time pattern 0:0d:dd also requires the tutorial to end within the first ten
            // minutes of game time.
            Assert.Matches(@"^fb_mobile_tutorial_completion +fullTutorialComplete +1  0:0\d:\d\d$", Line(lines, "fb_mobile_tutorial_completion"));
            for (int level = 1; level <= levels.Count; level++)
            {
                // First throws when a level is missing, so the levels must run from 1 up to the
                // number of level-ups without a gap.
                var first = events.First(e => e.Name == "fb_mobile_level_achieved" && e.Parameters.Contains(new("fb_content_id", $"playerLevel{level}")));
                // Plain subtraction from the log's first event equals game time only because the
                // hour is one unbroken session.
                string at = EventFunnel.GameTime(first.Time - events[0].Time);
                Assert.Matches($"^fb_mobile_level_achieved +playerLevel{level} +1  {at}$", Line(lines, $" playerLevel{level} "));
            }
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_funnel_counts_each_name_and_content_and_leaves_out_the_time_between_sessions()
    {
        var at = new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);
        LoggedEvent E(double minutes, string name, params (string, string)[] parameters) =>
            new(at.AddMinutes(minutes), "appEvents", name, parameters.Select(p => new KeyValuePair<string, string>(p.Item1, p.Item2)).ToList(), null);
        var events = new[]
        {
            E(0, "activate_app"),
            E(5, "fb_mobile_level_achieved", ("fb_content_id", "playerLevel1"), ("fb_success", "1")),
            E(10, "RV_finish", ("Placement", "LevelUp")),
            // The game closed for a day after 10 minutes of play, then played again.
            E(24 * 60, "activate_app"),
            E(24 * 60 + 3, "RV_finish", ("Placement", "LevelUp")),
            E(24 * 60 + 4, "fb_mobile_level_achieved", ("fb_content_id", "playerLevel2")),
        };

        var funnel = EventFunnel.Of(events);

        // Steps stand in order of first appearance and keep that first time. Level 2 comes 4
        // minutes into the second session, after 10 minutes of the first, hence 14.
        Assert.Equal(new[]
        {
            new EventFunnel.Step("activate_app", "", 2, TimeSpan.Zero),
            new EventFunnel.Step("fb_mobile_level_achieved", "playerLevel1", 1, TimeSpan.FromMinutes(5)),
            new EventFunnel.Step("RV_finish", "Placement=LevelUp", 2, TimeSpan.FromMinutes(10)),
            new EventFunnel.Step("fb_mobile_level_achieved", "playerLevel2", 1, TimeSpan.FromMinutes(14)),
        }, funnel);
        Assert.Equal("26:03:09", EventFunnel.GameTime(new TimeSpan(1, 2, 3, 9)));
    }

    /// <summary>
    /// Fails on no match or several; callers put spaces around a level's name so that playerLevel1
    /// does not also find playerLevel10.
    /// </summary>
    private static string Line(string[] lines, string containing) =>
        Assert.Single(lines, l => l.Contains(containing, StringComparison.Ordinal)).TrimEnd();
}
