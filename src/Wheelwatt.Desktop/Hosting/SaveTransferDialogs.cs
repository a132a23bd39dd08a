using Raylib_cs;
using Wheelwatt.Core;
using Wheelwatt.Desktop.Services;
using Wheelwatt.Desktop.Text;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// The window's questions about the save: the restore offer at start-up, and the settings panel's export to and
/// import from the clipboard. Each is a <see cref="ChoiceScreen"/>; nothing is replaced until the player says so,
/// and the save replaced is always kept (as a backup, or aside when it cannot be loaded).
/// </summary>
internal sealed class SaveTransferDialogs
{
    private readonly string dataDirectory;
    private readonly GameFont font;
    private readonly string? probePath;
    private readonly ExitSignals signals;

    public SaveTransferDialogs(string dataDirectory, GameFont font, string? probePath, ExitSignals signals)
    {
        this.dataDirectory = dataDirectory;
        this.font = font;
        this.probePath = probePath;
        this.signals = signals;
    }

    /// <summary>
    /// Before the game starts: a save that cannot be loaded beside a backup that can is met with "Restore backup"
    /// or "Start new" (the unloadable save is kept aside either way). False when the window was closed instead.
    /// </summary>
    public bool OfferRestore()
    {
        if (RestoreOffer.For(dataDirectory) is not { } offer)
        {
            return true;
        }
        var screen = new ChoiceScreen("RestoreOffer",
            ["Your save cannot be loaded.", $"A backup from {SaveSummary.Time(offer.Backup.Time)} can take its place:", SaveSummary.Describe(offer.Data) + "."],
            [("RestoreBackupButton", "Restore backup"), ("StartNewButton", "Start new")])
        {
            EscapeAnswers = false,
        };
        int? chosen = screen.Ask(font, probePath, signals);
        if (chosen == 0)
        {
            offer.Accept(dataDirectory, DateTime.Now);
            Console.Error.WriteLine($"wheelwatt: the save could not be loaded ({offer.Problem}); the backup from {SaveSummary.Time(offer.Backup.Time)} took its place.");
        }
        return chosen is not null;
    }

    /// <summary>Answers the settings panel's request; true when an imported save replaced the game's and the game must start again.</summary>
    public bool Answer(SaveTransferRequest request, GameHost host) => request switch
    {
        SaveTransferRequest.Export => Export(),
        SaveTransferRequest.Import => Import(host),
        _ => false,
    };

    private bool Export()
    {
        var data = SaveBackups.ReadCheckedSave(SaveSystem.GetSavePath(dataDirectory), out string? problem, out byte[]? bytes);
        if (data is null)
        {
            Tell("ExportFailed", "The save could not be exported:", problem + ".");
            return false;
        }
        Raylib.SetClipboardText(SaveTransfer.ToClipboardLine(bytes!));
        Tell("ExportDone", "Your save is on the clipboard as one line of text.", "Paste it into \"Import save\" on the other computer.");
        return false;
    }

    private bool Import(GameHost host)
    {
        var data = SaveTransfer.FromClipboardLine(Raylib.GetClipboardText_(), out byte[]? bytes, out string? problem);
        if (data is null)
        {
            Tell("ImportRefused", problem!, "Nothing was changed.");
            return false;
        }
        var confirm = new ChoiceScreen("ImportConfirm",
            ["Import the save on the clipboard?", SaveSummary.Describe(data) + ".", "Your game is kept as a backup."],
            [("ImportButton", "Import"), ("CancelButton", "Cancel")]);
        if (confirm.Ask(font, probePath, signals) != 0)
        {
            return false;
        }
        // The game as played up to now is saved first, so the backup kept is the latest.
        host.Pause();
        Console.Error.WriteLine("wheelwatt: " + SaveTransfer.Imported(dataDirectory, bytes!, data, DateTime.Now));
        return true;
    }

    private void Tell(string name, string first, string second) =>
        new ChoiceScreen(name, [first, second], [("OkButton", "OK")]).Ask(font, probePath, signals);
}
