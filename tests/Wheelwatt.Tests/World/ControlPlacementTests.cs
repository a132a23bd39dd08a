/*
 * Places controls in a headless game and compares the world rectangles of their sprites and texts
 * with the screen corners and with neighbouring controls. Each test starts its own game, sets the
 * scale, position or progress that makes the tightest case, and only then measures. Bounds, Ink
 * and TextBand do the measuring: they read a node's current world scale and position and return a
 * pair of low and high corners. Those pairs are snapshots, so a node that moves afterwards has to
 * be measured again.
 */
using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Tests.Core;

namespace Wheelwatt.Tests.World;

/// <summary>The world's upgrade buttons and the elevator's label where the layout puts them: on screen and clear of their neighbours.</summary>
public sealed class ControlPlacementTests
{
    [Fact]
    public void A_floor_button_at_the_peak_of_its_pulse_stays_on_screen_and_above_the_right_stand()
    {
        using var host = HeadlessGame.Start();
        var game = host.Game;
        var button = game.generationButton[0];
        // The peak scale has to be set before Bounds runs, because Bounds reads the node's world
        // scale at the moment of the call.
        button.LocalScale = new Vector3(GameManager.generationButtonPulse.Peak, GameManager.generationButtonPulse.Peak, 1f);
        var (low, high) = Bounds(button, button.GetRequiredComponent<Sprite>().Size);
        var stand = game.hamsterWheelStand[2];
        var front = stand.GetRequiredComponent<Sprite>();
        // The stand's sprite is drawn off its node's origin, so its offset goes into the
        // measurement; without it the top edge would be misplaced.
        var (_, standTop) = Bounds(stand, front.Size, front.Offset);

        Assert.True(high.X <= game.topRightCorner.X, $"right edge {high.X} beyond the screen's {game.topRightCorner.X}");
        Assert.True(low.Y > standTop.Y, $"bottom {low.Y} over the right stand, whose top is {standTop.Y}");
    }

    [Theory]
    [InlineData("TowerButton")]
    [InlineData("ConversionButton")]
    public void The_elevator_and_coin_car_buttons_at_the_peak_of_their_pulse_stay_on_screen(string name)
    {
        using var host = HeadlessGame.Start();
        var game = host.Game;
        var button = name == "TowerButton" ? game.towerButton! : game.conversionButton!;
        // Both buttons are enlarged by the tower button's peak, so a separate pulse for the coin
        // car button would need its own case here.
        button.LocalScale = new Vector3(GameManager.towerButtonPulse.Peak, GameManager.towerButtonPulse.Peak, 1f);
        var (low, high) = Bounds(button, button.GetRequiredComponent<Sprite>().Size);
        var highlight = button.RequireChild("Highlight");
        // The highlight is a child of the button and takes on the peak scale through its world
        // scale, so it must also be measured after the enlargement.
        var (_, badgeHigh) = Bounds(highlight, highlight.GetRequiredComponent<Sprite>().Size);

        Assert.True(low.X >= -game.topRightCorner.X && high.X <= game.topRightCorner.X, $"from {low.X} to {high.X}, beyond the screen's ±{game.topRightCorner.X}");
        // The badge's height is held to the safe corner, while its right edge is held to the plain
        // screen corner like the button's own.
        Assert.True(badgeHigh.X <= game.topRightCorner.X && badgeHigh.Y <= game.topRightSafeCorner.Y, $"highlight reaches ({badgeHigh.X}, {badgeHigh.Y})");
    }

    [Fact]
    public void The_shafts_floor_number_stands_below_the_cabin_and_its_label_all_the_way_from_the_dock_to_its_floor()
    {
        using var host = HeadlessGame.Start();
        var game = host.Game;
        var elevator = game.batteryContainer!;
        var shaft = game.elevatorTile[0];
        // The number's top is taken once and serves as the fixed line that both the cabin and the
        // label are compared with.
        var (_, numberTop) = TextBand(game.elevatorLevelText[0]);
        var cabin = elevator.RequireChild("Cabin");
        var cabinArt = cabin.GetRequiredComponent<Sprite>().Size;

        // The label rides lowest with the cabin at the floor's stop; from there to the dock it only rises.
        elevator.WorldPosition = shaft.RequireChild("ElevatorWaypoint").WorldPosition;
        var (cabinBottom, _) = Bounds(cabin, cabinArt);
        var (labelBottom, _) = TextBand(game.elevatorPowerText!);
        Assert.True(cabinBottom.Y > numberTop.Y, $"cabin bottom {cabinBottom.Y} over the number's top {numberTop.Y}");
        Assert.True(labelBottom.Y > numberTop.Y, $"label bottom {labelBottom.Y} over the number's top {numberTop.Y}");

        // Second extreme of the ride: at the dock the risk is no longer the number below but the
        // cabin sticking out above the floors, so the cabin is measured anew.
        elevator.WorldPosition = shaft.RequireChild("ElevatorDockWaypoint").WorldPosition;
        var (_, cabinTop) = Bounds(cabin, cabinArt);
        Assert.True(cabinTop.Y <= game.topOfGenerationPanel, $"cabin top {cabinTop.Y} above the floors' top {game.topOfGenerationPanel}");
    }

    [Theory]
    [InlineData("floor")]
    [InlineData("tower")]
    [InlineData("coin car")]
    public void The_longest_level_and_price_stay_on_the_face_and_clear_of_its_highlight(string which)
    {
        // Long prices: two digits and a suffix after four digits of level ("LVL. 5901", "64.3ag"), and the
        // dearest floor a level below the top ("LVL 29", "32.7ag").
        using var game = Progression.MenuGame.Start(g =>
        {
            g.hamsterLevel[29] = 29;
            g.hamsterPrestigeLevel[29] = 2;
            g.elevatorLevel = g.distributionLevel = 5900;
            // The highlight must be showing for the overlap check to mean anything, hence a
            // balance far above the prices; the ActiveSelf assertion guards this.
            g.playerMoney = 1e300;
        });
        var g = game.Game;
        // One frame runs after the progress is set, so texts and highlight are measured as an
        // update leaves them.
        game.Host.Tick();
        var button = which switch { "floor" => g.generationButton[29], "tower" => g.towerButton!, _ => g.conversionButton! };
        var (faceLow, faceHigh) = Bounds(button, button.GetRequiredComponent<Sprite>().Size);
        var level = g.ButtonText(button);
        var price = button.RequireChild("PriceText").GetRequiredComponent<Text>();
        var coin = button.RequireChild("CoinIcon");
        var highlight = button.RequireChild("Highlight");
        var (levelLow, levelHigh) = Ink(g, level);
        var (priceLow, priceHigh) = Ink(g, price);
        var (coinLow, _) = Bounds(coin, coin.GetRequiredComponent<Sprite>().Size);
        var (badgeLow, badgeHigh) = Bounds(highlight, highlight.GetRequiredComponent<Sprite>().Size);

        Assert.True(highlight.ActiveSelf);
        // Guards the setup: "64.3ag" and "32.7ag" are six characters each. If prices came out
        // shorter, the width checks below would pass without testing the long case.
        Assert.True(price.Content.Length >= 6, $"price \"{price.Content}\" is not among the longest");
        Assert.InRange(levelLow.X, faceLow.X, faceHigh.X);
        Assert.InRange(levelHigh.X, faceLow.X, faceHigh.X);
        // Coin and price are treated as one row, so only its outer edges are tested: the coin's
        // left here and the price's right below.
        Assert.InRange(coinLow.X, faceLow.X, faceHigh.X);
        Assert.InRange(priceHigh.X, faceLow.X, faceHigh.X);
        // One separating side is enough: the badge may begin right of the text, begin above it or
        // end below it. Touching edges count as apart, so a badge starting at X 1.0 clears a text
        // ending at 1.0.
        bool apart = badgeLow.X >= levelHigh.X || badgeLow.Y >= levelHigh.Y || badgeHigh.Y <= levelLow.Y;
        Assert.True(apart, $"highlight from ({badgeLow.X}, {badgeLow.Y}) covers the level text up to ({levelHigh.X}, {levelHigh.Y})");
    }

    /// <summary>Where a one-line text inks: its measured width, and the height of its capitals and digits (three quarters of the font size).</summary>
    private static (Vector3 Low, Vector3 High) Ink(GameManager game, Text text)
    {
        // Assumes the text is centred on its node. With font size 40 and a world scale of 0.01 the
        // inked height is 40 * 0.75 * 0.01 = 0.3, so the corners lie 0.15 above and below the
        // centre.
        var scale = text.Node.WorldScale;
        var half = new Vector3(text.PreferredWidth(game.Services.TextMeasurer) * scale.X, text.FontSize * 0.75f * scale.Y, 0f) / 2f;
        var centre = text.Node.WorldPosition;
        return (centre - half, centre + half);
    }

    private static (Vector3 Low, Vector3 High) Bounds(SceneNode node, Vector2 size, Vector2 offset = default)
    {
        // The offset is in the node's local space and passes through LocalToWorld, while the size
        // is only multiplied by the world scale. A 2 by 1 sprite at scale 1.5 reaches 1.5 sideways
        // and 0.75 up and down from its centre. Rotation does not enter the extents.
        var scale = node.WorldScale;
        var centre = node.LocalToWorld(new Vector3(offset, 0f));
        var half = new Vector3(size.X * scale.X, size.Y * scale.Y, 0f) / 2f;
        return (centre - half, centre + half);
    }

    /// <summary>
    /// Takes the full font size as the height, a taller band than Ink's three quarters. Both
    /// results carry the node's own X, so only their Y values mean anything.
    /// </summary>
    private static (Vector3 Bottom, Vector3 Top) TextBand(Text text)
    {
        float half = text.FontSize * text.Node.WorldScale.Y / 2f;
        var at = text.Node.WorldPosition;
        return (at - new Vector3(0f, half, 0f), at + new Vector3(0f, half, 0f));
    }
}
