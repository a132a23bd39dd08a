/*
 * Supplies the layout audit with two tables: games to prepare and screens to open in them. A
 * Prepare action writes levels, amounts and unlock flags straight into a GameManager; an Open
 * function then drives a HeadlessHost to one screen and returns whether that game has it. The
 * prepared values decide which screens open, for example shopUnlocked for the shop entries and
 * playerTrees for the tree-unlocked menu. The small helpers at the end turn plain actions into
 * those true-or-false answers.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Progression;
using Wheelwatt.Services;
using Wheelwatt.Trees;

namespace Wheelwatt.Tests.Desktop.Layout;

/// <summary>The games the layout audit looks at, and every menu and panel it opens in each.</summary>
internal static class AuditStates
{
    /// <summary>The largest amount the game shows, in its longest form ("8379cc").</summary>
    public const double LongestAmount = 8.379e180;

    /// <summary>The draw order of the tutorial's glove while it points into a menu.</summary>
    private const int TutorialMenuPointerOrder = 110;

    /// <summary>
    /// A null Prepare leaves the game as it begins. The other actions only set fields, so a screen
    /// has to be opened afterwards through Menus.
    /// </summary>
    public static readonly (string Name, Action<GameManager>? Prepare)[] Games =
    {
        ("new game", null),
        ("early game", EarlyGame),
        ("mid game", MidGame),
        ("late game", LateGame),
        ("late game with a locked floor", LateGameWithLockedFloor),
    };

    /// <summary>A menu or panel, opened on a started game; false when the game has no such thing to show.</summary>
    public static readonly (string Name, Func<HeadlessHost, bool> Open)[] Menus =
    {
        ("the world", _ => true),
        ("the elevator waiting at its dock", h => HoldElevatorAt(h, 0)),
        ("the elevator waiting at floor 1", h => HoldElevatorAt(h, 1)),
        ("the elevator between its dock and floor 1", h => HoldElevatorAt(h, 0, 1)),
        ("the elevator's warning", h => h.Game.hamsterUnlocked[3] && Do(() =>
        {
            // Index 3 is the first flag of floor 1, so the entry is skipped while that floor is
            // shut. GetProductionPerSecond is called for its effect on the screen; its result is
            // dropped, and the level must be 0 before the call.
            h.Game.elevatorLevel = 0;
            h.Game.GetProductionPerSecond();
        })),
        ("the level-up lesson under the settings panel", h => h.Game.demoState > 1000 && Do(() =>
        {
            // The level, the shown flag and the earned money are reset first, then half a second
            // is run so the game can bring up the lesson. The settings panel opens last because it
            // has to lie over a pointer that is already there.
            h.Game.playerLevel = 0;
            h.Game.levelUpPointerShown = false;
            // As the tutorial's last lesson, which points into a menu, leaves the glove.
            h.Game.worldDemoPointer!.GetRequiredComponent<Sprite>().SortingOrder = TutorialMenuPointerOrder;
            h.Game.playerCurrentMoneyEarnedInThisLevel = 1e30;
            h.Run(0.5);
            h.Game.settingsMenu!.GetRequiredComponent<SettingsManager>().OpenSettings();
        })),
        ("the level-up menu", h => Open(h, m => m.OpenLevelUpMenu())),
        ("the max-power menu", h => Open(h, m => { m.activeGameLevel = 0; m.OpenMaxPowerMenu(); })),
        ("the welcome-back menu", h => Open(h, m => m.OpenWelcomeBackMenu())),
        ("the unlock menu", h => h.Game.nextHamsterToUnlock < GameManager.numOfPowerGenerationLevels && !FloorOpen(h, h.Game.nextHamsterToUnlock)
            && Open(h, m => { h.Game.hamsterUnlockCurrency = "Coin"; m.OpenUnlockHamsterMenu(h.Game.nextHamsterToUnlock); })),
        ("the floor upgrade menu", h => Open(h, m => m.OpenGenerationUpgradeMenu(0))),
        ("the floor upgrade menu at MAX", h => Open(h, m => { m.OpenGenerationUpgradeMenu(0); Press(h, SliderButtonPress.MaxButton); })),
        ("the elevator menu", h => Open(h, m => m.OpenElevatorUpgradeMenu())),
        ("the coin car menu", h => Open(h, m => m.OpenDistributionUpgradeMenu())),
        ("the shop", h => h.Game.shopUnlocked && Do(() => h.Game.shopManager!.OpenShop())),
        ("the shop scrolled down", h => h.Game.shopUnlocked && Do(() =>
        {
            h.Game.shopManager!.OpenShop();
            // The shop gets a second to open before the list is moved, so the position is set on a
            // list that is already laid out.
            h.Run(1);
            h.Game.shopManager.shopScrollView.NormalizedPosition = 0f;
        })),
        ("the shop's confirmation", h => h.Game.shopUnlocked && Do(() =>
        {
            h.Game.shopManager!.OpenShop();
            h.Game.shopManager.InShopButtonPress("TimeWarp", 2);
        })),
        ("the shop's not-enough-leaves notice", h => h.Game.shopUnlocked && Do(() =>
        {
            h.Game.shopManager!.OpenShop();
            h.Game.shopManager.OpenNotEnoughLeavesMenu();
        })),
        ("the reward screen", h => h.Game.shopUnlocked && Do(() => h.Game.shopManager!.PlayReward("TimeWarp", 2))),
        ("the settings panel", h => Do(() => h.Game.settingsMenu!.GetRequiredComponent<SettingsManager>().OpenSettings())),
        ("the rating prompt", h => Do(() => h.Game.storeRatingMenu!.GetRequiredComponent<StoreRatingManager>().RatingButtonMainScreenClicked())),
        ("the tree menu", h => Do(() => h.Game.treeMenu!.GetRequiredComponent<TreeMenuManager>().OpenTreeButtonPressMenu())),
        ("the tree-unlocked menu", h => h.Game.playerTrees > 0 && Do(() => h.Game.treeMenu!.GetRequiredComponent<TreeMenuManager>().OpenTreeUnlockMenu())),
        ("the notice of a web page no browser opened", h => Do(() =>
        {
            h.Game.settingsMenu!.GetRequiredComponent<SettingsManager>().OpenSettings();
            // The panel is given a second to open before its button is pressed.
            h.Run(1);
            h.Game.settingsMenu.RequireChild("Button3").GetRequiredComponent<Button>().Press();
        })),
        ("the message box", h => Do(() =>
        {
            // The text is set before the box opens, so the audit sees the box with this message
            // and not with an earlier one.
            h.Game.messageMenuText!.SetText(TreeMenuManager.NoNetworkText);
            h.Scene.Find("MessageMenu(Clone)")!.GetRequiredComponent<Wheelwatt.Tutorial.MessageMenuManager>().OpenMessageMenu();
        })),
    };

    /// <summary>Two floors, four-digit amounts, no start-up scroll: floor 1 stands under the tile.</summary>
    private static void EarlyGame(GameManager g)
    {
        // 1001 passes the demoState > 1000 test in Menus, so the level-up lesson is offered in
        // this game.
        g.demoState = 1001;
        g.playerLevel = 3;
        g.playerMoney = 2632;
        for (int f = 0; f < 2; f++)
        {
            // Only the first of a floor's three flags is set: indexes 0 and 3 for floors 0 and 1.
            g.hamsterUnlocked[3 * f] = true;
            g.hamsterLevel[f] = 10;
            g.lightBulbPower[f] = 2632;
        }
        g.elevatorLevel = 12;
        g.distributionLevel = 12;
        g.elevatorPower = 2632;
        g.towerPower = 2632;
    }

    private static void MidGame(GameManager g)
    {
        g.demoState = 1001;
        g.playerLevel = 40;
        g.playerMoney = 1.635e15;
        // The same amount the level-up lesson uses, set here together with player level 40.
        g.playerCurrentMoneyEarnedInThisLevel = 1e30;
        g.shopUnlocked = true;
        g.freeShopItemUsed = true;
        g.playerHamsterLeaves = 1234;
        // Opens floors 0 to 5 through indexes 0, 3, 6, 9, 12 and 15; floor 6, at index 18, is left
        // alone.
        for (int f = 0; f < 6; f++)
        {
            g.hamsterUnlocked[3 * f] = true;
            g.hamsterLevel[f] = 25;
            g.lightBulbPower[f] = 1234e12;
        }
        g.elevatorLevel = 3694;
        g.distributionLevel = 2999;
        g.elevatorPower = 1635e12;
        g.towerPower = 1635e12;
        // Any count above 0 lets the tree-unlocked menu open; the early game sets none.
        g.playerTrees = 4;
        g.treesUnlocked = 4;
        g.showTreeButton = true;
    }

    private static void LateGame(GameManager g)
    {
        // Builds on the game with the locked floor and then opens floor 29 through index 87, so
        // the two late games differ in that floor's flag and level alone. Keep this order, or
        // changes to the shared part will not reach both.
        LateGameWithLockedFloor(g);
        g.hamsterUnlocked[3 * 29] = true;
        g.hamsterLevel[29] = 30;
    }

    private static void LateGameWithLockedFloor(GameManager g)
    {
        g.demoState = 1001;
        g.playerLevel = 150;
        g.playerMoney = LongestAmount;
        g.playerCurrentMoneyEarnedInThisLevel = LongestAmount;
        g.shopUnlocked = true;
        g.freeShopItemUsed = true;
        g.playerHamsterLeaves = 99999;
        // Floors 0 to 28 get all three flags, indexes 0 to 86. Floor 29 stays out of the loop and
        // is the locked one.
        for (int f = 0; f < 29; f++)
        {
            for (int p = 0; p < 3; p++)
            {
                g.hamsterUnlocked[3 * f + p] = true;
            }
            g.hamsterLevel[f] = 30;
            // Cycles through 0, 1, 2 and 3, so all four prestige levels appear among the floors:
            // floor 5 gets 1 and floor 7 gets 3.
            g.hamsterPrestigeLevel[f] = f % 4;
            g.lightBulbPower[f] = LongestAmount;
        }
        g.elevatorLevel = 5999;
        g.distributionLevel = 5999;
        // The tower takes the elevator's load on top of its own; both stay in the longest form.
        g.elevatorPower = LongestAmount / 4;
        // A half plus the elevator's quarter is three quarters of 8.379e180, about 6.284e180,
        // which still has four digits before "cc".
        g.towerPower = LongestAmount / 2;
        g.boostMultipler = 2;
        g.timeLeftForBoost = 57600f;
        g.playerTrees = 10;
        g.treesUnlocked = 19;
        g.showTreeButton = true;
    }

    /// <summary>Holds the elevator at a stop with its load, as it stands there between trips.</summary>
    /// <summary>Holds the elevator with its load at a stop, or half-way to the next, the short trip it makes most.</summary>
    private static bool HoldElevatorAt(HeadlessHost host, int stop, int? towards = null)
    {
        var elevator = host.Game.batteryElevatorMovementScript!;
        // Set before the elevator is placed, so that it does not travel on while the audit looks
        // at it.
        host.Game.stopElevator = true;
        var at = elevator.waypoints[stop].WorldPosition;
        if (towards is int next)
        {
            // The average of the two waypoints is the point half-way between them.
            at = (at + elevator.waypoints[next].WorldPosition) / 2f;
        }
        // Only X and Y come from the waypoint. The elevator keeps its own Z, so its depth in the
        // scene does not change with the stop.
        elevator.Node.WorldPosition = at with { Z = elevator.Node.WorldPosition.Z };
        return true;
    }

    /// <summary>
    /// The unlock menu asks this as well as the floor count, because UpdateGUI leaves
    /// nextHamsterToUnlock unchanged once all floors are open, and it may then name an open floor.
    /// </summary>
    private static bool FloorOpen(HeadlessHost host, int floor) => host.Game.hamsterUnlocked[3 * floor];

    private static bool Open(HeadlessHost host, Action<GenerationPowerUpgradeManager> open)
    {
        // The upgrade menu must already be in the scene, since a missing one is not reported as
        // false. True means the action ran, not that the menu was seen.
        open(ButtonManager.FindUpgradeMenu(host.Scene)!);
        return true;
    }

    private static void Press(HeadlessHost host, string name)
    {
        // Half a second is run first so that a menu opened just before is ready for the press; a
        // missing child is an error, not a skipped screen.
        host.Run(0.5);
        host.Game.multiLevelSlider.RequireChild(name).GetRequiredComponent<Button>().Press();
    }

    /// <summary>
    /// Lets an action stand after a condition, as in shopUnlocked &amp;&amp; Do(...): when the
    /// condition is false the action does not run and the entry reports false.
    /// </summary>
    private static bool Do(Action action)
    {
        action();
        return true;
    }
}
