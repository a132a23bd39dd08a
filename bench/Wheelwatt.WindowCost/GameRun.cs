/*
 * Starts the built game as a process of its own, waits for it to end and turns the measurement it
 * prints into a record. GameArguments or ClearOnlyArguments make the command line, Measure runs it
 * with the program that GameDll finds, and Parse reads the figures from the standard output. A
 * non-zero exit, a run past its time limit or output without a measurement throws, so a GameRun
 * from Measure stands for a run that finished.
 */
using System.Diagnostics;
using System.Globalization;

namespace Wheelwatt.WindowCost;

/// <summary>One measured run of the built game (or its clear-only window) as a child process, and what it reported.</summary>
public sealed record GameRun(int Frames, double Seconds, double Cpu, double StartUpCpu, double Fps, double RssMb, double AtlasUsedMb)
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    public static string[] GameArguments(string size, int frames, string dataDirectory) =>
        new[] { "--measure", "--size", size, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDirectory };

    public static string[] ClearOnlyArguments(string size, int frames) =>
        new[] { "--clear-only", "--size", size, "--frames", frames.ToString(CultureInfo.InvariantCulture) };

    /// <summary>Runs the program to its end; every <paramref name="sampleEvery"/>, if given, reports its resident memory.</summary>
    public static GameRun Measure(string[] arguments, TimeSpan? sampleEvery = null, Action<TimeSpan, double>? onSample = null,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        // These are set on top of the variables the child inherits from the bench, and only for
        // the child.
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }
        // The program's path must come first: dotnet takes what follows it as the program's own
        // arguments.
        start.ArgumentList.Add(GameDll());
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the game.");
        process.StandardInput.Close();
        // Both streams are drained while the game runs; a pipe left unread could fill up and block
        // the child, which would then never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        // An unsampled run gets 5 minutes and a sampled one 65, counted from just after the start.
        var patience = sampleEvery is null ? Patience : Patience + TimeSpan.FromHours(1);
        // The wait doubles as the sampling timer: it returns false when the interval passes with
        // the game still running, and each such pass checks the limit and then takes one sample.
        while (!process.WaitForExit(sampleEvery ?? patience))
        {
            if (clock.Elapsed > patience)
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException("The game did not finish its frames.");
            }
            onSample?.Invoke(clock.Elapsed, ResidentMegabytes(process.Id));
        }
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"The game exited with {process.ExitCode}: {errors.Result}");
        }
        return Parse(output.Result);
    }

    private static GameRun Parse(string output)
    {
        // The last matching line counts, so other lines the game prints around it do no harm.
        string line = output.Split('\n').LastOrDefault(l => l.StartsWith("frames=", StringComparison.Ordinal))
            ?? throw new InvalidDataException($"The game printed no measurement:\n{output}");
        // Each part between single spaces must be name=number, and a name may come only once, or
        // the parsing throws.
        var values = line.Trim().Split(' ').Select(pair => pair.Split('=')).ToDictionary(p => p[0], p => double.Parse(p[1], CultureInfo.InvariantCulture));
                // The clear-only window has no atlas.
        double atlasUsedMb = values.GetValueOrDefault("atlas-used-texels") * 4 / (1024.0 * 1024.0);
        // A missing atlas figure counts as 0, but the names indexed here must be present. At 4
        // bytes a texel, 4,194,304 texels make 16 MB.
        return new GameRun((int)values["frames"], values["seconds"], values["cpu"], values["startup-cpu"], values["fps"], values["rss-mb"], atlasUsedMb);
    }

    /// <summary>VmRSS from /proc, in MB; 0 where there is no /proc.</summary>
    private static double ResidentMegabytes(int pid)
    {
        try
        {
            // The line gives kilobytes after padding, so empty parts are dropped and the second
            // part is the number: 204800 becomes 200 MB.
            string? line = File.ReadLines($"/proc/{pid}/status").FirstOrDefault(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
            return line is null ? 0 : double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException)
        {
            // The process can also end between the wait and this read, which takes its /proc
            // folder away; that sample is then 0.
            return 0;
        }
    }

    /// <summary>
    /// The desktop build of the same configuration as this bench, beside it in the source tree, or the build that
    /// <c>WHEELWATT_DLL</c> names (a published one, say).
    /// </summary>
    private static string GameDll()
    {
        if (Environment.GetEnvironmentVariable("WHEELWATT_DLL") is { Length: > 0 } chosen)
        {
            return File.Exists(chosen) ? chosen : throw new FileNotFoundException($"The game is not built at {chosen}.");
        }
        var output = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the bench's output folder until it meets the folder that holds the solution.
        for (var dir = output; dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Wheelwatt.sln")))
            {
                string project = Path.Combine(dir.FullName, "bench", "Wheelwatt.WindowCost");
                // This part of the path, such as bin/Release and the framework folder, carries the
                // configuration over to the game's project, so a Release bench measures a Release
                // game.
                string relative = Path.GetRelativePath(project, output.FullName);
                string dll = Path.Combine(dir.FullName, "src", "Wheelwatt.Desktop", relative, "wheelwatt.dll");
                return File.Exists(dll) ? dll : throw new FileNotFoundException($"The game is not built at {dll}.");
            }
        }
        throw new InvalidOperationException($"No Wheelwatt.sln above {output.FullName}.");
    }
}
