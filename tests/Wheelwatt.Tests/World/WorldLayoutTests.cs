/*
 * Checks where a headless game puts its pieces at start: the visible width and height, the stack
 * of 30 floors, what a locked floor shows, the start-up scroll and the parked menus. Positions are
 * sprite centres and Y grows upwards, so edges are found by adding or subtracting half a scaled
 * height. The origin is the middle of the screen, so the negated Y of topRightCorner is the bottom
 * edge.
 */
using Wheelwatt.Platform;
using Wheelwatt.Tests.Core;

namespace Wheelwatt.Tests.World;

public sealed class WorldLayoutTests
{
    [Fact]
    public void A_taller_screen_shows_the_same_world_width_and_more_floors()
    {
        using var phone = HeadlessGame.Start(screen: ScreenInfo.Full(1080, 1920));
        // Height over width is about 1.78 for the first screen and 2.17 for this one.
        using var tall = HeadlessGame.Start(screen: ScreenInfo.Full(900, 1950));

        Assert.Equal(6.24f, phone.Game.worldSpaceWidth, 4);
        Assert.Equal(phone.Game.worldSpaceWidth, tall.Game.worldSpaceWidth, 4);
        Assert.True(tall.Game.worldSpaceHeight > phone.Game.worldSpaceHeight);
        Assert.True(VisibleFloors(tall) > VisibleFloors(phone), $"{VisibleFloors(tall)} vs {VisibleFloors(phone)}");
    }

    [Fact]
    public void The_conversion_tile_hangs_from_the_top_and_the_floors_stack_below_it()
    {
        using var host = HeadlessGame.Start();
        var game = host.Game;

        float tileTop = game.powerConversionTile!.WorldPosition.Y + game.scaledConversionSpriteSize.Y / 2f;
        Assert.Equal(game.topRightCorner.Y, tileTop, 4);
        Assert.Equal(2.608f, game.scaledPowerGenerationTileHeight, 4);
        float floor0Top = game.powerProductionTile[0].WorldPosition.Y + game.scaledPowerGenerationTileHeight / 2f;
        Assert.Equal(game.topOfGenerationPanel - game.borderHeight, floor0Top, 3);
        for (int f = 1; f < 30; f++)
        {
            // Y falls as the index rises, so a step of exactly one tile height means no gaps and
            // no overlaps.
            float step = game.powerProductionTile[f - 1].WorldPosition.Y - game.powerProductionTile[f].WorldPosition.Y;
            Assert.Equal(game.scaledPowerGenerationTileHeight, step, 3);
        }
        // Names count from 1, indexes from 0.
        Assert.Equal("GenerationTile30", game.powerProductionTile[29].Name);
        Assert.Equal(30, game.scrollContent.Children.Count(c => c.Name == "ElevatorShaft(Clone)"));
        Assert.NotNull(game.scrollContent.FindChild("DummyElevator"));
    }

    [Fact]
    public void A_locked_floor_shows_its_tile_but_no_bulb_label_cart_or_button()
    {
        using var host = HeadlessGame.Start();
        var game = host.Game;

        Assert.True(game.powerProductionTile[1].ActiveInHierarchy);
        Assert.False(game.lightBulb[1].ActiveInHierarchy);
        Assert.False(game.lightBulbPowerLevelText[1].Node.ActiveInHierarchy);
        Assert.False(game.lightbulbTextIcon[1].ActiveInHierarchy);
        Assert.False(game.hamsterGenerationCar[1].ActiveInHierarchy);
        Assert.False(game.generationButton[1].ActiveInHierarchy);
        // Each floor has three stands, so index 3 is the first stand of floor 1.
        Assert.All(game.hamsterWheelStand[3..], s => Assert.False(s.ActiveInHierarchy));

        Assert.True(game.lightBulb[0].ActiveInHierarchy);
        Assert.True(game.hamsterGenerationCar[0].ActiveInHierarchy);
        Assert.True(game.generationButton[0].ActiveInHierarchy);
    }

    [Theory]
    [InlineData(30, 28)]
    [InlineData(29, 28)]
    [InlineData(2, 0)]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    public void The_start_up_scroll_brings_the_deepest_unlocked_floor_and_the_next_to_unlock_to_the_top(int unlockedFloors, int floorsScrolled)
    {
        // The levels have to be in the save before the start, because the first tick already
        // scrolls to match them.
        string folder = HeadlessGame.FolderWithSave(g =>
        {
            for (int f = 0; f < unlockedFloors; f++)
            {
                g.hamsterLevel[f] = 1;
            }
        });
        using var host = HeadlessGame.Start(folder);
        var game = host.Game;
        float before = game.startingScrollY;

        host.Tick();

        Assert.True(game.scrollStartPosSet);
        // Three open floors scroll by two, putting floor index 2 on top with the next one below
        // it: borderHeight + 2 × 2.608 − 0.08. With 30 open there is no next floor, so the scroll
        // stops at 28 as it does for 29. One or two open floors do not scroll.
        float expected = floorsScrolled == 0 ? 0f : game.borderHeight + floorsScrolled * game.scaledPowerGenerationTileHeight - 0.08f;
        Assert.Equal(expected, game.scrollView.ContentY - before, 3);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void Menus_wait_below_the_screen_and_the_dimming_layer_is_hidden()
    {
        using var host = HeadlessGame.Start();
        var game = host.Game;

        foreach (var menu in new[] { game.upgradeMenu!, game.settingsMenu!, game.messageMenu!, game.storeRatingMenu!, game.treeMenu! })
        {
            var panel = menu.GetRequiredComponent<Sprite>();
            float top = menu.WorldPosition.Y + panel.Size.Y * menu.LocalScale.Y / 2f;
            // The tolerance allows for a panel whose top rests right on the bottom edge.
            Assert.True(top <= -game.topRightCorner.Y + 1e-3, menu.Name);
        }
        Assert.False(game.blackScreen!.ActiveSelf);
        Assert.False(game.levelUpButton!.ActiveSelf);
        Assert.False(game.speechBubbleHamster!.ActiveSelf);
        Assert.True(game.settingsButton!.ActiveSelf);
    }

    /// <summary>
    /// A floor counts if any part of it shows between the bottom of the screen and
    /// topOfGenerationPanel; one that only touches either line does not.
    /// </summary>
    private static int VisibleFloors(HeadlessHost host)
    {
        var game = host.Game;
        float half = game.scaledPowerGenerationTileHeight / 2f;
        return game.powerProductionTile.Count(t =>
            t.WorldPosition.Y - half < game.topOfGenerationPanel && t.WorldPosition.Y + half > -game.topRightCorner.Y);
    }
}
