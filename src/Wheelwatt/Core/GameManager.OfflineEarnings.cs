using System.Numerics;
using Wheelwatt.Platform;

namespace Wheelwatt.Core;

/// <summary>
/// The time the player was away and the chain's steady rate of coins, which prices that time (and the
/// time warps, the free gift and the tree milestones).
/// </summary>
public sealed partial class GameManager
{
    public const float THRESHOLD_DISPLAY_WELCOME_SCREEN = 120f;

    /// <summary>Share of the hamsters' output below which the elevator is flagged as the bottleneck.</summary>
    private const float elevatorWarningShare = 0.33f;
    /// <summary>
    /// Where the warning's glove stands from the elevator's upgrade button: under its rim and to the right, clear
    /// of the button's price and of the tower's power label below it.
    /// </summary>
    private static readonly Vector3 warningPointerOffset = new(1.5f, -0.9f, 0f);

    public int demoPointerSortingLayer = 48;
    public float finalWorldDemoFingerScale = 1f;

    /// <summary>
    /// Measures the time since the last save on the local clock. Beyond two minutes the shop, settings
    /// and tree menus are asked to close and the welcome back to open; a clock set back gives a
    /// negative time and nothing.
    /// </summary>
    partial void CheckTimeSinceLastPlay()
    {
        secondsSinceLastPlay = (Services.Clock.Now.Ticks - saveTime.Ticks) / (double)TimeSpan.TicksPerSecond;
        if (secondsSinceLastPlay > THRESHOLD_DISPLAY_WELCOME_SCREEN)
        {
            closeSettings = true;
            closeTrees = true;
            closeShop = true;
            openWelcomeBackMenu = true;
        }
    }

    /// <summary>
    /// Coins per second the chain makes in the long run: the least of what the hamsters produce, what
    /// the elevator can carry up and what the coin car can sell. Also shows the elevator warning when
    /// the elevator falls far behind the hamsters.
    /// </summary>
    public double GetProductionPerSecond()
    {
        var rates = GetChainRates();
        ShowElevatorWarning(rates.Elevator <= elevatorWarningShare * rates.Hamsters && hamsterUnlocked[3]);
        return rates.Production;
    }

    /// <summary>The steady rate of each stage of the chain, without touching the warning sign.</summary>
    public ChainRates GetChainRates()
    {
        int floors = CountLeadingUnlockedFloors();
        double elevatorRate = floors > 0 ? ElevatorRate(floors, elevatorLevel) : 0;
        float coinCarTime = conversionCarRoundTripTravelTime + GameMechanics.GetDelayBetweenCartTrips(distributionLevel);
        double coinCarRate = GameMechanics.GetPointsPerTrip(distributionLevel) / coinCarTime;
        return new ChainRates(HamsterRate(floors), elevatorRate, coinCarRate);
    }

    /// <summary>
    /// Power per second the elevator moves serving the given number of floors: one load per round trip of
    /// the shaft down and back, a short stop per floor and the dock, and filling and emptying the load.
    /// </summary>
    public static double ElevatorRate(int floors, int elevatorLevel)
    {
        double speed = GameMechanics.GetElevatorTravelSpeed(elevatorLevel);
        double capacity = GameMechanics.GetMaxTowerFill(elevatorLevel);
        double fill = GameMechanics.GetElevatorFillRate(elevatorLevel);
        double roundTrip = 2 * (0.928 + 2.608 * (floors - 1)) / speed + 0.6 * (floors + 1) + 2 * capacity / fill;
        return capacity / roundTrip;
    }

    private int CountLeadingUnlockedFloors()
    {
        int limit = Math.Clamp(numOfPowerGenerationLevelsForSaving, 0, numOfPowerGenerationLevels);
        int floors = 0;
        while (floors < limit && hamsterUnlocked[3 * floors])
        {
            floors++;
        }
        return floors;
    }

    private double HamsterRate(int floors)
    {
        double rate = 0;
        for (int f = 0; f < floors; f++)
        {
            rate += GameMechanics.GetWheelwatt(f, hamsterLevel[f], hamsterPrestigeLevel[f]) *
                    GameMechanics.GetNumberOfHamsters(hamsterLevel[f]);
        }
        return rate;
    }

    /// <summary>
    /// The warning sign, and the tutorial's pointer under the elevator upgrade button. Putting the warning
    /// away hides the pointer only when the warning was showing it, so a lesson's pointer stays.
    /// </summary>
    private void ShowElevatorWarning(bool show)
    {
        if (elevatorProductionWarningSign is not { } sign || worldDemoPointer is not { } pointer)
        {
            return;
        }
        bool wasShown = sign.ActiveSelf;
        sign.SetActive(show);
        if (!show)
        {
            if (wasShown)
            {
                pointer.SetActive(false);
            }
            return;
        }
        pointer.SetActive(true);
        pointer.GetRequiredComponent<Sprite>().SortingOrder = demoPointerSortingLayer;
        if (towerButton is { } button)
        {
            pointer.LocalPosition = button.LocalPosition + warningPointerOffset;
        }
        pointer.LocalScale = new Vector3(finalWorldDemoFingerScale, finalWorldDemoFingerScale, 1f);
    }
}
