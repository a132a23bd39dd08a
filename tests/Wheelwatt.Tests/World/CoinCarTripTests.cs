/*
 * Checks the coin car's timing and movement through its cycle from the tower to the plant and
 * back, then the evening up of the balance. Most tests set the trip timer to zero, run until a
 * wanted phase and then count frames or compare positions. Phases are seen after whole ticks, so
 * measured times are allowed to be a few frames off.
 */
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Tests.World;

public sealed class CoinCarTripTests
{
    private const float frame = HeadlessHost.FrameTime;

    [Theory]
    [InlineData(5, ConversionCarMovement.parked, 3f)]          // before its lesson the car does not count down
    [InlineData(6, ConversionCarMovement.leavingTower, 0.3f)]  // its lesson sends it at once
    [InlineData(7, ConversionCarMovement.parked, 3f - frame)]
    [InlineData(1001, ConversionCarMovement.parked, 3f - frame)]
    public void The_tutorial_holds_the_car_until_its_lesson_which_sends_it_at_once(int demoState, int phase, float timer)
    {
        using var chain = ChainGame.Start(g => g.towerPower = 50);
        var car = chain.CoinCar;
        // Set once the game runs, because the save is prepared past the tutorial. The single
        // direct update then keeps the rest of the game from acting on the state.
        chain.Game.demoState = demoState;
        car.timeUntilNextHamsterCartTrip = 3f;

        car.Update(frame);

        Assert.Equal(phase, car.cycleIndex);
        Assert.Equal(timer, car.timeUntilNextHamsterCartTrip, 5);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_car_stays_two_seconds_in_the_power_plant_whatever_the_boost(int boost)
    {
        using var chain = ChainGame.Start(g => g.towerPower = 50);
        ChainGame.Boost(chain.Game, boost);
        var car = chain.CoinCar;
        car.timeUntilNextHamsterCartTrip = 0f;
        // Stops on the first frame seen inside the plant, where the count of the stay begins.
        Assert.True(chain.RunUntil(() => car.cycleIndex == ConversionCarMovement.inPlant, 20));
        var inside = car.Node.LocalPosition;

        int frames = 0;
        while (car.cycleIndex == ConversionCarMovement.inPlant)
        {
            // The car must not move during the stay, so a boost to its speed has nothing to
            // shorten.
            Assert.Equal(inside, car.Node.LocalPosition);
            chain.Host.Tick();
            frames++;
        }

        Assert.InRange(frames * frame, 2.0 - frame, 2.0 + 2 * frame);
    }

    [Fact]
    public void The_round_trip_the_time_away_reckons_with_is_the_cars_drive_out_and_back_and_its_stay_in_the_plant()
    {
        using var chain = ChainGame.Start(g => g.towerPower = 50);
        var car = chain.CoinCar;
        car.timeUntilNextHamsterCartTrip = 0f;
        Assert.True(chain.RunUntil(() => car.cycleIndex == ConversionCarMovement.leavingTower, 1));
        int driving = 0, inPlant = 0;
        var at = car.Node.LocalPosition;

        Assert.True(chain.RunUntil(() =>
        {
            // Frames in which the car moved and frames in the plant are counted apart. Pauses
            // elsewhere, standing still outside the plant, fall in neither count and so are not
            // part of the travel time.
            driving += car.Node.LocalPosition != at ? 1 : 0;
            inPlant += car.cycleIndex == ConversionCarMovement.inPlant ? 1 : 0;
            at = car.Node.LocalPosition;
            return car.cycleIndex == ConversionCarMovement.parked;
        }, 30));

        // Three frames either way cover the changes between phases, where a frame may be counted
        // in both or in neither.
        Assert.InRange(chain.Game.conversionCarRoundTripTravelTime, (driving + inPlant - 3) * frame, (driving + inPlant + 3) * frame);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_boost_speeds_the_car_and_shortens_its_wait_between_trips(int boost)
    {
        using var chain = ChainGame.Start(g => g.towerPower = 50);
        ChainGame.Boost(chain.Game, boost);
        var car = chain.CoinCar;
        car.timeUntilNextHamsterCartTrip = 0f;
        Assert.True(chain.RunUntil(() => car.cycleIndex == ConversionCarMovement.drivingOut, 10));
        float x = car.Node.LocalPosition.X;

        chain.Host.Tick();

        // One frame's step grows in proportion to the boost.
        Assert.Equal(car.movingSpeed * boost * frame, car.Node.LocalPosition.X - x, 4);
        Assert.True(chain.RunUntil(() => car.cycleIndex == ConversionCarMovement.parked, 30));
        // Read on the tick the car parks, before the timer counts down: 5 s, 2.5 s or about 1.67
        // s.
        Assert.Equal(5f / boost, car.timeUntilNextHamsterCartTrip, 4);
    }

    [Fact]
    public void A_car_held_by_the_tutorial_stands_still_while_its_timer_runs()
    {
        using var chain = ChainGame.Start(g => g.towerPower = 50);
        var car = chain.CoinCar;
        car.timeUntilNextHamsterCartTrip = 0f;
        Assert.True(chain.RunUntil(() => car.cycleIndex == ConversionCarMovement.drivingOut, 10));
        chain.Game.stopConversionCar = true;
        var at = car.Node.LocalPosition;

        chain.Host.Run(1);
        Assert.Equal(at, car.Node.LocalPosition);
        Assert.Equal(ConversionCarMovement.drivingOut, car.cycleIndex);

        // Parks the car by hand where it stands, to show that the hold stops the movement but not
        // the countdown: one second takes the timer from 3 to 2.
        car.cycleIndex = ConversionCarMovement.parked;
        car.timeUntilNextHamsterCartTrip = 3f;
        chain.Host.Run(1);
        Assert.Equal(2f, car.timeUntilNextHamsterCartTrip, 2);
        Assert.Equal(at, car.Node.LocalPosition);
    }

    /// <summary>
    /// 0.1 as a double is smaller than 0.1f, about 0.1000000015, so it is refused; 0.11 is enough.
    /// </summary>
    [Theory]
    [InlineData(ConversionCarMovement.leavingTower, 10.0, false)]
    [InlineData(ConversionCarMovement.drivingOut, 10.0, true)]
    [InlineData(ConversionCarMovement.drivingOut, 0.11, true)]
    [InlineData(ConversionCarMovement.drivingOut, 0.1, false)]       // below the single-precision tenth
    [InlineData(ConversionCarMovement.enteringPlant, 10.0, false)]
    [InlineData(ConversionCarMovement.leavingPlant, 10.0, false)]
    [InlineData(ConversionCarMovement.drivingBack, 10.0, false)]
    public void The_tiny_hamster_takes_a_tap_only_on_the_way_out_with_a_tenth_in_the_tower(int phase, double tower, bool accepted)
    {
        using var chain = ChainGame.Start(g => g.towerPower = 16);
        // Without deliveries nothing refills the tower, so a change in it comes from the tap.
        chain.HoldHamsters();
        var car = chain.CoinCar;
        car.timeUntilNextHamsterCartTrip = 0f;
        Assert.True(chain.RunUntil(() => car.cycleIndex == phase, 20));
        // Set after the phase is reached, because loading would have used up an amount given in
        // the save.
        chain.Game.towerPower = tower;

        chain.Host.Tap(chain.Game.conversionCar!.RequireChild("TinyHamsterButton"));

        Assert.Equal(accepted ? 1 : 0, chain.Host.Haptics.Pulses);
        // An accepted tap both pulses and takes power; a refused one leaves the tower untouched.
        Assert.Equal(accepted, chain.Game.towerPower < tower);
    }

    /// <summary>
    /// The balance goes to the nearest tenth when that is higher, and otherwise stays: 10.06 gains
    /// 0.04, while 10.04 would fall to 10.0 and is left alone.
    /// </summary>
    [Theory]
    [InlineData(10.06, 10.1)]
    [InlineData(10.04, 10.04)]      // never rounded down
    [InlineData(0.99, 1.0)]
    [InlineData(-0.04, 0.0)]        // a balance just below zero after a purchase is evened up
    [InlineData(1234567.8, 1234567.8)]
    public void Releasing_the_coins_evens_the_balance_up_to_a_tenth(double money, double after)
    {
        using var chain = ChainGame.Start();
        chain.Game.playerMoney = money;

        chain.CoinCar.ReleasePlayerCoins();

        Assert.Equal(after, chain.Game.playerMoney, 12);
        // The ledger gets exactly what was added, zero for the balances that stay, so the coins
        // can still be reconciled with the trips.
        Assert.Equal(after - money, chain.Game.chainLedger.roundedUpOnRelease, 12);
        // The coins fly in all rows, also when the balance does not change.
        Assert.True(chain.Game.coinParticleSystem!.IsPlaying);
    }
}
