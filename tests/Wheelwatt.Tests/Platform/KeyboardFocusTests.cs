/*
 * Checks keyboard play through KeyboardFocus and KeyboardShortcuts on a running headless game.
 * Most tests open a screen, ask for the Tab order, move the focus to a button with FocusOn and
 * press it, then compare the game's state with what a click would have done. The order is asked
 * for again after the screen changes, since an open menu, a locked button or the options page
 * changes which buttons belong to it. Opening and closing take frames, so the tests let the game
 * run before they look.
 */
using Wheelwatt.Platform;
using Wheelwatt.Progression;
using Wheelwatt.Tests.Progression;

namespace Wheelwatt.Tests.Platform;

/// <summary>Keyboard play: the order Tab takes, Enter pressing as a click does, in the world and in an open menu.</summary>
public sealed class KeyboardFocusTests
{
    [Fact]
    public void Tab_goes_over_the_world_buttons_in_reading_order_and_Enter_opens_the_focused_menu()
    {
        using var game = MenuGame.Start(g => g.playerMoney = 1e6);
        var keys = game.Host.Host.Keys;
        var order = keys.Order().ToList();

        Assert.Contains(Button(game.Game.towerButton!), order);
        Assert.Contains(Button(game.Game.conversionButton!), order);
        Assert.Contains(Button(game.Game.generationButton[0]), order);
        Assert.Contains(Button(game.Game.settingsButton!), order);
        // Neither buttons that block scrolling nor ones that cannot be pressed may take the focus.
        Assert.DoesNotContain(order, b => b.BlocksScrolling || !b.Interactable);
        for (int i = 1; i < order.Count; i++)
        {
            float above = order[i - 1].Node.WorldPosition.Y, below = order[i].Node.WorldPosition.Y;
            // Heights are rounded to whole rows before they are compared, with higher rows first.
            // Buttons at 3.1 and 2.9 tolerances both fall in row 3, so either may come first; only
            // a step up to a higher row fails.
            Assert.True(MathF.Round(above / KeyboardFocus.RowTolerance) >= MathF.Round(below / KeyboardFocus.RowTolerance),
                $"{order[i - 1].Node} comes before {order[i].Node}, which stands higher");
        }

        // Shift+Tab from nothing starts at the end; Tab goes round from the end to the start.
        keys.Move(-1);
        Assert.Same(order[^1], keys.Focused);
        keys.Move(1);
        Assert.Same(order[0], keys.Focused);

        FocusOn(keys, Button(game.Game.towerButton!));
        Assert.True(keys.PressFocused());
        // The press only starts the opening, so the menu type is read once the menu is open.
        game.RunUntilOpen();
        Assert.Equal(MenuTypes.Elevator, game.Menu.menuType);
    }

    [Fact]
    public void In_an_open_menu_Tab_stays_inside_it_and_Enter_buys_as_a_click_does()
    {
        using var game = MenuGame.Start(g => g.playerMoney = 1e6);
        var g = game.Game;
        game.TapOpen(g.towerButton!);
        var keys = game.Host.Host.Keys;
        var order = keys.Order();

        Assert.NotEmpty(order);
        Assert.All(order, b => Assert.True(IsWithin(b.Node, g.upgradeMenu!), b.Node + " lies outside the open menu"));
        Assert.Contains(Button(g.buttonMenuScreen), order);
        Assert.Contains(Button(g.upgradeMenuCloseButton), order);

        // Level and pulse count are noted before the press, because the test asks for exactly one
        // more of each: one level bought and one buzz, as for a single click.
        int level = g.elevatorLevel;
        int buzzes = game.Host.Haptics.Pulses;
        FocusOn(keys, Button(g.buttonMenuScreen));
        keys.PressFocused();
        Assert.Equal(level + 1, g.elevatorLevel);
        Assert.Equal(buzzes + 1, game.Host.Haptics.Pulses);

        Assert.True(KeyboardShortcuts.BuyMode(game.Host.Host, 1));
        // The knob's text is read only after the game has settled on the new buying mode.
        game.Settle();
        Assert.Equal(MultiLevel.TenLabel, game.KnobText);

        FocusOn(keys, Button(g.upgradeMenuCloseButton));
        keys.PressFocused();
        Assert.False(g.generationMenuActive);
        game.Settle();
        // The focused close button went away with its menu, so the focus must not stay on it.
        Assert.Null(keys.Focused);
    }

    /// <summary>
    /// The tutorial sets its locks after the buttons' refresh, which applies them on the next frame (to a click as
    /// to a key); from then on a locked button is never in the order.
    /// </summary>
    [Fact]
    public void During_the_tutorial_a_locked_upgrade_button_is_never_in_the_order()
    {
        using var host = new HeadlessHost();
        var player = new AutoPlayer(host);
        var g = host.Game;
        var statesSeen = new HashSet<int>();
        var gates = (true, true, true);
        // At most 5400 frames, so a tutorial that gets stuck ends the loop instead of running for
        // ever. The check after the loop then tells whether enough states were reached.
        for (int frame = 0; frame < 60 * 90 && g.TutorialRunning; frame++)
        {
            player.BeforeFrame(HeadlessHost.FrameTime);
            host.Tick();
            // Keeps last frame's locks for comparison. When any of the three has just changed, the
            // whole frame is skipped, and its state is not counted as seen either.
            var gatesBefore = gates;
            gates = (g.hamsterUpgradeButtonsEnabled, g.elevatorUpgradeButtonEnabled, g.distributionUpgradeButtonsEnabled);
            if (gates != gatesBefore)
            {
                continue;
            }
            var order = host.Host.Keys.Order();
            for (int f = 0; f < g.generationButton.Length; f++)
            {
                // Fails only when the lock is closed and the button is still in the order. An open
                // lock asserts nothing, as the button may be missing for other reasons.
                Assert.False(!g.hamsterUpgradeButtonsEnabled && order.Contains(Button(g.generationButton[f])), $"floor {f}'s locked button in state {g.demoState}");
            }
            Assert.False(!g.elevatorUpgradeButtonEnabled && order.Contains(Button(g.towerButton!)), $"the locked elevator button in state {g.demoState}");
            Assert.False(!g.distributionUpgradeButtonsEnabled && order.Contains(Button(g.conversionButton!)), $"the locked coin car button in state {g.demoState}");
            // Records only states whose locks were really checked. Without this the test could
            // pass having checked nothing.
            statesSeen.Add(g.demoState);
        }
        // The run saw the first taps and the tutorial's upgrade steps, where one button is opened at a time.
        Assert.Superset(new HashSet<int> { 1, 9, 10, 11 }, statesSeen);
    }

    [Fact]
    public void The_shortcuts_press_only_what_a_click_could_and_Escape_hides_the_help_first()
    {
        using var game = MenuGame.Start(g => g.playerMoney = 1e6);
        var host = game.Host.Host;
        // Each shortcut returns whether it pressed something, so false here means that the key had
        // no effect in the current state.
        Assert.False(KeyboardShortcuts.Shop(host), "the shop is still locked");
        Assert.False(KeyboardShortcuts.LevelUp(host), "no level-up is offered");
        Assert.False(KeyboardShortcuts.BuyMode(host, 2), "no upgrade menu is open");

        Assert.True(KeyboardShortcuts.UpgradeFloorInView(host));
        game.RunUntilOpen();
        // The floor in view at the start is floor 0, and the shortcut must open the menu for that
        // floor.
        Assert.Equal((MenuTypes.Generation, 0), (game.Menu.menuType, game.Menu.activeGameLevel));
        Assert.False(KeyboardShortcuts.UpgradeFloorInView(host), "the floor's button lies under the open menu");

        host.Help.Toggle();
        Assert.True(host.Escape());
        Assert.False(host.Help.IsShown);
        Assert.True(game.Game.generationMenuActive, "the first Escape only hid the help");
        Assert.True(host.Escape());
        Assert.False(game.Game.generationMenuActive);
    }

    [Fact]
    public void On_the_options_page_Tab_reaches_its_rows_and_never_the_settings_rows_beneath()
    {
        using var game = MenuGame.Start();
        var host = game.Host;
        var g = game.Game;
        host.Tap(g.settingsButton!);
        host.Run(1);
        var panel = g.settingsMenu!;
        host.Tap(panel.RequireChild(Wheelwatt.Services.OptionsPanelArt.OpenButtonName));
        // One frame lets the opened page take effect before the order is read.
        host.Tick();
        var order = host.Host.Keys.Order();

        var board = panel.RequireChild(Wheelwatt.Services.OptionsPanelArt.BoardName);
        Assert.All(Wheelwatt.Services.OptionsPanelArt.RowNames, row => Assert.Contains(Button(board.RequireChild(row)), order));
        // Looks only at direct children of the settings panel. The rows of the options page are
        // found through the board, so they are not caught by this test.
        Assert.DoesNotContain(order, b => b.Node.Name.StartsWith("Button", StringComparison.Ordinal) && b.Node.Parent == panel);
        Assert.True(order.ToList().IndexOf(Button(board.RequireChild("NotationRow"))) < order.ToList().IndexOf(Button(board.RequireChild("MuteRow"))));

        FocusOn(host.Host.Keys, Button(board.RequireChild("NotationRow")));
        host.Host.Keys.PressFocused();
        Assert.Equal(Wheelwatt.Core.NumberNotation.Scientific, g.options.Notation);
    }

    private static Button Button(SceneNode node) => node.GetRequiredComponent<Button>();

    /// <summary>
    /// Tabs forward until the target has the focus. One move more than there are buttons is enough
    /// for a full round from any start, even with nothing focused: with 3 buttons, at most 4 moves.
    /// A target outside the order ends the loop and fails the assertion.
    /// </summary>
    private static void FocusOn(KeyboardFocus keys, Button target)
    {
        int count = keys.Order().Count;
        for (int i = 0; i <= count && keys.Focused != target; i++)
        {
            keys.Move(1);
        }
        Assert.Same(target, keys.Focused);
    }

    /// <summary>
    /// Climbs the parents from the node itself, so a node counts as lying within itself; reaching
    /// the root without a match gives false.
    /// </summary>
    private static bool IsWithin(SceneNode node, SceneNode ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }
        return false;
    }
}
