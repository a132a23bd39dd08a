/*
 * Drives the real window through restoring a backup, starting anew over a damaged save, and
 * carrying a game to another folder by clipboard. Each test prepares folders on disk, clicks
 * through the window and closes it, then judges the result from the save files and backups left
 * behind. Comparisons go through a summary of progress that leaves out the money, which grows
 * while the game runs.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform.Services;
using Wheelwatt.Tests.Core;

namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>Backups and moving a game in the real window, through clicks and the desktop's own clipboard.</summary>
public sealed class SaveTransferWindowTests
{
    /// <summary>
    /// Level 12 sets this game apart from a new one, which the tests recognise by level 0.
    /// </summary>
    private static string MidGameFolder() => HeadlessGame.FolderWithSave(g =>
    {
        g.demoState = 1001;
        g.playerLevel = 12;
        g.playerMoney = 243_921;
        g.playerHamsterLeaves = 33;
        g.hamsterLevel[0] = 25;
        g.hamsterLevel[1] = 9;
        g.elevatorLevel = 14;
        g.distributionLevel = 11;
        g.shopUnlocked = true;
    }, DateTime.Now);

    /// <summary>What play cannot change in a few seconds without the player: levels, leaves and floors.</summary>
    private static string Progress(GameData save) =>
        $"level {save.playerLevel}, leaves {save.playerHamsterLeaves}, floors {string.Join(",", save.hamsterLevel)}, " +
        $"elevator {save.elevatorLevel}, car {save.distributionLevel}, tutorial {save.demoState}";

    /// <summary>
    /// The exclamation mark checks nothing at run time: if Data is null, the caller fails when it
    /// first reads a member.
    /// </summary>
    private static GameData SaveIn(string folder) => SaveSystem.ReadSaveFile(SaveSystem.GetSavePath(folder), new RecordingDebugLog()).Data!;

    [WindowFact]
    public void A_damaged_save_with_a_backup_is_met_with_the_restore_offer_and_restoring_brings_back_the_backups_progress()
    {
        string folder = MidGameFolder();
        try
        {
            string savePath = SaveSystem.GetSavePath(folder);
            byte[] good = File.ReadAllBytes(savePath);
            // The backup is made from the good bytes before the save is damaged, and dated two
            // hours back.
            SaveBackups.Keep(folder, good, DateTime.Now.AddHours(-2));
            // Dropping the last nine bytes leaves a file that starts like a real save but ends too
            // early.
            byte[] damaged = good[..^9];
            File.WriteAllBytes(savePath, damaged);
            // The expected progress is read from the backup before the window starts, so nothing
            // the game does later can alter it.
            GameData backup = SaveSystem.ReadSaveFile(SaveBackups.List(folder)[0].Path, new RecordingDebugLog()).Data!;

            using (var window = GameWindow.Start(folder))
            {
                window.Click(window.WaitFor("/RestoreOffer/RestoreBackupButton"));
                window.WaitFor("/SettingsButton(Clone)", n => n.OnScreen(window.Read()));
                Assert.Equal(0, window.Close());
            }

            Assert.Equal(Progress(backup), Progress(SaveIn(folder)));
            // Money may have been earned between the restore and the close, so it is only required
            // not to be lower.
            Assert.True(SaveIn(folder).playerMoney >= backup.playerMoney);
            // The damaged bytes must survive unchanged beside the restored save.
            Assert.Equal(damaged, File.ReadAllBytes(savePath + ".unreadable"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [WindowFact]
    public void Start_new_at_the_restore_offer_plays_a_new_game_and_keeps_the_damaged_save_and_the_backup()
    {
        string folder = MidGameFolder();
        try
        {
            string savePath = SaveSystem.GetSavePath(folder);
            byte[] good = File.ReadAllBytes(savePath);
            SaveBackups.Keep(folder, good, DateTime.Now.AddHours(-2));
            File.WriteAllText(savePath, "not a save");

            using (var window = GameWindow.Start(folder))
            {
                window.Click(window.WaitFor("/RestoreOffer/StartNewButton"));
                window.WaitFor("/SettingsButton(Clone)", n => n.OnScreen(window.Read()));
                Assert.Equal(0, window.Close());
            }

            Assert.Equal(0, SaveIn(folder).playerLevel);
            Assert.Equal("not a save", File.ReadAllText(savePath + ".unreadable"));
            // Searching the whole list lets other backups stand beside this one, but one must
            // match the good save byte for byte.
            Assert.Contains(SaveBackups.List(folder), b => File.ReadAllBytes(b.Path).SequenceEqual(good));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [WindowFact]
    public void A_mid_game_save_exported_to_the_clipboard_imports_into_a_new_game_elsewhere_and_a_damaged_line_changes_nothing()
    {
        string from = MidGameFolder();
        string to = Directory.CreateTempSubdirectory("wheelwatt-import-window-").FullName;
        try
        {
            string line;
            using (var window = GameWindow.Start(from))
            {
                OpenSettings(window);
                window.Click(window.WaitForResting("/SettingsMenu(Clone)/ExportSaveButton"));
                window.Click(window.WaitFor("/ExportDone/OkButton"));
                // An X11 clipboard's content is served by the program that owns it, so the line
                // has to be read while the game is still running.
                line = new X11Clipboard(window.Display).Read();
                Assert.Equal(0, window.Close());
            }
            Assert.StartsWith(SaveTransfer.ClipboardPrefix, line);
            GameData exported = SaveTransfer.FromClipboardLine(line, out _, out string? problem)!;
            Assert.Null(problem);
            // The save left after closing is compared with the decoded line, which shows that the
            // export carried the current game.
            Assert.Equal(Progress(SaveIn(from)), Progress(exported));

            using (var window = GameWindow.Start(to))
            using (var clipboard = new X11Clipboard(window.Display))
            {
                window.WaitFor("/SettingsButton(Clone)", n => n.OnScreen(window.Read()));
                // The refused import is judged by the save on disk, so the new game first gets
                // time to write one.
                Thread.Sleep(GameWindow.FirstSaveAfter);
                // The line keeps its length and its beginning; only the last six characters are
                // replaced, so the refusal has to come from checking more than the prefix.
                clipboard.Offer(line[..^6] + "AAAAAA");
                OpenSettings(window);
                window.Click(window.WaitForResting("/SettingsMenu(Clone)/ImportSaveButton"));
                window.Click(window.WaitFor("/ImportRefused/OkButton"));
                // Level 0 rather than 12 shows that the refused line did not replace the new game.
                Assert.Equal(0, SaveIn(to).playerLevel);

                clipboard.Offer(line);
                // The settings are not opened again here: the menu is expected to be still in
                // place once the refusal is dismissed.
                window.Click(window.WaitForResting("/SettingsMenu(Clone)/ImportSaveButton"));
                window.Click(window.WaitFor("/ImportConfirm/ImportButton"));
                window.WaitFor("/SettingsButton(Clone)", n => n.OnScreen(window.Read()));
                Assert.Equal(0, window.Close());
            }

            Assert.Equal(Progress(exported), Progress(SaveIn(to)));
            // The game that the import replaced must itself be among the backups, recognised by
            // its level 0.
            Assert.Contains(SaveBackups.List(to), b => SaveBackups.Read(b, out _)!.playerLevel == 0);
        }
        finally
        {
            Directory.Delete(from, recursive: true);
            Directory.Delete(to, recursive: true);
        }
    }

    /// <summary>
    /// The filter waits until the button's centre lies inside the window, reading the window afresh
    /// at each check, because a node can be listed while it is off screen.
    /// </summary>
    private static void OpenSettings(GameWindow window) =>
        window.Click(window.WaitFor("/SettingsButton(Clone)", n => n.OnScreen(window.Read())));
}
