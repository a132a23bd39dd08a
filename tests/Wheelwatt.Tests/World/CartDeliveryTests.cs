/*
 * Checks how a generation cart services a stand and brings the power to its light bulb, in a
 * headless game. The first test sets the cart's fields and calls the delivery itself; the others
 * hold the hamsters back, queue one stand and run frames while a condition records the states the
 * cart goes through. Holding the hamsters first keeps other stands from joining the queue.
 */
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Tests.World;

public sealed class CartDeliveryTests
{
    /// <summary>
    /// The cart makes one unit a second here, so the seconds are the production before boost and
    /// rounding. 0.35f lies just under 0.35 and is no tie, so it gives 0.3. 0.10000000149011612 is
    /// the single-precision tenth as a double: the bonus must exceed that, and is then credited
    /// unrounded.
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

        Assert.Equal(credited, chain.Game.lightBulbPower[0], 12);
        Assert.Equal(bonusLeft, cart.hamsterTouchPower[0]);
        Assert.Equal(0f, cart.timeSincePowerAdded);
    }

    /// <summary>
    /// The run of 20 s without a queued stand shows that production alone does not reach the bulb.
    /// </summary>
    [Fact]
    public void A_finished_run_brings_the_cart_into_the_stand_and_its_production_to_the_bulb()
    {
        using var chain = ChainGame.Start(g => g.hamsterLevel[0] = 15);
        chain.HoldHamsters();
        var cart = chain.Cart(0);
        chain.Host.Run(20);
        Assert.Equal(0, chain.Game.lightBulbPower[0]);

        cart.standsToServiced.Enqueue(2);
        var states = new List<int>();
        var heights = new List<float>();
        float road = cart.Node.LocalPosition.Y;
        float accrued = 0f;
        bool delivered = chain.RunUntil(() =>
        {
            // Notes a state when it changes, with the height at that moment, so entry i of both
            // lists belongs together.
            if (states.Count == 0 || states[^1] != cart.servicingStandState)
            {
                states.Add(cart.servicingStandState);
                heights.Add(cart.Node.LocalPosition.Y - road);
            }
            bool done = chain.Game.lightBulbPower[0] > 0;
            // A delivery sets the time back to zero, so the last value seen before it is kept for
            // the expected amount.
            accrued = done ? accrued : cart.timeSincePowerAdded;
            return done;
        }, 30);
        double expected = Math.Round(6.3 * 2 * accrued * 10, MidpointRounding.ToEven) / 10;

        Assert.True(delivered);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 0 }, states);
        // It moves up into the stand and back down onto the road before it leaves.
        Assert.Equal(cart.distanceToEnterWheelStand, heights[2], 4);
        Assert.Equal(0f, heights[4], 4);
        Assert.Empty(cart.standsToServiced);
        Assert.Equal(expected, chain.Game.lightBulbPower[0], 10);
        Assert.Equal(chain.Game.lightBulbPower[0], chain.Game.chainLedger.deliveredToBulbs);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_service_waits_the_same_whatever_the_boost_while_the_cart_drives_faster(int boost)
    {
        using var chain = ChainGame.Start();
        chain.HoldHamsters();
        ChainGame.Boost(chain.Game, boost);
        var cart = chain.Cart(0);
        // Starts from a cart with no wait left over, which would otherwise lengthen the first
        // phase.
        Assert.True(chain.RunUntil(() => cart.servicingStandState == GenerationCar.patrolOrDrive && cart.waitTime <= 0, 5));
        cart.standsToServiced.Enqueue(0);
        var entered = new Dictionary<int, int>();
        int frames = 0;
        Assert.True(chain.RunUntil(() =>
        {
            // The condition runs once a frame, so frames counts them; TryAdd keeps the first frame
            // of a state and ignores the later ones.
            entered.TryAdd(cart.servicingStandState, frames++);
            return cart.standsToServiced.Count == 0;
        }, 30));
        var atBulb = cart.Node.LocalPosition;
        int standing = 0;
        // The limit of 200 frames, over three seconds, ends the loop for a cart that never leaves,
        // and the check on standing then fails.
        while (cart.Node.LocalPosition == atBulb && standing < 200)
        {
            chain.Host.Tick();
            standing++;
        }

        // The boost divides the driving times alone: at ×2 the climb takes 0.1105 s instead of
        // 0.221 s, and the way to the bulb about 0.79 s instead of 1.57 s. The waits of 0.3 s and
        // 1 s stay as they are.
        double climb = 0.221 / (1.0 * boost);
        double toBulb = (2.503 + 3.0) / (3.5 * boost);
        AssertSeconds(0.3 + climb, entered[GenerationCar.insideStand] - entered[GenerationCar.enteringStand]);
        AssertSeconds(1.0, entered[GenerationCar.leavingStand] - entered[GenerationCar.insideStand]);
        AssertSeconds(0.3 + climb, entered[GenerationCar.drivingToBulb] - entered[GenerationCar.leavingStand]);
        AssertSeconds(toBulb, frames - entered[GenerationCar.drivingToBulb]);
        AssertSeconds(1.0, standing);
    }

    /// <summary>Within the frames it takes to see a change: two early, three late.</summary>
    private static void AssertSeconds(double expected, int frames) =>
        Assert.InRange(frames * (double)HeadlessHost.FrameTime, expected - 2.0 / 60, expected + 3.0 / 60);
}
