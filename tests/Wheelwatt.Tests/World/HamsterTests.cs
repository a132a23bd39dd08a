/*
 * Follows single hamsters through their trip in a headless game: walk in from the right, ride the
 * wheel up, run, ride down, walk out to the left. The tests tell the phases apart by the animation
 * name (Walk, Idle, Run), the hamsterRunning flag and whether the node is still active. A trip
 * only moves forward, so each test waits for the phases in that order and sets any boost before
 * the first wait.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Tests.World;

public sealed class HamsterTests
{
    private const double frame = HeadlessHost.FrameTime;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_hamster_walks_and_rides_faster_with_a_boost_but_always_runs_ten_seconds(int boost)
    {
        using var chain = ChainGame.Start();
        ChainGame.Boost(chain.Game, boost);
        chain.HoldHamsters();
        var hamster = chain.SendHamster();
        var stand = hamster.Node.Parent!;
        // Expected times come from the stand's own waypoints, so moving a waypoint moves the
        // expectation too. The walk runs towards smaller X, which is why both walking distances
        // come out positive.
        float walkIn = stand.RequireChild("HamsterStartWaypoint").LocalPosition.X - stand.RequireChild("HamsterWheelBottomWaypoint").LocalPosition.X;
        float ride = stand.RequireChild("HamsterWheelTopWaypoint").LocalPosition.Y - stand.RequireChild("HamsterWheelBottomWaypoint").LocalPosition.Y;
        float walkOut = stand.RequireChild("HamsterWheelBottomWaypoint").LocalPosition.X - stand.RequireChild("HamsterStopWaypoint").LocalPosition.X;

        // Each call starts counting where the one before stopped, so these five calls must stay in
        // the order of the trip.
        double toWheel = TimeUntil(chain, () => hamster.skeletonAnimation.AnimationName == "Idle");
        double up = TimeUntil(chain, () => hamster.hamsterRunning);
        double run = TimeUntil(chain, () => !hamster.hamsterRunning);
        Assert.Equal(new[] { 0 }, chain.Cart(0).standsToServiced);
        double down = TimeUntil(chain, () => hamster.skeletonAnimation.AnimationName == "Walk");
        double away = TimeUntil(chain, () => !hamster.Node.ActiveInHierarchy);

        // Walking covers 2.5 units a second and riding 0.6, both times the boost: at boost 3 that
        // is 7.5 and 1.8. The few frames of slack are there because a phase can end only on a
        // frame.
        Assert.InRange(toWheel, walkIn / (2.5 * boost), walkIn / (2.5 * boost) + 3 * frame);
        Assert.InRange(up, ride / (0.6 * boost) - frame, ride / (0.6 * boost) + 2 * frame);
        Assert.InRange(run, 10 - frame, 10 + 2 * frame);
        Assert.InRange(down, ride / (0.6 * boost) - frame, ride / (0.6 * boost) + 2 * frame);
        Assert.InRange(away, walkOut / (2.5 * boost), walkOut / (2.5 * boost) + 2 * frame);
    }

    [Fact]
    public void Hamsters_come_from_beyond_the_right_edge_and_leave_beyond_the_left_edge()
    {
        using var chain = ChainGame.Start();
        chain.HoldHamsters();
        var hamster = chain.SendHamster();
        float edge = chain.Game.topRightCorner.X + 1.2f;

        Assert.Equal(edge, hamster.Node.WorldPosition.X, 4);
        // Waypoint index 5 is reached at the end of the walk out, at the mirror image of the
        // starting X.
        chain.RunUntil(() => hamster.waypointIndex == 5, 60);
        Assert.Equal(-edge, hamster.Node.WorldPosition.X, 4);
    }

    [Theory]
    [InlineData(1, 6.3)]
    [InlineData(2, 12.6)]
    [InlineData(3, 18.9)]
    public void A_tap_on_a_running_hamster_banks_one_hamster_second_times_the_boost(int boost, double bonus)
    {
        using var chain = ChainGame.Start(g => g.hamsterLevel[0] = 15);
        ChainGame.Boost(chain.Game, boost);
        chain.HoldHamsters();
        var hamster = chain.SendHamster();
        var press = hamster.Node.RequireChild("HamsterPress");

        chain.RunUntil(() => hamster.skeletonAnimation.AnimationName == "Idle", 10);
        chain.Host.Tap(press);
        Assert.Equal(0, chain.Cart(0).hamsterTouchPower[0]);

        chain.RunUntil(() => hamster.hamsterRunning, 10);
        // Two taps in a row count as one: at boost 2 the bank holds 12.6, not 25.2. The single
        // pulse also shows that the tap during the ride up gave none.
        chain.Host.Tap(press);
        chain.Host.Tap(press);
        Assert.Equal(bonus, chain.Cart(0).hamsterTouchPower[0], 10);
        Assert.Equal(1, chain.Host.Haptics.Pulses);
        var burst = hamster.Node.Parent!.RequireChild("HamsterPressExplosion(Clone)");
        Assert.Equal(chain.Game.DoubleToDisplayString(bonus), burst.RequireChild("ScoreDisplay").GetRequiredComponent<Text>().Content);

        // A quarter of a second later a tap pays again, so the pause between paying taps may not
        // be longer than that.
        chain.Host.Run(0.25);
        chain.Host.Tap(press);
        Assert.Equal(2 * bonus, chain.Cart(0).hamsterTouchPower[0], 10);
    }

    [Fact]
    public void The_tutorial_keeps_the_first_hamster_running_until_it_lets_go()
    {
        using var chain = ChainGame.Start();
        chain.HoldHamsters();
        var hamster = chain.SendHamster();
        chain.RunUntil(() => hamster.hamsterRunning, 10);

        chain.Game.keepHamsterRunning = true;
        // Fifteen seconds is past the normal ten-second run, so only keepHamsterRunning can be
        // holding the hamster.
        chain.Host.Run(15);
        Assert.Equal("Run", hamster.skeletonAnimation.AnimationName);
        Assert.Empty(chain.Cart(0).standsToServiced);

        chain.Game.keepHamsterRunning = false;
        // The run time is already used up, so one frame after the release is enough to end the run
        // and report stand 0.
        chain.Host.Tick();
        Assert.Equal("Idle", hamster.skeletonAnimation.AnimationName);
        Assert.Equal(new[] { 0 }, chain.Cart(0).standsToServiced);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_wheel_rises_and_sinks_with_its_hamster_and_spins_exactly_while_it_runs(int boost)
    {
        using var chain = ChainGame.Start();
        chain.HoldHamsters();
        ChainGame.Boost(chain.Game, boost);
        var hamster = chain.SendHamster();
        var wheel = hamster.hamsterWheel!;
        var turning = wheel.Node.GetRequiredComponent<Animator>();

        Assert.True(chain.RunUntil(() => hamster.skeletonAnimation.AnimationName == "Idle", 10));
        float hamsterStart = hamster.Node.LocalPosition.Y, wheelStart = wheel.Node.LocalPosition.Y;
        while (!hamster.hamsterRunning)
        {
            Assert.False(wheel.spinWheel);
            chain.Host.Tick();
            Assert.Equal(hamster.Node.LocalPosition.Y - hamsterStart, wheel.Node.LocalPosition.Y - wheelStart, 4);
        }
        Assert.True(hamster.Node.LocalPosition.Y > hamsterStart);
        // The wheel gets one more frame to follow the hamster's flag, here and again when the run
        // stops.
        chain.Host.Tick();
        Assert.True(wheel.spinWheel && turning.GetBool("wheelIsTurning"));

        Assert.True(chain.RunUntil(() => !hamster.hamsterRunning, 12));
        chain.Host.Tick();
        Assert.False(wheel.spinWheel || turning.GetBool("wheelIsTurning"));
        Assert.True(chain.RunUntil(() => hamster.skeletonAnimation.AnimationName == "Walk", 10));
        Assert.Equal(wheel.hamsterWheelBottom.Y, wheel.Node.LocalPosition.Y, 4);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 1.5f)]
    public void A_hamster_is_drawn_behind_its_wheel_exactly_while_it_rides_it_and_moves_its_legs_faster_in_a_boost(int boost, float animationSpeed)
    {
        using var chain = ChainGame.Start();
        chain.HoldHamsters();
        ChainGame.Boost(chain.Game, boost);
        var hamster = chain.SendHamster();
        var figure = hamster.skeletonAnimation;
        var wheelOrder = hamster.hamsterWheel!.Node.GetRequiredComponent<SkeletonFigure>().SortingOrder;
        var orders = new List<(string Animation, int Order)>();

        // The condition doubles as a recorder: it notes a pair only when the animation or the
        // order has changed, and looks for a retired hamster first so that nothing is recorded
        // after it leaves.
        bool gone = chain.RunUntil(() =>
        {
            if (!hamster.Node.ActiveInHierarchy)
            {
                return true;
            }
            Assert.Equal(animationSpeed, figure.TimeScale);
            if (orders.Count == 0 || orders[^1] != (figure.AnimationName, figure.SortingOrder))
            {
                orders.Add((figure.AnimationName, figure.SortingOrder));
            }
            return false;
        }, 60);

        Assert.True(gone);
        Assert.True(HamsterMovement.behindWheelDrawOrder < wheelOrder);
        int inFront = hamster.zLayer;
        Assert.True(inFront > wheelOrder);
        // A draw order that switched a frame before or after the animation would add a pair such
        // as Walk with 2 and break the match.
        Assert.Equal(new[] { ("Walk", inFront), ("Idle", 2), ("Run", 2), ("Idle", 2), ("Walk", inFront) }, orders);
    }

    /// <summary>
    /// Returns 0 if the condition already holds. After 3600 frames it gives up without failing and
    /// returns the time so far, leaving the caller's range check to notice.
    /// </summary>
    private static double TimeUntil(ChainGame chain, Func<bool> condition)
    {
        int frames = 0;
        while (!condition() && frames < 60 * 60)
        {
            chain.Host.Tick();
            frames++;
        }
        return frames * frame;
    }
}
