/*
 * Steps a headless game frame by frame and checks where the elevator stops, how much charge it
 * takes or gives per frame, and how its fill bar, saved stop and button behave. Stop 0 is the dock
 * and the bulb with index n is served from stop n + 1. waypointIndex tells which stop the elevator
 * steers to, elevatorWaypointLocation which one it has reached. Tests that compare exact charges
 * hold the hamsters first, then set bulbs and run until a condition is met.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Tests.World;

public sealed class ElevatorTests
{
    // At elevator level 0: room for 16, 5 per second in and out.
    private const double capacity = 16, fillPerFrame = 5.0 * HeadlessHost.FrameTime;

    [Fact]
    public void A_bulb_that_keeps_refilling_holds_the_elevator_until_it_is_full_then_it_goes_straight_home()
    {
        // Bulb 2 is served from stop 3 and bulb 5 from stop 6. The rich lower bulb is bait: an
        // elevator that left stop 3 early would be drawn to it.
        using var chain = ChainGame.Start(g => { g.lightBulbPower[2] = 3; g.lightBulbPower[5] = 50; });
        chain.HoldHamsters();
        var elevator = chain.Elevator;
        var stops = new HashSet<int>();

        bool full = chain.RunUntil(() =>
        {
            stops.Add(chain.Game.elevatorWaypointLocation);
            // Refills only while the elevator stands at stop 3 and still steers to it. The bulb
            // starts with 3 of the 16 needed, so the missing 13 take at least 65 frames of 0.2
            // each.
            if (elevator.waypointIndex == 3 && chain.Game.elevatorWaypointLocation == 3)
            {
                chain.Game.lightBulbPower[2] += 0.2;
            }
            return chain.Game.elevatorPower >= capacity;
        }, 60);

        Assert.True(full);
        Assert.Equal(0, elevator.waypointIndex);
        Assert.True(chain.RunUntil(() => chain.Game.transferPowerFromElevator, 30));
        // Stops are recorded only until the elevator is full; the untouched 50 in bulb 5 shows
        // that it was not drained on the way home either.
        Assert.Equal(new HashSet<int> { 0, 3 }, stops);
        Assert.Equal(50, chain.Game.lightBulbPower[5]);
        // Unloading may already have begun by now, so the load is checked as the sum of what is
        // still aboard and what the tower has received.
        Assert.Equal(capacity, chain.Game.elevatorPower + chain.Game.towerPower, 10);
    }

    /// <summary>
    /// The amount taken in one frame is the smallest of rate, bulb and room. With room 10 and bulb
    /// 0.03 it is 0.03; with room 0.05 and bulb 2 it is 0.05, which fills the elevator and sends it
    /// home. Boost and tap multiply the rate: 2 * 3 = 6 frames' worth.
    /// </summary>
    [Theory]
    [InlineData(0.05, 2.0, 0.05, true)]
    [InlineData(0.05, 0.03, 0.03, true)]     // full just as the bulb runs dry: only what it holds
    [InlineData(10.0, 0.03, 0.03, false)]
    [InlineData(10.0, 2.0, fillPerFrame, false)]
    [InlineData(10.0, 2.0, 2 * fillPerFrame, false, 2)]
    [InlineData(10.0, 2.0, 3 * fillPerFrame, false, 1, true)]
    [InlineData(10.0, 2.0, 6 * fillPerFrame, false, 2, true)]
    public void At_a_floor_the_elevator_takes_its_fill_rate_but_never_more_than_the_bulb_holds_or_it_has_room_for(
        double room, double bulb, double taken, bool headsHome, int boost = 1, bool tapped = false)
    {
        // The 5 units only lure the elevator to stop 1; the row's own values replace them once it
        // has arrived.
        using var chain = ChainGame.Start(g => g.lightBulbPower[0] = 5);
        chain.HoldHamsters();
        var game = chain.Game;
        Assert.True(chain.RunUntil(() => game.elevatorWaypointLocation == 1, 20));

        ChainGame.Boost(game, boost);
        game.elevatorPower = capacity - room;
        game.lightBulbPower[0] = bulb;
        if (tapped)
        {
            chain.Host.Tap(game.batteryContainer!.RequireChild("ElevatorButton"));
        }
        chain.Host.Tick();

        Assert.Equal(bulb - taken, game.lightBulbPower[0], 12);
        Assert.True(game.lightBulbPower[0] >= 0);
        Assert.Equal(capacity - room + taken, game.elevatorPower, 12);
        // Only a full elevator turns for home in this frame; a bulb that merely runs dry does not
        // change the target yet.
        Assert.Equal(headsHome, chain.Elevator.waypointIndex == 0);
    }

    /// <summary>
    /// The bar shows load divided by the capacity of 16: 4 gives 0.25 and 12 gives 0.75. A bulb of
    /// 30 still gives 1, since no more than 16 fits.
    /// </summary>
    [Theory]
    [InlineData(4.0, 0.25f)]
    [InlineData(12.0, 0.75f)]
    [InlineData(30.0, 1f)]
    public void The_fill_bar_shows_how_full_the_elevator_is(double bulb, float shown)
    {
        using var chain = ChainGame.Start(g => g.lightBulbPower[0] = bulb);
        chain.HoldHamsters();
        var game = chain.Game;
        var bar = chain.Elevator.Node.RequireChild("FillBar").GetRequiredComponent<Image>();
        Assert.Equal(0f, bar.FillAmount);
        Assert.True(chain.RunUntil(() => game.elevatorWaypointLocation == 1, 20));
        // Pins the elevator at the floor so that it cannot go home and unload before the bar is
        // read; draining goes on while it is held.
        game.stopElevator = true;

        // Filling all 16 at 5 per second takes 3.2 seconds, so eight leave time for the bar to
        // settle.
        chain.Host.Run(8);

        Assert.Equal(shown, bar.FillAmount, 2);
    }

    [Fact]
    public void The_dock_and_the_stops_lie_as_far_apart_as_the_time_away_reckons()
    {
        using var chain = ChainGame.Start();
        var stops = chain.Elevator.waypoints;

        // The dock and 30 floors. From the dock to the last floor that makes 0.928 + 29 * 2.608 =
        // 76.56 units.
        Assert.Equal(31, stops.Length);
        Assert.Equal(0.928f, stops[0].WorldPosition.Y - stops[1].WorldPosition.Y, 3);
        for (int s = 1; s < 30; s++)
        {
            Assert.Equal(2.608f, stops[s].WorldPosition.Y - stops[s + 1].WorldPosition.Y, 3);
        }
    }

    [Fact]
    public void The_elevator_never_calls_at_a_floor_holding_a_tenth_or_less()
    {
        using var chain = ChainGame.Start(g =>
        {
            g.lightBulbPower[1] = 0.1;
            g.lightBulbPower[2] = 0.05;
            // A charge equal to the threshold does not attract the elevator either; it takes more
            // than that.
            g.lightBulbPower[3] = GameMechanics.chargeThreshold;
        });
        chain.HoldHamsters();
        var game = chain.Game;
        chain.Host.Run(20);
        Assert.Equal(0, chain.Elevator.waypointIndex);
        Assert.Equal(0, game.elevatorPower);

        game.lightBulbPower[4] = 5;
        var stops = new HashSet<int>();
        bool home = chain.RunUntil(() =>
        {
            stops.Add(game.elevatorWaypointLocation);
            return game.elevatorPower > 0 && game.transferPowerFromElevator;
        }, 120);

        Assert.True(home);
        Assert.Equal(new HashSet<int> { 0, 5 }, stops);
        // The range covers bulbs 1 to 3. Their charges must be exactly as set, although the
        // elevator passed all three on its way to stop 5.
        Assert.Equal(new[] { 0.1, 0.05, (double)GameMechanics.chargeThreshold }, game.lightBulbPower[1..4]);
    }

    /// <summary>
    /// A saved 30 or -3 falls back to the dock. A valid stop is kept, and the bulb with the same
    /// index is the next one below it: 2.0 in bulb 5 makes the elevator at stop 5 steer to 6, while
    /// 0.05 is too little and it steers home.
    /// </summary>
    [Theory]
    [InlineData(30, 0.0, 0, 0)]
    [InlineData(-3, 0.0, 0, 0)]
    [InlineData(5, 2.0, 5, 6)]
    [InlineData(5, 0.05, 5, 0)]
    [InlineData(29, 2.0, 29, 30)]              // the last floor's stop is a stop like the others
    public void A_saved_stop_places_the_elevator_there_and_one_past_the_last_floor_means_the_dock(
        int savedStop, double chargeBelow, int placedAt, int steeringTo)
    {
        using var chain = ChainGame.Start(g =>
        {
            g.elevatorWaypointLocation = savedStop;
            if (savedStop is >= 0 and < 30)
            {
                g.lightBulbPower[savedStop] = chargeBelow;
            }
        });
        var elevator = chain.Elevator;
        // Waypoints have a different parent than the elevator, so the stop is converted into the
        // elevator's parent space before local heights are compared.
        var stop = Motion.PositionIn(elevator.waypoints[placedAt], elevator.Node.Parent!);

        Assert.Equal(steeringTo, elevator.waypointIndex);
        Assert.Equal(stop.Y, elevator.Node.LocalPosition.Y, 1);
        Assert.InRange(chain.Game.elevatorWaypointLocation, 0, 29);
    }

    [Fact]
    public void A_tap_does_nothing_to_an_idle_empty_elevator_and_triples_its_unloading()
    {
        // Starts far above the capacity of 16 so that unloading lasts long enough to be measured
        // both before and after the tap.
        using var chain = ChainGame.Start(g => g.elevatorPower = 100);
        chain.HoldHamsters();
        var game = chain.Game;
        var button = game.batteryContainer!.RequireChild("ElevatorButton");
        Assert.True(chain.RunUntil(() => game.transferPowerFromElevator, 5));

        double tower = game.towerPower;
        chain.Host.Tick();
        Assert.Equal(fillPerFrame, game.towerPower - tower, 10);

        chain.Host.Tap(button);
        // The tower is read again after the tap, so the difference covers just the one frame that
        // follows.
        tower = game.towerPower;
        chain.Host.Tick();
        Assert.Equal(3 * fillPerFrame, game.towerPower - tower, 10);
        Assert.Equal(1, chain.Host.Haptics.Pulses);
        var burst = game.batteryContainer.RequireChild("HamsterPressExplosion(Clone)");
        Assert.True(burst.ActiveInHierarchy);
        Assert.Equal("", burst.RequireChild("ScoreDisplay").GetRequiredComponent<Text>().Content);

        Assert.True(chain.RunUntil(() => !game.transferPowerFromElevator, 30));
        // Gives the first tap's boost time to fade back to 1, the value checked at the end.
        chain.Host.Run(3);
        chain.Host.Tap(button);
        // The pulse count stays at 1, which shows that the tap on the idle, empty elevator was not
        // accepted.
        Assert.Equal(1, chain.Host.Haptics.Pulses);
        Assert.Equal(1f, chain.Elevator.buttonBoost);
    }
}
