/*
 * Finds the TreeMenuManager on the button's parent node and closes its menu, doing nothing when
 * parent or manager is absent.
 */
using Wheelwatt.Trees;

namespace Wheelwatt.Progression;

/// <summary>The tree menu's close button.</summary>
public sealed partial class MenuClose
{
    private TreeMenuManager? treeMenuManager;

    partial void FindTreeMenuManager() => treeMenuManager = Node.Parent?.GetComponent<TreeMenuManager>();

    partial void CloseTreeMenu() => treeMenuManager?.CloseTreeMenu();
}
