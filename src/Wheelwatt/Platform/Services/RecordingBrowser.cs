namespace Wheelwatt.Platform.Services;

/// <summary>Headless browser: keeps the addresses it was asked to open, and opens them unless told it has none.</summary>
public sealed class RecordingBrowser : IBrowser
{
    private readonly List<string> opened = new();

    public IReadOnlyList<string> Opened => opened;

    /// <summary>False makes every opening fail, as on a machine without a browser to start.</summary>
    public bool CanOpen { get; set; } = true;

    public bool Open(string address)
    {
        opened.Add(address);
        return CanOpen;
    }
}
