/*
 * Starts the program's events command on temporary data folders and checks the text it prints. The
 * first test fills the log through LocalEventLog with a hand-driven clock, so the printed times
 * can be worked out in advance. The second puts a file that is hard to read in the older log's
 * place and hand-written JSON lines in the current one.
 */
using Wheelwatt.Desktop.Services;
using Wheelwatt.Platform.Services;
using Wheelwatt.Tests.Platform;

namespace Wheelwatt.Tests.Desktop;

/// <summary>`wheelwatt events`, run as a player would run it.</summary>
public sealed class EventsCommandTests
{
    [Fact]
    public void Events_prints_the_newest_fifty_oldest_first_and_says_so_when_there_are_none()
    {
        var work = Directory.CreateTempSubdirectory("wheelwatt-cli-events-");
        try
        {
            var empty = GameProcess.Run("events", "--data-dir", work.FullName);
            // An empty folder is no error: the exit code is 0 and the message names the folder.
            Assert.Equal((0, "No events logged in " + work.FullName), (empty.ExitCode, empty.Output.Trim()));

            var clock = new ManualClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local));
            var events = new LocalEventLog(work.FullName, clock, new RecordingDebugLog());
            for (int level = 1; level <= 60; level++)
            {
                // The clock moves before the event is logged, so level n is stamped 09:00 plus n
                // minutes. Of the 60 events the newest 50 are levels 11 to 60, which run from
                // 09:11 to 10:00.
                clock.Advance(60);
                events.LogEvent(AnalyticsNames.EventLevelUp, [new(AnalyticsNames.ParameterCharacter, "player"), new(AnalyticsNames.ParameterLevel, (long)level)]);
            }

            var run = GameProcess.Run("events", "--data-dir", work.FullName);
            Assert.True(run.ExitCode == 0, run.Output);
            // Without Trim the final line break would add an empty 51st element.
            string[] lines = run.Output.Trim().Split('\n');
            Assert.Equal(50, lines.Length);
            Assert.Equal("2026-03-01 09:11:00  analytics    level_up  character=player level=11", lines[0]);
            Assert.Equal("2026-03-01 10:00:00  analytics    level_up  character=player level=60", lines[^1]);
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    [UnixTheory]
    [MemberData(nameof(FileFixtures.HostileKinds), MemberType = typeof(FileFixtures))]
    public void Events_on_a_pipe_a_device_a_huge_file_or_a_folder_ends_at_once_with_the_events_it_can_read(string kind)
    {
        var work = Directory.CreateTempSubdirectory("wheelwatt-cli-events-");
        try
        {
            FileFixtures.Make(kind, EventLogFiles.Older(work.FullName));
            // The first line's name is the JSON escape of half a surrogate pair, which is not
            // valid text, so that line has to be skipped and the next one still printed.
            File.WriteAllText(EventLogFiles.Current(work.FullName),
                "{\"time\":\"2026-03-01T09:30:00+00:00\",\"service\":\"analytics\",\"name\":\"\\ud800\",\"parameters\":{}}\n" +
                "{\"time\":\"2026-03-01T09:31:00+00:00\",\"service\":\"analytics\",\"name\":\"level_up\",\"parameters\":{}}\n");

            var run = GameProcess.Run("events", "--data-dir", work.FullName);

            Assert.True(run.ExitCode == 0, run.Output);
            // Columns are parted by two spaces and the time holds only a single one, so the parts
            // are time, service and name, with the name at index 2. An extra line printed before
            // it would shift that index.
            Assert.Equal("level_up", run.Output.Trim().Split("  ", StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[2]);
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }
}
