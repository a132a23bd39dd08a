/*
 * Opens the settings panel and its options page by tapping, presses one control, then compares the
 * row labels before and after and reads the options file back from disk.
 */
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.Services;

namespace Wheelwatt.Tests.Services;

/// <summary>The options page of the settings panel, pressed as a player presses it.</summary>
public sealed class OptionsPanelTests
{
    /// <summary>
    /// An empty button presses the row itself, which for the effects volume does the same as Up: 8
    /// becomes 9.
    /// </summary>
    [Theory]
    [InlineData("NotationRow", "", "Numbers: 1.23e45")]
    [InlineData("ReducedMotionRow", "", "Reduced motion: On")]
    [InlineData("FullScreenRow", "", "Full screen (F11): On")]
    [InlineData("EffectsVolumeRow", "", "Effects volume: 9")]
    [InlineData("EffectsVolumeRow", "Down", "Effects volume: 7")]
    [InlineData("EffectsVolumeRow", "Up", "Effects volume: 9")]
    [InlineData("MusicVolumeRow", "Down", "Music volume: 4")]
    [InlineData("MusicVolumeRow", "Up", "Music volume: 6")]
    [InlineData("MusicRow", "", "Music: Off")]
    [InlineData("MuteRow", "", "Mute all (M): On")]
    [InlineData("BackgroundSoundRow", "", "Sound in background: On")]
    public void A_press_on_the_options_page_changes_that_option_alone_shows_it_and_keeps_it(string row, string button, string shown)
    {
        using var game = ServiceGame.Start();
        var g = game.Game;
        game.Tap(g.settingsButton!);
        game.Host.Run(1);
        var panel = g.settingsMenu!;
        game.Tap(panel.RequireChild(OptionsPanelArt.OpenButtonName));
        var board = panel.RequireChild(OptionsPanelArt.BoardName);
        // Taken before the press, so that every other row can be shown to keep its text.
        string[] before = Labels(board);

        game.Tap(board.RequireChild(row + button));

        string[] after = Labels(board);
        // Labels follows the order of RowNames, so this index finds the row in both arrays; a name
        // missing there gives -1 and the next line throws.
        int changed = Array.IndexOf(OptionsPanelArt.RowNames, row);
        Assert.Equal(shown, after[changed]);
        Assert.Equal(before.Where((_, i) => i != changed), after.Where((_, i) => i != changed));
        // Reading the file afresh proves the press was saved at once, without closing the panel or
        // the game.
        Assert.Equal(g.options, GameOptionsFile.Read(g.Services.DataDirectory, new RecordingDebugLog()));
    }

    private static string[] Labels(SceneNode board) =>
        OptionsPanelArt.RowNames.Select(row => board.RequireChild(row).RequireChild("Text").GetRequiredComponent<Text>().Content).ToArray();
}
