namespace Wheelwatt.Core;

/// <summary>
/// What a returning player is paid for the time away: a running boost covers its share of the time at
/// its multiple and is used up by it; the rest pays at the plain rate for at most eight minutes.
/// </summary>
public readonly record struct OfflineReward(double Coins, double SecondsLeft, float BoostLeft)
{
    /// <summary>The longest stretch of unboosted time that a return pays for.</summary>
    public const double maximumUnboostedSeconds = 480;

    public double AdCoins => 3 * Coins;

    public static OfflineReward Compute(double secondsAway, float boostLeft, int boostMultiplier, double productionRate)
    {
        // A clock set back, or a time that is not a number, is no time away and uses none of the boost.
        double t = secondsAway > 0 ? secondsAway : 0;
        float boost = boostLeft;
        double coins = 0;
        if (boost > GameMechanics.chargeThreshold)
        {
            if (t < boost)
            {
                coins += GameMechanics.GetCoinsForTimeDuration(productionRate, t) * boostMultiplier;
                boost = (float)(boost - t);
                t = 0;
            }
            else
            {
                coins += GameMechanics.GetCoinsForTimeDuration(productionRate, boost) * boostMultiplier;
                t -= boost;
                boost = 0;
            }
        }
        t = Math.Min(t, maximumUnboostedSeconds);
        if (t > GameMechanics.chargeThreshold)
        {
            coins += GameMechanics.GetCoinsForTimeDuration(productionRate, t);
        }
        return new OfflineReward(coins, t, boost);
    }
}
