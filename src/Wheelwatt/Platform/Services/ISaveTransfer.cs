namespace Wheelwatt.Platform.Services;

/// <summary>
/// Carrying the save to another computer from the settings panel: the host puts the save just written on the
/// clipboard, or reads a save from it, checks it, asks the player and loads it. The game only asks.
/// </summary>
public interface ISaveTransfer
{
    /// <summary>The game has just saved: put that save on the clipboard and tell the player.</summary>
    void ExportSave();

    /// <summary>Offer the save on the clipboard in place of the game being played.</summary>
    void ImportSave();
}
