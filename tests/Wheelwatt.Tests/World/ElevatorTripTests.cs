/*
 * Follows whole elevator trips in a headless game: the order of stops, the waits, the travel
 * speed, the effect of taps and the hold used by the tutorial. Bulb n is served from stop n + 1
 * and stop 0 is the dock, so an expected list such as 2, 5, 0 means bulbs 1 and 4 and then home.
 * Hamsters are held in each test, which the exact charge sums rely on. Waits are measured by
 * counting frames until the elevator's height changes.
 */
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Tests.World;

public sealed class ElevatorTripTests
{
    /// <summary>
    /// Seconds per simulated frame; it turns frame counts into times and speeds into the distance
    /// of a single tick.
    /// </summary>
    private const float frame = HeadlessHost.FrameTime;

    [Fact]
    public void A_full_elevator_goes_back_to_the_dock_and_unloads_only_there()
    {
        using var chain = ChainGame.Start(g => g.lightBulbPower[2] = 40);
        chain.HoldHamsters();
        var game = chain.Game;
        var elevator = chain.Elevator;
        // Converted into the elevator's parent space, since it is compared with the elevator's
        // local position below.
        var dock = Motion.PositionIn(elevator.waypoints[0], elevator.Node.Parent!);
        double tower = game.towerPower;
        bool visitedFloor = false;

        bool unloaded = chain.RunUntil(() =>
        {
            visitedFloor |= game.elevatorWaypointLocation == 3;
            // Compares with the previous frame's value, so each rise in tower power is caught in
            // the frame it happens, and the elevator must be at the dock right then.
            if (game.towerPower > tower)
            {
                Assert.True(Motion.IsAt(elevator.Node.LocalPosition, dock), $"unloading away from the dock, at stop {game.elevatorWaypointLocation}");
            }
            tower = game.towerPower;
            return game.towerPower >= 16;
        }, 60);

        Assert.True(visitedFloor);
        Assert.True(unloaded);
        // One load of 16 leaves 24 of the 40.
        Assert.Equal(24, game.lightBulbPower[2], 10);
    }

    [Fact]
    public void A_trip_drains_every_lower_floor_with_charge_in_turn_and_never_goes_back_up()
    {
        using var chain = ChainGame.Start(g =>
        {
            // The high level gives room and speed for the whole trip, so the elevator turns home
            // because no lower floor is left and not because it is full.
            g.elevatorLevel = 5400;
            g.lightBulbPower[1] = 2;
            g.lightBulbPower[4] = 3;
            g.lightBulbPower[6] = 0.05;
        });
        chain.HoldHamsters();
        var game = chain.Game;
        var elevator = chain.Elevator;
        // Starts with the target already chosen when the game began; later entries are added only
        // when the target changes, so each leg appears once.
        var steering = new List<int> { elevator.waypointIndex };

        bool home = chain.RunUntil(() =>
        {
            if (steering[^1] != elevator.waypointIndex)
            {
                steering.Add(elevator.waypointIndex);
            }
            // Bulb 3 belongs to stop 4, just above the stop the elevator is standing at. The zero
            // check makes the charge appear only once.
            if (game.elevatorWaypointLocation == 5 && game.lightBulbPower[3] == 0)
            {
                // Charge appearing on a floor already passed waits for the next trip.
                game.lightBulbPower[3] = 1;
            }
            return game.transferPowerFromElevator;
        }, 120);

        Assert.True(home);
        // Bulb 6 holds 0.05, too little to attract a stop, so stop 7 is missing and the elevator
        // goes home from 5.
        Assert.Equal(new[] { 2, 5, 0 }, steering);
        Assert.Equal(5, game.elevatorPower + game.towerPower, 10);
        Assert.Equal(new[] { 0.0, 0.0, 1.0, 0.0, 0.0, 0.05 }, game.lightBulbPower[1..7]);
        // The next trip picks up the late charge: bulb 3 means stop 4.
        Assert.True(chain.RunUntil(() => elevator.waypointIndex == 4, 60));
    }

    [Fact]
    public void The_last_floor_is_served_on_the_way_down_like_any_other()
    {
        using var chain = ChainGame.Start(g => { g.elevatorLevel = 5400; g.lightBulbPower[28] = 1; g.lightBulbPower[29] = 1; });
        chain.HoldHamsters();
        var elevator = chain.Elevator;
        var steering = new List<int> { elevator.waypointIndex };

        Assert.True(chain.RunUntil(() =>
        {
            if (steering[^1] != elevator.waypointIndex)
            {
                steering.Add(elevator.waypointIndex);
            }
            return chain.Game.transferPowerFromElevator;
        }, 300));

        // Bulbs 28 and 29 are served from stops 29 and 30, the last of the shaft; the elevator
        // must not turn home after 29.
        Assert.Equal(new[] { 29, 30, 0 }, steering);
        Assert.Equal(2, chain.Game.elevatorPower + chain.Game.towerPower, 10);
    }

    [Fact]
    public void After_draining_a_floor_the_elevator_waits_before_it_moves_on()
    {
        using var chain = ChainGame.Start(g => g.lightBulbPower[0] = 5);
        chain.HoldHamsters();
        var game = chain.Game;
        var elevator = chain.Elevator;
        Assert.True(chain.RunUntil(() => game.elevatorWaypointLocation == 1 && game.elevatorPower > 0, 20));
        // The height is taken only once the bulb is empty, so the count below covers the wait and
        // not the draining.
        Assert.True(chain.RunUntil(() => game.lightBulbPower[0] == 0, 5));
        float y = elevator.Node.LocalPosition.Y;

        int frames = 0;
        // The cap of 120 frames keeps an elevator that never leaves from hanging the test; the
        // range check then fails instead.
        while (elevator.Node.LocalPosition.Y == y && frames < 120)
        {
            chain.Host.Tick();
            frames++;
        }

        // Allows two frames either way for the frames in which the bulb empties and the first
        // movement shows.
        Assert.InRange(frames * frame, BatteryElevatorMovement.leaveStopDelay - 2 * frame, BatteryElevatorMovement.leaveStopDelay + 2 * frame);
    }

    /// <summary>
    /// The rows fit 0.5 plus 0.1 for each full 600 levels: 599 still gives 0.5, 600 gives 0.6 and
    /// 5400 gives 0.5 + 9 * 0.1 = 1.4. Boost and tap multiply this, so level 600 with boost 2 and a
    /// tap gives 0.6 * 2 * 3 = 3.6. Being held gives 0 whatever the other factors are.
    /// </summary>
    public static TheoryData<int, int, bool, bool, float> Speeds() => new()
    {
        // elevator level, boost, tapped, held by the tutorial, world units per second
        { 0, 1, false, false, 0.5f },
        { 599, 1, false, false, 0.5f },
        { 600, 1, false, false, 0.6f },
        { 5400, 1, false, false, 1.4f },
        { 0, 2, false, false, 1.0f },
        { 0, 1, true, false, 1.5f },
        { 600, 2, true, false, 3.6f },
        { 0, 1, false, true, 0f },
        { 0, 2, true, true, 0f },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void The_elevator_travels_at_its_levels_speed_times_the_boost_and_three_times_that_just_after_a_tap(
        int level, int boost, bool tapped, bool held, float speed)
    {
        // Bulb 8 lies far down at stop 9, so the elevator is still on its way when its speed is
        // measured.
        using var chain = ChainGame.Start(g => { g.elevatorLevel = level; g.lightBulbPower[8] = 5; });
        chain.HoldHamsters();
        var game = chain.Game;
        ChainGame.Boost(game, boost);
        chain.Host.Run(0.5);
        Assert.NotEqual(0, chain.Elevator.waypointIndex);
        if (tapped)
        {
            chain.Host.Tap(game.batteryContainer!.RequireChild("ElevatorButton"));
        }
        game.stopElevator = held;
        // Read after the tap and the hold are in place, so exactly one frame of travel is
        // measured. The elevator is going down, so the old height minus the new one is positive.
        float y = chain.Elevator.Node.WorldPosition.Y;

        chain.Host.Tick();

        // Within the precision of a single-precision position some units down the shaft.
        Assert.InRange(y - chain.Elevator.Node.WorldPosition.Y, speed * frame * 0.99f, speed * frame * 1.01f);
    }

    /// <summary>
    /// The wait of 0.6 seconds runs faster with the boost: 0.6 / 2 = 0.3. A constant factor of 3
    /// would give 0.2, but it decays during the wait, hence a range up to 0.24.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0.6, 0.6)]
    [InlineData(2, false, 0.3, 0.3)]
    [InlineData(1, true, 0.19, 0.24)]      // the tap's factor shortens the wait as it decays from 3
    public void A_ready_elevator_waits_before_it_leaves_its_stop(int boost, bool tapped, double earliest, double latest)
    {
        using var chain = ChainGame.Start();
        chain.HoldHamsters();
        var game = chain.Game;
        var elevator = chain.Elevator;
        ChainGame.Boost(game, boost);
        // Clears the minimum stay so that the elevator is ready, and what is counted is the wait
        // before leaving.
        elevator.minStopTimer = 0f;
        game.lightBulbPower[4] = 5;
        // This frame picks the target, stop 5 for bulb 4. The elevator must not have moved yet, as
        // counting starts from the height read below.
        chain.Host.Tick();
        Assert.Equal(5, elevator.waypointIndex);
        if (tapped)
        {
            chain.Host.Tap(game.batteryContainer!.RequireChild("ElevatorButton"));
        }
        float y = elevator.Node.WorldPosition.Y;

        int frames = 0;
        while (elevator.Node.WorldPosition.Y == y && frames < 120)
        {
            chain.Host.Tick();
            frames++;
        }

        Assert.InRange(frames * frame, earliest - 1.5 * frame, latest + 1.5 * frame);
    }

    [Fact]
    public void A_second_tap_within_a_fifth_of_a_second_is_ignored()
    {
        using var chain = ChainGame.Start(g => g.lightBulbPower[8] = 5);
        chain.HoldHamsters();
        var button = chain.Game.batteryContainer!.RequireChild("ElevatorButton");
        chain.Host.Run(0.5);

        chain.Host.Tap(button);
        chain.Host.Run(0.15);
        chain.Host.Tap(button);
        Assert.Equal(1, chain.Host.Haptics.Pulses);
        // An ignored tap does not renew the boost either, so the factor has gone on decaying from
        // 3.
        Assert.True(chain.Elevator.buttonBoost < 3f);
        // Now 0.25 seconds after the first tap but only 0.1 after the ignored one. The next tap
        // counts, so an ignored tap does not restart the lockout.
        chain.Host.Run(0.1);
        chain.Host.Tap(button);

        Assert.Equal(2, chain.Host.Haptics.Pulses);
        Assert.Equal(3f, chain.Elevator.buttonBoost);
    }

    [Fact]
    public void An_elevator_held_by_the_tutorial_still_drains_the_bulb_it_stands_at()
    {
        using var chain = ChainGame.Start(g => g.lightBulbPower[0] = 5);
        chain.HoldHamsters();
        var game = chain.Game;
        Assert.True(chain.RunUntil(() => game.elevatorWaypointLocation == 1 && game.elevatorPower > 0, 20));
        // The hold is set only after draining has begun, so the elevator is already at its stop.
        game.stopElevator = true;
        float y = chain.Elevator.Node.WorldPosition.Y;

        // Draining 5 units at 5 per second takes about one second, so two are enough to empty the
        // bulb.
        chain.Host.Run(2);

        Assert.Equal(y, chain.Elevator.Node.WorldPosition.Y);
        Assert.Equal(0, game.lightBulbPower[0]);
        Assert.Equal(5, game.elevatorPower, 10);
    }
}
