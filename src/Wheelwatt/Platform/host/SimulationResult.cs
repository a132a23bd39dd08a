using System.Globalization;

namespace Wheelwatt.Platform;

/// <summary>
/// What a simulated run did: frames run, wall time taken, the coins and tower power at its end, its report of
/// one row a simulated minute, what it cost the machine, the first breach of the game's invariants that stopped
/// it, if any, and the welcome back it met, if any.
/// </summary>
public readonly record struct SimulationResult(long Frames, TimeSpan WallTime, double Coins, double TowerPower, RunReport Report,
    RunMeasures Measures, string? Breach, WelcomeBackOffer? WelcomeBack = null)
{
    public bool Held => Breach is null;

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"frames {Frames}, wall time {WallTime.TotalSeconds:0.000} s, coins {Coins:R}, tower power {TowerPower:R}{WelcomeBackSummary()}");

    private string WelcomeBackSummary() => WelcomeBack switch
    {
        null => "",
        { Opened: true } offer => string.Create(CultureInfo.InvariantCulture,
            $", welcome back after {offer.SecondsAway:0} s away: {offer.Coins:R} coins, or {offer.AdCoins:R} after an ad"),
        { } offer => string.Create(CultureInfo.InvariantCulture,
            $", welcome back after {offer.SecondsAway:0} s away, still behind the loading screen"),
    };
}
