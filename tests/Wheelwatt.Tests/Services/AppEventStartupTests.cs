/*
 * Checks how GameHost brings up its app-event service and how that service can halt the game's
 * clock. The host is built here from explicit services, with a set clock, a seeded random source
 * and a temporary data folder. Start already runs one frame, so the assertions see the state after
 * start-up and a first tick.
 */
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Services;

public sealed class AppEventStartupTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case has its own folder, and
    /// Dispose removes it with its contents.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("wheelwatt-appevents-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private GameHost Start(RecordingAnalytics appEvents, RecordingDebugLog log)
    {
        var host = new GameHost(new GameServices
        {
            Log = log,
            Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
            DataDirectory = folder,
            Random = new GameRandom(1),
            AppEvents = appEvents,
        }, ScreenInfo.Full(1080, 1920));
        host.Tick(HeadlessHost.FrameTime);
        return host;
    }

    private static void Run(GameHost host, double seconds)
    {
        // The bound is a double, so a leftover fraction of a frame costs one more whole frame.
        for (int i = 0; i < seconds / HeadlessHost.FrameTime; i++)
        {
            host.Tick(HeadlessHost.FrameTime);
        }
    }

    [Theory]
    [InlineData(true, true, "App-event service initialised")]
    [InlineData(false, false, "App-event service failed to initialise")]
    public void Start_up_initialises_the_service_and_activates_the_app_once_it_is_ready(bool succeeds, bool activated, string line)
    {
        var appEvents = new RecordingAnalytics { InitializationSucceeds = succeeds };
        var log = new RecordingDebugLog();
        Start(appEvents, log);

        Assert.Equal(activated, appEvents.Activated);
        Assert.Equal(1, log.Count(line));
    }

    [Fact]
    public void While_the_service_covers_the_game_time_stands_still()
    {
        var appEvents = new RecordingAnalytics();
        var host = Start(appEvents, new RecordingDebugLog());
        double before = host.Scene.Clock.Time;

        appEvents.ShowGame(false);
        Run(host, 2);
        Assert.Equal(before, host.Scene.Clock.Time);

        appEvents.ShowGame(true);
        Run(host, 2);
        // Only the two uncovered seconds may be added; had the covered ones been caught up, the
        // clock would stand at before + 4. The time is a sum of frame steps, hence the tolerance
        // of three decimals.
        Assert.Equal(before + 2, host.Scene.Clock.Time, 3);
    }
}
