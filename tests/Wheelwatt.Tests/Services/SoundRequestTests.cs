using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.Services;
using Wheelwatt.Tests.World;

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

    /// <summary>
    /// A running hamster takes a tap every 0.2 s, its cooldown, and each tap also clicks as a press: at that
    /// pace every tap and every click sounds, where a fanfare's quarter-second gap would drop every other one.
    /// </summary>
    [Fact]
    public void Taps_on_a_running_hamster_as_fast_as_it_takes_them_each_sound_with_their_click()
    {
        using var chain = ChainGame.Start(g => g.hamsterLevel[0] = 15);
        var (host, game) = (chain.Host, chain.Game);
        chain.HoldHamsters();
        var hamster = chain.SendHamster();
        var press = hamster.Node.RequireChild("HamsterPress");
        Assert.True(chain.RunUntil(() => hamster.hamsterRunning, 10));
        int heard = host.Sound.Played.Count;
        double first = host.Scene.Clock.Time;

        const int taps = 5;
        for (int tap = 0; tap < taps; tap++)
        {
            Assert.True(chain.RunUntil(() => game.hamsterPressCooldown <= 0f, 1));
            host.Tap(press);
        }

        Assert.True(host.Scene.Clock.Time - first < (taps - 1) * SoundThrottle.FanfareGapSeconds, "the taps came faster than a fanfare may sound");
        Assert.Equal(taps, host.Haptics.Pulses);
        var played = host.Sound.Played.Skip(heard).ToList();
        Assert.Equal(taps, played.Count(e => e == SoundEffect.HamsterTap));
        Assert.Equal(taps, played.Count(e => e == SoundEffect.ButtonPress));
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
