using Wheelwatt.Core;
using Wheelwatt.Progression;

namespace Wheelwatt.Platform;

/// <summary>
/// The few keys a player learns quickly. Each clicks a button the screen shows, through the keyboard's focus,
/// so a key does only what that click would: nothing while the button is hidden, locked or covered by a menu.
/// </summary>
public static class KeyboardShortcuts
{
    /// <summary>The keys and what they do, as the help overlay lists them.</summary>
    public static readonly (string Keys, string Does)[] Help =
    [
        ("Tab / Shift+Tab", "move between buttons"),
        ("Enter / Space", "press the button"),
        ("U", "upgrade the floor in view"),
        ("L", "level up, when offered"),
        ("S", "open the shop"),
        ("1 / 2 / 3", "buy 1x / 10x / MAX"),
        ("Arrows, PgUp, PgDn", "scroll the floors"),
        ("M", "mute or unmute"),
        ("F11 / Alt+Enter", "full screen"),
        ("Escape", "close the open menu"),
        ("F1 / ?", "this help"),
    ];

    /// <summary>U: the upgrade button of the floor nearest the middle of the screen.</summary>
    public static bool UpgradeFloorInView(GameHost host)
    {
        Button? nearest = null;
        float best = float.MaxValue;
        foreach (var node in host.Game.generationButton)
        {
            if (node?.GetComponent<Button>() is { } button && host.Keys.CanPress(button))
            {
                float distance = MathF.Abs(node.WorldPosition.Y);
                if (distance < best)
                {
                    best = distance;
                    nearest = button;
                }
            }
        }
        return Click(host, nearest);
    }

    /// <summary>L: the level-up button on the top bar.</summary>
    public static bool LevelUp(GameHost host) => Click(host, host.Game.levelUpButton?.GetComponent<Button>());

    /// <summary>S: the shop button.</summary>
    public static bool Shop(GameHost host) => Click(host, host.Game.shopButton?.GetComponent<Button>());

    /// <summary>1, 2 and 3: the open upgrade menu's 1x, 10x and MAX.</summary>
    public static bool BuyMode(GameHost host, int choice)
    {
        string name = choice switch
        {
            0 => SliderButtonPress.OneButton,
            1 => SliderButtonPress.TenButton,
            _ => SliderButtonPress.MaxButton,
        };
        return Click(host, host.Game.multiLevelSlider.FindChild(name)?.GetComponent<Button>());
    }

    private static bool Click(GameHost host, Button? button)
    {
        if (button is null || !host.Keys.CanPress(button))
        {
            return false;
        }
        host.Keys.Click(button);
        return true;
    }
}
