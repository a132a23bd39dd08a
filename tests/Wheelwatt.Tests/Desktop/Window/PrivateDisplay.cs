using System.Diagnostics;

namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>
/// An X display of a test's own, so its clicks, focus and windows touch no other test and window tests can run
/// side by side; with a window manager on it where the test needs one (minimising). Xvfb picks a free display
/// number itself.
/// </summary>
internal sealed class PrivateDisplay : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly Process server;
    private readonly Process? manager;

    private PrivateDisplay(Process server, Process? manager, string name)
    {
        this.server = server;
        this.manager = manager;
        Name = name;
    }

    /// <summary>The display as DISPLAY names it, e.g. ":7".</summary>
    public string Name { get; }

    public static bool CanStart => CanStartBare && OnPath("openbox");

    /// <summary>Whether a display without a window manager can be started: what every window test needs.</summary>
    public static bool CanStartBare => OnPath("Xvfb") && OnPath("xdotool");

    /// <summary>A display with a window manager on it.</summary>
    public static PrivateDisplay Start() => Start(withManager: true);

    /// <summary>A display without a window manager, as the game's windows get it by default.</summary>
    public static PrivateDisplay StartBare() => Start(withManager: false);

    /// <summary>Whether a display can be given X resources (xprop sets them).</summary>
    public static bool CanSetResources => CanStartBare && OnPath("xprop");

    /// <summary>
    /// A display without a window manager whose screen is <paramref name="screen"/> (WxHxDEPTH) and whose X resources
    /// are <paramref name="resources"/>, as a desktop's settings put them there ("Xft.dpi: 192" for a 2x desktop).
    /// The server is kept from resetting between clients, which would drop them.
    /// </summary>
    public static PrivateDisplay StartBare(string screen, string resources)
    {
        var display = Start(withManager: false, screen, keepResources: true);
        var start = new ProcessStartInfo("xprop") { UseShellExecute = false, RedirectStandardError = true };
        foreach (string argument in new[] { "-root", "-f", "RESOURCE_MANAGER", "8s", "-set", "RESOURCE_MANAGER", resources })
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment["DISPLAY"] = display.Name;
        using var xprop = Process.Start(start)!;
        string problem = xprop.StandardError.ReadToEnd();
        xprop.WaitForExit();
        if (xprop.ExitCode != 0)
        {
            display.Dispose();
            Assert.Fail($"xprop could not set the display's resources: {problem}");
        }
        return display;
    }

    private static PrivateDisplay Start(bool withManager, string screen = "1280x1024x24", bool keepResources = false)
    {
        var serverStart = new ProcessStartInfo("Xvfb")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string argument in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp" }.Concat(keepResources ? ["-noreset"] : []))
        {
            serverStart.ArgumentList.Add(argument);
        }
        var server = Process.Start(serverStart)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        Assert.True(number.Wait(Patience) && int.TryParse(number.Result, out _), "Xvfb told no display number.");
        string name = ":" + number.Result!.Trim();

        if (!withManager)
        {
            return new PrivateDisplay(server, null, name);
        }
        var managerStart = new ProcessStartInfo("openbox")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        managerStart.Environment["DISPLAY"] = name;
        var manager = Process.Start(managerStart)!;
        manager.OutputDataReceived += (_, _) => { };
        manager.ErrorDataReceived += (_, _) => { };
        manager.BeginOutputReadLine();
        manager.BeginErrorReadLine();
        var display = new PrivateDisplay(server, manager, name);
        display.WaitForManager();
        return display;
    }

    public void Dispose()
    {
        foreach (var process in new[] { manager, server }.OfType<Process>())
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
            process.Dispose();
        }
    }

    /// <summary>The manager is up once it answers for the desktops it keeps.</summary>
    private void WaitForManager()
    {
        var deadline = Stopwatch.StartNew();
        while (true)
        {
            var start = new ProcessStartInfo("xdotool", "get_num_desktops")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            start.Environment["DISPLAY"] = Name;
            using var probe = Process.Start(start)!;
            string answer = probe.StandardOutput.ReadToEnd() + probe.StandardError.ReadToEnd();
            probe.WaitForExit();
            if (probe.ExitCode == 0 && int.TryParse(answer.Trim(), out int desktops) && desktops > 0)
            {
                return;
            }
            if (deadline.Elapsed > Patience)
            {
                Dispose();
                Assert.Fail($"The window manager did not come up on {Name}: {answer}");
            }
            Thread.Sleep(100);
        }
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, program)));
}
