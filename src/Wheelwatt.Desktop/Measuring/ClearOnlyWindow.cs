using Raylib_cs;
using Wheelwatt.Desktop.Hosting;

namespace Wheelwatt.Desktop.Measuring;

/// <summary>
/// The yardstick for the window's cost: a raylib window of the game's size that only clears itself, run for the
/// same frames at the same rate with the same frame limiter as the game, then reporting like the game's own
/// measured run.
/// </summary>
public static class ClearOnlyWindow
{
    private const int FrameRate = 60;
    private static readonly Color Background = new(28, 22, 30, 255);

    public static int Run(GameWindowOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Size.Width, options.Size.Height, WindowHost.Title);
        try
        {
            var limiter = new FrameLimiter();
            var meter = new FrameCostMeter();
            limiter.BeginFrame();
            meter.Start();
            for (int frame = 0; frame < options.ScreenshotFrames && !Raylib.WindowShouldClose(); frame++)
            {
                limiter.BeginFrame();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Background);
                Raylib.EndDrawing();
                meter.CountFrame();
                limiter.WaitForFrameEnd(FrameRate);
            }
            Console.WriteLine(meter.Report());
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
