using Wheelwatt.Platform.Services;

namespace Wheelwatt.Desktop.Services;

/// <summary>
/// The window's save transfer: the settings panel's request is noted here and answered by the window between
/// frames (see <see cref="Hosting.SaveTransferDialogs"/>), since the clipboard and the questions it asks belong
/// to the window, not to the game's frame.
/// </summary>
public sealed class ClipboardSaveTransfer : ISaveTransfer
{
    public SaveTransferRequest Pending { get; private set; }

    public void ExportSave() => Pending = SaveTransferRequest.Export;

    public void ImportSave() => Pending = SaveTransferRequest.Import;

    /// <summary>The request waiting, if any, now taken.</summary>
    public SaveTransferRequest Take()
    {
        var request = Pending;
        Pending = SaveTransferRequest.None;
        return request;
    }
}
