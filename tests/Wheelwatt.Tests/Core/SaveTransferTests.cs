/*
 * Runs the save export and import commands as the game process, and calls the clipboard functions
 * of SaveTransfer directly. The folder "from" holds a prepared save and "to" starts empty; both
 * are made anew for each test and deleted by Dispose. Results are compared as bytes where the file
 * itself must be carried over, and through GameDataBits where the field values count. The refusal
 * tests also check that a rejected file or line yields no data and changes no save.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Core;

/// <summary>Carrying a game to another computer: export and import through a file and through one line of text.</summary>
public sealed class SaveTransferTests : IDisposable
{
    /// <summary>
    /// The export summary is checked against these values: 243,921 coins print as 244K, and the two
    /// floors with a level count as 2 floors.
    /// </summary>
    private readonly string from = HeadlessGame.FolderWithSave(g =>
    {
        g.playerLevel = 12;
        g.playerMoney = 243_921;
        g.hamsterLevel[0] = 30;
        g.hamsterLevel[1] = 7;
    });
    private readonly string to = Directory.CreateTempSubdirectory("wheelwatt-import-").FullName;
    private readonly RecordingDebugLog log = new();

    public void Dispose()
    {
        Directory.Delete(from, recursive: true);
        Directory.Delete(to, recursive: true);
    }

    /// <summary>
    /// Meant for folders whose save loads, since the data is used without a null check.
    /// </summary>
    private GameData SaveIn(string folder) => SaveSystem.ReadSaveFile(SaveSystem.GetSavePath(folder), log).Data!;

    [Fact]
    public void A_save_exported_to_a_file_imports_into_another_folder_field_for_field_keeping_the_save_there_as_a_backup()
    {
        // The export lies beside the target folder, not in it, so the import finds nothing there
        // but its own save. Dispose therefore does not remove it, and the finally block must.
        string file = Path.Combine(to, "..", Path.GetFileName(to) + ".export");
        try
        {
            var export = GameProcess.Run("save", "export", file, "--data-dir", from);
            Assert.True(export.ExitCode == 0, export.Output);
            Assert.Contains("level 12, 244K coins, 2 floors", export.Output);
            // Five seconds of play are enough for the first autosave, which gives the target
            // folder a save for the import to replace.
            var fresh = GameProcess.Run("simulate", "--seconds", "5", "--data-dir", to);
            Assert.True(fresh.ExitCode == 0, fresh.Output);
            // Must be read before the import overwrites it, because it is compared with the
            // backups afterwards.
            GameData replaced = SaveIn(to);

            var import = GameProcess.Run("save", "import", file, "--data-dir", to);

            Assert.True(import.ExitCode == 0, import.Output);
            Assert.Contains("The save it replaced is backup 1 now.", import.Output);
            Assert.Equal(GameDataBits.Of(SaveIn(from)), GameDataBits.Of(SaveIn(to)));
            Assert.Contains(SaveBackups.List(to), b => GameDataBits.Of(SaveBackups.Read(b, out _)!).SequenceEqual(GameDataBits.Of(replaced)));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_file_that_is_not_a_loadable_save_is_refused_and_nothing_changes()
    {
        string file = Path.Combine(to, "damaged.save");
        byte[] save = File.ReadAllBytes(SaveSystem.GetSavePath(from));
        // Cutting the last seven bytes leaves a file that begins like a real save but never
        // reaches its end.
        File.WriteAllBytes(file, save[..^7]);
        // With a good save already in place, unchanged bytes and an empty backup list show that
        // the refusal comes before the target is touched.
        File.Copy(SaveSystem.GetSavePath(from), SaveSystem.GetSavePath(to));

        var import = GameProcess.Run("save", "import", file, "--data-dir", to);

        Assert.Equal(1, import.ExitCode);
        Assert.Contains("is not a save the game can load", import.Output);
        Assert.Equal(save, File.ReadAllBytes(SaveSystem.GetSavePath(to)));
        Assert.Empty(SaveBackups.List(to));
    }

    [Fact]
    public void A_clipboard_line_carries_the_save_exactly()
    {
        byte[] save = File.ReadAllBytes(SaveSystem.GetSavePath(from));
        string line = SaveTransfer.ToClipboardLine(save);

        Assert.StartsWith("wheelwatt-save-r10:", line);
        Assert.DoesNotContain('\n', line);
        // The added space and newline stand for what copying and pasting may pick up; they must
        // not count as damage.
        var data = SaveTransfer.FromClipboardLine(" " + line + "\n", out byte[]? bytes, out string? problem);
        Assert.Null(problem);
        Assert.Equal(save, bytes);
        Assert.Equal(GameDataBits.Of(SaveIn(from)), GameDataBits.Of(data!));
    }

    public static TheoryData<string, string> BadLines()
    {
        byte[] save = File.ReadAllBytes(SaveSystem.GetSavePath(HeadlessGame.FolderWithSave(_ => { })));
        string good = SaveTransfer.ToClipboardLine(save);
        // Flipped in a copy, because save is cut and encoded again further down and must stay
        // intact for that row.
        byte[] flipped = (byte[])save.Clone();
        flipped[20] ^= 0x5A;
        // The prefix "wheelwatt-save-r10:" is 19 characters long, so good[19..] is the bare
        // payload behind another game's name. The next rows damage the text of the line, then the
        // save inside a well-formed line, and the last two have a valid start but are too old or
        // too long.
        return new()
        {
            { "", "The clipboard holds no Wheelwatt save." },
            { "hello", "The clipboard holds no Wheelwatt save." },
            { "othergame-save-r10:" + good[19..], "The clipboard holds no Wheelwatt save." },
            { good[..^8], "The save on the clipboard is damaged." },
            { good.Replace('A', '*'), "The save on the clipboard is damaged." },
            { SaveTransfer.ToClipboardLine(save[..^12]), "The save on the clipboard is damaged." },
            { SaveTransfer.ToClipboardLine(flipped), "The save on the clipboard is damaged." },
            { SaveTransfer.ToClipboardLine(new NrbfClassStreamBuilder().Add("saveContentsRevision", 4).Build()), "The save on the clipboard is too old to load." },
            { SaveTransfer.ClipboardPrefix + new string('A', 200_000), "The save on the clipboard is too long." },
        };
    }

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_line_that_is_not_a_whole_save_of_this_game_is_refused_with_the_reason(string line, string problem)
    {
        // A refusal has to clear both results, so that a caller cannot go on with bytes that were
        // rejected.
        Assert.Null(SaveTransfer.FromClipboardLine(line, out byte[]? bytes, out string? said));
        Assert.Null(bytes);
        Assert.Equal(problem, said);
    }
}
