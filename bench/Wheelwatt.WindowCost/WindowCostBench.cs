using System.Globalization;

namespace Wheelwatt.WindowCost;

/// <summary>
/// What the game's window costs the machine beside a window that only clears itself: for each size and world,
/// the game and the clear-only window run the same frames under the same display, one after the other, and the
/// processor seconds of each, their ratio and the frame rates are printed side by side. With
/// <c>--memory MINUTES</c> it instead runs the full world that long (at 540 × 960, or the <c>--size</c> given) and
/// prints the window process's resident memory every minute.
/// </summary>
public static class WindowCostBench
{
    private static readonly (int Width, int Height)[] Sizes = { (540, 960), (1080, 1920) };

    public static int Run(string[] args)
    {
        if (!TryReadOptions(args, out int frames, out double memoryMinutes, out string memorySize, out string error))
        {
            Console.Error.WriteLine($"window-cost: {error}");
            Console.Error.WriteLine("usage: window-cost [--frames N] | --memory MINUTES [--size WIDTHxHEIGHT]");
            return 2;
        }
        using var worlds = new BenchWorlds();
        return memoryMinutes > 0 ? RunMemory(worlds, memoryMinutes, memorySize) : RunCost(worlds, frames);
    }

    private static int RunCost(BenchWorlds worlds, int frames)
    {
        Console.WriteLine($"{frames} frames at 60 fps, display {Environment.GetEnvironmentVariable("DISPLAY")}, {Environment.ProcessorCount} cores");
        Console.WriteLine();
        Console.WriteLine($"{"window",-10} {"world",-10} {"game cpu s",11} {"clear cpu s",12} {"ratio",6} {"game fps",9} {"clear fps",10} {"game start cpu s",17} {"game rss MB",12} {"clear rss MB",13} {"rss ratio",10}");
        foreach (var (width, height) in Sizes)
        {
            foreach (var world in worlds.All)
            {
                string size = $"{width}x{height}";
                var game = GameRun.Measure(GameRun.GameArguments(size, frames, worlds.FreshCopy(world)));
                var clear = GameRun.Measure(GameRun.ClearOnlyArguments(size, frames));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{size,-10} {world.Name,-10} {game.Cpu,11:F2} {clear.Cpu,12:F2} {game.Cpu / clear.Cpu,6:F2} {game.Fps,9:F1} {clear.Fps,10:F1} {game.StartUpCpu,17:F2} {game.RssMb,12:F1} {clear.RssMb,13:F1} {game.RssMb / clear.RssMb,10:F2}"));
            }
        }
        return 0;
    }

    private static int RunMemory(BenchWorlds worlds, double minutes, string size)
    {
        int frames = (int)Math.Round(minutes * 60 * 60);
        var full = worlds.All[^1];
        Console.WriteLine($"{full.Name} at {size} for {minutes:0.#} minutes ({frames} frames): resident memory of the window process, a point a minute");
        var result = GameRun.Measure(GameRun.GameArguments(size, frames, worlds.FreshCopy(full)), TimeSpan.FromMinutes(1),
            (elapsed, rssMb) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{elapsed.TotalMinutes,6:F1} min  {rssMb,8:F1} MB")));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"done: {result.Fps:F1} fps, {result.Cpu:F1} cpu s, {result.RssMb:F1} MB at the end"));
        return 0;
    }

    private static bool TryReadOptions(string[] args, out int frames, out double memoryMinutes, out string memorySize, out string error)
    {
        frames = 600;
        memoryMinutes = 0;
        memorySize = "540x960";
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            string value = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out frames) && frames > 0:
                    i++;
                    break;
                case "--memory" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out memoryMinutes) && memoryMinutes > 0:
                    i++;
                    break;
                case "--size" when Sizes.Any(s => $"{s.Width}x{s.Height}" == value):
                    memorySize = value;
                    i++;
                    break;
                default:
                    error = $"'{args[i]} {value}' is not understood.";
                    return false;
            }
        }
        return true;
    }
}
