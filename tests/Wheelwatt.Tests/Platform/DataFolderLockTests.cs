/*
 * Checks that a data folder can be held by one lock at a time, first with locks taken inside this
 * process and then with separate game processes started on the same folder. Each test works in a
 * temporary folder that Dispose deletes.
 */
using System.Diagnostics;
using Wheelwatt.Platform.Files;

namespace Wheelwatt.Tests.Platform;

/// <summary>One game per data folder, held by the operating system's lock that a crash releases.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wheelwatt-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_lock_on_the_folder_is_refused_until_the_first_is_released()
    {
        using (var first = DataFolderLock.TryTake(folder, out _, out _))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(folder, out bool heldElsewhere, out _));
            Assert.True(heldElsewhere);
        }
        using var again = DataFolderLock.TryTake(folder, out _, out _);
        Assert.NotNull(again);
    }

    [UnixFact]
    public void A_second_game_on_the_folder_says_so_and_exits_3_and_a_killed_first_one_frees_the_folder()
    {
        // This run is made long so that it still holds the folder when the second game starts;
        // Kill ends it.
        var start = GameProcess.StartInfo(new Dictionary<string, string>(), ["simulate", "--seconds", "1000000", "--data-dir", folder]);
        using var first = Process.Start(start)!;
        try
        {
            // The save file is the sign that the first game is up. Starting the second one earlier
            // could let it win the folder.
            string save = Path.Combine(folder, "Wheelwatt.save");
            Assert.True(SpinWait.SpinUntil(() => File.Exists(save), TimeSpan.FromSeconds(30)), "the first game never saved");

            var (exitCode, output, errors) = GameProcess.RunSeparately("simulate", "--seconds", "5", "--play", "--data-dir", folder);

            Assert.Equal(3, exitCode);
            Assert.Equal("", output);
            Assert.Contains("the game is already running on " + folder, errors);
        }
        finally
        {
            // Runs even when an assertion fails, so the long game does not outlive the test.
            // Waiting for the exit matters, because the next run needs the folder freed.
            first.Kill();
            first.WaitForExit();
        }

        var (afterKill, summary) = GameProcess.Run("simulate", "--seconds", "5", "--data-dir", folder);
        Assert.True(afterKill == 0, summary);
    }
}
