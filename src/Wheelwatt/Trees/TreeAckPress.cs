using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Trees;

/// <summary>The tree menu's action button: take the tree, read about the real trees, or plant one.</summary>
public sealed class TreeAckPress : Behaviour
{
    public const string EarnTree = "EarnTree";
    public const string LearnMore = "LearnMore";
    public const string PlantRealTree = "PlantRealTree";

    private TreeMenuManager treeMenuManager = null!;
    private GameManager gameManager = null!;
    private Action? press;

    public override void Start()
    {
        treeMenuManager = Node.Parent!.GetRequiredComponent<TreeMenuManager>();
        gameManager = GameManager.Of(Node.Scene);
        press ??= TreeAckButtonPressed;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    public void TreeAckButtonPressed()
    {
        gameManager.ButtonVibration();
        switch (treeMenuManager.ackButtonType)
        {
            case EarnTree:
                treeMenuManager.AddTree();
                break;
            case LearnMore:
                gameManager.OpenWebPage(WebAddresses.FundraisingPage);
                break;
            case PlantRealTree:
                treeMenuManager.PlantRealTree();
                break;
        }
    }
}
