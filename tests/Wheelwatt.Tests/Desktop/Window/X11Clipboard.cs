using System.Diagnostics;

namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>The clipboard of an X display, read and offered through xclip as another program on the desktop would.</summary>
internal sealed class X11Clipboard : IDisposable
{
    private readonly string display;
    private Process? owner;

    public X11Clipboard(string display) => this.display = display;

    public string Read()
    {
        using var xclip = Process.Start(Start("-o"))!;
        string text = xclip.StandardOutput.ReadToEnd();
        Assert.True(xclip.WaitForExit(10_000), "xclip -o did not end");
        Assert.True(xclip.ExitCode == 0, "xclip -o failed: " + xclip.StandardError.ReadToEnd());
        return text;
    }

    /// <summary>Offers the text on the clipboard until disposed (xclip stays in the foreground to serve it).</summary>
    public void Offer(string text)
    {
        Dispose();
        var start = Start("-i", "-quiet");
        start.RedirectStandardInput = true;
        owner = Process.Start(start)!;
        owner.StandardInput.Write(text);
        owner.StandardInput.Close();
        // xclip takes the selection once its input is read.
        Thread.Sleep(300);
    }

    public void Dispose()
    {
        if (owner is { HasExited: false })
        {
            owner.Kill();
            owner.WaitForExit();
        }
        owner?.Dispose();
        owner = null;
    }

    private ProcessStartInfo Start(params string[] arguments)
    {
        var start = new ProcessStartInfo("xclip")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        start.ArgumentList.Add("-selection");
        start.ArgumentList.Add("clipboard");
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        return start;
    }
}
