using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.Services;

namespace Wheelwatt.Tests.Services;

public sealed class SoundRequestTests
{
    /// <summary>
    /// A new game played for a minute by the auto-player (the tutorial's taps and upgrades, the chain's first
    /// trips): each moment asks for its effect, and no effect is asked for faster than its throttle allows.
    /// </summary>
    [Fact]
    public void A_played_minute_asks_for_the_right_effects_no_faster_than_the_throttle()
    {
        using var host = new HeadlessHost();
        var player = new AutoPlayer(host);
        var heard = new List<(SoundEffect Effect, double At)>();
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            player.BeforeFrame(HeadlessHost.FrameTime);
            host.Tick();
            for (int i = heard.Count; i < host.Sound.Played.Count; i++)
            {
                heard.Add((host.Sound.Played[i], host.Scene.Clock.Time));
            }
        }
        var effects = heard.Select(h => h.Effect).ToHashSet();
        Assert.Superset(new HashSet<SoundEffect>
        {
            SoundEffect.HamsterTap, SoundEffect.ButtonPress, SoundEffect.ElevatorArrival, SoundEffect.CoinCarSale,
            SoundEffect.CoinsArrive, SoundEffect.Purchase,
        }, effects);
        Assert.DoesNotContain(SoundEffect.PrestigeStar, effects);
        foreach (var group in heard.GroupBy(h => h.Effect))
        {
            var times = group.Select(h => h.At).ToList();
            for (int i = 1; i < times.Count; i++)
            {
                Assert.True(times[i] - times[i - 1] >= SoundThrottle.MinimumGap(group.Key) - 1e-9,
                    $"{group.Key} sounded {times[i] - times[i - 1]:F3} s after the last");
            }
        }
        // A trip's fifteen coins reach the counter within a moment of each other: a patter, not fifteen ticks.
        int coinTicks = heard.Count(h => h.Effect == SoundEffect.CoinsArrive);
        int sales = heard.Count(h => h.Effect == SoundEffect.CoinCarSale);
        Assert.InRange(coinTicks, sales, sales * 12);
        // The player presses twice a second, slower than the click's throttle: every buzz has its click.
        Assert.Equal(host.Haptics.Pulses, heard.Count(h => h.Effect == SoundEffect.ButtonPress));
    }

    [Fact]
    public void The_throttle_lets_an_effect_through_again_once_its_gap_has_passed()
    {
        var throttle = new SoundThrottle();
        Assert.True(throttle.Allow(SoundEffect.CoinsArrive, 0));
        Assert.False(throttle.Allow(SoundEffect.CoinsArrive, SoundThrottle.CoinGapSeconds / 2));
        Assert.True(throttle.Allow(SoundEffect.LevelUp, 0.01));
        Assert.True(throttle.Allow(SoundEffect.CoinsArrive, SoundThrottle.CoinGapSeconds));
        Assert.False(throttle.Allow(SoundEffect.LevelUp, 0.01 + SoundThrottle.FanfareGapSeconds / 2));
    }
}
