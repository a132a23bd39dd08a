/*
 * Covers two unusual loads: a named pipe in the place of the save file, and amounts so large that
 * adding to them could overflow. The pipe test takes the path through SaveReport.Show, then
 * LoadGame, then SaveGame, with a time limit on the two reads. The amounts test plays a game from
 * an extreme save, pauses it so that it saves, and reads the file back once the host is closed.
 */
using System.Diagnostics;
using Wheelwatt.Core;
using Wheelwatt.Tests.Core;

namespace Wheelwatt.Tests.Core;

/// <summary>Saves that are not files of bytes, and amounts at the edge of what a double holds.</summary>
public sealed class SpecialSaveFileTests
{
    /// <summary>
    /// An upper limit, not a delay: Wait returns as soon as the task ends.
    /// </summary>
    private static readonly TimeSpan NoWait = TimeSpan.FromSeconds(10);

    [UnixFact]
    public void ANamedPipeForASaveIsRefusedWithoutWaitingForAWriterAndKeptAside()
    {
        using var folder = new SaveTestFolder();
        Directory.CreateDirectory(folder.DataDirectory);
        MakePipe(folder.SavePath);

        // Opening a pipe to read normally blocks until a writer appears. On a task of its own,
        // such a block fails the test instead of hanging it.
        var shown = Task.Run(() => SaveReport.Show(folder.SavePath));
        Assert.True(shown.Wait(NoWait), "save show waits on the pipe");
        Assert.Equal(1, shown.Result.ExitCode);
        Assert.Contains("not a regular file", shown.Result.Text);

        GameManager game = folder.StartGame();
        var loaded = Task.Run(game.LoadGame);
        Assert.True(loaded.Wait(NoWait), "the game waits on the pipe");
        Assert.True(loaded.Result);
        Assert.Equal(["Wheelwatt.save.unreadable"], folder.FileNames());
        // Moving the pipe aside has freed the path, so this save must create a regular file that
        // loads.
        game.SaveGame();
        Assert.Equal(SaveLoadStatus.Loaded, SaveSystem.ReadSaveFile(folder.SavePath, new Wheelwatt.Platform.Services.RecordingDebugLog()).Status);
    }

    public static TheoryData<string, double> HugeAmounts() => new()
    {
        { "elevatorPower", -4e307 },
        { "elevatorPower", double.MaxValue },
        { "towerPower", double.MaxValue },
        { "playerMoney", double.MaxValue },
        { "lightBulbPower[0]", double.MaxValue },
    };

    [Theory]
    [MemberData(nameof(HugeAmounts))]
    public void AmountsAtTheEdgeOfADoubleStayFiniteThroughPlayAndTheSaveLoadsAgain(string field, double amount)
    {
        using var folder = new SaveTestFolder();
        // The elevator load is set first so that the other rows have a huge one too. Half of
        // double.MaxValue added to a tower already at double.MaxValue would overflow to infinity.
        // The elevatorPower rows overwrite it.
        using (var host = SaveRangeTests.StartFrom(folder, save =>
               {
                   save.elevatorPower = double.MaxValue;
                   SaveRangeTests.Set(save, field, amount);
               }))
        {
            host.Run(40);
            host.Host.Pause();
            // Without this check, a repair at save time could hide amounts that had stopped being
            // finite during play.
            Assert.DoesNotContain(host.Log.Lines, l => l.Message.StartsWith("save mended before writing"));
        }

        SaveLoadResult reread = SaveSystem.ReadSaveFile(folder.SavePath, new Wheelwatt.Platform.Services.RecordingDebugLog());
        Assert.Equal(SaveLoadStatus.Loaded, reread.Status);
        GameData save = reread.Data!;
        Assert.All(new[] { save.elevatorPower, save.towerPower, save.playerMoney, save.lightBulbPower[0] }, a => Assert.True(double.IsFinite(a)));
    }

    private static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
