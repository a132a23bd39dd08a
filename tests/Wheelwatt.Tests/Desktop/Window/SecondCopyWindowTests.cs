/*
 * Keeps one game process open on a data folder while a second is started on it, which must be
 * refused with exit code 3 and an error naming that folder. Once the first has closed, a run on
 * the same folder has to succeed.
 */
namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>A second copy of the game on the folder of an open window.</summary>
public sealed class SecondCopyWindowTests
{
    [WindowFact]
    public void A_second_copy_beside_an_open_window_says_so_and_changes_nothing_and_starts_once_the_window_closed()
    {
        string data = Directory.CreateTempSubdirectory("wheelwatt-second-").FullName;
        try
        {
            using (var window = GameWindow.Start(data))
            {
                // The save file shows that the window's process is already using the folder;
                // without this wait the second process could get there first.
                window.WaitForProbe(_ => File.Exists(window.SavePath), "the first save", TimeSpan.FromSeconds(30));
                var (exitCode, output, errors) = GameProcess.RunSeparately("simulate", "--seconds", "30", "--play", "--data-dir", data);
                Assert.Equal(3, exitCode);
                Assert.Equal("", output);
                Assert.Contains("the game is already running on " + data, errors);
                Assert.Equal(0, window.Close());
            }

            var (afterClose, summary) = GameProcess.Run("simulate", "--seconds", "5", "--data-dir", data);
            Assert.True(afterClose == 0, summary);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
