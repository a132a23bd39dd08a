namespace Wheelwatt.Core;

/// <summary>The number text and the eased counters of the main screen.</summary>
public sealed partial class GameManager
{
    public string[] numberSuffix = NumberSuffixes.Create();
    public int numOfSuffixes = 59;
    public float scoreChangeTime = 1f;

    public double[] displayLightBulbPower = new double[numOfPowerGenerationLevels];
    public double[] lastLightbulbPower = new double[numOfPowerGenerationLevels];
    public double[] lightbulbScoreChangeSpeed = new double[numOfPowerGenerationLevels];
    public double displayElevatorPower, lastElevatorPower, elevatorScoreChangeSpeed;
    public double displayTowerPower, lastTowerPower, towerScoreChangeSpeed;
    public double displayPlayerMoney, lastplayerMoney, playerMoneyChangeSpeed;
    public double displayHamsterLeaves, lastHamsterLeaves, hamsterLeavesChangeSpeed;
    public float levelProgressBarValue;
    public float levelProgressBarValueDisplay;
    public double scoreChangeSpeed;
    public float electricityIconWidth;
    public float gapBetweenTextAndIcon = 1f;

    /// <summary>Coins to earn for the next player level; set when the level bar is built and on level-ups.</summary>
    public double playerMoneyRequiredForNextLevel;

    // Derived by UpdateGUI: the next floor to unlock and the leaf price factor of unlocking it.
    public int nextHamsterToUnlock;
    public float totalLeafMultiplier = 1f;
    public int costOfUnlockHamsterInLeaves = 9999;
}
