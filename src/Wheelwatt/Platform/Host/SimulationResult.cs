using System.Globalization;
using Wheelwatt.Core;

namespace Wheelwatt.Platform;

/// <summary>
/// What a simulated run did: frames run, wall time taken, the coins and tower power at its end, its report of
/// one row a simulated minute, what it cost the machine, the first breach of the game's invariants that stopped
/// it, if any, and the welcome back it met, if any.
/// </summary>
public readonly record struct SimulationResult(long Frames, TimeSpan WallTime, double Coins, double TowerPower, RunReport Report,
    RunMeasures Measures, string? Breach, WelcomeBackOffer? WelcomeBack = null)
{
    private static readonly string[] Suffixes = NumberSuffixes.Create();

    public bool Held => Breach is null;

    /// <summary>The player levels first reached during the run, in order, with the game time of each.</summary>
    public IReadOnlyList<LevelReached> LevelUps { get; init; } = [];

    /// <summary>One line for a person: amounts as the game's counters write them ("1171K"); the report holds them exactly.</summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"frames {Frames}, wall time {WallTime.TotalSeconds:0.000} s, coins {Amount(Coins)}, tower power {Amount(TowerPower)}{Progress()}{WelcomeBackSummary()}");

    /// <summary>An amount as the game shows it on a counter.</summary>
    public static string Amount(double value) =>
        NumberText.Format(Rounding.ToOneDecimal(value), Suffixes, Suffixes.Length - 1, Services.ConsoleDebugLog.Instance);

    private string Progress()
    {
        if (Report.Rows.Count == 0)
        {
            return "";
        }
        var last = Report.Rows[^1];
        return string.Create(CultureInfo.InvariantCulture,
            $", earned {Amount(last.CoinsEarned)}, player level {last.PlayerLevel}, {last.FloorsUnlocked} floors, {last.PrestigeTotal} stars");
    }

    private string WelcomeBackSummary() => WelcomeBack switch
    {
        null => "",
        { Opened: true } offer => string.Create(CultureInfo.InvariantCulture,
            $", welcome back after {offer.SecondsAway:0} s away: {Amount(offer.Coins)} coins, or {Amount(offer.AdCoins)} after an ad"),
        { } offer => string.Create(CultureInfo.InvariantCulture,
            $", welcome back after {offer.SecondsAway:0} s away, still behind the loading screen"),
    };
}
