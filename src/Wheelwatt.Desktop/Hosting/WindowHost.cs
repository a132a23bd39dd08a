using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Wheelwatt.Desktop.Art;
using Wheelwatt.Desktop.Audio;
using Wheelwatt.Desktop.Measuring;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Desktop.Services;
using Wheelwatt.Desktop.Text;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.Shop;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// The game in a desktop window, as on a phone: the screen is measured once at start-up as a portrait screen
/// and the game keeps that logical frame; the window may be any shape and any later size, and the picture is
/// letterboxed to fit. The game steps at its own frame rate whatever the window draws (every step while focused,
/// fewer pictures while unfocused, none while minimised), sleeping between wakes. Closing the window, SIGINT,
/// SIGTERM and SIGHUP all end the loop and save through the pause handler; a window lost to an X error saves
/// too. All of it runs on the thread that opened the window.
/// </summary>
public sealed class WindowHost
{
    public const string Title = "Wheelwatt";

    /// <summary>Pictures a second while the window is not focused; the game still steps at its own rate.</summary>
    public const int UnfocusedFrameRate = 15;

    private static readonly Color BarColor = new(28, 22, 30, 255);
    private static readonly Color FrameColor = new(74, 52, 44, 255);

    private const int SteadySeed = 1;

    private readonly GameWindowOptions options;
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private readonly FixedStepPacer pacer = new(Stopwatch.Frequency);
    private readonly MouseInput mouse = new();
    private readonly KeyboardInput keyboard = new();
    private readonly WindowLifecycle lifecycle = new();
    private readonly FullScreenSwitch fullScreen = new();
    private RaylibSound? speakers;
    private ArtBook art = null!;
    private readonly WindowPlacer placer;
    private readonly FrameCostMeter meter = new();
    private readonly YoungGarbageSweep garbage = new();
    private long lastPicture = long.MinValue / 2;
    private bool firstPictureShown;
    private int steps;
    private float gameTimeSincePicture;

    /// <summary>Whether the art's atlas lets go of art not in use; see <see cref="SoftwareRendererThreads.TexturesGiveMemoryBack"/>.</summary>
    private bool tidyArt = true;

    private WindowHost(GameWindowOptions options)
    {
        this.options = options;
        placer = new WindowPlacer(options.DataDirectory);
    }

    public static int Run(GameWindowOptions options) => new WindowHost(options).Run();

    private int Run()
    {
        if (!IsPictureRun)
        {
            WindowsConsole.ReleaseIfOwnedAlone();
        }
        Directory.CreateDirectory(options.DataDirectory);
        using var signals = new ExitSignals();
        var size = OpenWindow();
        GameHost? host = null;
        SceneRenderer? renderer = null;
        try
        {
            using var font = GameFont.Load(GameFont.ShippedPath);
            using var worker = new BackgroundWorkQueue("reminders", ConsoleDebugLog.Instance);
            if (X11Desktop.OffReason is { } off)
            {
                ConsoleDebugLog.Instance.Log(off);
            }
            var dialogs = new SaveTransferDialogs(options.DataDirectory, font, options.TestProbePath, signals);
            if (!IsPictureRun && !dialogs.OfferRestore())
            {
                // Closed at the restore offer: the game never started and nothing was changed.
                return 0;
            }
            var sound = OpenSound();
            speakers = sound as RaylibSound;
            X11Errors.Install(() =>
            {
                if (host is not null)
                {
                    CloseGame(host);
                }
            });
            mouse.Start(readOnceAFrame: options.HighDpi);
            bool startAgain = true;
            while (startAgain)
            {
                // An imported save is loaded as at a start: a new game on it, with its own services and pictures.
                var transfer = new ClipboardSaveTransfer();
                host = new GameHost(CreateServices(font, worker, transfer, sound), PortraitScreen.For(size.Width, size.Height));
                renderer?.Dispose();
                art = ArtBook.Create();
                renderer = new SceneRenderer(art, new TextPainter(font), options.PaintDirectly, options.RedrawInFull, options.SteadyFrames, tidyArt);
                startAgain = Loop(host, renderer, signals, transfer, dialogs);
            }
            CloseGame(host!);
            if (X11Errors.WindowLost)
            {
                // Reminders already posted still reach the system; nothing that draws is torn down.
                worker.Dispose();
                X11Errors.Leave("wheelwatt: the window was closed from outside; the game saved.", 0);
            }
            if (options.Measure)
            {
                Console.WriteLine(meter.Report() + ArtReport(renderer!));
            }
            return 0;
        }
        catch when (host is not null)
        {
            TrySave(host);
            throw;
        }
        finally
        {
            renderer?.Dispose();
            speakers?.Dispose();
            X11Errors.Disarm();
            if (!X11Errors.WindowLost)
            {
                Raylib.CloseWindow();
            }
        }
    }

    /// <summary>A screenshot or a measurement pictures the game as it stands; it asks the player nothing.</summary>
    private bool IsPictureRun => options.ScreenshotPath is not null || options.Measure;

    private static string ArtReport(SceneRenderer renderer) => renderer.Atlas is { } atlas
        ? string.Create(CultureInfo.InvariantCulture, $" full-redraws={renderer.FullRedraws} partial-redraws={renderer.PartialRedraws} redrawn-share={renderer.MeanRedrawnShare:F3} art-painted={atlas.Painted} atlas-pages={atlas.PageCount} atlas-used-texels={atlas.UsedTexels} atlas-resets={atlas.Resets} atlas-tidies={atlas.Tidies} atlas-page-texels={atlas.PageTexels}")
        : "";

    private WindowSize OpenWindow()
    {
        RequireDisplay();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The cached art is smoothed when painted; only painting every shape directly needs multisampling.
        var multisampling = options.PaintDirectly ? ConfigFlags.Msaa4xHint : 0;
        var highDpi = options.HighDpi ? ConfigFlags.HighDpiWindow : 0;
        WindowFramebuffer.HighDpi = options.HighDpi;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | multisampling | highDpi | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        var first = options.Size ?? WindowSize.Default;
        NativeMemory.ReturnLargeBlocksAtOnce();
        int? threads = SoftwareRendererThreads.ChooseBeforeContext(options.Size ?? RememberedSize());
        Raylib.InitWindow(first.Width, first.Height, Title);
        SoftwareRendererThreads.AfterContext(threads);
        tidyArt = SoftwareRendererThreads.TexturesGiveMemoryBack(GlLibrary.Renderer, threads);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("Could not open a window; is a display available (DISPLAY set)?");
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Apply();
        Raylib.SetWindowMinSize(WindowSize.MinimumSide, WindowSize.MinimumSide);
        var size = placer.Place(options.Size);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Rlgl.DisableBackfaceCulling();
        return size;
    }

    /// <summary>The size the window had when the game last closed, if it was kept.</summary>
    private WindowSize? RememberedSize() =>
        WindowSettingsFile.Read(options.DataDirectory, ConsoleDebugLog.Instance) is { } last ? new WindowSize(last.Width, last.Height) : null;

    /// <summary>A window that is never shown, for painting with the graphics driver (the icon's files).</summary>
    public static void OpenHiddenWindow(int width, int height)
    {
        RequireDisplay();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("Could not open a window; is a display available (DISPLAY set)?");
        }
    }

    private static void RequireDisplay()
    {
        if (!HasDisplay())
        {
            throw new InvalidOperationException("No display to open a window on (set DISPLAY, or run under xvfb-run).");
        }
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
    private GameServices CreateServices(GameFont font, BackgroundWorkQueue worker, ClipboardSaveTransfer transfer, ISoundService sound)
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
            Random = new GameRandom(options.SteadyFrames ? SteadySeed : Environment.TickCount),
            TextMeasurer = new RaylibTextMeasurer(font),
            Haptics = new CountingHaptics(),
            Sound = sound,
            AppEvents = events,
            Analytics = events,
            Attribution = events,
            Leaderboard = new LocalLeaderboard(options.DataDirectory, log),
            Browser = new DesktopBrowser(launcher, DesktopBrowser.ShippedPagesFolder, log),
            Ads = new AdBreakService(options.Ads),
            Network = new HttpNetworkCheck(options.NetworkCheckPage, HttpNetworkCheck.DefaultTimeLimit),
            SaveTransfer = transfer,
            Notifications = IsCaptureRun ? new RecordingNotifications() : new SystemdReminders(launcher, options.DataDirectory, log, worker.Post, OperatingSystem.IsLinux()),
        };
    }

    /// <summary>
    /// The effects and the music, made in code and loaded into the audio device. A screenshot or a measured run
    /// plays nothing (its cost would be the mixer's), and a machine without a device plays silently.
    /// </summary>
    private ISoundService OpenSound() =>
        IsPictureRun
            ? new SilentSound()
            : RaylibSound.Open(SoundBank.Make(), ConsoleDebugLog.Instance);

    /// <summary>A run that takes a screenshot or is driven by a test is no play session: it leaves the player's reminders alone.</summary>
    private bool IsCaptureRun => options.ScreenshotPath is not null || options.TestProbePath is not null || options.Measure;

    /// <returns>true when an imported save replaced the game's and the game must start again on it.</returns>
    private bool Loop(GameHost host, SceneRenderer renderer, ExitSignals signals, ClipboardSaveTransfer transfer, SaveTransferDialogs dialogs)
    {
        var probe = options.TestProbePath is null ? null : new TestProbe(options.TestProbePath);
        var clock = host.Scene.Clock;
        host.Tick(0f);
        steps = 1;
        pacer.StartAt(watch.ElapsedTicks);
        while (!signals.Requested && !X11Errors.WindowLost && !Raylib.WindowShouldClose())
        {
            int rate = clock.TargetFrameRate;
            lifecycle.Update(host);
            var chosen = host.Game.options;
            fullScreen.Follow(chosen.FullScreen);
            art.ReducedMotion = chosen.ReducedMotion;
            speakers?.Update(lifecycle.Minimised || !lifecycle.Focused && !chosen.SoundWhenUnfocused);
            var letterbox = CurrentLetterbox(host);
            mouse.Update(host, letterbox);
            // A steady run steps once per picture whatever the clock says, so two runs draw the same frames.
            int due = options.SteadyFrames ? 1 : pacer.StepsDue(watch.ElapsedTicks, rate);
            keyboard.Update(host, due / (float)rate);
            for (int i = 0; i < due && !RunDone; i++)
            {
                host.Tick(1f / rate);
                gameTimeSincePicture += clock.DeltaTime;
                steps++;
            }
            if (!lifecycle.Minimised && !fullScreen.Active)
            {
                placer.Note(due);
            }
            garbage.Note(due);
            if (transfer.Take() is var request and not SaveTransferRequest.None)
            {
                bool imported = dialogs.Answer(request, host);
                mouse.Forget();
                if (imported)
                {
                    return true;
                }
            }
            if (RunDone && options.ScreenshotPath is not null)
            {
                DrawFrame(host, renderer, letterbox, complete: true);
                ScreenshotWriter.Write(options.ScreenshotPath);
                Raylib.EndDrawing();
                return false;
            }
            if (PictureDue(due))
            {
                lastPicture = watch.ElapsedTicks;
                DrawFrame(host, renderer, letterbox);
                probe?.AfterFrame(host, letterbox, WindowFramebuffer.Measure());
                Raylib.EndDrawing();
                PictureShown();
            }
            else
            {
                Raylib.PollInputEvents();
            }
            if (RunDone)
            {
                return false;
            }
            SleepUntilNextWake(rate);
        }
        return false;
    }

    /// <summary>
    /// Start-up ends with the first picture shown (the code that draws is compiled and the first art painted then):
    /// the game does not catch up on the time it took, and a measured run counts from there.
    /// </summary>
    private void PictureShown()
    {
        if (!firstPictureShown)
        {
            firstPictureShown = true;
            pacer.StartAt(watch.ElapsedTicks);
        }
        meter.CountFrame();
    }

    /// <summary>A screenshot or a measured run ends once its frames (steps of the game) have run.</summary>
    private bool RunDone => (options.ScreenshotPath is not null || options.Measure) && steps >= options.ScreenshotFrames;

    /// <summary>
    /// Focused: a picture for every wake that stepped the game. Unfocused: a few a second. Minimised: none. A
    /// measured run draws as a focused window does, whatever the display says, since drawing is what it measures.
    /// </summary>
    private bool PictureDue(int stepsTaken)
    {
        if (lifecycle.Minimised && !options.Measure)
        {
            return false;
        }
        if (lifecycle.Focused || options.Measure)
        {
            return stepsTaken > 0 || lastPicture < 0;
        }
        return watch.ElapsedTicks - lastPicture >= Stopwatch.Frequency / UnfocusedFrameRate;
    }

    /// <summary>Sleeps until the next step is due, or while no picture is wanted every step, until the next picture.</summary>
    private void SleepUntilNextWake(int rate)
    {
        long now = watch.ElapsedTicks;
        long wait = pacer.TicksUntilNextStep(now, rate);
        if ((lifecycle.Minimised || !lifecycle.Focused) && !options.Measure)
        {
            wait = Math.Max(wait, lastPicture + Stopwatch.Frequency / UnfocusedFrameRate - now);
        }
        if (wait > 0)
        {
            Thread.Sleep(TimeSpan.FromTicks(wait * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
        }
    }

    private static Letterbox CurrentLetterbox(GameHost host)
    {
        var screen = host.Camera.Screen;
        var window = WindowFramebuffer.Measure();
        return Letterbox.Fit(screen.Width, screen.Height, window.PixelWidth, window.PixelHeight);
    }

    /// <summary>Draws the world as it stands; the art's own animations move by the game time since the last picture.</summary>
    private void DrawFrame(GameHost host, SceneRenderer renderer, in Letterbox letterbox, bool complete = false)
    {
        WindowFramebuffer.BeginDrawing();
        // The renderer clears what it redraws (often only what changed), so the bars are drawn after it.
        renderer.Draw(host, letterbox, gameTimeSincePicture, FrameColor, complete);
        DrawBars(letterbox);
        gameTimeSincePicture = 0f;
    }

    private static void DrawBars(in Letterbox letterbox)
    {
        int left = (int)letterbox.OffsetX;
        int top = (int)letterbox.OffsetY;
        int right = left + (int)MathF.Ceiling(letterbox.Width);
        int bottom = top + (int)MathF.Ceiling(letterbox.Height);
        var window = WindowFramebuffer.Measure();
        int width = window.PixelWidth;
        int height = window.PixelHeight;
        Raylib.DrawRectangle(0, 0, left, height, BarColor);
        Raylib.DrawRectangle(right, 0, width - right, height, BarColor);
        Raylib.DrawRectangle(left, 0, right - left, top, BarColor);
        Raylib.DrawRectangle(left, bottom, right - left, height - bottom, BarColor);
    }

    /// <summary>
    /// The close button's way out: the game saves through its pause handler and the window's place is kept (not
    /// after a screenshot or a measurement, whose sizes are the run's own and not the player's).
    /// </summary>
    private void CloseGame(GameHost host)
    {
        host.Pause();
        if (options.ScreenshotPath is null && !options.Measure)
        {
            placer.Remember();
        }
    }

    private static void TrySave(GameHost host)
    {
        try
        {
            host.Pause();
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine($"wheelwatt: could not save on the way out: {ex.Message}");
        }
    }
}
