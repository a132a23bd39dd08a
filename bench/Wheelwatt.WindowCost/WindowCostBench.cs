using System.Globalization;

namespace Wheelwatt.WindowCost;

/// <summary>
/// What the game's window costs the machine beside a window that only clears itself: for each size and world,
/// the game and the clear-only window run the same frames under the same display, one after the other, and the
/// processor seconds of each, their ratio, the frame rates and the resident memory of each are printed side by side.
/// With <c>--memory MINUTES</c> it instead runs the full world that long (at 540 × 960, or the <c>--size</c> given)
/// and prints the window process's resident memory every minute. With <c>--threads 1,2,4</c> it runs the game alone
/// at both sizes and in both worlds with software OpenGL's renderer held to each of those thread counts.
/// </summary>
public static class WindowCostBench
{
    private const string Usage = "usage: window-cost [--frames N] | --memory MINUTES [--size WIDTHxHEIGHT] | --threads N,N,...";
    private static readonly string[] Sizes = { "540x960", "1080x1920" };

    public static int Run(string[] args)
    {
        if (!BenchOptions.TryRead(args, Sizes, out var options, out string error))
        {
            Console.Error.WriteLine($"window-cost: {error}");
            Console.Error.WriteLine(Usage);
            return 2;
        }
        using var worlds = new BenchWorlds();
        if (options.MemoryMinutes > 0)
        {
            return RunMemory(worlds, options.MemoryMinutes, options.MemorySize);
        }
        return options.Threads.Length > 0 ? RunThreads(worlds, options.Frames, options.Threads) : RunCost(worlds, options.Frames);
    }

    private static int RunCost(BenchWorlds worlds, int frames)
    {
        PrintSetting(frames);
        Console.WriteLine($"{"window",-10} {"world",-10} {"game cpu s",11} {"clear cpu s",12} {"ratio",6} {"game fps",9} {"clear fps",10} {"game start cpu s",17} {"game rss MB",12} {"clear rss MB",13} {"rss ratio",10} {"art MB",7}");
        foreach (string size in Sizes)
        {
            foreach (var world in worlds.All)
            {
                var game = GameRun.Measure(GameRun.GameArguments(size, frames, worlds.FreshCopy(world)));
                var clear = GameRun.Measure(GameRun.ClearOnlyArguments(size, frames));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{size,-10} {world.Name,-10} {game.Cpu,11:F2} {clear.Cpu,12:F2} {game.Cpu / clear.Cpu,6:F2} {game.Fps,9:F1} {clear.Fps,10:F1} {game.StartUpCpu,17:F2} {game.RssMb,12:F1} {clear.RssMb,13:F1} {game.RssMb / clear.RssMb,10:F2} {game.AtlasUsedMb,7:F1}"));
            }
        }
        return 0;
    }

    /// <summary>The game's window with <c>LP_NUM_THREADS</c> set to each count in turn (it matters only to llvmpipe).</summary>
    private static int RunThreads(BenchWorlds worlds, int frames, int[] threads)
    {
        PrintSetting(frames);
        Console.WriteLine($"{"window",-10} {"world",-10} {"threads",8} {"game cpu s",11} {"game fps",9} {"game start cpu s",17} {"game rss MB",12}");
        foreach (string size in Sizes)
        {
            foreach (var world in worlds.All)
            {
                foreach (int count in threads)
                {
                    var environment = new Dictionary<string, string> { ["LP_NUM_THREADS"] = count.ToString(CultureInfo.InvariantCulture) };
                    var game = GameRun.Measure(GameRun.GameArguments(size, frames, worlds.FreshCopy(world)), environment: environment);
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"{size,-10} {world.Name,-10} {count,8} {game.Cpu,11:F2} {game.Fps,9:F1} {game.StartUpCpu,17:F2} {game.RssMb,12:F1}"));
                }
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

    private static void PrintSetting(int frames)
    {
        string load = File.Exists("/proc/loadavg") ? $", load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}" : "";
        Console.WriteLine($"{frames} frames at 60 fps, display {Environment.GetEnvironmentVariable("DISPLAY")}, {Environment.ProcessorCount} cores{load}");
        Console.WriteLine();
    }
}
