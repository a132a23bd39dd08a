/*
 * Runs the simulator in-process on a folder that does not exist yet and checks its frame count and
 * the save it leaves, read back as JSON. Spans that are negative, not a number or infinite must
 * throw.
 */
using System.Text.Json;
using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Frame;

public sealed class SimulatorTests
{
    [Fact]
    public void Thirty_seconds_on_an_empty_folder_leave_a_save_of_the_current_revision()
    {
        // The path is only named here, not created, which is why the cleanup first checks that the
        // folder exists.
        string folder = Path.Combine(Path.GetTempPath(), "wheelwatt-sim-" + Guid.NewGuid().ToString("N"));
        try
        {
            var result = Simulator.Run(30, folder);

            // 30 seconds at 60 frames a second give 1800.
            Assert.Equal(1800, result.Frames);
            Assert.Contains("frames 1800", result.Summary());
            var (exitCode, json) = SaveReport.Show(SaveSystem.GetSavePath(folder));
            Assert.Equal(0, exitCode);
            using var save = JsonDocument.Parse(json);
            Assert.Equal(GameManager.CURRENT_SAVE_REVISION, save.RootElement.GetProperty("saveContentsRevision").GetInt32());
            Assert.Equal(1, save.RootElement.GetProperty("hamsterLevel")[0].GetInt32());
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void A_span_that_is_not_a_number_of_seconds_is_refused(double seconds)
    {
        // NaN compares false with every number, so a plain check for less than zero would let it
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(() => Simulator.Run(seconds, Path.GetTempPath()));
    }
}
