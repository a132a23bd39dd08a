/*
 * Runs the simulator for 3600 seconds with its automatic player on a folder that does not exist
 * yet, then checks the report rows for progress and reads the save back from disk.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Core;

public sealed class AutoPlayerTests
{
    [Fact]
    public void From_an_empty_folder_the_player_finishes_the_tutorial_and_reaches_three_floors_and_level_five_within_an_hour()
    {
        string folder = Path.Combine(Path.GetTempPath(), "wheelwatt-play-" + Guid.NewGuid().ToString("N"));
        try
        {
            var result = Simulator.Run(new SimulationOptions(3600, folder) { Play = true, StartTime = new DateTime(2026, 5, 1, 18, 0, 0) });

            Assert.True(result.Held, result.Breach);
            // Both conditions must hold in one and the same report row, not each at some time.
            var reached = result.Report.Rows.FirstOrDefault(r => r.FloorsUnlocked >= 3 && r.PlayerLevel >= 5);
            Assert.True(reached.Seconds > 0, "Never three floors and level 5: " + string.Join("; ", result.Report.Rows.TakeLast(3)));
            var saved = SaveSystem.ReadSaveFile(SaveSystem.GetSavePath(folder), new Wheelwatt.Platform.Services.RecordingDebugLog()).Data!;
            Assert.Equal(GameManager.DEMO_COMPLETE + 1, saved.demoState);
            Assert.True(saved.elevatorLevel > 0 && saved.distributionLevel > 0, "The player never upgraded the elevator and the coin car.");
        }
        finally
        {
            // Directory.Delete throws on a missing folder, which would hide the real failure if
            // the run stopped before creating it.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }
}
