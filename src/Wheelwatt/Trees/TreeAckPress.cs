/*
 * Lets one button serve three actions by reading, at each press, the type that TreeMenuManager
 * stored along with the caption.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Trees;

/// <summary>The tree menu's action button: take the tree, read about the real trees, or plant one.</summary>
public sealed class TreeAckPress : PressBehaviour
{
    public const string EarnTree = "EarnTree";
    public const string LearnMore = "LearnMore";
    public const string PlantRealTree = "PlantRealTree";

    private TreeMenuManager treeMenuManager = null!;

    protected override void FindTargets()
    {
        // The button must be a direct child of the node that carries the manager.
        treeMenuManager = Node.Parent!.GetRequiredComponent<TreeMenuManager>();
    }

    protected override void OnPressed()
    {
        Game.ButtonVibration();
        // Before a menu has first opened the type is empty and matches no case, so a press only
        // vibrates.
        switch (treeMenuManager.ackButtonType)
        {
            case EarnTree:
                treeMenuManager.AddTree();
                break;
            case LearnMore:
                Game.OpenWebPage(WebAddresses.FundraisingPage);
                break;
            case PlantRealTree:
                treeMenuManager.PlantRealTree();
                break;
        }
    }
}
