namespace Wheelwatt.Core;

/// <summary>The run-time state of the tree milestones (the trees themselves are saved).</summary>
public sealed partial class GameManager
{
    /// <summary>A milestone may be awarded: set when the welcome back opens, used up by the next milestone.</summary>
    public bool treeRewardAvailable;
}
