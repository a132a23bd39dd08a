using Wheelwatt.Core;

namespace Wheelwatt.Platform;

/// <summary>
/// What must hold in any game at any time: every amount finite, coins at most a hundredth below zero, every
/// level and state inside its range, and the chain's books balanced: what the carts delivered, plus the power
/// the stores held when the checks began, is found in the stores, in the coin car's loads and in what the tower let go.
/// </summary>
public sealed class GameInvariants
{
    private const double LowestBalance = -0.01;

    /// <summary>The power in the stores now that the books since start-up do not explain.</summary>
    private readonly double unbooked;

    public GameInvariants(GameManager game) => unbooked = Accounted(game) - game.chainLedger.deliveredToBulbs;

    /// <summary>The first breach found, in words, or null when everything holds.</summary>
    public string? FindBreach(GameManager game) =>
        NonFiniteAmount(game) ?? BalanceBreach(game) ?? RangeBreach(game) ?? BooksBreach(game);

    private static string? NonFiniteAmount(GameManager g)
    {
        (string Name, double Value)[] amounts =
        {
            ("playerMoney", g.playerMoney), ("towerPower", g.towerPower), ("elevatorPower", g.elevatorPower),
            ("playerCurrentMoneyEarnedInThisLevel", g.playerCurrentMoneyEarnedInThisLevel),
            ("playerMoneyRequiredForNextLevel", g.playerMoneyRequiredForNextLevel),
            ("timeLeftForBoost", g.timeLeftForBoost), ("freeCoinRewardAmount", g.freeCoinRewardAmount),
            ("displayPlayerMoney", g.displayPlayerMoney), ("displayTowerPower", g.displayTowerPower),
            ("displayElevatorPower", g.displayElevatorPower), ("levelProgressBarValueDisplay", g.levelProgressBarValueDisplay),
        };
        foreach (var (name, value) in amounts)
        {
            if (!double.IsFinite(value))
            {
                return $"{name} is {value}";
            }
        }
        for (int f = 0; f < GameManager.numOfPowerGenerationLevels; f++)
        {
            if (!double.IsFinite(g.lightBulbPower[f]) || !double.IsFinite(g.displayLightBulbPower[f]))
            {
                return $"the bulb of floor {f} holds {g.lightBulbPower[f]} (shown {g.displayLightBulbPower[f]})";
            }
        }
        return null;
    }

    private static string? BalanceBreach(GameManager g) =>
        g.playerMoney < LowestBalance ? $"playerMoney is {g.playerMoney}, below {LowestBalance}" : null;

    private static string? RangeBreach(GameManager g)
    {
        for (int f = 0; f < GameManager.numOfPowerGenerationLevels; f++)
        {
            string? floor = OutOfRange($"hamsterLevel[{f}]", g.hamsterLevel[f], f == 0 ? 1 : 0, GameMechanics.maximumHamsterLevel)
                ?? OutOfRange($"hamsterPrestigeLevel[{f}]", g.hamsterPrestigeLevel[f], 0, GameMechanics.maximumHamsterPrestige);
            if (floor is not null)
            {
                return floor;
            }
        }
        return OutOfRange("elevatorLevel", g.elevatorLevel, 0, GameMechanics.maximumElevatorLevel)
            ?? OutOfRange("distributionLevel", g.distributionLevel, 0, GameMechanics.maximumPowerPlantLevel)
            ?? OutOfRange("playerLevel", g.playerLevel, 0, GameMechanics.maximumPlayerLevel + 1)
            ?? OutOfRange("playerHamsterLeaves", g.playerHamsterLeaves, 0, int.MaxValue)
            ?? OutOfRange("playerTrees", g.playerTrees, 0, int.MaxValue)
            ?? OutOfRange("boostMultipler", g.boostMultipler, 1, 2)
            ?? OutOfRange("elevatorWaypointLocation", g.elevatorWaypointLocation, 0, GameManager.numOfPowerGenerationLevels - 1)
            ?? DemoStateBreach(g.demoState)
            ?? (g.timeLeftForBoost < 0f ? $"timeLeftForBoost is {g.timeLeftForBoost}" : null);
    }

    private static string? DemoStateBreach(int state) =>
        state is >= 0 and <= 15 or GameManager.DEMO_COMPLETE + 1 ? null : $"demoState is {state}";

    private static string? OutOfRange(string name, int value, int lowest, int highest) =>
        value < lowest || value > highest ? $"{name} is {value}, outside {lowest} to {highest}" : null;

    private string? BooksBreach(GameManager g)
    {
        var books = g.chainLedger;
        double before = unbooked + books.deliveredToBulbs;
        double after = Accounted(g);
        if (Math.Abs(before - after) > 1e-9 * Math.Max(1.0, Math.Abs(before)))
        {
            return $"the chain's books do not balance: {before:R} came into the stores, {after:R} is accounted for";
        }
        if (books.creditedFromTrips > books.loadedIntoCoinCar * (1 + 1e-12))
        {
            return $"the coin car credited {books.creditedFromTrips:R} coins for {books.loadedIntoCoinCar:R} power loaded";
        }
        return null;
    }

    /// <summary>Where delivered power can be: in a store, loaded into the coin car, or let go by the tower.</summary>
    private static double Accounted(GameManager g) =>
        g.lightBulbPower.Sum() + g.elevatorPower + g.towerPower + g.chainLedger.loadedIntoCoinCar + g.chainLedger.droppedFromTower;
}
