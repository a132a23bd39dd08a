using Raylib_cs;
using Wheelwatt.Desktop.Art;
using Wheelwatt.Desktop.Measuring;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Desktop.Services;
using Wheelwatt.Desktop.Text;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// The game in a desktop window, as on a phone: the screen is measured once at start-up and the game keeps
/// that logical frame; the window may then be resized and the picture scales to fit. Closing the window goes
/// through the pause handler so the game saves. All of it runs on the thread that opened the window.
/// </summary>
public sealed class WindowHost
{
    public const string Title = "Wheelwatt";

    private static readonly Color BarColor = new(28, 22, 30, 255);
    private static readonly Color FrameColor = new(74, 52, 44, 255);

    private readonly GameWindowOptions options;
    private readonly FrameLimiter limiter = new();
    private readonly MouseInput mouse = new();
    private readonly KeyboardInput keyboard = new();
    private readonly WindowLifecycle lifecycle = new();
    private readonly FrameCostMeter meter = new();
    private volatile bool interrupted;

    private WindowHost(GameWindowOptions options) => this.options = options;

    public static int Run(GameWindowOptions options) => new WindowHost(options).Run();

    private int Run()
    {
        Directory.CreateDirectory(options.DataDirectory);
        OpenWindow();
        Console.CancelKeyPress += OnInterrupt;
        try
        {
            using var font = GameFont.Load(FontLocator.FindBoldSans());
            using var worker = new BackgroundWorkQueue("reminders", ConsoleDebugLog.Instance);
            var host = new GameHost(CreateServices(font, worker), ScreenInfo.Full(options.Size.Width, options.Size.Height));
            var renderer = new SceneRenderer(ArtBook.Create(), new TextPainter(font));
            Loop(host, renderer);
            host.Pause();
            if (options.Measure)
            {
                Console.WriteLine(meter.Report());
            }
            return 0;
        }
        finally
        {
            Console.CancelKeyPress -= OnInterrupt;
            Raylib.CloseWindow();
        }
    }

    /// <summary>Ctrl+C in the terminal closes the game as the window's close button does, so it saves first.</summary>
    private void OnInterrupt(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        interrupted = true;
    }

    private void OpenWindow()
    {
        if (!HasDisplay())
        {
            throw new InvalidOperationException("No display to open a window on (set DISPLAY, or run under xvfb-run).");
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Size.Width, options.Size.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("Could not open a window; is a display available (DISPLAY set)?");
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSize.MinimumSide, WindowSize.MinimumSide);
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Raylib crashes instead of failing when an X or Wayland desktop has no display to offer.</summary>
    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// The desktop's services: pulses are only counted (a desktop has no haptic motor), events and scores
    /// stay in the data folder, pages open in the default browser, reminders go to the user's systemd.
    /// </summary>
    private GameServices CreateServices(GameFont font, BackgroundWorkQueue worker)
    {
        var log = ConsoleDebugLog.Instance;
        var clock = new SystemLocalClock();
        var launcher = new ProcessLauncher();
        var events = new LocalEventLog(options.DataDirectory, clock, log);
        return new GameServices
        {
            Log = log,
            Clock = clock,
            DataDirectory = options.DataDirectory,
            Random = new GameRandom(Environment.TickCount),
            TextMeasurer = new RaylibTextMeasurer(font),
            Haptics = new CountingHaptics(),
            AppEvents = events,
            Analytics = events,
            Attribution = events,
            Leaderboard = new LocalLeaderboard(options.DataDirectory, log),
            Browser = new DesktopBrowser(launcher, DesktopBrowser.ShippedPagesFolder, log),
            Notifications = IsCaptureRun ? new RecordingNotifications() : new SystemdReminders(launcher, log, worker.Post, OperatingSystem.IsLinux()),
        };
    }

    /// <summary>A run that takes a screenshot or is driven by a test is no play session: it leaves the player's reminders alone.</summary>
    private bool IsCaptureRun => options.ScreenshotPath is not null || options.TestProbePath is not null || options.Measure;

    private void Loop(GameHost host, SceneRenderer renderer)
    {
        var probe = options.TestProbePath is null ? null : new TestProbe(options.TestProbePath);
        limiter.BeginFrame();
        meter.Start();
        int frames = 0;
        while (!interrupted && !Raylib.WindowShouldClose())
        {
            float rawDeltaTime = frames == 0 ? 0f : limiter.BeginFrame();
            var letterbox = Letterbox.Fit(options.Size.Width, options.Size.Height, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            lifecycle.Update(host);
            mouse.Update(host, letterbox);
            keyboard.Update(host, host.Scene.Clock.DeltaTime);
            host.Tick(rawDeltaTime);
            frames++;
            DrawFrame(host, renderer, letterbox);
            probe?.AfterFrame(host, letterbox, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (options.ScreenshotPath is not null && frames >= options.ScreenshotFrames)
            {
                ScreenshotWriter.Write(options.ScreenshotPath);
                Raylib.EndDrawing();
                return;
            }
            Raylib.EndDrawing();
            meter.CountFrame();
            if (options.Measure && frames >= options.ScreenshotFrames)
            {
                return;
            }
            limiter.WaitForFrameEnd(host.Scene.Clock.TargetFrameRate);
        }
    }

    private static void DrawFrame(GameHost host, SceneRenderer renderer, in Letterbox letterbox)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(BarColor);
        Raylib.DrawRectangle((int)letterbox.OffsetX, (int)letterbox.OffsetY, (int)MathF.Ceiling(letterbox.Width), (int)MathF.Ceiling(letterbox.Height), FrameColor);
        renderer.Draw(host, letterbox, host.Scene.Clock.DeltaTime);
    }
}
