using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Tutorial;

/// <summary>The message menu's one button: the player has read the message.</summary>
public sealed class MessageMenuAckButton : Behaviour
{
    public MessageMenuManager messageMenuManager = null!;
    public GameManager gameManager = null!;

    private Action? press;

    public override void Start()
    {
        var menu = Node.Scene.Find("MenuCanvas")?.FindChild("MessageMenu(Clone)")
            ?? throw new InvalidOperationException("The menu canvas has no \"MessageMenu(Clone)\".");
        messageMenuManager = menu.GetRequiredComponent<MessageMenuManager>();
        gameManager = GameManager.Of(Node.Scene);
        press ??= MenuMessageAck;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    public void MenuMessageAck()
    {
        gameManager.ButtonVibration();
        messageMenuManager.CloseMessageMenu();
    }
}
