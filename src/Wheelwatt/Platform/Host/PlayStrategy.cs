namespace Wheelwatt.Platform;

/// <summary>
/// How the built-in player plays: whether it spends its coins and leaves, whether it watches ad breaks, and
/// how often it taps what runs when it has nothing better to do. Each has a name for the command line.
/// </summary>
public sealed record PlayStrategy(string Name, string Description, bool Spends, bool WatchesAds, int TurnsPerTap, float SecondsBetweenTurns)
{
    /// <summary>The player as it has always played: it buys what lifts production most and takes every doubled reward.</summary>
    public static readonly PlayStrategy Greedy = new("greedy",
        "buys the upgrade that lifts production most for its price, the next floor, boosts and resets, watches every ad break that pays more, and taps now and then",
        Spends: true, WatchesAds: true, TurnsPerTap: 4, SecondsBetweenTurns: 0.5f);

    public static readonly PlayStrategy Idle = new("idle",
        "follows the tutorial, then only collects rewards (level-ups, the welcome back, the free gift), plain: it buys nothing, watches nothing, taps nothing",
        Spends: false, WatchesAds: false, TurnsPerTap: 0, SecondsBetweenTurns: 0.5f);

    public static readonly PlayStrategy NoAds = new("no-ads",
        "plays as greedy but never watches an ad break, so it takes plain rewards and makes no prestige resets",
        Spends: true, WatchesAds: false, TurnsPerTap: 4, SecondsBetweenTurns: 0.5f);

    public static readonly PlayStrategy Active = new("active",
        "plays as greedy, four turns a second, and taps the hamsters, the elevator or the coin car whenever it has nothing better to do",
        Spends: true, WatchesAds: true, TurnsPerTap: 1, SecondsBetweenTurns: 0.25f);

    public static IReadOnlyList<PlayStrategy> All { get; } = [Greedy, Idle, NoAds, Active];

    public static PlayStrategy? Named(string name) =>
        All.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));

    public override string ToString() => Name;
}
