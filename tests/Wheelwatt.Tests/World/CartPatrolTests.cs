/*
 * Follows one cart without work frame by frame and checks its speed, its range, its facing and the
 * number of its turns.
 */
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Tests.World;

public sealed class CartPatrolTests
{
    private const float frame = HeadlessHost.FrameTime;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void With_nothing_to_fetch_a_cart_drives_slowly_between_the_left_and_right_stands_facing_its_way(int boost)
    {
        using var chain = ChainGame.Start();
        chain.HoldHamsters();
        ChainGame.Boost(chain.Game, boost);
        var cart = chain.Cart(0);
        float left = cart.hamsterStandWaypoints[1].LocalPosition.X, right = cart.hamsterStandWaypoints[2].LocalPosition.X;
        // Starting at the right stand makes the number of turns independent of where the cart was
        // at first.
        Assert.True(chain.RunUntil(() => cart.Node.LocalPosition.X == right, 20.0 / boost));
        float x = cart.Node.LocalPosition.X, lowest = x, highest = x;
        int turns = 0;
        float heading = 0f;

        // A ×2 boost halves the frames, 1200 instead of 2400, so the distance and the turns stay
        // the same.
        for (int i = 0; i < 40 * 60 / boost; i++)
        {
            chain.Host.Tick();
            float step = cart.Node.LocalPosition.X - x;
            x = cart.Node.LocalPosition.X;
            lowest = MathF.Min(lowest, x);
            highest = MathF.Max(highest, x);
            // The extra thousandth allows for rounding in the single-precision positions.
            Assert.InRange(MathF.Abs(step), 0f, boost * frame * 1.001f);
            if (step != 0f)
            {
                // The cart's picture faces left unmirrored.
                Assert.Equal(step < 0f ? 1f : -1f, cart.Node.LocalScale.X);
                // Heading is 0 until the first move, so setting off is no turn. In 40 units the
                // cart meets an end at 7.45, 14.9, 22.35, 29.8 and 37.25.
                turns += heading != 0f && MathF.Sign(step) != heading ? 1 : 0;
                heading = MathF.Sign(step);
            }
        }

        Assert.Equal(left, lowest, 3);
        Assert.Equal(right, highest, 3);
        // 40 s at one unit a second over 7.45 units each way.
        Assert.Equal(5, turns);
        Assert.Empty(cart.standsToServiced);
        Assert.Equal(0, chain.Game.lightBulbPower[0]);
    }
}
