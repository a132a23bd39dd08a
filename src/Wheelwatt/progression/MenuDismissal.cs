using System.Numerics;
using Wheelwatt.Platform;

namespace Wheelwatt.Progression;

/// <summary>
/// Closing the open menu without its close button: Escape, or a click on the dimming layer outside the
/// panel. Either presses the topmost close button the player can see, so a menu that hides its close
/// button (the level-up menu waits for a choice) stays open.
/// </summary>
public static class MenuDismissal
{
    /// <summary>Presses the topmost shown, pressable close button on the screen; false when there is none.</summary>
    public static bool CloseTopmostMenu(Scene scene, Vector3 topRightCorner)
    {
        MenuClose? best = null;
        int bestOrder = int.MinValue;
        foreach (var close in scene.BehavioursOf<MenuClose>())
        {
            var button = close.Node.GetComponent<Button>();
            if (button is null || !button.Interactable || !close.Node.ActiveInHierarchy || !OnScreen(close.Node, topRightCorner))
            {
                continue;
            }
            if (button.SortingOrder >= bestOrder)
            {
                best = close;
                bestOrder = button.SortingOrder;
            }
        }
        if (best is null)
        {
            return false;
        }
        best.Node.GetRequiredComponent<Button>().Press();
        return true;
    }

    /// <summary>Menus wait below the screen while closed; their close buttons wait there with them.</summary>
    private static bool OnScreen(SceneNode node, Vector3 topRightCorner)
    {
        var at = node.WorldPosition;
        return MathF.Abs(at.X) <= topRightCorner.X && MathF.Abs(at.Y) <= topRightCorner.Y;
    }
}
