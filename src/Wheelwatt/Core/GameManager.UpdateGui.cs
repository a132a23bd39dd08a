namespace Wheelwatt.Core;

/// <summary>The next floor to unlock and the factor of its leaf price.</summary>
public sealed partial class GameManager
{
    private const int playerLevelsPerFloor = 5;
    private const float leafFactorAtPreviousMark = 2.5f;
    private const float leafFactorDropToNextMark = 1.5f;

    /// <summary>
    /// Finds the next floor to unlock and how far the elevator, the coin car and the player are from
    /// the levels expected for it: each term is 2.5 at the previous floor's mark, falls to 1 at the
    /// next floor's mark and stays there, so a player who is ahead pays fewer leaves.
    /// </summary>
    public void UpdateGUI()
    {
        nextHamsterToUnlock = FirstLockedFloor() ?? nextHamsterToUnlock;
        int floor = nextHamsterToUnlock;
        int[] expected = GameMechanics.playerUnlockReq;
        int upgradeHigh = expected[floor] - 1;
        int upgradeLow = floor >= 1 ? expected[floor - 1] - 1 : 0;
        int playerLow = floor >= 1 ? playerLevelsPerFloor * floor - playerLevelsPerFloor : 0;
        int playerHigh = playerLevelsPerFloor * floor;

        float termElevator = LeafFactorTerm(elevatorLevel, upgradeLow, upgradeHigh);
        float termPlayer = LeafFactorTerm(playerLevel, playerLow, playerHigh);
        float termDistribution = LeafFactorTerm(distributionLevel, upgradeLow, upgradeHigh);
        totalLeafMultiplier = (termElevator + termPlayer + termDistribution) / 3f;
    }

    private int? FirstLockedFloor()
    {
        for (int floor = 0; floor < numOfPowerGenerationLevels; floor++)
        {
            if (!hamsterUnlocked[3 * floor])
            {
                return floor;
            }
        }
        return null;
    }

    /// <summary>
    /// The line through 2.5 at <paramref name="low"/> and 1 at <paramref name="high"/>, never below 1.
    /// For the first floor both player marks are 0 and the slope is infinite; a level on the mark
    /// still gives 2.5 rather than the undefined infinity × 0.
    /// </summary>
    private static float LeafFactorTerm(int level, int low, int high)
    {
        float slope = -leafFactorDropToNextMark / (high - low);
        float rise = level == low ? 0f : slope * (level - low);
        return Math.Max(1f, leafFactorAtPreviousMark + rise);
    }
}
