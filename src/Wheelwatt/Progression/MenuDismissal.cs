using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.Tutorial;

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
        // A message stands above every menu and has no close button: it is acknowledged first.
        if (AcknowledgeOpenMessage(scene))
        {
            return true;
        }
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

    private static bool AcknowledgeOpenMessage(Scene scene)
    {
        var message = scene.Find("MenuCanvas")?.FindChild("MessageMenu(Clone)")?.GetComponent<MessageMenuManager>();
        if (message is not { messageMenuActive: true })
        {
            return false;
        }
        message.CloseMessageMenu();
        return true;
    }

    /// <summary>Menus wait below the screen while closed; their close buttons wait there with them.</summary>
    private static bool OnScreen(SceneNode node, Vector3 topRightCorner)
    {
        var at = node.WorldPosition;
        return MathF.Abs(at.X) <= topRightCorner.X && MathF.Abs(at.Y) <= topRightCorner.Y;
    }
}
