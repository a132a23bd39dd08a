/*
 * Checks when hamsters are sent out and what state they start in, by running a headless game and
 * writing straight to its public fields. The deployment tests set or read the countdown in
 * timeUntilNextHamsterDeployed, tick the host and look for hamsters under the stand's node. The
 * lesson test calls a hamster's Update alone, and the pool test retires a hamster and has another
 * stand send it out again.
 */
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Tests.World;

public sealed class HamsterDeploymentTests
{
    private const float frame = HeadlessHost.FrameTime;

    [Theory]
    [InlineData(0, 15.0)]
    [InlineData(1, 16.5)]
    [InlineData(2, 14.5)]
    public void Each_stand_waits_its_own_pause_plus_a_random_zero_to_five_seconds_between_hamsters(int stand, double pause)
    {
        using var chain = ChainGame.Start(g => g.hamsterLevel[0] = 21);
        chain.HoldHamsters();
        var waits = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            // A timer at zero sends a hamster on the next tick, even after HoldHamsters, and is
            // re-armed in that same tick, so the value read back is the fresh wait.
            chain.Game.timeUntilNextHamsterDeployed[stand] = 0f;
            chain.Host.Tick();
            waits.Add(chain.Game.timeUntilNextHamsterDeployed[stand]);
        }

        Assert.All(waits, w => Assert.InRange(w, pause, pause + 5));
        Assert.True(waits.Max() - waits.Min() > 3, $"the random part spans only {waits.Min()} to {waits.Max()}");
        Assert.Equal(40, chain.Host.Scene.BehavioursOf<HamsterMovement>().Count(h => h.Node.Parent == chain.Game.hamsterWheelStand[stand]));
    }

    [Fact]
    public void A_locked_stands_timer_keeps_falling_so_its_first_hamster_comes_the_frame_after_it_opens()
    {
        using var chain = ChainGame.Start();
        var game = chain.Game;
        const int slot = 3;
        float before = game.timeUntilNextHamsterDeployed[slot];

        chain.Host.Run(4);

        // Exactly four seconds less means the locked stand's timer was neither paused nor
        // re-armed.
        Assert.Equal(before - 4f, game.timeUntilNextHamsterDeployed[slot], 3);
        Assert.DoesNotContain(chain.Host.Scene.BehavioursOf<HamsterMovement>(), h => h.Node.Parent == game.hamsterWheelStand[slot]);
        game.hamsterLevel[1] = 1;
        game.hamsterUnlocked[slot] = true;
        chain.Host.Tick();
        Assert.Contains(chain.Host.Scene.BehavioursOf<HamsterMovement>(), h => h.Node.Parent == game.hamsterWheelStand[slot]);
        // Slot 3 draws from the same range as stand 0, 15 to 20 seconds.
        Assert.InRange(game.timeUntilNextHamsterDeployed[slot], 15f, 20f);
    }

    [Theory]
    [InlineData(1, 21, false)]
    [InlineData(1, 20, true)]      // the lesson lets go only after more taps than it asks for
    [InlineData(2, 21, true)]
    [InlineData(0, 21, true)]
    public void The_lesson_lets_the_held_hamster_go_once_it_has_more_taps_than_required(int demoState, int taps, bool stillHeld)
    {
        using var chain = ChainGame.Start();
        chain.HoldHamsters();
        var hamster = chain.SendHamster();
        var game = chain.Game;
        game.keepHamsterRunning = true;
        game.demoState = demoState;
        game.tapsRequired = 20;
        // With 21 taps against 20 required, state 1 lets go while states 0 and 2 keep holding.
        game.demoCounter = taps;

        hamster.Update(frame);

        Assert.Equal(stillHeld, game.keepHamsterRunning);
    }

    [Fact]
    public void A_hamster_taken_again_from_the_pool_ignores_a_tap_before_its_first_frame()
    {
        using var chain = ChainGame.Start(g => g.hamsterLevel[1] = 1);
        chain.HoldHamsters();
        var game = chain.Game;
        var running = chain.SendHamster();
        Assert.True(chain.RunUntil(() => running.hamsterRunning, 10));
        running.DestroyHamster();

        game.timeUntilNextHamsterDeployed[3] = 0f;
        chain.Host.Tick();
        var reused = Assert.Single(chain.Host.Scene.BehavioursOf<HamsterMovement>(), h => h.Node.Parent == game.hamsterWheelStand[3]);
        // The test only means something if the pool hands back the same object; a new one would
        // have no old running state to leak.
        Assert.Same(running, reused);
        chain.Host.Tap(reused.Node.RequireChild("HamsterPress"));

        Assert.Equal(0, chain.Host.Haptics.Pulses);
        // Stand 3 belongs to floor 1 and the earlier run to floor 0, so both carts are checked for
        // a payout from stale state.
        Assert.Equal(new double[3], chain.Cart(0).hamsterTouchPower);
        Assert.Equal(new double[3], chain.Cart(1).hamsterTouchPower);
        Assert.False(reused.hamsterRunning);
        Assert.Equal(1, reused.hamsterGameLevel);
    }
}
