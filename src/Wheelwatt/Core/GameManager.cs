using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Core;

/// <summary>
/// The central controller: it holds every persistent field of the game and the run-time flags that the
/// other controllers share, loads and writes the save, and runs start-up and the per-frame routine.
/// Its fields are spread over several partial files by theme; this one holds what the save file carries.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public const int numOfPowerGenerationLevels = 30;
    public const int MIN_SAVE_REVISION = 5;
    public const int CURRENT_SAVE_REVISION = 10;
    public const int DEMO_COMPLETE = 1000;

    public GameManager(GameServices services)
    {
        Services = services;
    }

    /// <summary>The outside world: clock, log, data folder, random numbers and the phone services.</summary>
    public GameServices Services { get; }

    // The persistent fields, in the order of the save record.
    public bool[] hamsterUnlocked = new bool[3 * numOfPowerGenerationLevels];
    public int numOfPowerGenerationLevelsForSaving = numOfPowerGenerationLevels;
    public int[] hamsterLevel = new int[numOfPowerGenerationLevels];
    public int playerLevel;
    public DateTime saveTime = new(0L);
    public double[] lightBulbPower = new double[numOfPowerGenerationLevels];
    public double elevatorPower;
    public double towerPower;
    public int elevatorLevel;
    public int distributionLevel;
    public double playerMoney;
    public int playerHamsterLeaves;
    public double playerCurrentMoneyEarnedInThisLevel;
    public int boostMultipler = 1;
    public float timeLeftForBoost;
    public int[] hamsterPrestigeLevel = new int[numOfPowerGenerationLevels];
    public int elevatorWaypointLocation;
    public int saveContentsRevision;
    public bool vibrationEnabled = true;
    public int demoState;
    public bool shopUnlocked;
    public bool showAds = true;
    public bool showTreeButton;
    public int treesUnlocked;
    public int playerTrees;
    public bool requestedRating;
    public DateTime lastFreeGiftUseTime = new(0L);
    public bool freeShopItemUsed;

    /// <summary>Saving is enabled; false at start-up and set by the first save.</summary>
    public bool enableGameSaves;
}
