/*
 * Lets five floors run for four minutes without a tap and balances the ledger: power delivered
 * must be stored, loaded or dropped, and power loaded must turn up as coins.
 */
using Wheelwatt.World;

namespace Wheelwatt.Tests.World;

public sealed class ChainEndToEndTests
{
    [Fact]
    public void Five_floors_earn_coins_from_the_chain_alone_and_no_power_is_made_or_lost_on_the_way()
    {
        using var chain = ChainGame.Start(g =>
        {
            // Past the first level, whose full bar would start the tutorial's level-up lesson and stop the level's count.
            g.playerLevel = 1;
            for (int f = 0; f < 5; f++)
            {
                g.hamsterLevel[f] = 15;
            }
        });
        var game = chain.Game;

        chain.Host.Run(120);
        double earlier = game.playerMoney;
        chain.Host.Run(120);
        // A load still on the road would be booked as loaded but not yet credited, so the books
        // are compared with the car parked.
        Assert.True(chain.RunUntil(() => chain.CoinCar.cycleIndex == ConversionCarMovement.parked, 30));

        var books = game.chainLedger;
        double stored = game.lightBulbPower.Sum() + game.elevatorPower + game.towerPower;
        Assert.InRange(earlier, 1, double.MaxValue);
        Assert.True(game.playerMoney > earlier);
        Assert.InRange(books.coinCarTrips, 10, int.MaxValue);
        // The tolerance grows with the total, since many small additions in a different order
        // differ in their last digits.
        Assert.Equal(books.deliveredToBulbs, stored + books.loadedIntoCoinCar + books.droppedFromTower, books.deliveredToBulbs * 1e-12);
        Assert.Equal(books.loadedIntoCoinCar, books.creditedFromTrips);
        Assert.Equal(books.creditedFromTrips + books.roundedUpOnRelease, game.playerMoney, 9);
        // Evening up to the nearest tenth adds at most 0.05 a trip.
        Assert.InRange(books.roundedUpOnRelease, 0, 0.05 * books.coinCarTrips);
        Assert.Equal(books.creditedFromTrips, game.playerCurrentMoneyEarnedInThisLevel, 9);
    }
}
