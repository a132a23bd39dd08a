namespace Wheelwatt.Core;

/// <summary>How a level-up and a welcome back reach the store-rating prompt and the tree milestones.</summary>
public sealed partial class GameManager
{
    partial void ConsiderRatingPrompt() => RequestStoreRatingAfterLevelUp();

    /// <summary>Each return makes one more tree milestone and one more rating prompt possible in this run.</summary>
    partial void AllowTreeAndRatingPromptsAgain()
    {
        treeRewardAvailable = true;
        showRatingMenuThisSession = true;
    }
}
