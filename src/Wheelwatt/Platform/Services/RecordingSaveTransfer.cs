namespace Wheelwatt.Platform.Services;

/// <summary>Headless save transfer: there is no clipboard; it counts what the game asked for.</summary>
public sealed class RecordingSaveTransfer : ISaveTransfer
{
    public int Exports { get; private set; }

    public int Imports { get; private set; }

    public void ExportSave() => Exports++;

    public void ImportSave() => Imports++;
}
