using Wheelwatt.Core;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Platform;

/// <summary>
/// Runs the real game without a window, as fast as it can, at a fixed frame time of 1/60 s, with a
/// seeded random, a settable clock that follows game time, and (unless given one) a temporary data folder
/// that is removed on dispose. Tests and the simulator drive the game through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly bool ownsDataDirectory;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        ownsDataDirectory = options.DataDirectory is null;
        DataDirectory = options.DataDirectory ?? Directory.CreateTempSubdirectory("wheelwatt-").FullName;
        Clock = new ManualClock(options.StartTime);
        Log = new RecordingDebugLog { Echo = options.EchoLog, Capacity = options.LogCapacity };
        var events = options.EventLog?.Invoke(Clock);
        Services = new GameServices
        {
            Log = Log,
            Clock = Clock,
            DataDirectory = DataDirectory,
            Random = new GameRandom(options.Seed),
            Ads = options.Ads ?? new ScriptedAdService(),
            AppEvents = events ?? options.AppEvents ?? new RecordingAnalytics(),
            Analytics = events ?? options.Analytics ?? new RecordingAnalytics(),
            Attribution = events ?? options.Attribution ?? new RecordingAnalytics(),
            Network = options.Network ?? new FixedNetworkCheck(),
            Browser = options.Browser ?? new RecordingBrowser(),
            TextMeasurer = options.TextMeasurer ?? new FixedWidthTextMeasurer(),
            SavePacing = options.SavePacing ?? SavePacing.EverySave,
        };
        Host = new GameHost(Services, options.Screen);
    }

    public GameHost Host { get; }

    public GameServices Services { get; }

    public RecordingDebugLog Log { get; }

    public ManualClock Clock { get; }

    public string DataDirectory { get; }

    public GameManager Game => Host.Game;

    public Scene Scene => Host.Scene;

    public ScriptedAdService Ads => (ScriptedAdService)Services.Ads;

    public CountingHaptics Haptics => (CountingHaptics)Services.Haptics;

    public RecordingSound Sound => (RecordingSound)Services.Sound;

    /// <summary>Runs one frame of 1/60 s (or the given frame time), the clock moving with it.</summary>
    public void Tick(float frameTime = FrameTime)
    {
        Clock.Advance(Math.Min(frameTime, FrameClock.MaximumDeltaTime));
        Host.Tick(frameTime);
    }

    /// <summary>Runs frames until the given seconds of game time have passed.</summary>
    public void Run(double seconds)
    {
        long frames = (long)Math.Round(seconds / FrameTime);
        for (long i = 0; i < frames; i++)
        {
            Tick();
        }
    }

    /// <summary>Runs frames until the condition holds; false when it still does not after the given seconds of game time.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        long frames = (long)Math.Round(maxSeconds / FrameTime);
        for (long frame = 0; frame < frames; frame++)
        {
            if (condition())
            {
                return true;
            }
            Tick();
        }
        return condition();
    }

    /// <summary>Taps the centre of a node, as a player's click released in place.</summary>
    public void Tap(SceneNode node)
    {
        var at = node.WorldPosition;
        Host.Touch.PointerDown(at);
        Host.Touch.PointerUp(at);
    }

    public void Dispose()
    {
        if (ownsDataDirectory && Directory.Exists(DataDirectory))
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
    }
}
