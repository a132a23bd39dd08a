namespace Wheelwatt.Core;

/// <summary>
/// Where a level-up, a max-power reward and a welcome back reach the shop and the store-rating prompt.
/// Those subsystems fill in the partial methods; until they do, the rewards still arrive.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The reward kind of a max-power ad whose leaves came with the shop's opening.</summary>
    public const string shopUnlockRewardType = "UnlockShop";

    /// <summary>
    /// The first max-power reward opens the shop: the shop shows "Shop Unlocked!" and then flies in the
    /// pending leaves (<see cref="rewardAmount"/>). Without a shop to open, the leaves fly in at once, so a
    /// reward is never lost.
    /// </summary>
    public void PlayShopUnlockReward()
    {
        bool played = false;
        PlayShopUnlockScreen(ref played);
        if (!played)
        {
            PlayMenuButtonParticles("Leaf", "Game");
        }
    }

    /// <summary>After a level-up: the store-rating prompt's chance to ask, on even levels from 4 when online.</summary>
    public void OfferRatingAfterLevelUp() => ConsiderRatingPrompt();

    /// <summary>A welcomed-back player may see the tree milestone and the rating prompt again this run.</summary>
    public void AllowReturnPrompts() => AllowTreeAndRatingPromptsAgain();

    /// <summary>The shop's "UnlockShop" reward screen; sets <paramref name="played"/> when it took over the leaves.</summary>
    partial void PlayShopUnlockScreen(ref bool played);

    partial void ConsiderRatingPrompt();

    partial void AllowTreeAndRatingPromptsAgain();
}
