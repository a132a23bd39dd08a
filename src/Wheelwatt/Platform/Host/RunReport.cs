/*
 * Collects a run's progress as rows in memory and turns them into CSV text and back. During a run,
 * `SimulationRun.AfterFrame` calls `Add`, which copies figures out of the live game into a
 * `RunRow`, so later play does not alter rows already taken. Afterwards `WriteCsv` formats the
 * list through `ToCsv` and hands the text to `WriteFile`. `ReadCsv` goes the other way and returns
 * a fresh list, leaving any report's own rows untouched.
 */
using System.Globalization;
using System.Text;
using Wheelwatt.Core;

namespace Wheelwatt.Platform;

/// <summary>One row a simulated minute and one at the run's end, kept for the report file and the chart.</summary>
public sealed class RunReport
{
    /// <summary>
    /// The names must stay in the order in which `ToCsv` writes the values, and `ReadCsv` finds
    /// them by position alone, so a new column belongs at the end.
    /// </summary>
    public const string Header =
        "seconds,coins,leaves,production_per_second,player_level,floors_unlocked,elevator_level,coin_car_level,prestige_total,trees," +
        "coins_earned,spent_on_hamsters,spent_on_elevator,spent_on_coin_car,spent_on_floors";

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
        game.playerTrees,
        game.CoinsEarned,
        game.coinLedger.spentOnHamsters,
        game.coinLedger.spentOnElevator,
        game.coinLedger.spentOnCoinCar,
        game.coinLedger.spentOnFloors));

    /// <summary>Writes the rows as CSV with every amount exact and a point for the decimal separator, whatever the culture.</summary>
    public void WriteCsv(string path) => WriteFile(path, ToCsv(rows));

    public static string ToCsv(IEnumerable<RunRow> rows)
    {
        // A plain '\n' ends each line on every platform, so equal rows give equal text.
        var text = new StringBuilder(Header).Append('\n');
        foreach (var r in rows)
        {
            text.Append(string.Create(CultureInfo.InvariantCulture,
                $"{r.Seconds:0.###},{r.Coins:R},{r.Leaves},{r.ProductionPerSecond:R},{r.PlayerLevel},{r.FloorsUnlocked},{r.ElevatorLevel},{r.CoinCarLevel},{r.PrestigeTotal},{r.Trees},"))
                .Append(string.Create(CultureInfo.InvariantCulture,
                $"{r.CoinsEarned:R},{r.SpentOnHamsters:R},{r.SpentOnElevator:R},{r.SpentOnCoinCar:R},{r.SpentOnFloors:R}\n"));
        }
        return text.ToString();
    }

    /// <summary>The rows of a report file written by <see cref="WriteCsv"/>; a file of an older build lacks the books and reads them as 0.</summary>
    public static List<RunRow> ReadCsv(string path)
    {
        var read = new List<RunRow>();
        // The header is skipped unread, so renamed or reordered columns would go unnoticed here.
        foreach (string line in File.ReadLines(path).Skip(1))
        {
            if (line.Length == 0)
            {
                continue;
            }
            string[] c = line.Split(',');
            if (c.Length < 10)
            {
                throw new InvalidDataException($"'{path}' is not a run's report: a row has {c.Length} columns.");
            }
            // Only columns 10 to 14 can be missing, as the length check above guarantees the first
            // ten: a row of 10 values gets 0 for all five.
            double D(int i) => i < c.Length ? double.Parse(c[i], CultureInfo.InvariantCulture) : 0;
            int I(int i) => int.Parse(c[i], CultureInfo.InvariantCulture);
            try
            {
                read.Add(new RunRow(D(0), D(1), I(2), D(3), I(4), I(5), I(6), I(7), I(8), I(9), D(10), D(11), D(12), D(13), D(14)));
            }
            catch (FormatException)
            {
                throw new InvalidDataException($"'{path}' is not a run's report: the row at {c[0]} s holds a value that is no number.");
            }
        }
        return read;
    }

    internal static void WriteFile(string path, string text)
    {
        // A bare name such as "report.csv" has an empty directory part, which `CreateDirectory`
        // rejects; the full path supplies one.
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    private static int FloorsUnlocked(GameManager game)
    {
        int floors = 0;
        for (int f = 0; f < GameManager.numOfPowerGenerationLevels; f++)
        {
            // One entry in three decides for its floor: floor index 2 reads entry 6, and entries 7
            // and 8 do not count.
            if (game.hamsterUnlocked[3 * f])
            {
                floors++;
            }
        }
        return floors;
    }
}
