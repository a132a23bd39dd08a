using System.Diagnostics;

namespace Wheelwatt.Tests;

/// <summary>Runs the built desktop program as a child process and collects what it printed.</summary>
internal static class GameProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static (int ExitCode, string Output) Run(params string[] arguments)
    {
        var (exitCode, output, errors) = RunSeparately(arguments);
        return (exitCode, output + errors);
    }

    /// <summary>Runs the program and keeps what it wrote to standard output and standard error apart.</summary>
    public static (int ExitCode, string Output, string Errors) RunSeparately(params string[] arguments) =>
        RunWith(new Dictionary<string, string>(), arguments);

    /// <summary>Runs the program with some environment variables set, keeping its output and errors apart.</summary>
    public static (int ExitCode, string Output, string Errors) RunWith(IReadOnlyDictionary<string, string> environment,
        params string[] arguments)
    {
        using var process = Process.Start(StartInfo(environment, arguments))!;
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not exit within {Patience.TotalSeconds} s.");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>How to start the built program with these arguments and environment variables.</summary>
    public static ProcessStartInfo StartInfo(IReadOnlyDictionary<string, string> environment, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }
        start.ArgumentList.Add(GameDll());
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        return start;
    }

    public static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>The desktop build of the same configuration as these tests, beside them in the source tree.</summary>
    public static string GameDll()
    {
        var testOutput = new DirectoryInfo(AppContext.BaseDirectory);
        for (var dir = testOutput; dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Wheelwatt.sln")))
            {
                string testProject = Path.Combine(dir.FullName, "tests", "Wheelwatt.Tests");
                string relative = Path.GetRelativePath(testProject, testOutput.FullName);
                string dll = Path.Combine(dir.FullName, "src", "Wheelwatt.Desktop", relative, "wheelwatt.dll");
                Assert.True(File.Exists(dll), $"The desktop game is not built at {dll}; build the solution first.");
                return dll;
            }
        }
        throw new InvalidOperationException($"No Wheelwatt.sln above {testOutput.FullName}.");
    }
}
