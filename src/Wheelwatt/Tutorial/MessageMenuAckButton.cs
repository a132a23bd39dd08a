/*
 * Closes the message menu when its button is pressed, through the manager that FindTargets looks
 * up first; closing restores the dimming layer and drops the box below the screen.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Tutorial;

/// <summary>The message menu's one button: the player has read the message.</summary>
public sealed class MessageMenuAckButton : PressBehaviour
{
    public MessageMenuManager messageMenuManager = null!;

    protected override void FindTargets()
    {
        // A missing canvas and a missing child both end in this exception.
        var menu = Node.Scene.Find("MenuCanvas")?.FindChild("MessageMenu(Clone)")
            ?? throw new InvalidOperationException("The menu canvas has no \"MessageMenu(Clone)\".");
        messageMenuManager = menu.GetRequiredComponent<MessageMenuManager>();
    }

    protected override void OnPressed()
    {
        Game.ButtonVibration();
        messageMenuManager.CloseMessageMenu();
    }
}
