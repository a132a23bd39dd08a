using Wheelwatt.Platform.Services;

namespace Wheelwatt.Core;

/// <summary>
/// Every price, rate, capacity, speed and reward of the game, as pure functions of the levels of the
/// production chain, with the tables they read and the per-floor and tree texts. Every amount passes
/// through <see cref="ShortenFourDigitDisplayNumbers"/>, so the numbers the game computes are the
/// numbers it can show.
/// </summary>
public static class GameMechanics
{
    public const int maximumHamsterLevel = 30;
    public const int maximumHamsterPrestige = 3;
    public const float prestigeWheelwattMultipler = 9.99f;
    public const float prestigeHamsterCostMultipler = 9f;
    public const int maximumElevatorLevel = 5999;
    public const int maximumPowerPlantLevel = 5999;
    public const int maximumPlayerLevel = 149;

    /// <summary>A store (bulb, elevator, tower) holds charge above this amount.</summary>
    public const float chargeThreshold = 0.1f;

    private const float wheelwattLevelExponent = 0.677f;
    private const int levelsPerBand = 50;
    private const int levelsPerElevatorSpeedStep = 600;
    private const int levelsPerCartDelayStep = 150;

    /// <summary>Per floor: base price of a hamster level and the exponent of the level.</summary>
    public static readonly double[,] hamsterCostMechanics =
    {
        { 8, 0.3 }, { 95.8, 1.1 }, { 1150, 1.2 }, { 13700, 1.2 }, { 164000, 1.2 },
        { 1970000, 1.2 }, { 2.35e7, 1.15 }, { 2.82e8, 1.15 }, { 3.37e9, 1.1 }, { 4.04e10, 1.05 },
        { 4.83e11, 1.0 }, { 5.78e12, 1.0 }, { 6.92e13, 1.0 }, { 8.29e14, 0.95 }, { 9.92e15, 0.9 },
        { 1.19e17, 0.9 }, { 1.42e18, 0.85 }, { 1.7e19, 0.8 }, { 2.04e20, 0.75 }, { 2.44e21, 0.7 },
        { 2.92e22, 0.65 }, { 3.49e23, 0.6 }, { 4.18e24, 0.55 }, { 5e25, 0.5 }, { 5.99e26, 0.45 },
        { 7.17e27, 0.4 }, { 8.58e28, 0.35 }, { 1.03e30, 0.3 }, { 1.23e31, 0.65 }, { 1.47e32, 0.3 },
    };

    public static readonly double[,] elevatorCostMechanics = BalanceTables.ElevatorCost;
    public static readonly double[,] elevatorFillRateMechanics = BalanceTables.ElevatorFillRate;
    public static readonly double[,] elevatorCapacityMechanics = BalanceTables.ElevatorCapacity;
    public static readonly double[,] powerPlantCostMechanics = BalanceTables.PowerPlantCost;

    /// <summary>Per band of coin-car levels: the load at the band's first level and its increment per level.</summary>
    public static readonly double[,] powerPlantCapacityMechanics = BalanceTables.PowerPlantCapacity;

    /// <summary>Coins to earn for a band of five player levels, spread 1 : 2 : 4 : 8 : 16 over them.</summary>
    public static readonly double[] levelUpMilestones =
    {
        19900, 5.46e6, 1.05e8, 1.7e9, 2.18e10, 2.61e11, 2.93e12, 3.3e13, 3.55e14, 3.75e15,
        3.8e16, 4.11e17, 4.72e18, 5.29e19, 5.59e20, 6.05e21, 6.51e22, 6.88e23, 6.98e24, 7.08e25,
        7.18e26, 7.29e27, 7.4e28, 7.51e29, 7.63e30, 7.76e31, 7.88e32, 8.02e33, 1.54e35, 8.04e37,
    };

    /// <summary>Production per second that plants each tree.</summary>
    public static readonly double[] releaseTreeMilestone =
    {
        540, 80800, 3.53e6, 8.35e7, 3.5e9, 8.35e10, 3.5e12, 8.35e13, 3.5e15, 8.35e16,
        3.5e18, 8.35e19, 3.5e21, 8.35e22, 3.5e24, 8.35e25, 3.5e27, 8.35e28, 3.5e30, 8.35e31,
    };

    /// <summary>The elevator and coin-car level expected when each floor is unlocked.</summary>
    public static readonly int[] playerUnlockReq =
    {
        0, 100, 250, 450, 650, 850, 1050, 1250, 1450, 1650, 1850, 2050, 2250, 2450, 2650, 2850,
        3050, 3250, 3450, 3650, 3850, 4050, 4250, 4450, 4650, 4850, 5050, 5250, 5450, 5650, 5850,
    };

    private static readonly string[] hamsterTypes =
    {
        "Pet Store Hamster", "Business Hamster", "Doctor Hamster", "Baby Hamster", "Robot Hamster",
        "Sailor Hamster", "Knight Hamster", "DJ Hamster", "Pirate Hamster", "Olympian Hamster",
        "Christmas Hamster", "Cowboy Hamster", "Princess Hamster", "Skiing Hamster", "Halloween Hamster",
        "Ninja Hamster", "Beach Hamster", "Hippie Hamster", "French Aristocrat Hamster", "Zombie Hamster",
        "Baseball Hamster", "Firefighter Hamster", "Caveman Hamster", "Toga Hamster", "Police Officer Hamster",
        "Ringmaster Hamster", "Chef Hamster", "Native American Hamster", "Superhero Hamster", "Astronaut Hamster",
    };

    private static readonly string[] hamsterLikes =
    {
        "Being held, chew toys",
        "Earnings reports, spreadsheets",
        "Vigorous hand washing",
        "Crawling, crying, and napping",
        "Human cyborg relations",
        "Strong tailwinds, aircraft carriers",
        "Round tables, saving the princess",
        "MC Hammie: Cant Touch This",
        "Treasure maps, peg legs",
        "Throwing lightning bolts",
        "Wrapping presents, warm fires",
        "Hoedowns, boots, spurs",
        "Singing animals, true loves kiss",
        "Fresh powder",
        "Pumpkin pie, the Thriller music video",
        "Katanas, shurikens, and stealth",
        "Hot white sand, surfing, luaus",
        "Peace, love, and rock n roll",
        "Napoleon, croissants, berets",
        "Brains",
        "Home runs, stolen bases",
        "Loud sirens, climbing ladders",
        "Ugh",
        "Democracy, gladiators",
        "Law and order",
        "Rings of fire",
        "Anything grilled to perfection",
        "Teepees, spirit animals",
        "Flying, capes",
        "The smell of rocket fuel",
    };

    private static readonly string[] hamsterDislikes =
    {
        "Cages",
        "Recessions",
        "Coronavirus",
        "Dirty diapers",
        "Memory wipes",
        "Swabbing the deck, storms",
        "Fire breathing dragons",
        "Dropping the mic",
        "Walking the plank, scurvy",
        "Three headed dogs named Cerberus",
        "The heat of summer",
        "Half wits, city slickers",
        "Poison apples, curses",
        "First timers, broken bones",
        "Christmas",
        "Samurais",
        "Kicking sand, litterbugs, seagulls",
        "War",
        "Revolution",
        "Sunlight",
        "Rookies, football",
        "Burning buildings",
        "Ugh",
        "Underpants",
        "Robbers",
        "Clowns",
        "Dirty aprons, burnt dinner rolls",
        "Broken peace treaties",
        "Kryptonite",
        "Gravity, asteroid fields",
    };

    private static readonly string[] hamsterSkins = Array.ConvertAll(
        new[]
        {
            "01", "03", "18", "04", "05", "06", "12", "25", "07", "30", "09", "13", "21", "15", "22",
            "17", "02", "19", "20", "14", "16", "10", "23", "24", "08", "26", "27", "28", "29", "11",
        },
        digits => "Skin " + digits);

    private static readonly string[] treeRewardStrings =
    {
        "Gee whiz! Your hamsters are creating enough energy to power your cell phone. What else can your hamsters power?",
        "Hooray! Your hamsters are creating enough power to run your computer. Carbon neutral web surfing!",
        "Yippee! Your hamsters are creating enough energy to power your TV. Who needs fossil fuels to stream Netflix?",
        "Whoopee! Every light in your house in now being powered your hamsters. Good news since hamsters are afraid of the dark.",
        "Gee whiz! Your hamsters are creating enough power to run your refrigerator. Now thats real cool cold.",
        "Hooray! Your hamsters are powering your entire home. Do you think they could power your entire neighborhood?",
        "Yippee! Your hamsters are powering all the street lights in your neighborhood. Children playing outside rejoice!",
        "Whoopee! All local schools are now being powered by your hamsters. Just don't let them teach kids math!",
        "Gee whiz! Your hamsters are powering all the restaurants in your neighborhood. Who says rodents are a health concern?",
        "Hooray! Your hamsters are now powering the local zoo. Even lions and tigers dont scare your hamsters!",
        "Yippee! All construction in your city is now being powered by your hamsters. They love the height of skyscrapers!",
        "Whoopee! Your hamsters are powering the entire city. Wouldn't it be sweet if they could power space travel?",
        "Gee whiz! All sports stadiums in the world are now powered by your hamsters. Their favorite team is all of them!",
        "Hooray! Your hamsters are powering all public transportation on the planet. They love to ride the high speed rails!",
        "Yippee! Your hamsters are now recharging every electric car on the planet. Fossil fuels are for fossils!",
        "Whoopee! World government buildings now run on Wheelwatt. The worlds leaders salute your amazing achievement!",
        "Gee whiz! Every factory in the world is powered by your hamsters. Even the factories that create hamster wheels!",
        "Hooray! The last fossil fuel power plant has been replaced by Wheelwatt. Good-bye, dirty oil!",
        "Yippee! The entire planet is now runs on Wheelwatt. Global warming is a worry of the past!",
        "Whoopee! Your hamsters have created enough power for a space program. Time for the hamsters to visit Mars!",
    };

    /// <summary>
    /// Rounds an amount to three or four significant digits (one decimal below 100, whole from 100,
    /// counted per power of 1000), ties to even. Infinity cannot be shown, so it becomes 1.
    /// </summary>
    public static double ShortenFourDigitDisplayNumbers(double number)
    {
        if (double.IsInfinity(number))
        {
            GameLog.Current.LogError("Hit INF in ShortenFourDigitDisplayNumbers");
            return 1;
        }
        int thousands = 0;
        while (number >= 10000)
        {
            number /= 1000;
            thousands++;
        }
        return Rounding.ToShownPrecision(number) * Math.Pow(1000, thousands);
    }

    /// <summary>Power one hamster of the floor makes per second; also the bonus of one tap.</summary>
    public static double GetWheelwatt(int floor, int hamsterLevel, int prestige)
    {
        int level = ClampHamsterLevel(hamsterLevel);
        return FloorAmounts.Wheelwatt.Get(floor, level, prestige, static (f, l, p) => ShortenFourDigitDisplayNumbers(
            PrestigePowerFactor(p) * Math.Pow(10, f) * Math.Pow(l, wheelwattLevelExponent)));
    }

    /// <summary>Coins for the floor's next hamster level; a locked floor (level 0) costs nothing.</summary>
    public static double GetCostOfNextUpgrade(int floor, int hamsterLevel, int prestige)
    {
        int level = ClampHamsterLevel(hamsterLevel);
        return FloorAmounts.UpgradeCost.Get(floor, level, prestige, static (f, l, p) => ShortenFourDigitDisplayNumbers(
            PrestigeCostFactor(p) * hamsterCostMechanics[f, 0] * Math.Pow(l, hamsterCostMechanics[f, 1])));
    }

    /// <summary>The second hamster joins at level 11, the third at level 21.</summary>
    public static int GetNumberOfHamsters(int hamsterLevel) => hamsterLevel switch
    {
        <= 10 => 1,
        <= 20 => 2,
        _ => 3,
    };

    public static float GetElevatorTravelSpeed(int elevatorLevel) =>
        0.5f + ClampBandLevel(elevatorLevel, maximumElevatorLevel) / levelsPerElevatorSpeedStep * 0.1f;

    public static double GetCostOfNextElevatorUpgrade(int elevatorLevel) =>
        BandAmounts.ElevatorCost.Get(ClampBandLevel(elevatorLevel, maximumElevatorLevel), static l => PowerOfBand(elevatorCostMechanics, l));

    /// <summary>Power per second the elevator moves out of a bulb and into the tower.</summary>
    public static double GetElevatorFillRate(int elevatorLevel) =>
        BandAmounts.ElevatorFillRate.Get(ClampBandLevel(elevatorLevel, maximumElevatorLevel), static l => PowerOfBand(elevatorFillRateMechanics, l));

    /// <summary>The most power the elevator carries per trip.</summary>
    public static double GetMaxTowerFill(int elevatorLevel) =>
        BandAmounts.ElevatorCapacity.Get(ClampBandLevel(elevatorLevel, maximumElevatorLevel), static l => PowerOfBand(elevatorCapacityMechanics, l));

    /// <summary>Seconds the coin car waits between trips.</summary>
    public static float GetDelayBetweenCartTrips(int distributionLevel) =>
        5.0f - ClampBandLevel(distributionLevel, maximumPowerPlantLevel) / levelsPerCartDelayStep * 0.1f;

    public static double GetCostOfNextDistributionUpgrade(int distributionLevel) =>
        BandAmounts.DistributionCost.Get(ClampBandLevel(distributionLevel, maximumPowerPlantLevel), static l => PowerOfBand(powerPlantCostMechanics, l));

    /// <summary>Power the coin car sells per trip.</summary>
    public static double GetPointsPerTrip(int distributionLevel) =>
        BandAmounts.PointsPerTrip.Get(ClampBandLevel(distributionLevel, maximumPowerPlantLevel), static level =>
        {
            int band = level / levelsPerBand;
            return ShortenFourDigitDisplayNumbers(
                powerPlantCapacityMechanics[band, 0] + powerPlantCapacityMechanics[band, 1] * (level % levelsPerBand));
        });

    /// <summary>
    /// Coins to earn for the next player level. The first level asks for one coin-car load; past the
    /// last level the bar asks for 1 so that it stays full.
    /// </summary>
    public static double GetCostOfNextPlayerLevel(int playerLevel)
    {
        if (playerLevel > maximumPlayerLevel)
        {
            return 1;
        }
        if (playerLevel == 0)
        {
            return GetPointsPerTrip(0);
        }
        return levelUpMilestones[playerLevel / 5] / 31 * (1 << (playerLevel % 5));
    }

    /// <summary>
    /// Five times the price of hamster level 5, 10, 15, 20 or 25 of floor level ÷ 5, the last four at
    /// the once-prestiged price. Levels past the last one pay the last level's reward.
    /// </summary>
    public static double GetLevelUpRewardCoins(int playerLevel)
    {
        int level = Math.Clamp(playerLevel, 0, maximumPlayerLevel);
        int stepInBand = level % 5;
        return 5 * GetCostOfNextUpgrade(level / 5, stepInBand * 5 + 5, stepInBand > 0 ? 1 : 0);
    }

    public static double GetCoinsForTimeDuration(double productionPerSecond, double seconds) =>
        ShortenFourDigitDisplayNumbers(productionPerSecond * seconds);

    /// <summary>Coins to unlock a floor: a multiple of its first upgrade, smaller for the second floor.</summary>
    public static double GetCostOfUnlockHamster(int floor) =>
        (floor == 1 ? 150 : 333) * GetCostOfNextUpgrade(floor, 1, 0);

    public static string GetHamsterType(int floor) => hamsterTypes[floor];

    public static string GetHamsterLikes(int floor) => hamsterLikes[floor];

    public static string GetHamsterDislikes(int floor) => hamsterDislikes[floor];

    /// <summary>The hamster's skin in the skeletal animation: "Skin " and two digits.</summary>
    public static string GetHamsterSkin(int floor) => hamsterSkins[floor];

    public static string GetTreeRewardString(int milestone) => treeRewardStrings[milestone];

    /// <summary>Whether a bulb, the elevator or the tower holds enough power to be worth a trip.</summary>
    public static bool HoldsCharge(double power) => power > chargeThreshold;

    /// <summary>9.99 per prestige, kept in single precision as the game has always stored it.</summary>
    internal static float PrestigePowerFactor(int prestige) =>
        prestige <= 0 ? 1f : (float)Math.Pow(prestigeWheelwattMultipler, prestige);

    private static float PrestigeCostFactor(int prestige) =>
        prestige <= 0 ? 1f : (float)Math.Pow(prestigeHamsterCostMultipler, prestige);

    private static int ClampHamsterLevel(int hamsterLevel) => Math.Clamp(hamsterLevel, 0, maximumHamsterLevel);

    // Levels below 0 never occur in play; clamping them keeps the table lookups inside the tables.
    private static int ClampBandLevel(int level, int maximum) => Math.Clamp(level, 0, maximum);

    /// <summary>base × (position in band + 1)^exponent of the level's band.</summary>
    private static double PowerOfBand(double[,] table, int level)
    {
        int band = level / levelsPerBand;
        return ShortenFourDigitDisplayNumbers(table[band, 0] * Math.Pow(level % levelsPerBand + 1, table[band, 1]));
    }
}
