namespace Wheelwatt.Core;

/// <summary>The coins a floor's free-coins button offers for an ad.</summary>
public sealed partial class GameManager
{
    public const int freeCoinUpgradeCount = 50;

    /// <summary>
    /// The price of the next fifty upgrades of whichever of the coin car and the elevator lags behind
    /// (the elevator's when they are level).
    /// </summary>
    public double GetFreeCoinReward()
    {
        bool distributionBehind = elevatorLevel > distributionLevel;
        int from = distributionBehind ? distributionLevel : elevatorLevel;
        double sum = 0;
        for (int level = from; level < from + freeCoinUpgradeCount; level++)
        {
            sum += distributionBehind
                ? GameMechanics.GetCostOfNextDistributionUpgrade(level)
                : GameMechanics.GetCostOfNextElevatorUpgrade(level);
        }
        return GameMechanics.ShortenFourDigitDisplayNumbers(sum);
    }
}
