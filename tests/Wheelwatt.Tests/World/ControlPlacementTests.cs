using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Tests.Frame;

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
        button.LocalScale = new Vector3(GameManager.generationButtonPulse.Peak, GameManager.generationButtonPulse.Peak, 1f);
        var (low, high) = Bounds(button, button.GetRequiredComponent<Sprite>().Size);
        var stand = game.hamsterWheelStand[2];
        var front = stand.GetRequiredComponent<Sprite>();
        var (_, standTop) = Bounds(stand, front.Size, front.Offset);

        Assert.True(high.X <= game.topRightCorner.X, $"right edge {high.X} beyond the screen's {game.topRightCorner.X}");
        Assert.True(low.Y > standTop.Y, $"bottom {low.Y} over the right stand, whose top is {standTop.Y}");
    }

    [Fact]
    public void The_shafts_floor_number_shows_between_the_cabin_and_its_label_and_the_cabin_fits_below_the_tile_at_the_dock()
    {
        using var host = HeadlessGame.Start();
        var game = host.Game;
        var elevator = game.batteryContainer!;
        var shaft = game.elevatorTile[0];
        var number = game.elevatorLevelText[0];
        var cabin = elevator.RequireChild("Cabin");
        var cabinArt = cabin.GetRequiredComponent<Sprite>().Size;

        elevator.WorldPosition = shaft.RequireChild("ElevatorWaypoint").WorldPosition;
        var (cabinBottom, _) = Bounds(cabin, cabinArt);
        var (numberBottom, numberTop) = TextBand(number);
        var (_, labelTop) = TextBand(game.elevatorPowerText!);
        Assert.True(cabinBottom.Y > numberTop.Y, $"cabin bottom {cabinBottom.Y} over the number's top {numberTop.Y}");
        Assert.True(labelTop.Y < numberBottom.Y, $"label top {labelTop.Y} over the number's bottom {numberBottom.Y}");

        elevator.WorldPosition = shaft.RequireChild("ElevatorDockWaypoint").WorldPosition;
        var (_, cabinTop) = Bounds(cabin, cabinArt);
        Assert.True(cabinTop.Y <= game.topOfGenerationPanel, $"cabin top {cabinTop.Y} above the floors' top {game.topOfGenerationPanel}");
    }

    private static (Vector3 Low, Vector3 High) Bounds(SceneNode node, Vector2 size, Vector2 offset = default)
    {
        var scale = node.WorldScale;
        var centre = node.LocalToWorld(new Vector3(offset, 0f));
        var half = new Vector3(size.X * scale.X, size.Y * scale.Y, 0f) / 2f;
        return (centre - half, centre + half);
    }

    private static (Vector3 Bottom, Vector3 Top) TextBand(Text text)
    {
        float half = text.FontSize * text.Node.WorldScale.Y / 2f;
        var at = text.Node.WorldPosition;
        return (at - new Vector3(0f, half, 0f), at + new Vector3(0f, half, 0f));
    }
}
