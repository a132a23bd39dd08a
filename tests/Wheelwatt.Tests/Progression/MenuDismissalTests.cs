/*
 * Drives the upgrade menu of a headless game with Escape, taps, drags, the wheel and key
 * scrolling, and checks what closes it and what it shields. Each test starts a MenuGame, and those
 * that need the panel call TapOpen, which returns once it rests open. Input then goes through the
 * host's Touch object or its Escape method, and the result is read from generationMenuActive and
 * the positions of nodes.
 */
using System.Numerics;
using Wheelwatt.Progression;

namespace Wheelwatt.Tests.Progression;

/// <summary>Closing the open menu with Escape or a click outside it, only while its close button is shown.</summary>
public sealed class MenuDismissalTests
{
    [Fact]
    public void Escape_closes_the_open_menu_and_does_nothing_when_none_is_open()
    {
        using var game = MenuGame.Start();
        // Escape returns whether it closed a menu, so with none open it has to answer false.
        Assert.False(game.Host.Host.Escape());

        game.TapOpen(game.Game.towerButton!);
        int buzzes = game.Host.Haptics.Pulses;

        Assert.True(game.Host.Host.Escape());
        Assert.False(game.Game.generationMenuActive);
        // No frame runs between Escape and this check, so the panel must be back at its starting
        // height at once, without a closing animation.
        Assert.Equal(game.Menu.menuStartingY_Position, game.Menu.Node.LocalPosition.Y);
        Assert.Equal(buzzes + 1, game.Host.Haptics.Pulses);
    }

    [Fact]
    public void A_click_on_the_dimmed_world_closes_the_menu_and_reaches_nothing_below()
    {
        using var game = MenuGame.Start(g => g.playerMoney = 1e12);
        var g = game.Game;
        game.TapOpen(g.towerButton!);
        // Negating topRightCorner mirrors it to the bottom left of the view, and 0.05 on each axis
        // moves the point just inside the edge.
        var belowTheCornerOfThePanel = new Vector3(-g.topRightCorner.X + 0.05f, -g.topRightCorner.Y + 0.05f, 0f);

        Tap(game, belowTheCornerOfThePanel);

        Assert.False(g.generationMenuActive);
        // The save holds 1e12 coins, so a lack of money can't be what keeps the elevator at level
        // 0 if the click gets through.
        Assert.Equal(0, g.elevatorLevel);
    }

    [Theory]
    [InlineData("dimming", "drag")]
    [InlineData("panel", "drag")]
    [InlineData("dimming", "wheel")]
    [InlineData("panel", "wheel")]
    [InlineData("panel", "keys")]
    public void Scrolling_over_the_open_menu_leaves_the_floors_behind_it_where_they_were(string where, string how)
    {
        using var game = MenuGame.Start(g =>
        {
            for (int f = 0; f < 10; f++)
            {
                // Each floor owns three hamster slots, so 3 * f is the first slot of floor f: 0,
                // 3, 6 and so on up to 27. Ten open floors give the list behind the menu some
                // length to scroll.
                g.hamsterUnlocked[3 * f] = true;
                g.hamsterLevel[f] = 1;
            }
        });
        var g = game.Game;
        game.TapOpen(g.towerButton!);
        var content = g.scrollView.Content;
        float before = content.LocalPosition.Y;
        var at = where == "dimming"
            ? new Vector3(-g.topRightCorner.X + 0.05f, -g.topRightCorner.Y + 0.5f, 0f)
            : g.upgradeMenuStatTitleText[1].Node.WorldPosition;
        var touch = game.Host.Host.Touch;

        switch (how)
        {
            case "drag":
                touch.PointerDown(at);
                touch.PointerMove(at + new Vector3(0f, 1.5f, 0f));
                touch.PointerMove(at + new Vector3(0f, 3f, 0f));
                touch.PointerUp(at + new Vector3(0f, 3f, 0f));
                break;
            case "wheel":
                touch.Wheel(at, 2f);
                break;
            default:
                // The keys case has no pointer position. The call must return a positive value,
                // yet the floors' content still has to stay where it was.
                Assert.True(touch.ScrollMainView(2f) > 0f);
                break;
        }
        // Half a second of frames lets any delayed movement appear before the positions are
        // compared.
        game.Host.Run(0.5);

        Assert.Equal(before, content.LocalPosition.Y);
        Assert.True(g.generationMenuActive, "scrolling is no tap: the menu stays open");
    }

    [Fact]
    public void A_click_on_the_panel_between_its_buttons_leaves_it_open()
    {
        using var game = MenuGame.Start();
        game.TapOpen(game.Game.towerButton!);

        Tap(game, game.Game.upgradeMenuHeaderText.Node.WorldPosition + new Vector3(0f, -0.3f, 0f));

        Assert.True(game.Game.generationMenuActive);
    }

    [Fact]
    public void A_menu_that_hides_its_close_button_stays_open_on_Escape_and_outside_clicks()
    {
        using var game = MenuGame.Start();
        var g = game.Game;
        game.TapOpen(g.towerButton!);
        // Only the close button is hidden here and the menu itself stays active, so the refusals
        // below depend on that button alone.
        g.upgradeMenuCloseButton.SetActive(false);

        Assert.False(game.Host.Host.Escape());
        Tap(game, new Vector3(0f, -g.topRightCorner.Y + 0.05f, 0f));

        Assert.True(g.generationMenuActive);
    }

    private static void Tap(MenuGame game, Vector3 at)
    {
        // Press and release share one point with no frame between them, so the gesture has no
        // travel that could make it a drag.
        game.Host.Host.Touch.PointerDown(at);
        game.Host.Host.Touch.PointerUp(at);
    }
}
