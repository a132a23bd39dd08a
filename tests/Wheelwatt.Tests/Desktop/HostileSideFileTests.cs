/*
 * Plants awkward files where the event log, the leaderboard and the reminders keep theirs, then
 * runs the ordinary operation on them. FileFixtures makes the file, guards against a call that
 * hangs and measures the bytes allocated. Afterwards the tests check the new content, the file set
 * aside under ".unreadable" and the log lines. The planting has to come before the operation under
 * test, and all the tests work in a fresh temporary folder.
 */
using Wheelwatt.Desktop.Services;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Files;
using Wheelwatt.Platform.Services;
using Wheelwatt.Tests.Platform;

namespace Wheelwatt.Tests.Desktop;

/// <summary>
/// The files beside the save, planted as a pipe, a link to /dev/zero, a huge file or a folder: the game neither waits
/// nor floods its memory, sets the file aside with a log line, goes on with the default, and never writes through
/// a link to a file outside its folder.
/// </summary>
public sealed class HostileSideFileTests : IDisposable
{
    /// <summary>
    /// 4 MiB (4,194,304 bytes), far less than the 1 GiB file planted below, so reading that file
    /// whole would break the bound.
    /// </summary>
    private const long MemoryBound = 4 << 20;

    private readonly string folder = Directory.CreateTempSubdirectory("wheelwatt-hostile-").FullName;
    /// <summary>
    /// Only a name at first: the link test creates the file, and File.Delete in Dispose does
    /// nothing when it is absent.
    /// </summary>
    private readonly string outside = Path.Combine(Path.GetTempPath(), "wheelwatt-outside-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingDebugLog log = new();
    private readonly ManualClock clock = new(new DateTime(2026, 3, 1, 9, 30, 0, DateTimeKind.Local));

    public void Dispose()
    {
        // A recursive delete removes a link but not its target, so the outside file is deleted on
        // its own.
        Directory.Delete(folder, recursive: true);
        File.Delete(outside);
    }

    [UnixTheory]
    [InlineData("pipe")]
    [InlineData("zero")]
    [InlineData("folder")]
    public void The_event_log_sets_a_file_it_cannot_append_to_aside_and_begins_a_new_one(string kind)
    {
        string current = EventLogFiles.Current(folder);
        FileFixtures.Make(kind, current);
        var events = new LocalEventLog(folder, clock, log);

        // Two events are logged because the second must go into the new file: two lines in it and
        // a single error line show that setting aside happened once.
        long allocated = FileFixtures.AllocatedBy(() =>
            FileFixtures.WithoutHanging(() => { events.ActivateApp(); events.ActivateApp(); return 0; }, kind));

        Assert.True(allocated < MemoryBound, $"{allocated} bytes");
        Assert.Equal(2, File.ReadAllLines(current).Length);
        // File.Exists is false for a folder, so the file set aside is looked for with AnythingAt,
        // which has to find the "folder" case too.
        Assert.True(RegularFile.AnythingAt(current + ".unreadable"));
        Assert.Single(log.Lines, l => l.IsError && l.Message.Contains("kept as Wheelwatt.events.jsonl.unreadable"));
    }

    [Fact]
    public void A_huge_event_log_is_moved_to_the_older_file_unread_and_a_new_one_begins()
    {
        string current = EventLogFiles.Current(folder);
        // The file has a length of 1 GiB but no line break at its end, so one byte is added before
        // it moves and the older file ends up at 1,073,741,825 bytes.
        FileFixtures.MakeSparse(current, 1L << 30);

        long allocated = FileFixtures.AllocatedBy(() => new LocalEventLog(folder, clock, log).ActivateApp());

        Assert.True(allocated < MemoryBound, $"{allocated} bytes");
        Assert.Single(File.ReadAllLines(current));
        // Its torn last line is ended before it is moved on, as any log of the game is.
        Assert.Equal((1L << 30) + 1, new FileInfo(EventLogFiles.Older(folder)).Length);
    }

    [UnixFact]
    public void The_event_log_never_appends_through_a_link_to_a_file_outside_its_folder()
    {
        File.WriteAllText(outside, "keep me\n");
        File.CreateSymbolicLink(EventLogFiles.Current(folder), outside);

        new LocalEventLog(folder, clock, log).ActivateApp();

        Assert.Equal("keep me\n", File.ReadAllText(outside));
        // One line, and not "keep me" followed by the event, shows that the log's path no longer
        // leads to the outside file.
        Assert.Single(File.ReadAllLines(EventLogFiles.Current(folder)));
    }

    [UnixTheory]
    [MemberData(nameof(FileFixtures.HostileKinds), MemberType = typeof(FileFixtures))]
    public void Reading_the_events_back_skips_a_bad_file_in_bounded_memory(string kind)
    {
        // The bad file takes the older log's place, so the reader meets it and must still return
        // the event from the current log.
        FileFixtures.Make(kind, EventLogFiles.Older(folder));
        new LocalEventLog(folder, clock, log).ActivateApp();

        IReadOnlyList<LoggedEvent> read = [];
        long allocated = FileFixtures.AllocatedBy(() => read = FileFixtures.WithoutHanging(() => EventLogReader.ReadRecent(folder, 50), kind));

        Assert.Equal(["activate_app"], read.Select(e => e.Name));
        Assert.True(allocated < MemoryBound, $"{allocated} bytes");
    }

    [Fact]
    public void Reading_the_events_back_takes_the_end_of_a_long_file_and_skips_lines_no_string_can_hold()
    {
        string current = EventLogFiles.Current(folder);
        // Without a limit on its size the log is not moved to the older file by the next event, so
        // the reader really meets a long current file.
        var events = new LocalEventLog(folder, clock, log, fileLimit: long.MaxValue);
        // The first line is three times as long as the part that is read, so reading starts in the
        // middle of it. That torn piece and the line with half a surrogate pair must both be
        // skipped.
        File.WriteAllText(current, new string('x', 3 * EventLogReader.MaximumBytesRead) + "\n" +
            "{\"time\":\"2026-03-01T09:30:00+00:00\",\"service\":\"analytics\",\"name\":\"\\ud800\",\"parameters\":{}}\n");
        events.ActivateApp();

        long allocated = 0;
        IReadOnlyList<LoggedEvent> read = [];
        allocated = FileFixtures.AllocatedBy(() => read = EventLogReader.ReadRecent(folder, 50));

        Assert.Equal(["activate_app"], read.Select(e => e.Name));
        // Holding the whole file as a string would take two bytes per character, over 6 times
        // MaximumBytesRead, so a bound of 4 times catches it.
        Assert.True(allocated < 4 * EventLogReader.MaximumBytesRead, $"{allocated} bytes");
    }

    [UnixTheory]
    [MemberData(nameof(FileFixtures.HostileKinds), MemberType = typeof(FileFixtures))]
    public void The_leaderboard_sets_a_bad_file_aside_and_keeps_the_new_score(string kind)
    {
        string path = Path.Combine(folder, LocalLeaderboard.FileName);
        FileFixtures.Make(kind, path);
        var board = new LocalLeaderboard(folder, log);

        long allocated = FileFixtures.AllocatedBy(() =>
            FileFixtures.WithoutHanging(() => { board.SubmitScore("totalUpgrades", 95); return 0; }, kind));

        Assert.True(allocated < MemoryBound, $"{allocated} bytes");
        // A second leaderboard object reads the score from disk; the first could answer from
        // memory.
        Assert.Equal([95L], new LocalLeaderboard(folder, log).BestScores("totalUpgrades"));
        Assert.True(RegularFile.AnythingAt(path + ".unreadable"));
        Assert.Single(log.Lines, l => l.IsError && l.Message.Contains("kept as Wheelwatt.leaderboard.json.unreadable"));
    }

    [UnixTheory]
    [MemberData(nameof(FileFixtures.HostileKinds), MemberType = typeof(FileFixtures))]
    public void A_shown_reminders_file_that_is_no_small_file_is_never_read_and_is_removed(string kind)
    {
        var os = new FakeOperatingSystem();
        // The work is run at once on the calling thread, so CancelAll has finished before the
        // checks. onLinux is passed as true, so the test does not depend on which Unix it runs on.
        var reminders = new SystemdReminders(os, folder, log, work => work(), onLinux: true);
        string shown = Path.Combine(folder, SystemdReminders.ShownIdFileName(0));
        // The "folder" case is replaced by a huge file here, so no folder is planted in this test.
        FileFixtures.Make(kind == "folder" ? "huge" : kind, shown);

        long allocated = FileFixtures.AllocatedBy(() => FileFixtures.WithoutHanging(() => { reminders.CancelAll(); return 0; }, kind));

        Assert.True(allocated < MemoryBound, $"{allocated} bytes");
        Assert.False(RegularFile.AnythingAt(shown));
        // No CloseNotification command was sent, so nothing in the planted file was taken for the
        // id of a notification.
        Assert.DoesNotContain(os.Commands, c => c.Contains("CloseNotification"));
    }
}
