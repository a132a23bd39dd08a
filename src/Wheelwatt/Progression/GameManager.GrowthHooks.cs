namespace Wheelwatt.Core;

/// <summary>
/// Where a level-up, a max-power reward and a welcome back reach the shop, the tree milestones and the
/// store-rating prompt. The rating and tree subsystems fill in the partial methods.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The reward kind of a max-power ad whose leaves came with the shop's opening.</summary>
    public const string shopUnlockRewardType = "UnlockShop";

    /// <summary>
    /// The first max-power reward opens the shop: the shop shows "Shop Unlocked!" and then flies in the
    /// pending leaves (<see cref="rewardAmount"/>).
    /// </summary>
    public void PlayShopUnlockReward() => shopManager!.PlayReward(shopUnlockRewardType, 0);

    /// <summary>After a level-up: the store-rating prompt's chance to ask, on even levels from 4 when online.</summary>
    public void OfferRatingAfterLevelUp() => ConsiderRatingPrompt();

    /// <summary>A welcomed-back player may see the tree milestone and the rating prompt again this run.</summary>
    public void AllowReturnPrompts() => AllowTreeAndRatingPromptsAgain();

    partial void ConsiderRatingPrompt();

    partial void AllowTreeAndRatingPromptsAgain();
}
