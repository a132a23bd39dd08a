using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Shop;

/// <summary>
/// The reward screen: four seconds announcing what the shop grants over a darkened world, with a pulsing
/// burst behind the icon; the reward itself (a boost, a coin or leaf flight) follows when it ends.
/// </summary>
public sealed partial class ShopManager
{
    public const float rewardScreenSeconds = 4f;
    public const int freeGiftTutorial = 1001, freeGiftNoAd = 1002, freeGiftAfterAd = 1003;
    public const int developerGiftMultiplier = 16;

    private static readonly Rgba rewardScreenShade = new(0, 0, 0, 200);

    public bool developerTag;
    public string shopRewardType = "";
    public float rewardRuntime;
    public float burstScaleFactor = 1f;
    public bool burstInreasingInSize = true;

    /// <summary>Starts the reward screen for a reward of the shop and prepares the reward.</summary>
    public void PlayReward(string rewardType, int rewardIndex)
    {
        CloseShop();
        var game = gameManager;
        game.blackScreen!.SetActive(true);
        game.rewardScreen!.SetActive(true);
        rewardRuntime = rewardScreenSeconds;
        game.rewardScreenActive = true;
        shopRewardType = rewardType;
        switch (rewardType)
        {
            case "Boost":
                ShowReward(ShopArtKeys.BoostIcons[rewardIndex], boostDescription[rewardIndex]);
                break;
            case "UnlockShop":
                game.UnlockShop();
                ShowReward(ShopArtKeys.UnlockShop, "Shop Unlocked!");
                break;
            case "PlantTree":
                ShowReward(ShopArtKeys.TreePlanted, "Tree Planted!");
                break;
            case "TimeWarp":
                PrepareTimeWarp(rewardIndex);
                break;
        }
    }

    /// <summary>Seconds of production a time warp pays: a tile's own, or the free gift's.</summary>
    public int TimeWarpSeconds(int rewardIndex) => rewardIndex switch
    {
        freeGiftTutorial => freeGiftRewardInSeconds,
        freeGiftNoAd => developerTag ? developerGiftMultiplier * freeGiftRewardInSeconds : freeGiftRewardInSeconds,
        freeGiftAfterAd => 2 * freeGiftRewardInSeconds,
        _ => timeWarpTimesInSeconds[rewardIndex],
    };

    private void PrepareTimeWarp(int rewardIndex)
    {
        var game = gameManager;
        double p = game.GetProductionPerSecond();
        game.rewardAmount = GameMechanics.GetCoinsForTimeDuration(p, TimeWarpSeconds(rewardIndex));
        string icon = rewardIndex switch
        {
            freeGiftAfterAd => ShopArtKeys.TimeWarpIcons[1],
            >= freeGiftTutorial => ShopArtKeys.TimeWarpIcons[0],
            _ => ShopArtKeys.TimeWarpIcons[rewardIndex],
        };
        if (rewardIndex >= freeGiftTutorial)
        {
            game.lastFreeGiftUseTime = game.Services.Clock.Now;
        }
        if (rewardIndex == freeGiftAfterAd)
        {
            secondsSinceLastFreeReward = 0;
        }
        if (rewardIndex == freeGiftTutorial && game.demoState == game.showFreeGift)
        {
            game.demoCounter++;
        }
        game.rewardAdType = "Coin";
        ShowReward(icon, game.DoubleToDisplayString(game.rewardAmount) + " Coins!");
        game.rewardIncreasesPlayerExperience = true;
    }

    private void ShowReward(string icon, string text)
    {
        gameManager.rewardSprite!.GetRequiredComponent<Sprite>().Key = icon;
        gameManager.rewardText!.SetText(text);
    }

    private void RunRewardScreen(float deltaTime)
    {
        var game = gameManager;
        rewardRuntime -= deltaTime;
        var shade = game.blackScreen!.GetRequiredComponent<Image>();
        game.blackScreen.SetActive(true);
        shade.Color = rewardScreenShade;
        if (rewardRuntime <= 0f)
        {
            game.rewardScreenActive = false;
            game.blackScreen.SetActive(false);
            shade.Color = GameManager.blackScreenColor;
            game.rewardScreen!.SetActive(false);
            GrantReward();
            game.SaveGame();
        }
        PulseBurst(deltaTime);
    }

    /// <summary>What the reward screen announced; flights start from the screen's centre.</summary>
    private void GrantReward()
    {
        var game = gameManager;
        game.buttonPressParticleSystem!.Node.WorldPosition = Vector3.Zero;
        switch (shopRewardType)
        {
            case "TimeWarp":
                game.PlayMenuButtonParticles("Coin", "Game");
                break;
            case "Boost":
                game.boostMultipler = 2;
                game.timeLeftForBoost += boostTimesInSeconds[confirmationButtonNumber];
                break;
            case "UnlockShop":
                game.PlayMenuButtonParticles("Leaf", "Game");
                break;
        }
    }

    /// <summary>
    /// A save taken while the reward screen runs (the player closes the game during its four seconds) holds
    /// the reward as granted: the leaves are spent already, so what they paid for must not be lost with the
    /// window. The game itself grants the reward only when the screen ends.
    /// </summary>
    public void AddRewardOnScreen(GameData snapshot)
    {
        var game = gameManager;
        if (!game.rewardScreenActive)
        {
            return;
        }
        switch (shopRewardType)
        {
            case "TimeWarp":
                snapshot.playerMoney += game.rewardAmount;
                if (game.rewardIncreasesPlayerExperience)
                {
                    snapshot.playerCurrentMoneyEarnedInThisLevel += game.rewardAmount;
                }
                break;
            case "Boost":
                snapshot.boostMultipler = 2;
                snapshot.timeLeftForBoost += boostTimesInSeconds[confirmationButtonNumber];
                break;
            case "UnlockShop":
                snapshot.playerHamsterLeaves = (int)Math.Min((long)snapshot.playerHamsterLeaves + (long)game.rewardAmount, int.MaxValue);
                break;
        }
    }

    private void PulseBurst(float deltaTime)
    {
        if (gameManager.options.ReducedMotion)
        {
            deltaTime = 0f;
        }
        float s = burstScaleFactor;
        float step = deltaTime * 2f * (1.2f * s - s);
        if (burstInreasingInSize)
        {
            s = MathF.Min(1.2f, s + step);
            burstInreasingInSize = s < 1.188f;
        }
        else
        {
            s = MathF.Max(1f, s - step);
            burstInreasingInSize = s <= 1.01f;
        }
        burstScaleFactor = s;
        gameManager.burstSprite!.LocalScale = new Vector3(s, s, 1f);
    }
}
