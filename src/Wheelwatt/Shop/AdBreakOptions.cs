namespace Wheelwatt.Shop;

/// <summary>How the desktop's ad break behaves: how long an ad takes to load and to watch, and what fails.</summary>
public sealed record AdBreakOptions
{
    public const float DefaultWatchSeconds = 5f;
    public const float DefaultLoadSeconds = 2f;

    /// <summary>Seconds to watch before the reward is earned; 0 pays at once without a break.</summary>
    public float WatchSeconds { get; init; } = DefaultWatchSeconds;

    /// <summary>Seconds of game time a requested ad takes to load, so the ad buttons start disabled.</summary>
    public float LoadSeconds { get; init; } = DefaultLoadSeconds;

    public AdBreakFailure Failure { get; init; }
}
