using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Wheelwatt.Core;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>
/// The built game in a real window, driven as a player drives it: the mouse and keys go in as X events through
/// xdotool, which the window reads; nothing calls into the game. The game's test probe says where the shown
/// buttons and pointers are. Closing sends SIGTERM, which the game handles as its close button: it saves and exits.
/// (Not SIGINT: a test run started in the background of a shell without job control inherits SIGINT ignored.)
/// Unless a test names a display, every window opens on an X server of its own (<see cref="PrivateDisplay"/>),
/// so clicks cannot land on another test's window and window tests run side by side.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    /// <summary>The game saves from 4 s after start-up on; closing earlier would save nothing.</summary>
    public static readonly TimeSpan FirstSaveAfter = TimeSpan.FromSeconds(5);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// How long a click holds the button: longer than a frame of a window slowed by a busy machine (a few frames
    /// a second under a software-drawn X server), or the window would see neither the press nor the release.
    /// </summary>
    private static readonly TimeSpan ClickHold = TimeSpan.FromMilliseconds(400);

    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly string probePath;
    private readonly Stopwatch sinceStart = Stopwatch.StartNew();
    private readonly DateTime startedAt = DateTime.UtcNow;

    private readonly string display;

    /// <summary>The display this window started for itself, closed with it; null on a display the test named.</summary>
    private readonly PrivateDisplay? ownDisplay;

    private GameWindow(Process process, string probePath, string dataDirectory, string display, PrivateDisplay? ownDisplay)
    {
        this.process = process;
        this.probePath = probePath;
        this.display = display;
        this.ownDisplay = ownDisplay;
        DataDirectory = dataDirectory;
    }

    public string DataDirectory { get; }

    /// <summary>The X display the window is on (":N").</summary>
    public string Display => display;

    public string SavePath => Path.Combine(DataDirectory, "Wheelwatt.save");

    /// <summary>The game's save as it stands on the disk (read it after <see cref="Close"/>).</summary>
    public GameData ReadSave()
    {
        var result = SaveSystem.ReadSaveFile(SavePath, new RecordingDebugLog());
        Assert.True(result.Data is not null, $"No readable save at {SavePath}: {result.Status} {result.Problem}\n{Output}");
        return result.Data!;
    }

    /// <summary>Everything the game printed so far.</summary>
    public string Output
    {
        get
        {
            lock (output)
            {
                return output.ToString();
            }
        }
    }

    /// <summary>Starts the game on the data folder and waits until its window shows its first probe.</summary>
    public static GameWindow Start(string dataDirectory, params string[] arguments) => StartOn(null, dataDirectory, arguments);

    /// <summary>Starts the game on the X display ":N", or on a display of its own when <paramref name="display"/> is null.</summary>
    public static GameWindow StartOn(string? display, string dataDirectory, params string[] arguments)
    {
        var ownDisplay = display is null ? PrivateDisplay.StartBare() : null;
        try
        {
            return Launch(display ?? ownDisplay!.Name, ownDisplay, dataDirectory, arguments);
        }
        catch
        {
            ownDisplay?.Dispose();
            throw;
        }
    }

    private static GameWindow Launch(string display, PrivateDisplay? ownDisplay, string dataDirectory, string[] arguments)
    {
        Directory.CreateDirectory(dataDirectory);
        string probe = Path.Combine(dataDirectory, "..", Path.GetFileName(dataDirectory) + "-probe.json");
        probe = Path.GetFullPath(probe);
        File.Delete(probe);
        var start = new ProcessStartInfo(GameProcess.DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        start.Environment["DISPLAY"] = display;
        start.ArgumentList.Add(GameProcess.GameDll());
        foreach (string argument in new[] { "--data-dir", dataDirectory, "--test-probe", probe }.Concat(arguments))
        {
            start.ArgumentList.Add(argument);
        }
        var window = new GameWindow(Process.Start(start)!, probe, dataDirectory, display, ownDisplay);
        window.Collect();
        window.WaitForProbe(p => p.Frame > 0, "the window's first frame");
        return window;
    }

    /// <summary>The newest probe the window wrote.</summary>
    public Probe Read()
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                return Probe.Parse(File.ReadAllText(probePath));
            }
            catch (Exception ex) when (ex is IOException or JsonException && attempt < 20)
            {
                Thread.Sleep(50);
            }
        }
    }

    /// <summary>Waits for a probe that satisfies the condition; fails the test with what was seen otherwise.</summary>
    public Probe WaitForProbe(Func<Probe, bool> condition, string what, TimeSpan? timeout = null)
    {
        var deadline = Stopwatch.StartNew();
        var limit = timeout ?? Patience;
        while (true)
        {
            if (process.HasExited)
            {
                Assert.Fail($"The game exited with {process.ExitCode} while waiting for {what}:\n{Output}");
            }
            if (File.Exists(probePath))
            {
                var probe = Read();
                if (condition(probe))
                {
                    return probe;
                }
                if (deadline.Elapsed > limit)
                {
                    Assert.Fail($"Waited {limit.TotalSeconds} s for {what}. Shown:\n{probe.Describe()}\n{Output}");
                }
            }
            else if (deadline.Elapsed > limit)
            {
                Assert.Fail($"The game wrote no probe within {limit.TotalSeconds} s:\n{Output}");
            }
            Thread.Sleep(100);
        }
    }

    /// <summary>Waits until a shown node's path ends with the given text (and passes the filter, if any).</summary>
    public ProbeNode WaitFor(string pathEnd, Func<ProbeNode, bool>? filter = null, TimeSpan? timeout = null)
    {
        ProbeNode? found = null;
        WaitForProbe(p => (found = p.Find(pathEnd, filter)) is not null, $"a shown node ending in \"{pathEnd}\"", timeout);
        return found!;
    }

    /// <summary>
    /// Waits until a shown node on screen has stood still for a few of the game's frames, as a menu that has slid
    /// into its place does; counted in game frames, not seconds, so a slow window waits as long as it needs.
    /// </summary>
    public ProbeNode WaitForResting(string pathEnd, TimeSpan? timeout = null)
    {
        const int RestingFrames = 10;
        ProbeNode? last = null;
        int stillSince = 0;
        WaitForProbe(p =>
        {
            var node = p.Find(pathEnd, n => n.OnScreen(p));
            if (node is null || last is null || node.X != last.X || node.Y != last.Y)
            {
                last = node;
                stillSince = p.Frame;
                return false;
            }
            return p.Frame - stillSince >= RestingFrames;
        }, $"a shown node ending in \"{pathEnd}\" at rest on screen", timeout);
        return last!;
    }

    /// <summary>A left click at the node's centre, held briefly as a finger would.</summary>
    public void Click(ProbeNode node) => Click(node.X, node.Y);

    /// <summary>
    /// A left click at a window pixel, origin at the top left of the window. The button is held for several
    /// frames: a window that reads a press and its release in the same frame never sees the press, and a busy
    /// machine renders the software-drawn window slowly.
    /// </summary>
    public void Click(double x, double y)
    {
        Xdotool("mousemove", "--window", WindowId(), Pixel(x), Pixel(y));
        Thread.Sleep(ClickHold);
        Xdotool("mousedown", "1");
        Thread.Sleep(ClickHold);
        Xdotool("mouseup", "1");
        Thread.Sleep(ClickHold);
    }

    /// <summary>A click as quick as a touchpad's tap: press and release sent back to back, well within one frame.</summary>
    public void QuickClick(ProbeNode node) =>
        Xdotool("mousemove", "--window", WindowId(), Pixel(node.X), Pixel(node.Y), "mousedown", "1", "mouseup", "1");

    /// <summary>Turns the mouse wheel over the node by <paramref name="notches"/> notches towards the player (the list moves up).</summary>
    public void WheelDown(ProbeNode node, int notches)
    {
        string id = WindowId();
        Xdotool("mousemove", "--window", id, Pixel(node.X), Pixel(node.Y));
        for (int i = 0; i < notches; i++)
        {
            Xdotool("click", "5");
            // One notch a frame or more, as a hand turns a wheel.
            Thread.Sleep(ClickHold / 4);
        }
    }

    /// <summary>A key pressed and released back to back, as a quick typist does.</summary>
    public void QuickKey(string key)
    {
        Xdotool("windowfocus", "--sync", WindowId());
        Xdotool("key", "--delay", "0", key);
    }

    /// <summary>Asks the window manager to minimise the window, and waits until it is.</summary>
    public void Minimise() => Xdotool("windowminimize", "--sync", WindowId());

    /// <summary>Asks the window manager to show the window again and give it the focus.</summary>
    public void Restore() => Xdotool("windowactivate", "--sync", WindowId());

    /// <summary>Destroys the game's window from outside, as a misbehaving desktop or a tool can.</summary>
    public void DestroyWindowFromOutside() => Xdotool("windowclose", WindowId());

    /// <summary>Sends a signal ("TERM", "HUP", "INT") to the game's process.</summary>
    public void Signal(string name) => ProcessSignals.Send(process.Id, name);

    /// <summary>Waits for the game to end by itself and returns its exit code.</summary>
    public int WaitForExit()
    {
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not exit within {Patience.TotalSeconds} s:\n{Output}");
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Presses and releases a key, held as long as a click (an X key name such as "Escape", "End", "ctrl+c") on the game's window.</summary>
    public void Key(string key)
    {
        string id = WindowId();
        Xdotool("windowfocus", "--sync", id);
        Xdotool("keydown", key);
        Thread.Sleep(ClickHold);
        Xdotool("keyup", key);
        Thread.Sleep(ClickHold);
    }

    /// <summary>
    /// A screenshot into the folder under the name, also copied into WHEELWATT_SHOTS_DIR when that is set (the
    /// documentation's pictures come from there).
    /// </summary>
    public void KeepScreenshot(string folder, string name)
    {
        string shot = Path.Combine(folder, name);
        Screenshot(shot);
        Assert.True(new FileInfo(shot).Length > 0);
        string? keep = Environment.GetEnvironmentVariable("WHEELWATT_SHOTS_DIR");
        if (!string.IsNullOrEmpty(keep))
        {
            File.Copy(shot, Path.Combine(keep, name), overwrite: true);
        }
    }

    /// <summary>Asks the window for a picture of its next frame and waits until it is written.</summary>
    public void Screenshot(string path)
    {
        path = Path.GetFullPath(path);
        File.Delete(path);
        File.WriteAllText(probePath + ".shot", path);
        var deadline = Stopwatch.StartNew();
        while (File.Exists(probePath + ".shot") || !File.Exists(path))
        {
            Assert.False(process.HasExited, $"The game exited before the screenshot:\n{Output}");
            Assert.True(deadline.Elapsed < Patience, "The window wrote no screenshot.");
            Thread.Sleep(50);
        }
    }

    /// <summary>
    /// Waits until the game has been running long enough to save and has written its first autosave (on a busy
    /// machine its start-up can take a while, and its clock only starts then).
    /// </summary>
    public void WaitUntilSavesAreDue()
    {
        var wait = FirstSaveAfter - sinceStart.Elapsed;
        if (wait > TimeSpan.Zero)
        {
            Thread.Sleep(wait);
        }
        var deadline = Stopwatch.StartNew();
        while (!File.Exists(SavePath) || File.GetLastWriteTimeUtc(SavePath) < startedAt)
        {
            Assert.False(process.HasExited, $"The game exited before its first save:\n{Output}");
            Assert.True(deadline.Elapsed < Patience, $"The game wrote no save within {Patience.TotalSeconds} s of its first being due:\n{Output}");
            Thread.Sleep(100);
        }
    }

    /// <summary>Closes the game as a player's close does (after its first save is due) and returns its exit code.</summary>
    public int Close()
    {
        WaitUntilSavesAreDue();
        Signal("TERM");
        return WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
        File.Delete(probePath);
        File.Delete(probePath + ".shot");
        ownDisplay?.Dispose();
    }

    /// <summary>The window's place and size on the display, from the X server.</summary>
    public (int X, int Y, int Width, int Height) Geometry()
    {
        var (code, text) = Run("xdotool", "getwindowgeometry", "--shell", WindowId());
        Assert.True(code == 0, text);
        var values = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>The size of the display the window is on, as xdotool reads it.</summary>
    public (int Width, int Height) DisplaySize()
    {
        var (code, text) = Run("xdotool", "getdisplaygeometry");
        string[] sides = text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(code == 0 && sides.Length == 2, $"xdotool getdisplaygeometry: {text}");
        return (int.Parse(sides[0], CultureInfo.InvariantCulture), int.Parse(sides[1], CultureInfo.InvariantCulture));
    }

    private string WindowId()
    {
        var deadline = Stopwatch.StartNew();
        while (true)
        {
            var (code, text) = Run("xdotool", "search", "--pid", process.Id.ToString(CultureInfo.InvariantCulture));
            string? id = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault();
            if (code == 0 && id is not null)
            {
                return id;
            }
            Assert.True(deadline.Elapsed < Patience, $"No X window of the game's process {process.Id}: {text}");
            Thread.Sleep(100);
        }
    }

    private void Collect()
    {
        process.StandardInput.Close();
        process.OutputDataReceived += (_, e) => Append(e.Data);
        process.ErrorDataReceived += (_, e) => Append(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    private void Append(string? line)
    {
        if (line is null)
        {
            return;
        }
        lock (output)
        {
            output.AppendLine(line);
        }
    }

    private static string Pixel(double value) => ((int)Math.Round(value)).ToString(CultureInfo.InvariantCulture);

    private void Xdotool(params string[] arguments)
    {
        var (code, text) = Run("xdotool", arguments);
        Assert.True(code == 0, $"xdotool {string.Join(' ', arguments)} failed ({code}): {text}");
    }

    private (int ExitCode, string Output) Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using var child = Process.Start(start)!;
        string text = child.StandardOutput.ReadToEnd() + child.StandardError.ReadToEnd();
        child.WaitForExit();
        return (child.ExitCode, text);
    }
}
