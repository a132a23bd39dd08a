using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Trees;

/// <summary>The tree button in the bottom row: opens the "Going Green" menu.</summary>
public sealed class TreeButton : PressBehaviour
{
    private TreeMenuManager treeMenuManager = null!;

    protected override void FindTargets()
    {
        treeMenuManager = Game.menuCanvas.RequireChild("TreeMenu(Clone)").GetRequiredComponent<TreeMenuManager>();
    }

    protected override void OnPressed()
    {
        Game.ButtonVibration();
        treeMenuManager.OpenTreeButtonPressMenu();
    }
}
