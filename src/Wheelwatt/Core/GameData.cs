namespace Wheelwatt.Core;

/// <summary>
/// The snapshot of <see cref="GameManager"/> that the save file carries: its persistent fields under
/// the same names and in the same order, except that the floor count is named
/// <see cref="numOfPowerGenerationLevels"/> here. The per-floor arrays hold that many floors.
/// </summary>
[Serializable]
public sealed class GameData
{
    public bool[] hamsterUnlocked;
    public int numOfPowerGenerationLevels;
    public int[] hamsterLevel;
    public int playerLevel;
    public DateTime saveTime;
    public double[] lightBulbPower;
    public double elevatorPower;
    public double towerPower;
    public int elevatorLevel;
    public int distributionLevel;
    public double playerMoney;
    public int playerHamsterLeaves;
    public double playerCurrentMoneyEarnedInThisLevel;
    public int boostMultipler;
    public float timeLeftForBoost;
    public int[] hamsterPrestigeLevel;
    public int elevatorWaypointLocation;
    public int saveContentsRevision;
    public bool vibrationEnabled;
    public int demoState;
    public bool shopUnlocked;
    public bool showAds;
    public bool showTreeButton;
    public int treesUnlocked;
    public int playerTrees;
    public bool requestedRating;
    public DateTime lastFreeGiftUseTime;
    public bool freeShopItemUsed;

    public GameData(GameManager gameManager)
    {
        numOfPowerGenerationLevels = gameManager.numOfPowerGenerationLevelsForSaving;
        hamsterUnlocked = FirstEntries(gameManager.hamsterUnlocked, 3 * numOfPowerGenerationLevels);
        hamsterLevel = FirstEntries(gameManager.hamsterLevel, numOfPowerGenerationLevels);
        lightBulbPower = FirstEntries(gameManager.lightBulbPower, numOfPowerGenerationLevels);
        hamsterPrestigeLevel = FirstEntries(gameManager.hamsterPrestigeLevel, numOfPowerGenerationLevels);
        playerLevel = gameManager.playerLevel;
        saveTime = gameManager.saveTime;
        elevatorPower = gameManager.elevatorPower;
        towerPower = gameManager.towerPower;
        elevatorLevel = gameManager.elevatorLevel;
        distributionLevel = gameManager.distributionLevel;
        playerMoney = gameManager.playerMoney;
        playerHamsterLeaves = gameManager.playerHamsterLeaves;
        playerCurrentMoneyEarnedInThisLevel = gameManager.playerCurrentMoneyEarnedInThisLevel;
        boostMultipler = gameManager.boostMultipler;
        timeLeftForBoost = gameManager.timeLeftForBoost;
        elevatorWaypointLocation = gameManager.elevatorWaypointLocation;
        saveContentsRevision = gameManager.saveContentsRevision;
        vibrationEnabled = gameManager.vibrationEnabled;
        demoState = gameManager.demoState;
        shopUnlocked = gameManager.shopUnlocked;
        showAds = gameManager.showAds;
        showTreeButton = gameManager.showTreeButton;
        treesUnlocked = gameManager.treesUnlocked;
        playerTrees = gameManager.playerTrees;
        requestedRating = gameManager.requestedRating;
        lastFreeGiftUseTime = gameManager.lastFreeGiftUseTime;
        freeShopItemUsed = gameManager.freeShopItemUsed;
    }

    /// <summary>
    /// The values of a new game. The reader starts from these, so a member that a file lacks (saves of
    /// older revisions lack the later fields) reads as in a new game before the revision rules apply.
    /// </summary>
    internal GameData()
    {
        const int floors = GameManager.numOfPowerGenerationLevels;
        hamsterUnlocked = new bool[3 * floors];
        numOfPowerGenerationLevels = floors;
        hamsterLevel = new int[floors];
        saveTime = new DateTime(0L);
        lightBulbPower = new double[floors];
        boostMultipler = 1;
        hamsterPrestigeLevel = new int[floors];
        vibrationEnabled = true;
        showAds = true;
        lastFreeGiftUseTime = new DateTime(0L);
    }

    private static T[] FirstEntries<T>(T[] source, int count)
    {
        var entries = new T[count];
        Array.Copy(source, entries, count);
        return entries;
    }
}
