/*
 * Checks the life of a save's backups through real files. Some tests hand SaveBackups and
 * SaveTransfer chosen bytes and times directly; others run the game's command line as a separate
 * process on the same folder and then read what it left behind. Saves come from SaveOfLevel, where
 * the player level marks which save is which. Every test has its own temporary folder and log, and
 * the folder is deleted afterwards.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Core;

/// <summary>The backups beside the save: taken once an hour, rotated to a bounded few, listed and restored exactly.</summary>
public sealed class SaveBackupTests : IDisposable
{
    /// <summary>
    /// Half past the hour, so the first clock hour is only partly played and the next one begins
    /// after 30 minutes, not 60.
    /// </summary>
    private static readonly DateTime Start = new(2026, 1, 1, 12, 30, 0, DateTimeKind.Local);

    private readonly string folder = Directory.CreateTempSubdirectory("wheelwatt-backups-").FullName;
    private readonly RecordingDebugLog log = new();

    /// <summary>
    /// xUnit calls this after each test, whether it passed or not.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Lets a game write the save in a folder of its own and returns only the bytes, so the test's
    /// folder holds no save until the test puts one there.
    /// </summary>
    private static byte[] SaveOfLevel(int level)
    {
        string source = HeadlessGame.FolderWithSave(g => g.playerLevel = level);
        try
        {
            return File.ReadAllBytes(SaveSystem.GetSavePath(source));
        }
        finally
        {
            Directory.Delete(source, recursive: true);
        }
    }

    [Fact]
    public void The_first_save_of_each_hour_is_kept_and_ten_days_of_hourly_play_keep_the_last_24_hours_and_7_days()
    {
        byte[] save = SaveOfLevel(3);
        // Ten days in steps of ten minutes make 1440 saves. The first backup is from 12:30 and the
        // next from 13:00, the first save of a new clock hour.
        for (int minute = 0; minute < 10 * 24 * 60; minute += 10)
        {
            SaveBackups.AfterSave(folder, save, Start.AddMinutes(minute), log);
        }

        var kept = SaveBackups.List(folder);
        // The loop's last save, 12:20 on January 11. The 24 hourly backups therefore reach back to
        // the 13:00 hour of January 10.
        DateTime last = Start.AddMinutes(10 * 24 * 60 - 10);
        Assert.Equal(SaveBackups.HoursKept + SaveBackups.DaysKept, kept.Count);
        // The list is newest first, and both sides are cut to the hour, since the check is that no
        // hour is missing and not which minute was kept.
        Assert.Equal(Enumerable.Range(0, 24).Select(h => new DateTime(last.Year, last.Month, last.Day, last.Hour, 0, 0).AddHours(-h)),
            kept.Take(24).Select(b => new DateTime(b.Time.Year, b.Time.Month, b.Time.Day, b.Time.Hour, 0, 0)));
        // Seven different dates among the seven older backups means one for each day.
        Assert.Equal(7, kept.Skip(24).Select(b => b.Time.Date).Distinct().Count());
        Assert.All(kept, b => Assert.Equal(save, File.ReadAllBytes(b.Path)));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_clock_set_back_still_gets_a_backup_and_a_backup_folder_that_is_a_link_gets_none()
    {
        byte[] save = SaveOfLevel(3);
        SaveBackups.AfterSave(folder, save, Start, log);
        SaveBackups.AfterSave(folder, save, Start.AddMinutes(10), log);
        SaveBackups.AfterSave(folder, save, Start.AddDays(-3), log);
        // The save at 12:40 falls in an hour that already has its backup and adds none. The one
        // dated three days earlier is kept although a newer backup exists, and is listed after it.
        Assert.Equal([Start, Start.AddDays(-3)], SaveBackups.List(folder).Select(b => b.Time));

        string other = Directory.CreateTempSubdirectory("wheelwatt-elsewhere-").FullName;
        try
        {
            // The link needs the folder's name, so the real folder, with the backups made above,
            // has to go first.
            Directory.Delete(SaveBackups.FolderIn(folder), recursive: true);
            Directory.CreateSymbolicLink(SaveBackups.FolderIn(folder), other);
            SaveBackups.AfterSave(folder, save, Start, log);
            // Nothing may be written through the link into the other folder, and the refusal must
            // be logged exactly once.
            Assert.Empty(Directory.GetFiles(other));
            Assert.Single(log.Lines, l => l.IsError && l.Message.Contains("is a link"));
        }
        finally
        {
            Directory.Delete(other, recursive: true);
        }
    }

    [Fact]
    public void A_played_hour_leaves_two_backups_and_restoring_one_brings_it_back_exactly_keeping_the_save_it_replaced()
    {
        var run = GameProcess.Run("simulate", "--seconds", "3600", "--play", "--start", "2026-01-01T12:30:00", "--data-dir", folder);
        Assert.True(run.ExitCode == 0, run.Output);

        var backups = SaveBackups.List(folder);
        // The first save of the game, and the first written in the next hour: a simulated run writes its save at most
        // twice a second of real time, so that is a few simulated minutes into the hour at most.
        Assert.Equal(2, backups.Count);
        Assert.Equal(new DateTime(2026, 1, 1, 12, 30, 4), backups[1].Time);
        Assert.InRange(backups[0].Time, new DateTime(2026, 1, 1, 13, 0, 0), new DateTime(2026, 1, 1, 13, 29, 59));
        var listed = GameProcess.Run("save", "backups", "--data-dir", folder);
        Assert.Equal(0, listed.ExitCode);
        string[] lines = listed.Output.Trim().Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("  2  2026-01-01 12:30:04  level 0, 0 coins, 1 floor", lines[1]);

        // Both are read before the restore, which overwrites the save and adds a backup of its
        // own, so that the numbers in the list then mean other backups. The command counts from 1,
        // so its 1 is backups[0].
        GameData before = SaveSystem.ReadSaveFile(SaveSystem.GetSavePath(folder), log).Data!;
        GameData chosen = SaveBackups.Read(backups[0], out _)!;
        var restore = GameProcess.Run("save", "restore", "1", "--data-dir", folder);
        Assert.True(restore.ExitCode == 0, restore.Output);
        Assert.Contains($"Backup 1 from {backups[0].Time.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture)}", restore.Output);

        Assert.Equal(GameDataBits.Of(chosen), GameDataBits.Of(SaveSystem.ReadSaveFile(SaveSystem.GetSavePath(folder), log).Data!));
        // The replaced save must now be the newest backup, which is what lets a restore be undone.
        Assert.Equal(GameDataBits.Of(before), GameDataBits.Of(SaveBackups.Read(SaveBackups.List(folder)[0], out _)!));
        // Shows that the two saves differ; if they were equal, the two comparisons above would
        // pass even if nothing had been restored.
        Assert.True(chosen.playerLevel > 0 && before.playerLevel > chosen.playerLevel, $"{chosen.playerLevel} {before.playerLevel}");
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("too old")]
    public void Save_show_and_simulate_name_the_backup_that_can_stand_in_for_a_save_the_game_cannot_load(string kind)
    {
        SaveBackups.Keep(folder, SaveOfLevel(7), Start);
        // One save is cut short by four bytes; the other is a complete stream that holds only an
        // old revision number. The damaged save has level 8 and the backup level 7, so the level 7
        // in the hint can only come from the backup.
        File.WriteAllBytes(SaveSystem.GetSavePath(folder), kind == "damaged"
            ? SaveOfLevel(8)[..^4]
            : new NrbfClassStreamBuilder().Add("saveContentsRevision", 4).Build());
        string hint = $"a backup from 2026-01-01 12:30:00 (level 7, 0 coins, 1 floor) can be put back with: wheelwatt save restore 1 --data-dir \"{folder}\"";

        var show = GameProcess.Run("save", "show", SaveSystem.GetSavePath(folder));
        Assert.Equal(1, show.ExitCode);
        Assert.Contains(hint, show.Output);

        // Unlike save show, simulate succeeds: it plays a new game, and the file it could not load
        // must still be found under the .unreadable name.
        var simulate = GameProcess.Run("simulate", "--seconds", "5", "--data-dir", folder);
        Assert.True(simulate.ExitCode == 0, simulate.Output);
        Assert.Contains(hint + "; this run plays a new game", simulate.Output);
        Assert.True(File.Exists(SaveSystem.GetSavePath(folder) + ".unreadable"));
    }

    [Fact]
    public void Restoring_a_backup_that_is_not_there_or_cannot_be_loaded_changes_nothing()
    {
        byte[] save = SaveOfLevel(5);
        File.WriteAllBytes(SaveSystem.GetSavePath(folder), save);
        string damaged = SaveBackups.Keep(folder, save, Start);
        // Keep returns the path of the backup it wrote, which is cut short here so that backup 1
        // is listed but cannot be loaded.
        File.WriteAllBytes(damaged, save[..^5]);

        // Only one backup exists, so 2 is past the end of the list.
        Assert.Equal(SaveTransfer.Refused, SaveTransfer.Restore(folder, 2, Start).ExitCode);
        var (exitCode, text) = SaveTransfer.Restore(folder, 1, Start);
        Assert.Equal(SaveTransfer.Refused, exitCode);
        Assert.Contains("nothing was changed", text);
        Assert.Equal(save, File.ReadAllBytes(SaveSystem.GetSavePath(folder)));
        // A restore that succeeds adds the replaced save as a backup, so a single entry shows that
        // the refusal came before that step.
        Assert.Single(SaveBackups.List(folder));
    }
}
