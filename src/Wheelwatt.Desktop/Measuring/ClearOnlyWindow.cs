using System.Diagnostics;
using Raylib_cs;
using Wheelwatt.Desktop.Hosting;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Measuring;

/// <summary>
/// The yardstick for the window's cost: a raylib window of the game's size that only clears itself, run for the
/// same frames at the same rate, sleeping between them as the game's window does, then reporting like the game's
/// own measured run.
/// </summary>
public static class ClearOnlyWindow
{
    private const int FrameRate = 60;
    private static readonly Color Background = new(28, 22, 30, 255);

    public static int Run(GameWindowOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var size = options.Size ?? WindowSize.Default;
        Raylib.InitWindow(size.Width, size.Height, WindowHost.Title);
        try
        {
            var watch = Stopwatch.StartNew();
            var pacer = new FixedStepPacer(Stopwatch.Frequency);
            var meter = new FrameCostMeter();
            pacer.StartAt(watch.ElapsedTicks);
            for (int frame = 0; frame < options.ScreenshotFrames && !Raylib.WindowShouldClose();)
            {
                if (pacer.StepsDue(watch.ElapsedTicks, FrameRate) > 0)
                {
                    Raylib.BeginDrawing();
                    Raylib.ClearBackground(Background);
                    Raylib.EndDrawing();
                    meter.CountFrame();
                    if (frame++ == 0)
                    {
                        // As in the game's window, start-up ends with the first frame shown.
                        pacer.StartAt(watch.ElapsedTicks);
                    }
                }
                long wait = pacer.TicksUntilNextStep(watch.ElapsedTicks, FrameRate);
                Thread.Sleep(TimeSpan.FromTicks(wait * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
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
