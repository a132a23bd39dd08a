using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Trees;

/// <summary>The tree button in the bottom row: opens the "Going Green" menu.</summary>
public sealed class TreeButton : Behaviour
{
    private TreeMenuManager treeMenuManager = null!;
    private GameManager gameManager = null!;
    private Action? press;

    public override void Start()
    {
        gameManager = GameManager.Of(Node.Scene);
        treeMenuManager = gameManager.menuCanvas.RequireChild("TreeMenu(Clone)").GetRequiredComponent<TreeMenuManager>();
        press ??= TreeButtonPress;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    public void TreeButtonPress()
    {
        gameManager.ButtonVibration();
        treeMenuManager.OpenTreeButtonPressMenu();
    }
}
