/*
 * Collects snapshots of a running game in memory and writes them out as one CSV file. Add copies
 * the figures out of the game at the moment of the call, so rows stay as they were while play goes
 * on. WriteCsv can be called at any point and writes the rows so far, in the order added.
 */
using System.Globalization;
using System.Text;
using Wheelwatt.Core;

namespace Wheelwatt.Platform;

/// <summary>One row a simulated minute, kept for the report file and the chart.</summary>
public sealed class RunReport
{
    /// <summary>
    /// Column order must match the values WriteCsv writes.
    /// </summary>
    public const string Header =
        "seconds,coins,leaves,production_per_second,player_level,floors_unlocked,elevator_level,coin_car_level,prestige_total,trees";

    private readonly List<RunRow> rows = new();

    public IReadOnlyList<RunRow> Rows => rows;

    public void Add(double seconds, GameManager game) => rows.Add(new RunRow(
        seconds,
        game.playerMoney,
        game.playerHamsterLeaves,
        game.GetChainRates().Production,
        game.playerLevel,
        FloorsUnlocked(game),
        game.elevatorLevel + 1,
        game.distributionLevel + 1,
        game.hamsterPrestigeLevel.Sum(),
        game.playerTrees));

    /// <summary>Writes the rows as CSV with a point for the decimal separator, whatever the culture.</summary>
    public void WriteCsv(string path)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var r in rows)
        {
            // R keeps doubles exact when read back; seconds keep at most three decimals.
            text.Append(string.Create(CultureInfo.InvariantCulture,
                $"{r.Seconds:0.###},{r.Coins:R},{r.Leaves},{r.ProductionPerSecond:R},{r.PlayerLevel},{r.FloorsUnlocked},{r.ElevatorLevel},{r.CoinCarLevel},{r.PrestigeTotal},{r.Trees}\n"));
        }
        // The full path gives a bare file name a directory to create.
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text.ToString());
    }

    private static int FloorsUnlocked(GameManager game)
    {
        int floors = 0;
        for (int f = 0; f < GameManager.numOfPowerGenerationLevels; f++)
        {
            // Only every third entry is tested, so floor 2 counts when entry 6 is unlocked.
            if (game.hamsterUnlocked[3 * f])
            {
                floors++;
            }
        }
        return floors;
    }
}
