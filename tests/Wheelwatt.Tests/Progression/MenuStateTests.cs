/*
 * Opens one menu of the shared panel, then another, and compares the visibility of seventeen
 * controls with a table. Each pair from Sequences runs in a fresh game: Open brings up a menu,
 * Settle lets it finish, and Controls supplies the nodes that are read back. Three lists are tied
 * together by position alone: the names in controls, the columns in shown and the nodes in
 * Controls. A control added to one must go into the same place in the other two.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Progression;

namespace Wheelwatt.Tests.Progression;

/// <summary>
/// What each menu of the shared panel shows after another one: nothing of the menu before stays. The
/// reward and unlock menus may open straight over another (a welcome back over an upgrade menu, the
/// max-power menu over the floor's); the upgrade menus open from the world, over a closed panel.
/// </summary>
public sealed class MenuStateTests
{
    /// <summary>
    /// Elevator and ElevatorAtTop go through the same opening call and differ just in the elevator
    /// level set beforehand; Generation and GenerationReset likewise differ by the floor that is
    /// opened.
    /// </summary>
    public enum Menu { Generation, Elevator, ElevatorAtTop, GenerationReset, Unlock, LevelUp, MaxPower, WelcomeBack }

    /// <summary>The panel's controls in a fixed order, as a menu shows them (1) or hides them (0).</summary>
    private static readonly string[] controls =
    {
        "close", "upgrade", "selector", "MAX text", "reset text", "upgrade coin", "upgrade count",
        "left", "left plus", "left coin", "left leaf", "left ad",
        "right", "right plus", "right coin", "right leaf", "right ad",
    };

    /// <summary>Each menu's controls; a dash marks a part of a hidden button, which may be either.</summary>
    private static readonly Dictionary<Menu, string> shown = new()
    {
        [Menu.Generation] = "1 1 1 0 0 1 1 0 - - - - 0 - - - -",
        [Menu.Elevator] = "1 1 1 0 0 1 1 0 - - - - 0 - - - -",
        [Menu.ElevatorAtTop] = "1 0 1 1 0 - - 0 - - - - 0 - - - -",
        [Menu.GenerationReset] = "1 0 0 0 1 - - 0 - - - - 1 0 0 0 0",
        [Menu.Unlock] = "0 1 0 0 0 0 0 0 - - - - 0 - - - -",
        [Menu.LevelUp] = "0 0 0 0 0 - - 1 1 1 0 0 1 1 1 0 1",
        [Menu.MaxPower] = "0 0 0 0 0 - - 1 1 0 1 0 1 1 0 1 1",
        [Menu.WelcomeBack] = "0 0 0 0 0 - - 1 1 1 0 0 1 1 1 0 1",
    };

    /// <summary>
    /// Pairs are chosen so that the first menu shows something the second must hide. ElevatorAtTop
    /// followed by Unlock, for example, has to clear the selector, the MAX text and the close
    /// button and bring the upgrade button back.
    /// </summary>
    public static TheoryData<Menu, Menu> Sequences => new()
    {
        // the menu open before, the menu opened over it
        { Menu.Elevator, Menu.LevelUp },
        { Menu.ElevatorAtTop, Menu.LevelUp },
        { Menu.GenerationReset, Menu.MaxPower },
        { Menu.Elevator, Menu.WelcomeBack },
        { Menu.GenerationReset, Menu.WelcomeBack },
        { Menu.LevelUp, Menu.Unlock },
        { Menu.ElevatorAtTop, Menu.Unlock },
        { Menu.MaxPower, Menu.Elevator },
        { Menu.Unlock, Menu.Generation },
        { Menu.LevelUp, Menu.GenerationReset },
        { Menu.GenerationReset, Menu.ElevatorAtTop },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Each_menu_shows_its_own_controls_and_none_of_the_menu_before(Menu before, Menu menu)
    {
        // Floor 1 starts at level 30 so that opening it gives the reset menu, while floor 0 gives
        // the ordinary upgrade menu. Both states have to exist in one game because a pair may need
        // either.
        using var game = MenuGame.Start(g =>
        {
            g.hamsterLevel[1] = 30;
            g.hamsterUnlocked[3] = true;
            g.playerMoney = 1e6;
            g.shopUnlocked = true;
            g.freeShopItemUsed = true;
        });
        Open(game, before);
        game.Settle();
        // These four need a closed panel first; the other menus skip this and open straight over
        // the earlier one. No frame is run between closing and opening, so leftovers must be gone
        // without one.
        if (menu is Menu.Generation or Menu.Elevator or Menu.ElevatorAtTop or Menu.GenerationReset)
        {
            game.Menu.CloseGenerationUpgradeMenu();
        }
        Open(game, menu);
        game.Settle();

        var g = game.Game;
        // Where the table has a dash the actual state is also written as a dash, so that part
        // can't fail the comparison. Wanted "1 - 0" against nodes that are on, on, on gives "1 -
        // 1", and just the third differs. Zip stops at the shorter list, so a row with too few
        // columns would leave its last controls unchecked.
        string actual = string.Join(' ', Controls(g).Zip(shown[menu].Split(' '), (node, want) => want == "-" ? "-" : node.ActiveSelf ? "1" : "0"));
        Assert.Equal(Labelled(shown[menu]), Labelled(actual));
        if (menu == Menu.WelcomeBack)
        {
            Assert.False(g.ratingButton?.ActiveSelf ?? false);
        }
    }

    /// <summary>
    /// Pairs each state with its control's name, so a failure reads "close 1, upgrade 0" instead of
    /// a bare row of digits.
    /// </summary>
    private static string Labelled(string states) =>
        string.Join(", ", controls.Zip(states.Split(' '), (name, state) => name + " " + state));

    /// <summary>
    /// ActiveSelf is read from these nodes, so a control counts as shown by its own switch even
    /// when its parent is hidden; that is why parts of a hidden button get a dash.
    /// </summary>
    private static SceneNode[] Controls(GameManager g) => new[]
    {
        g.upgradeMenuCloseButton, g.buttonMenuScreen, g.multiLevelSlider, g.menuButtonReplacementText.Node,
        g.upgradeMenuResetText.Node, g.menuButtonDollarIcon, g.upgradeButtonLevelText.Node,
        g.upgradeMenuLeftButton, g.leftMenuPlusIcon, g.leftMenuButtonDollarIcon, g.leftMenuButtonLeafIcon, g.leftMenuButtonAdIcon,
        g.upgradeMenuRightButton!, g.rightMenuPlusIcon!, g.rightMenuButtonDollarIcon!, g.rightMenuButtonLeafIcon!, g.rightMenuButtonAdIcon!,
    };

    private static void Open(MenuGame game, Menu menu)
    {
        var m = game.Menu;
        var g = game.Game;
        switch (menu)
        {
            case Menu.Generation:
                m.OpenGenerationUpgradeMenu(0);
                break;
            case Menu.Elevator:
                g.elevatorLevel = 5;
                m.OpenElevatorUpgradeMenu();
                break;
            case Menu.ElevatorAtTop:
                g.elevatorLevel = GameMechanics.maximumElevatorLevel;
                m.OpenElevatorUpgradeMenu();
                break;
            case Menu.GenerationReset:
                m.OpenGenerationUpgradeMenu(1);
                break;
            case Menu.Unlock:
                m.OpenUnlockHamsterMenu(2);
                break;
            case Menu.LevelUp:
                m.OpenLevelUpMenu();
                break;
            // No opening method is called here: the flag asks for the menu, which comes up while
            // the caller's Settle runs frames. The floor must be set along with it.
            case Menu.MaxPower:
                m.activeGameLevel = 1;
                m.openMaxPowerMenu = true;
                break;
            case Menu.WelcomeBack:
                g.secondsSinceLastPlay = 600;
                m.OpenWelcomeBackMenu();
                break;
        }
    }
}
