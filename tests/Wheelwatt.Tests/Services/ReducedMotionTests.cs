/*
 * Runs the game headless with reduced motion on and checks that the option changes the picture but
 * not the play. PlayAnHour writes the option into a fresh folder, runs the simulator from it and
 * returns the report's rows; the first test calls it once with each setting and compares the two
 * lists. The second test drives a menu game frame by frame and checks a button's scale and each
 * live coin's Hidden flag.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Services;
using Wheelwatt.Tests.Progression;
using Wheelwatt.World;

namespace Wheelwatt.Tests.Services;

public sealed class ReducedMotionTests
{
    /// <summary>
    /// Both simulated hours start from this one moment, so the clock cannot make their rows differ.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 1, 10, 0, 0, DateTimeKind.Local);

    /// <summary>Reduced motion changes what the player sees, never what the game does: an hour's play reports the same.</summary>
    [Fact]
    public void A_played_hour_reports_the_same_row_for_row_with_reduced_motion()
    {
        var plain = PlayAnHour(reducedMotion: false);
        var reduced = PlayAnHour(reducedMotion: true);
        // Two empty or cut-short reports would also be equal, so at least a row a minute is
        // required first.
        Assert.True(plain.Count >= 60, $"an hour reported {plain.Count} rows");
        Assert.Equal(plain, reduced);
    }

    [Fact]
    public void Affordable_buttons_rest_at_their_size_and_coins_show_only_near_the_counter()
    {
        using var game = MenuGame.Start(g => { g.playerMoney = 1e9; g.towerPower = 1000; });
        var g = game.Game;
        g.ChangeOptions(o => o.ReducedMotion = true);
        game.Host.Tick();
        float restingScale = g.generationButton[0].LocalScale.X;
        Assert.Equal(0.0106f, restingScale);
        bool sawHiddenCoin = false, sawShownCoin = false;
        // 2400 frames, 40 seconds at 60 frames a second.
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            game.Host.Tick();
            Assert.Equal(restingScale, g.generationButton[0].LocalScale.X);
            var target = g.FlightTarget(g.hamsterCoinsButtonAndScore!);
            var coins = g.coinParticleSystem!;
            for (int i = 0; i < coins.Particles.Length; i++)
            {
                if (!coins.Particles[i].Alive)
                {
                    continue;
                }
                // A coin is shown or hidden before its last step of the frame, at most a twelfth of a unit.
                float distance = Motion.PlaneDistance(coins.WorldPositionOf(i), target);
                bool hidden = coins.Particles[i].Hidden;
                // The comparison binds before the equality, so this reads hidden == (distance >
                // limit). The 0.09 leeway is just over the twelfth of a unit, about 0.083, that a
                // coin may still move after the decision.
                Assert.True(hidden == distance > GameManager.reducedMotionFlightDistance || Math.Abs(distance - GameManager.reducedMotionFlightDistance) < 0.09f,
                    $"a coin {distance:F2} from the counter is {(hidden ? "hidden" : "shown")}");
                sawHiddenCoin |= hidden;
                sawShownCoin |= !hidden;
            }
        }
        // With no live coin the loop would check nothing, so both states must have been seen.
        Assert.True(sawHiddenCoin && sawShownCoin, "no coin flight was seen");
    }

    private static List<RunRow> PlayAnHour(bool reducedMotion)
    {
        string folder = Directory.CreateTempSubdirectory("wheelwatt-motion-").FullName;
        try
        {
            // The option reaches the simulator only through this file, so it has to be written
            // before the run starts.
            GameOptionsFile.Write(folder, new GameOptions { ReducedMotion = reducedMotion });
            var result = Simulator.Run(new SimulationOptions(3600, folder) { Play = true, StartTime = Start });
            Assert.Null(result.Breach);
            return result.Report.Rows.ToList();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
