using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests;

/// <summary>`wheelwatt simulate` on an old save meets the welcome back and says what it offered.</summary>
public sealed class WelcomeBackCommandLineTests
{
    [Fact]
    public void Simulating_a_save_an_hour_old_reports_the_welcome_back_offer()
    {
        var work = Directory.CreateTempSubdirectory("wheelwatt-cli-welcome-");
        try
        {
            var game = new GameManager(new GameServices
            {
                Log = new RecordingDebugLog(),
                Clock = new ManualClock(DateTime.Now.AddHours(-1)),
                DataDirectory = work.FullName,
                Random = new GameRandom(1),
            });
            game.demoState = GameManager.DEMO_COMPLETE + 1;
            game.hamsterUnlocked[0] = true;
            game.hamsterLevel[0] = 12;
            game.elevatorLevel = 40;
            game.distributionLevel = 30;
            game.SaveGame();
            double coins = GameMechanics.GetCoinsForTimeDuration(game.GetProductionPerSecond(), 480);

            var run = GameProcess.Run("simulate", "--seconds", "5", "--data-dir", work.FullName);

            Assert.True(run.ExitCode == 0, run.Output);
            string summary = run.Output.Split('\n')[0].Trim();
            // The run ends at the present, so it began its five seconds before: the save is that much less old.
            Assert.Matches(@", welcome back after 359\d s away: ", summary);
            Assert.EndsWith($" s away: {SimulationResult.Amount(coins)} coins, or {SimulationResult.Amount(3 * coins)} after an ad", summary);
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }
}
