using Wheelwatt.Platform.Services;

namespace Wheelwatt.Services;

/// <summary>
/// How often each effect may sound. A stream of coins reaching the counter becomes a patter of about eleven
/// ticks a second instead of one per coin; presses and taps may come as fast as a player clicks; the
/// rarer fanfares never overlap themselves.
/// </summary>
public sealed class SoundThrottle
{
    public const double CoinGapSeconds = 0.09;
    public const double PressGapSeconds = 0.05;
    public const double FanfareGapSeconds = 0.25;

    private readonly double[] lastPlayedAt;

    public SoundThrottle()
    {
        lastPlayedAt = new double[Enum.GetValues<SoundEffect>().Length];
        Array.Fill(lastPlayedAt, double.NegativeInfinity);
    }

    public static double MinimumGap(SoundEffect effect) => effect switch
    {
        SoundEffect.CoinsArrive => CoinGapSeconds,
        SoundEffect.HamsterTap or SoundEffect.ButtonPress or SoundEffect.Purchase => PressGapSeconds,
        _ => FanfareGapSeconds,
    };

    /// <summary>True, and the time noted, when the effect may sound at this moment of game time.</summary>
    public bool Allow(SoundEffect effect, double now)
    {
        ref double last = ref lastPlayedAt[(int)effect];
        if (now - last < MinimumGap(effect))
        {
            return false;
        }
        last = now;
        return true;
    }
}
