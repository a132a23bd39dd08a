using Wheelwatt.Services;

namespace Wheelwatt.Core;

/// <summary>The player's options: read with the save at start-up, applied at once when changed, and kept in their own file.</summary>
public sealed partial class GameManager
{
    public GameOptions options = new();

    /// <summary>Counted each time the options change, so the host and the options page see a change without comparing.</summary>
    public int optionsRevision;

    private void LoadOptions()
    {
        options = GameOptionsFile.Read(Services.DataDirectory, Services.Log);
        ApplyOptions();
    }

    /// <summary>Changes the options, applies them and writes the file; a file that cannot be written is logged and the change kept for this run.</summary>
    public void ChangeOptions(Action<GameOptions> change)
    {
        change(options);
        ApplyOptions();
        try
        {
            GameOptionsFile.Write(Services.DataDirectory, options);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Services.Log.LogError("options not saved: " + ex.Message);
        }
    }

    private void ApplyOptions()
    {
        numberNotation = options.Notation;
        Services.Sound.SetLevels(options.EffectsLevel, options.MusicLevel);
        optionsRevision++;
    }
}
