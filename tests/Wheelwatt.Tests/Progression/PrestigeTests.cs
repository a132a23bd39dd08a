/*
 * Checks what resetting a floor does to its level, stands, cart, stars and upgrade count. Tests
 * seed a game through ChainGame.Start, call ResetHamsterLevel directly instead of going through a
 * menu, and read the fields and scene nodes afterwards. Floors are numbered from 0 with three
 * stands each, so floor 1 owns stands 3 to 5. Some results are checked straight after the call and
 * others after frames have run, and that difference is part of what is tested.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Tests.World;
using Wheelwatt.World;

namespace Wheelwatt.Tests.Progression;

public sealed class PrestigeTests
{
    [Fact]
    public void A_reset_keeps_the_first_wheel_and_the_bulb_and_frees_the_other_two_stands()
    {
        using var chain = ChainGame.Start(g =>
        {
            g.hamsterLevel[0] = 10;
            g.hamsterLevel[1] = 30;
            g.hamsterPrestigeLevel[1] = 2;
            g.lightBulbPower[1] = 1234.5;
            g.playerMoney = 777;
            g.playerHamsterLeaves = 9;
        });
        GameManager game = chain.Game;
        // All three stands of floor 1 get a hamster, so the reset has real occupants to remove
        // from stands 4 and 5 and one to leave on stand 3.
        for (int slot = 3; slot <= 5; slot++)
        {
            game.DeployHamster(slot);
        }
        chain.Host.Run(0.5);

        game.ResetHamsterLevel(1);
        chain.Host.Tick();

        Assert.Equal(3, game.hamsterPrestigeLevel[1]);
        Assert.Equal(1, game.hamsterLevel[1]);
        // The end of the range is exclusive, so 3..6 reads stands 3, 4 and 5.
        Assert.Equal(new[] { true, false, false }, game.hamsterUnlocked[3..6]);
        Assert.True(game.hamsterWheelStand[3].ActiveSelf);
        Assert.False(game.hamsterWheelStand[4].ActiveSelf || game.hamsterWheelStand[5].ActiveSelf);
        Assert.Empty(HamstersOn(game.hamsterWheelStand[4]).Concat(HamstersOn(game.hamsterWheelStand[5])));
        Assert.NotEmpty(HamstersOn(game.hamsterWheelStand[3]));
        var wheel = game.hamsterWheel[4].GetRequiredComponent<HamsterWheel>();
        Assert.False(wheel.spinWheel);
        // The wheel of a freed stand must be back at its bottom position as well as stopped, or it
        // would start from the wrong height when the stand is opened again.
        Assert.Equal(wheel.hamsterWheelBottom, game.hamsterWheel[4].LocalPosition);
        // A lower bound and not an equality, since the hamster kept on stand 3 may add power in
        // the frame that was run.
        Assert.True(game.lightBulbPower[1] >= 1234.5);
        Assert.True(game.lightBulb[1].ActiveSelf);
        Assert.Equal(777, game.playerMoney);
        Assert.Equal(9, game.playerHamsterLeaves);
    }

    [Fact]
    public void A_reset_empties_the_cart_s_round_of_stands_and_sends_it_back_to_patrol_from_its_drop_point()
    {
        using var chain = ChainGame.Start(g => g.hamsterLevel[1] = 30);
        GameManager game = chain.Game;
        var cart = game.hamsterGenerationCar[1].GetRequiredComponent<GenerationCar>();
        chain.Host.Run(0.5);
        // The cart is put by hand into the middle of a round: two stands queued, inside one, at
        // fast speed. Each of these has to be undone by the reset.
        cart.standsToServiced.Enqueue(1);
        cart.standsToServiced.Enqueue(2);
        cart.servicingStandState = GenerationCar.insideStand;
        cart.moveSpeed = cart.fastSpeed;

        game.ResetHamsterLevel(1);

        // No frame runs after the reset, so these values must come from the reset call itself and
        // not from the cart's next update.
        Assert.Empty(cart.standsToServiced);
        Assert.Equal(GenerationCar.patrolOrDrive, cart.servicingStandState);
        Assert.Equal(cart.slowSpeed, cart.moveSpeed);
        Assert.Equal(cart.carMateTransform.LocalPosition.X, cart.Node.LocalPosition.X);
        Assert.Equal(cart.carMateTransform.LocalPosition.Y, cart.Node.LocalPosition.Y);
    }

    [Fact]
    public void A_reset_to_prestige_3_shows_four_sprites_and_grows_the_new_star_in()
    {
        using var chain = ChainGame.Start(g =>
        {
            g.hamsterLevel[0] = 30;
            g.hamsterPrestigeLevel[0] = 2;
        });
        GameManager game = chain.Game;
        var star = game.TileSprite(0, 15);
        // Read before the reset, because the animation lifts the star to order 50 and must put
        // this value back when it ends.
        int order = star.GetRequiredComponent<Sprite>().SortingOrder;

        game.ResetHamsterLevel(0);

        // Sprites 12 to 15 are the row: prestige n shows 12 up to 12 + n, so prestige 3 shows four
        // and its new star is 15.
        Assert.All(Enumerable.Range(12, 4), i => Assert.True(game.TileSprite(0, i).ActiveSelf));
        Assert.Equal(25f, star.LocalScale.X);
        Assert.Equal(50, star.GetRequiredComponent<Sprite>().SortingOrder);
        // Brackets the length of the animation: at 0.9 seconds the star is still shrinking from 25
        // towards 1, and by 1.0 it has landed exactly on 1.
        chain.Host.Run(0.9);
        Assert.True(game.animatePrestigeStar);
        Assert.InRange(star.LocalScale.X, 1.01f, 3f);
        chain.Host.Run(0.1);
        Assert.False(game.animatePrestigeStar);
        Assert.Equal(1f, star.LocalScale.X);
        Assert.Equal(order, star.GetRequiredComponent<Sprite>().SortingOrder);
    }

    [Fact]
    public void The_star_waits_while_an_ad_plays()
    {
        using var chain = ChainGame.Start(g => g.hamsterLevel[0] = 30);
        GameManager game = chain.Game;
        game.ResetHamsterLevel(0);
        game.adShowing = true;

        // Two seconds is twice what the animation needs without an ad, so a scale still at 25
        // means that it has not begun.
        chain.Host.Run(2);

        Assert.Equal(25f, game.TileSprite(0, 13).LocalScale.X);
    }

    /// <summary>
    /// Prestige 0 hides sprite 12 too, so the row appears only from the first reset on.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 12, 13 })]
    [InlineData(2, new[] { 12, 13, 14 })]
    [InlineData(3, new[] { 12, 13, 14, 15 })]
    public void Saved_prestige_shows_its_stars_at_start_up_without_animation(int prestige, int[] shown)
    {
        using var chain = ChainGame.Start(g =>
        {
            g.hamsterLevel[2] = 4;
            g.hamsterLevel[1] = 1;
            g.hamsterPrestigeLevel[2] = prestige;
        });
        GameManager game = chain.Game;

        for (int i = 12; i <= 15; i++)
        {
            Assert.Equal(shown.Contains(i), game.TileSprite(2, i).ActiveSelf);
            Assert.Equal(1f, game.TileSprite(2, i).LocalScale.X);
        }
        Assert.False(game.animatePrestigeStar);
    }

    [Fact]
    public void A_floor_at_the_top_prestige_is_not_reset_again()
    {
        using var chain = ChainGame.Start(g =>
        {
            g.hamsterLevel[0] = 30;
            g.hamsterPrestigeLevel[0] = 3;
        });
        GameManager game = chain.Game;

        game.ResetHamsterLevel(0);

        Assert.Equal(3, game.hamsterPrestigeLevel[0]);
        Assert.Equal(30, game.hamsterLevel[0]);
        // Stand 2 is the last of floor 0; a reset would have locked it, so this shows that the
        // call was refused as a whole.
        Assert.True(game.hamsterUnlocked[2]);
    }

    [Fact]
    public void Total_upgrades_count_levels_prestige_elevator_and_coin_car_and_a_reset_adds_one()
    {
        using var chain = ChainGame.Start(g =>
        {
            g.hamsterLevel[0] = 30;
            g.hamsterPrestigeLevel[0] = 1;
            g.hamsterLevel[1] = 5;
            g.elevatorLevel = 10;
            g.distributionLevel = 20;
        });
        GameManager game = chain.Game;
        // Levels give 30 + 5 + 10 + 20 = 65 and the one prestige counts as 30 more, making 95.
        // After the reset the floor is at level 1 with prestige 2: 1 + 5 + 10 + 20 + 60 = 96.
        Assert.Equal(95, game.getPlayerTotalUpgrades());

        game.ResetHamsterLevel(0);

        Assert.Equal(96, game.getPlayerTotalUpgrades());
    }

    /// <summary>
    /// Looks at direct children that are switched on, so a hamster that was merely deactivated
    /// counts as gone.
    /// </summary>
    private static IEnumerable<SceneNode> HamstersOn(SceneNode stand) =>
        stand.Children.Where(c => c.Name == "Hamster(Clone)" && c.ActiveSelf);
}
