/*
 * Exercises the event log from both ends: LocalEventLog writes events as JSON lines into a
 * temporary folder, and EventLogReader or LoggedEvent reads them back. The tests cover the line
 * format, the turnover from the current file to the older one at a size limit, and what happens
 * with damaged lines or a folder that cannot be created. Time comes from a manual clock, so stamps
 * are exact, and the recording log shows whether the event log reported an error.
 */
using System.Text.Json;
using Wheelwatt.Desktop.Services;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.Shop;

namespace Wheelwatt.Tests.Desktop;

public sealed class LocalEventLogTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("wheelwatt-events-");
    private readonly ManualClock clock = new(new DateTime(2026, 3, 1, 9, 30, 0, DateTimeKind.Local));
    private readonly RecordingDebugLog log = new();

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Builds a new log over the same folder at each call, so a second call in one test acts like a
    /// later run of the game that finds the earlier files.
    /// </summary>
    private LocalEventLog NewLog(long limit = EventLogFiles.DefaultFileLimit) => new(folder.FullName, clock, log, limit);

    private string[] Lines() => File.ReadAllLines(EventLogFiles.Current(folder.FullName));

    [Fact]
    public void Each_service_writes_one_json_object_a_line_with_typed_values()
    {
        var events = NewLog();
        events.LogAppEvent("fb_mobile_rate", new Dictionary<string, object> { ["fb_content_id"] = "rated!", ["fb_max_rating_value"] = 5 }, 0.1);
        events.LogEvent(AnalyticsNames.EventLevelUp, [new(AnalyticsNames.ParameterLevel, 12L)]);
        events.TrackEvent("Progress", new Dictionary<string, string> { ["Level"] = "1 (Pet Store Hamster)", ["Status"] = "lose" });

        var lines = Lines();
        Assert.Equal(3, lines.Length);
        using var rate = JsonDocument.Parse(lines[0]);
        var root = rate.RootElement;
        Assert.Equal(["time", "service", "name", "parameters", "value"], root.EnumerateObject().Select(p => p.Name));
        // DateTimeOffset values are equal when they name the same instant, so this holds in
        // whatever time zone the test runs.
        Assert.Equal(new DateTimeOffset(clock.Now), root.GetProperty("time").GetDateTimeOffset());
        Assert.Equal("appEvents", root.GetProperty("service").GetString());
        Assert.Equal(5, root.GetProperty("parameters").GetProperty("fb_max_rating_value").GetInt32());
        Assert.Equal(0.1, root.GetProperty("value").GetDouble());
        using var level = JsonDocument.Parse(lines[1]);
        // The long 12 has to stay a JSON number and not become the text "12".
        Assert.Equal(JsonValueKind.Number, level.RootElement.GetProperty("parameters").GetProperty(AnalyticsNames.ParameterLevel).ValueKind);
        // LogEvent takes no value, yet the key is still written, as null.
        Assert.Equal(JsonValueKind.Null, level.RootElement.GetProperty("value").ValueKind);

        // Service names are padded to one column: "appEvents" gets four spaces and "attribution"
        // two. The value is shown for the event that has one and left out for the others.
        Assert.Equal(
            ["2026-03-01 09:30:00  appEvents    fb_mobile_rate  fb_content_id=rated! fb_max_rating_value=5 value=0.1",
             "2026-03-01 09:30:00  analytics    level_up  level=12",
             "2026-03-01 09:30:00  attribution  Progress  Level=1 (Pet Store Hamster) Status=lose"],
            EventLogReader.ReadRecent(folder.FullName, 10).Select(e => e.ToString()));
    }

    [Fact]
    public void A_long_run_stays_within_two_files_of_the_limit_and_keeps_the_newest_events()
    {
        const long limit = 4096;
        var events = NewLog(limit);
        for (int level = 1; level <= 20_000; level++)
        {
            clock.Advance(1);
            events.LogEvent(AnalyticsNames.EventLevelUp, [new(AnalyticsNames.ParameterLevel, (long)level)]);
            // Sizes are sampled at 20 points of the run (20,000 / 997 is just over 20); the lower
            // bound of 1 also demands that the current file is not empty.
            if (level % 997 == 0)
            {
                Assert.InRange(new FileInfo(EventLogFiles.Current(folder.FullName)).Length, 1, limit);
            }
        }

        long total = new FileInfo(EventLogFiles.Current(folder.FullName)).Length + new FileInfo(EventLogFiles.Older(folder.FullName)).Length;
        // Both files together must hold between 4,096 and 8,192 bytes. The lower bound catches a
        // turnover that throws away too much, the upper one a file that outgrows its limit.
        Assert.InRange(total, limit, 2 * limit);
        var recent = EventLogReader.ReadRecent(folder.FullName, 5);
        Assert.Equal(["19996", "19997", "19998", "19999", "20000"], recent.Select(e => e.Parameters[0].Value));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_played_half_hour_of_the_game_keeps_its_log_within_the_limit_and_the_newest_events_in_order()
    {
        const long limit = 1024;
        // The log may forget old events under its 1,024 byte limit while the recorder keeps the
        // full list to compare against.
        var tee = new EventTee(NewLog(limit));
        using var host = new HeadlessHost(new HeadlessOptions
        {
            DataDirectory = Path.Combine(folder.FullName, "game"),
            Ads = new AdBreakService(new AdBreakOptions()),
            AppEvents = tee,
            Analytics = tee,
            Attribution = tee,
        });
        var player = new AutoPlayer(host);
        for (int minute = 0; minute < 30; minute++)
        {
            // The half hour is 30 × 3,600 = 108,000 ticks, with file sizes checked after every
            // 3,600. The player acts before the tick that plays out its input.
            for (int frame = 0; frame < 3600; frame++)
            {
                player.BeforeFrame(HeadlessHost.FrameTime);
                host.Tick();
            }
            Assert.InRange(new FileInfo(EventLogFiles.Current(folder.FullName)).Length, 1, limit);
            // The older file does not exist until the first turnover, so its absence is accepted.
            Assert.True(!File.Exists(EventLogFiles.Older(folder.FullName)) || new FileInfo(EventLogFiles.Older(folder.FullName)).Length <= limit);
        }

        var sent = tee.Record.Events.Select(e => e.Name).ToList();
        // A thousand is more events than two files of 1,024 bytes can hold, so the reader's count
        // cuts nothing off. The activate_app entries go because EventTee does not record them.
        var kept = EventLogReader.ReadRecent(folder.FullName, 1000).Select(e => e.Name).Where(n => n != "activate_app").ToList();
        Assert.Contains("fb_mobile_tutorial_completion", sent);
        Assert.Contains("RV_finish", sent);
        // Without this check the comparison below would also pass for a log that had dropped
        // nothing, and turnover would go untested.
        Assert.True(sent.Count > 2 * kept.Count, $"{sent.Count} events sent, {kept.Count} kept: the log never turned over");
        Assert.NotEmpty(kept);
        // The kept names must be exactly the tail of the sent ones, so a gap, a repeat or a
        // changed order fails.
        Assert.Equal(sent.TakeLast(kept.Count), kept);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_torn_last_line_costs_only_itself_and_the_next_event_starts_a_line_of_its_own()
    {
        NewLog().TrackEvent("RV_finish", new Dictionary<string, string> { ["Placement"] = "freeGift" });
        // The fragment has no line break after it, like a write cut short.
        File.AppendAllText(EventLogFiles.Current(folder.FullName), "{\"time\":\"2026-03-01T09:3");

        Assert.Equal(["RV_finish"], EventLogReader.ReadRecent(folder.FullName, 10).Select(e => e.Name));
        NewLog().TrackEvent("RV_finish", new Dictionary<string, string> { ["Placement"] = "LevelUp" });

        // The three lines are the first event, the fragment and the second event: the fragment
        // stays in the file and the reader skips it.
        Assert.Equal(3, Lines().Length);
        Assert.Equal(["freeGift", "LevelUp"], EventLogReader.ReadRecent(folder.FullName, 10).Select(e => e.Parameters[0].Value));
    }

    /// <summary>
    /// The three JSON objects each spoil one thing: the time is absent, the time is not a date, or
    /// the service is a number instead of text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"service\":\"appEvents\",\"name\":\"x\",\"parameters\":{}}")]
    [InlineData("{\"time\":\"yesterday\",\"service\":\"appEvents\",\"name\":\"x\",\"parameters\":{}}")]
    [InlineData("{\"time\":\"2026-03-01T09:30:00+00:00\",\"service\":1,\"name\":\"x\",\"parameters\":{}}")]
    public void Lines_that_are_not_whole_events_are_skipped(string line) => Assert.Null(LoggedEvent.Parse(line));

    [Fact]
    public void A_folder_that_cannot_be_written_stops_the_log_with_one_error_and_no_exception()
    {
        // A plain file stands where a parent folder would be needed, so creating the folder below
        // it fails whatever the user's permissions.
        File.WriteAllText(Path.Combine(folder.FullName, "file"), "");
        var events = new LocalEventLog(Path.Combine(folder.FullName, "file", "below"), clock, log);

        events.ActivateApp();
        events.ActivateApp();

        // Two events but one error: after the first failure the log stays quiet.
        Assert.Single(log.Lines, l => l.IsError);
    }
}
