/*
 * Checks that Escape reports itself handled and that one frame later the panel opened by a tap is
 * closed and the dimming layer hidden, with the tree button enabled in the save for the tree row.
 */
namespace Wheelwatt.Tests.Services;

public sealed class PanelEscapeTests
{
    [Theory]
    [InlineData("settings")]
    [InlineData("trees")]
    public void Escape_closes_the_settings_panel_and_the_tree_menu_like_their_close_buttons(string panel)
    {
        using var game = ServiceGame.Start(g => g.showTreeButton = true);
        game.Tap(panel == "settings" ? game.Game.settingsButton! : game.Game.treeButton!);
        game.Host.Run(1);
        Assert.True(game.Game.AnyMenuActive());

        Assert.True(game.Host.Host.Escape());
        game.Host.Tick();

        Assert.False(game.Game.AnyMenuActive());
        Assert.False(game.Game.blackScreen!.ActiveSelf);
    }
}
