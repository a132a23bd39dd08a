using Raylib_cs;
using Wheelwatt.Desktop.Art;
using Wheelwatt.Desktop.Measuring;
using Wheelwatt.Desktop.Rendering;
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

    private const int SteadySeed = 1;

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
            var host = new GameHost(CreateServices(font), ScreenInfo.Full(options.Size.Width, options.Size.Height));
            using var renderer = new SceneRenderer(ArtBook.Create(), new TextPainter(font), options.PaintDirectly);
            Loop(host, renderer);
            host.Pause();
            if (options.Measure)
            {
                Console.WriteLine(meter.Report() + ArtReport(renderer));
            }
            return 0;
        }
        finally
        {
            Console.CancelKeyPress -= OnInterrupt;
            Raylib.CloseWindow();
        }
    }

    private static string ArtReport(SceneRenderer renderer) => renderer.Atlas is { } atlas
        ? $" art-painted={atlas.Painted} atlas-pages={atlas.PageCount} atlas-resets={atlas.Resets}"
        : "";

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
        // The cached art is smoothed when painted; only painting every shape directly needs multisampling.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (options.PaintDirectly ? ConfigFlags.Msaa4xHint : 0));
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

    private GameServices CreateServices(GameFont font) => new()
    {
        Log = ConsoleDebugLog.Instance,
        Clock = new SystemLocalClock(),
        DataDirectory = options.DataDirectory,
        Random = new GameRandom(options.SteadyFrames ? SteadySeed : Environment.TickCount),
        TextMeasurer = new RaylibTextMeasurer(font),
    };

    private void Loop(GameHost host, SceneRenderer renderer)
    {
        limiter.BeginFrame();
        meter.Start();
        int frames = 0;
        while (!interrupted && !Raylib.WindowShouldClose())
        {
            float rawDeltaTime = frames == 0 ? 0f : limiter.BeginFrame();
            if (options.SteadyFrames && frames > 0)
            {
                rawDeltaTime = 1f / host.Scene.Clock.TargetFrameRate;
            }
            var letterbox = Letterbox.Fit(options.Size.Width, options.Size.Height, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            lifecycle.Update(host);
            mouse.Update(host, letterbox);
            keyboard.Update(host, host.Scene.Clock.DeltaTime);
            host.Tick(rawDeltaTime);
            frames++;
            DrawFrame(host, renderer, letterbox);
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

    private static void DrawBars(in Letterbox letterbox)
    {
        int left = (int)letterbox.OffsetX;
        int top = (int)letterbox.OffsetY;
        int right = left + (int)MathF.Ceiling(letterbox.Width);
        int bottom = top + (int)MathF.Ceiling(letterbox.Height);
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        Raylib.DrawRectangle(0, 0, left, height, BarColor);
        Raylib.DrawRectangle(right, 0, width - right, height, BarColor);
        Raylib.DrawRectangle(left, 0, right - left, top, BarColor);
        Raylib.DrawRectangle(left, bottom, right - left, height - bottom, BarColor);
    }

    private static void DrawFrame(GameHost host, SceneRenderer renderer, in Letterbox letterbox)
    {
        Raylib.BeginDrawing();
        // Clearing is far cheaper than filling: the frame's colour is cleared and only the bars are drawn over it.
        Raylib.ClearBackground(FrameColor);
        DrawBars(letterbox);
        renderer.Draw(host, letterbox, host.Scene.Clock.DeltaTime);
    }
}
