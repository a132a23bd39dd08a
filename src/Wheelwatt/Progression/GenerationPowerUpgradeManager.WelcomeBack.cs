using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Progression;

/// <summary>
/// The welcome back: what the chain would have earned while the player was away, a running boost's time
/// included, offered plain or three times over behind a rewarded ad.
/// </summary>
public sealed partial class GenerationPowerUpgradeManager
{
    public const string WelcomeBackPlacement = "WelcomeBack";
    public static readonly string WelcomeBackHeader = TitleColour + "Welcome Back!" + CloseColour;
    public static readonly string WelcomeBackBody = ImprovementColour + "While you were away, your hamsters ran like the wind!" + CloseColour;

    /// <summary>Players up to this level see hamsters of the floors they should have reached (one floor per five levels).</summary>
    private const int lastHamsterSkinFloor = 28;

    /// <summary>Works out the reward for the time away, uses up the boost that ran meanwhile, and opens the menu.</summary>
    public void OpenWelcomeBackMenu()
    {
        var game = gameManager;
        productionRate = game.GetProductionPerSecond();
        var reward = OfflineReward.Compute(game.secondsSinceLastPlay, game.timeLeftForBoost, game.boostMultipler, productionRate);
        game.welcomeBackBoostActiveText.Node.SetActive(game.timeLeftForBoost > GameMechanics.chargeThreshold);
        leftButtonReward = reward.Coins;
        rightButtonReward = reward.AdCoins;
        game.secondsSinceLastPlay = reward.SecondsLeft;
        game.timeLeftForBoost = reward.BoostLeft;
        menuType = MenuTypes.WelcomeBack;

        ShowShadowIcon(1.03f);
        var header = game.upgradeMenuHeaderText;
        header.SetText(WelcomeBackHeader);
        PlaceTextAndIconLeftButton(leftButtonReward, Coin);
        PlaceTextAndIconRightButton(rightButtonReward, Coin);
        ShowRewardBody(WelcomeBackBody);
        ShowMenuHamster(GameMechanics.GetHamsterSkin(RandomHamsterFloor()), "Run", menuHamsterPosition);
        game.upgradeMenuCloseButton.SetActive(false);
        game.ratingButton?.SetActive(false);
        game.AllowReturnPrompts();
        WelcomeBackUI();
        costOfCurrentUpgrade = 0;
        OpenMenu();
    }

    /// <summary>Header and sub-header centred over the two reward buttons.</summary>
    public void WelcomeBackUI()
    {
        var game = gameManager;
        PlaceCentred(game.upgradeMenuHeaderText, -0.67f, 1.1f * GameManager.valueToScaleMenuLevelText);
        PlaceCentred(game.upgradeMenuLevelText, -1.87f, rewardTextScale);
        game.upgradeMenuLevelText.BoxSize = subHeaderRectSizeOtherMenus;
        ShowRewardButtons();
    }

    partial void OpenWelcomeBackMenuWhenAsked()
    {
        var game = gameManager;
        if (game.openWelcomeBackMenu && !game.closeShop && !game.loadingScreenActive)
        {
            game.openWelcomeBackMenu = false;
            OpenWelcomeBackMenu();
        }
    }

    /// <summary>The plain reward flies to the coin counter and counts toward the level when it lands.</summary>
    private void TakeWelcomeBackReward()
    {
        var game = gameManager;
        game.rewardAmount = leftButtonReward;
        game.rewardIncreasesPlayerExperience = true;
        game.PlayMenuButtonParticles(Coin, "Game");
        CloseGenerationUpgradeMenu();
        game.SaveGame();
    }

    /// <summary>
    /// The ad reward counts toward the level at once, ad or no ad; the coins come when a shown ad has been
    /// watched to its end.
    /// </summary>
    private void TakeWelcomeBackAdReward()
    {
        var game = gameManager;
        game.rewardAmount = rightButtonReward;
        game.rewardAdType = Coin;
        game.playerCurrentMoneyEarnedInThisLevel += game.rewardAmount;
        if (game.RewardedAdLoaded)
        {
            game.ShowRewardedAd(Coin, game.rewardAmount, WelcomeBackPlacement);
        }
        CloseGenerationUpgradeMenu();
        game.SaveGame();
    }

    /// <summary>A hamster of a floor the player's level has reached (one floor per five levels).</summary>
    private int RandomHamsterFloor()
    {
        int highest = Math.Min(gameManager.playerLevel / 5, lastHamsterSkinFloor);
        int floor = (int)gameManager.Services.Random.Range(0f, highest + 1f);
        return Math.Clamp(floor, 0, highest);
    }
}
