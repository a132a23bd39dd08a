/*
 * Checks what the coin car carries: when it sets off, what it takes from the tower, what taps add,
 * and how the load becomes coins and shows on the panel. Tests mostly fill the tower through the
 * save, set the trip timer to zero and run until a phase or flag appears. A load leaves towerPower
 * for coinsToAddFromConversion and powerInCar, and reaches playerMoney when the first coin
 * arrives. The tap tests share DriveOut to get the car to where a tap counts.
 */
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Tests.World;

public sealed class CoinCarTests
{
    // At distribution level 0 a trip carries 16 and the car waits 5 s between trips.
    private const double trip = 16;
    private const float frame = HeadlessHost.FrameTime;

    /// <summary>
    /// Exactly one trip in the tower, 16, is not enough while the elevator unloads; 24 is. Once the
    /// car has left the parked phase, the unloading no longer matters.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5, ConversionCarMovement.parked, true)]
    [InlineData(true, 0.5, ConversionCarMovement.parked, false)]
    [InlineData(true, 1.0, ConversionCarMovement.parked, false)]
    [InlineData(true, 1.5, ConversionCarMovement.parked, true)]
    [InlineData(true, 0.5, ConversionCarMovement.leavingTower, true)]     // its doors are open: it goes
    [InlineData(true, 0.5, ConversionCarMovement.drivingOut, true)]
    public void A_parked_car_waits_while_the_elevator_unloads_unless_the_tower_holds_more_than_a_trip(
        bool unloading, double tripsInTower, int phase, bool timerRuns)
    {
        using var chain = ChainGame.Start();
        var car = chain.CoinCar;
        chain.Game.transferPowerFromElevator = unloading;
        chain.Game.towerPower = tripsInTower * trip;
        car.cycleIndex = phase;
        car.timeUntilNextHamsterCartTrip = 3f;

        // Updates the car alone, so the elevator and the rest of the chain cannot change the
        // prepared values before the check.
        car.Update(HeadlessHost.FrameTime);

        Assert.Equal(timerRuns, car.timeUntilNextHamsterCartTrip < 3f);
    }

    /// <summary>
    /// From 40 the car takes 16 and leaves 24. From 16.2 the remainder of 0.2 stays in the tower,
    /// while the 0.05 left of 16.05 goes.
    /// </summary>
    [Theory]
    [InlineData(40.0, 16.0, 16.0, 24.0)]
    [InlineData(12.34, 12.34, 12.3, 0.0)]    // the panel shows a tenth, the coins are the whole load
    [InlineData(16.05, 16.0, 16.0, 0.0)]     // a remainder under a tenth is dropped
    [InlineData(16.2, 16.0, 16.0, 0.2)]
    public void Loading_takes_up_to_a_trip_from_the_tower(double tower, double coins, double shown, double towerLeft)
    {
        using var chain = ChainGame.Start(g => g.towerPower = tower);
        chain.CoinCar.timeUntilNextHamsterCartTrip = 0f;
        chain.Host.Tick();

        Assert.Equal(ConversionCarMovement.leavingTower, chain.CoinCar.cycleIndex);
        Assert.Equal(coins, chain.Game.coinsToAddFromConversion);
        Assert.Equal(shown, chain.CoinCar.powerInCar);
        Assert.Equal(chain.Game.DoubleToDisplayString(shown), chain.CoinCar.cartLoadText.Content);
        Assert.Equal(towerLeft, chain.Game.towerPower, 12);
        // Whatever is neither loaded nor left must be booked as dropped: 16.05 - 16 - 0 = 0.05,
        // and zero in the other rows.
        Assert.Equal(tower - coins - towerLeft, chain.Game.chainLedger.droppedFromTower, 12);
    }

    /// <summary>
    /// Unlike the small remainder after a load, this 0.05 is kept for later, and the timer starts
    /// again from the full 5 s.
    /// </summary>
    [Fact]
    public void With_a_tenth_or_less_in_the_tower_the_car_stays_and_waits_again()
    {
        using var chain = ChainGame.Start(g => g.towerPower = 0.05);
        chain.CoinCar.timeUntilNextHamsterCartTrip = 0f;
        chain.Host.Tick();

        Assert.Equal(ConversionCarMovement.parked, chain.CoinCar.cycleIndex);
        Assert.Equal(5f, chain.CoinCar.timeUntilNextHamsterCartTrip);
        Assert.Equal(0.05, chain.Game.towerPower);
    }

    /// <summary>
    /// The load is cut to what the tower holds and then rounded to a tenth, but never above the
    /// tower: 0.26 would round to 0.3 and stays 0.26, while 0.24 gives 0.2 and leaves 0.04.
    /// </summary>
    [Theory]
    [InlineData(1, 1000.0, 1.6)]
    [InlineData(2, 1000.0, 12.8)]              // eight tenths of a trip during a ×2 boost
    [InlineData(3, 1000.0, 19.2)]              // twelve tenths during a ×3 boost
    [InlineData(1, 0.3, 0.3)]                  // no more than the tower holds
    [InlineData(1, 0.26, 0.26)]                // rounding up never takes more than that
    [InlineData(1, 0.24, 0.2)]
    public void A_tap_on_the_way_out_loads_a_tenth_of_a_trip_more(int boost, double towerAtTap, double extra)
    {
        // The car loads its 16 first, so exactly towerAtTap is left when the tap comes.
        using var chain = ChainGame.Start(g => g.towerPower = trip + towerAtTap);
        ChainGame.Boost(chain.Game, boost);
        var car = chain.CoinCar;
        DriveOut(chain);

        chain.Host.Tap(chain.Game.conversionCar!.RequireChild("TinyHamsterButton"));

        Assert.Equal(extra, car.powerToAddToCart, 12);
        Assert.Equal(towerAtTap - extra, chain.Game.towerPower, 12);
        Assert.True(chain.Game.towerPower >= 0);
        Assert.Equal(1, chain.Host.Haptics.Pulses);
        // A tap empties the tower at once, but its load gets to the car about half a second later;
        // until then the car still has the plain trip.
        Assert.Equal(trip, chain.Game.coinsToAddFromConversion);
        chain.Host.Run(0.55);
        Assert.Equal(trip + extra, chain.Game.coinsToAddFromConversion, 12);
        Assert.Equal(trip + extra, car.powerInCar, 12);
        Assert.Equal(trip + extra, chain.Game.chainLedger.loadedIntoCoinCar, 12);
    }

    /// <summary>
    /// The second tap, 0.1 s after the first, is ignored; the third, 0.25 s after it, counts. They
    /// take 1.6 and the remaining 0.3. The first load is still on its way at the third tap, so a
    /// tap must not overwrite a pending load.
    /// </summary>
    [Fact]
    public void Taps_in_quick_succession_each_bring_their_own_load()
    {
        using var chain = ChainGame.Start(g => g.towerPower = trip + 1.9);
        var button = chain.Game.conversionCar!.RequireChild("TinyHamsterButton");
        DriveOut(chain);

        chain.Host.Tap(button);
        chain.Host.Run(0.1);
        chain.Host.Tap(button);
        Assert.Equal(1, chain.Host.Haptics.Pulses);
        chain.Host.Run(0.15);
        chain.Host.Tap(button);
        Assert.Equal(2, chain.Host.Haptics.Pulses);
        chain.Host.Run(0.6);

        Assert.Equal(0, chain.Game.towerPower, 12);
        Assert.Equal(trip + 1.9, chain.Game.coinsToAddFromConversion, 12);
    }

    /// <summary>
    /// The load of 5 is credited in all rows; the rows differ in whether the level counts it too.
    /// </summary>
    [Theory]
    [InlineData(1001, 10, 5.0)]
    [InlineData(8, 10, 0.0)]                   // while the tutorial runs, coins but no level progress
    [InlineData(1001, 150, 0.0)]               // at the top level, coins but no level progress
    public void A_trips_coins_are_credited_once_when_the_first_coin_arrives(int demoState, int playerLevel, double progress)
    {
        using var chain = ChainGame.Start(g =>
        {
            g.towerPower = 5;
            g.demoState = demoState;
            g.playerLevel = playerLevel;
        });
        // With no deliveries the tower stays empty after this trip, so a second trip cannot add to
        // the 5 coins.
        chain.HoldHamsters();
        var game = chain.Game;
        chain.CoinCar.timeUntilNextHamsterCartTrip = 0f;

        // The coins are in the scene before the balance moves, so the two moments are waited for
        // one after the other.
        Assert.True(chain.RunUntil(() => game.coinParticlesInScene, 20));
        Assert.Equal(0, game.playerMoney);
        Assert.True(chain.RunUntil(() => game.playerMoney > 0, 3));
        Assert.Equal(5, game.playerMoney);
        Assert.True(game.coinParticleSystem!.LiveCount > 0);
        // Long enough for a second credit from the remaining coins to show.
        chain.Host.Run(10);

        Assert.Equal(5, game.playerMoney);
        Assert.Equal(progress, game.playerCurrentMoneyEarnedInThisLevel);
        Assert.False(game.coinParticlesInScene);
        Assert.Equal(1, game.chainLedger.coinCarTrips);
    }

    [Theory]
    [InlineData(1, 1.6)]
    [InlineData(2, 12.8)]
    public void The_load_panel_fades_in_on_the_way_out_counts_up_to_a_taps_load_and_goes_at_the_plant(int boost, double extra)
    {
        // The 20 above the trip cover a whole tap even at ×2, where it takes 12.8.
        using var chain = ChainGame.Start(g => g.towerPower = trip + 20);
        ChainGame.Boost(chain.Game, boost);
        var car = chain.CoinCar;
        var text = car.cartLoadText;
        car.timeUntilNextHamsterCartTrip = 0f;
        Assert.True(chain.RunUntil(() => car.cycleIndex == ConversionCarMovement.leavingTower, 1));
        // The panel is already active while the car leaves the tower, but its text is fully
        // transparent; the fade begins with the drive out.
        Assert.True(car.powerPanel.ActiveSelf);
        Assert.Equal(0, text.Color.A);

        Assert.True(chain.RunUntil(() => car.cycleIndex == ConversionCarMovement.drivingOut, 10));
        int fading = 0;
        // The limit keeps a panel that never becomes opaque from hanging the test; the range below
        // then fails.
        while (text.Color.A < 255 && fading < 120)
        {
            Assert.Equal(chain.Game.DoubleToDisplayString(trip), text.Content);
            chain.Host.Tick();
            fading++;
        }
        Assert.InRange(fading * frame, 0.5 / boost - 2 * frame, 0.5 / boost + 2 * frame);

        chain.Host.Tap(chain.Game.conversionCar!.RequireChild("TinyHamsterButton"));
        // powerInCar jumps to the new load at once while powerInCarDisplay climbs towards it, so
        // 0.1 s later the display must be strictly between the two.
        Assert.True(chain.RunUntil(() => car.powerInCar > trip, 1));
        chain.Host.Run(0.1);
        Assert.InRange(car.powerInCarDisplay, trip + 0.01, trip + extra - 0.01);
        chain.Host.Run(1.5);
        Assert.Equal(chain.Game.DoubleToDisplayString(trip + extra), text.Content);

        Assert.True(chain.RunUntil(() => car.cycleIndex == ConversionCarMovement.leavingPlant, 20));
        Assert.False(car.powerPanel.ActiveSelf);
        Assert.True(chain.RunUntil(() => car.cycleIndex == ConversionCarMovement.parked, 20));
        // A second trip shows that the panel comes back after it was switched off at the plant.
        car.timeUntilNextHamsterCartTrip = 0f;
        Assert.True(chain.RunUntil(() => car.cycleIndex == ConversionCarMovement.leavingTower, 1));
        Assert.True(car.powerPanel.ActiveSelf);
    }

    /// <summary>Loads a trip and drives until the tiny hamster can be tapped.</summary>
    private static void DriveOut(ChainGame chain)
    {
        // Waits for the flag that lets the tiny hamster be tapped instead of a phase, since a tap
        // before that would do nothing.
        chain.CoinCar.timeUntilNextHamsterCartTrip = 0f;
        Assert.True(chain.RunUntil(() => chain.Game.conversionTinyHamsterClickable, 10));
    }
}
