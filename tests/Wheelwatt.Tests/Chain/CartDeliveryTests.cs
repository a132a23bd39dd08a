/*
 * Checks how a cart's production reaches the light bulb: first by a direct call of
 * AddPowerToLightBulb on hand-set state, then by a whole run played until the bulb gains power.
 * Each test starts its own ChainGame and disposes it at the end.
 */
namespace Wheelwatt.Tests.Chain;

public sealed class CartDeliveryTests
{
    /// <summary>
    /// The credit is seconds times boost, rounded to a tenth, plus a bonus above the limit. 0.35f
    /// lies just under 0.35, so it is no tie and goes down to 0.3. 0.10000000149011612 is the float
    /// 0.1 widened to a double; it still waits, so the limit is not the double 0.1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.0, 1, 0.2, 0.0)]              // a tie goes to the even tenth
    [InlineData(0.35f, 0.0, 1, 0.3, 0.0)]
    [InlineData(0.04f, 0.0, 1, 0.0, 0.0)]              // too little to show is not delivered
    [InlineData(2.0f, 0.0, 3, 6.0, 0.0)]               // the boost of the moment covers the whole interval
    [InlineData(1.0f, 0.1, 1, 1.0, 0.1)]               // a bonus of 0.1 waits for more taps
    [InlineData(1.0f, 0.10000000149011612, 1, 1.0, 0.10000000149011612)]
    [InlineData(1.0f, 0.1000001, 1, 1.1000001, 0.0)]
    public void A_delivery_credits_the_rounded_production_and_a_bonus_above_a_tenth(
        float secondsSinceDelivery, double bonus, int boost, double credited, double bonusLeft)
    {
        using var chain = ChainGame.Start();
        ChainGame.Boost(chain.Game, boost);
        var cart = chain.Cart(0);
        chain.Game.lightBulbPower[0] = 0;
        cart.timeSincePowerAdded = secondsSinceDelivery;
        cart.standToBeServiced = 0;
        cart.hamsterTouchPower[0] = bonus;

        cart.AddPowerToLightBulb();

        // Twelve decimals allow for error in the double sum; the leftover bonus is compared
        // exactly, as it must be untouched or zero.
        Assert.Equal(credited, chain.Game.lightBulbPower[0], 12);
        Assert.Equal(bonusLeft, cart.hamsterTouchPower[0]);
        Assert.Equal(0f, cart.timeSincePowerAdded);
    }

    [Fact]
    public void A_finished_run_brings_the_cart_into_the_stand_and_its_production_to_the_bulb()
    {
        using var chain = ChainGame.Start(g => g.hamsterLevel[0] = 15);
        chain.HoldHamsters();
        var cart = chain.Cart(0);
        // Shows that nothing is delivered on its own, so later power comes from the run queued
        // below.
        chain.Host.Run(20);
        Assert.Equal(0, chain.Game.lightBulbPower[0]);

        cart.standsToServiced.Enqueue(2);
        var states = new List<int>();
        float accrued = 0f;
        bool delivered = chain.RunUntil(() =>
        {
            // Records a state only when it changes, so the list holds the sequence and not one
            // entry per check.
            if (states.Count == 0 || states[^1] != cart.servicingStandState)
            {
                states.Add(cart.servicingStandState);
            }
            bool done = chain.Game.lightBulbPower[0] > 0;
            // Delivery resets timeSincePowerAdded to zero, so the last value seen before it is
            // kept for the expected amount.
            accrued = done ? accrued : cart.timeSincePowerAdded;
            return done;
        }, 30);
        double expected = Math.Round(6.3 * 2 * accrued * 10, MidpointRounding.ToEven) / 10;

        Assert.True(delivered);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 0 }, states);
        Assert.Empty(cart.standsToServiced);
        Assert.Equal(expected, chain.Game.lightBulbPower[0], 10);
        // The ledger must agree with the bulb, so the delivery is booked once and in full.
        Assert.Equal(chain.Game.lightBulbPower[0], chain.Game.chainLedger.deliveredToBulbs);
    }
}
