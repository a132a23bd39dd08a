namespace Wheelwatt.Platform.Services;

/// <summary>Headless browser: keeps the addresses it was asked to open.</summary>
public sealed class RecordingBrowser : IBrowser
{
    private readonly List<string> opened = new();

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string address)
    {
        opened.Add(address);
        return true;
    }
}
