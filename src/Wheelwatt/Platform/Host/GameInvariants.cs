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

    /// <summary>The coins held when the checks began that the coin books since start-up do not explain.</summary>
    private readonly double coinsUnbooked;

    public GameInvariants(GameManager game)
    {
        unbooked = Accounted(game) - game.chainLedger.deliveredToBulbs;
        coinsUnbooked = game.playerMoney - CoinsBooked(game);
    }

    /// <summary>The first breach found, in words, or null when everything holds.</summary>
    public string? FindBreach(GameManager game) =>
        NonFiniteAmount(game) ?? BalanceBreach(game) ?? RangeBreach(game) ?? BooksBreach(game) ?? CoinBooksBreach(game);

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

    /// <summary>
    /// Every saved level, state and amount within the range the save itself keeps (one table for both, so a run
    /// never stops on a value the game may hold), and the few bounds play adds: floor 0 is open from start-up on,
    /// and the tutorial's state is one of its steps or finished.
    /// </summary>
    private static string? RangeBreach(GameManager g) =>
        SaveFieldRanges.FindOutOfRange(new GameData(g))
            ?? OutOfRange("hamsterLevel[0]", g.hamsterLevel[0], 1, GameMechanics.maximumHamsterLevel)
            ?? DemoStateBreach(g.demoState);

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

    /// <summary>Every coin came from a trip or a reward and every coin spent was spent on an upgrade or a floor.</summary>
    private string? CoinBooksBreach(GameManager g)
    {
        double expected = coinsUnbooked + CoinsBooked(g);
        double scale = Math.Max(1.0, g.CoinsEarned + g.coinLedger.Spent + Math.Abs(coinsUnbooked));
        return Math.Abs(g.playerMoney - expected) > 1e-9 * scale
            ? $"the coins' books do not balance: {expected:R} booked, {g.playerMoney:R} held"
            : null;
    }

    private static double CoinsBooked(GameManager g) => g.CoinsEarned - g.coinLedger.Spent;

    /// <summary>Where delivered power can be: in a store, loaded into the coin car, or let go by the tower.</summary>
    private static double Accounted(GameManager g) =>
        g.lightBulbPower.Sum() + g.elevatorPower + g.towerPower + g.chainLedger.loadedIntoCoinCar + g.chainLedger.droppedFromTower;
}
