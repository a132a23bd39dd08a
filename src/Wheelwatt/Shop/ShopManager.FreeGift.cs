using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Shop;

/// <summary>
/// The free gift: half an hour of production every two hours, or a full hour after an ad. Its age is
/// measured from the saved time of the last claim, so the wait runs on while the game is closed.
/// </summary>
public sealed partial class ShopManager
{
    public const int freeGiftRewardInSeconds = 1800;
    public const float rewardTimeInSeconds = 7200f;
    public const double developerGiftAge = 100000;

    private const string availableIn = "Available In\n";

    public double secondsSinceLastFreeReward;
    public Text freeGiftBodyText = null!;
    public SceneNode freeRewardExpireButton = null!, twoButtonContainer = null!, rewardNoAdButton = null!;

    private readonly char[] countdown = new char[availableIn.Length + 8];

    public bool FreeGiftAvailable => secondsSinceLastFreeReward > rewardTimeInSeconds;

    /// <summary>
    /// The gift's age from the clock: at every opening, on regaining focus and when the shop is built. A
    /// claim dated in the future (the clock was set back) counts as made now, so the wait is never longer
    /// than two hours.
    /// </summary>
    public void UpdateFreeButtonTimer()
    {
        var now = gameManager.Services.Clock.Now;
        secondsSinceLastFreeReward = (now.Ticks - gameManager.lastFreeGiftUseTime.Ticks) / (double)TimeSpan.TicksPerSecond;
        if (secondsSinceLastFreeReward < 0)
        {
            gameManager.lastFreeGiftUseTime = now;
            secondsSinceLastFreeReward = 0;
        }
    }

    /// <summary>The tutorial's single button: half an hour of production.</summary>
    public void UseFreeGift()
    {
        gameManager.PlaySound(SoundEffect.FreeGift);
        PlayReward("TimeWarp", freeGiftTutorial);
        secondsSinceLastFreeReward = 0;
    }

    public void UseFreeGiftNoAd()
    {
        gameManager.PlaySound(SoundEffect.FreeGift);
        PlayReward("TimeWarp", freeGiftNoAd);
        secondsSinceLastFreeReward = 0;
    }

    /// <summary>The gift's ad button: a full hour, paid when the ad closes after it was watched to the end.</summary>
    public void RewardVideoFreeGiftPress()
    {
        var game = gameManager;
        if (!game.RewardedAdLoaded)
        {
            return;
        }
        double amount = GameMechanics.GetCoinsForTimeDuration(game.GetProductionPerSecond(), 2 * freeGiftRewardInSeconds);
        game.ShowRewardedAd("FreeGiftAdWatch", amount, "freeGift");
        game.adShowing = true;
    }

    private void WriteFreeGiftBodyText()
    {
        var game = gameManager;
        double p = game.GetProductionPerSecond();
        bool tutorial = game.demoState == game.showFreeGift;
        freeGiftBodyText.SetText(tutorial
            ? "Get 30 minutes of profit instantly. Thats " + game.DoubleToDisplayString(GameMechanics.GetCoinsForTimeDuration(p, freeGiftRewardInSeconds)) + " coins!"
            : "Get up to 60 minutes of profit instantly. Thats " + game.DoubleToDisplayString(GameMechanics.GetCoinsForTimeDuration(p, 2 * freeGiftRewardInSeconds)) + " coins!");
    }

    private void RunFreeGiftTimer(float deltaTime)
    {
        var game = gameManager;
        secondsSinceLastFreeReward += deltaTime;
        var use = freeRewardExpireButton.GetRequiredComponent<Button>();
        if (FreeGiftAvailable)
        {
            use.Interactable = true;
            game.ButtonText(freeRewardExpireButton).SetText("FREE");
            game.animateShopButton = true;
            bool tutorial = game.demoState == game.showFreeGift;
            freeRewardExpireButton.SetActive(tutorial);
            twoButtonContainer.SetActive(!tutorial);
        }
        else if (game.shopActive)
        {
            freeRewardExpireButton.SetActive(true);
            use.Interactable = false;
            twoButtonContainer.SetActive(false);
            game.animateShopButton = false;
            game.ButtonText(freeRewardExpireButton).SetText(countdown.AsSpan(0, WriteCountdown(rewardTimeInSeconds - secondsSinceLastFreeReward)));
        }
        else
        {
            game.animateShopButton = false;
        }
        if (game.freeGiftRewardAdWatched)
        {
            game.freeGiftRewardAdWatched = false;
            PlayReward("TimeWarp", freeGiftAfterAd);
        }
    }

    /// <summary>"Available In", a line break and h:mm:ss (the hours only when there are any), without a new string.</summary>
    private int WriteCountdown(double remaining)
    {
        availableIn.CopyTo(countdown);
        int n = availableIn.Length;
        remaining = Math.Clamp(remaining, 0, rewardTimeInSeconds);
        int hours = (int)(remaining / 3600);
        int minutes = (int)((remaining - 3600.0 * hours) / 60);
        int seconds = (int)(remaining - 3600.0 * hours - 60.0 * minutes);
        if (hours > 0)
        {
            countdown[n++] = (char)('0' + hours % 10);
            countdown[n++] = ':';
        }
        n = WriteTwoDigits(minutes, n);
        countdown[n++] = ':';
        return WriteTwoDigits(seconds, n);
    }

    private int WriteTwoDigits(int value, int at)
    {
        countdown[at] = (char)('0' + value / 10 % 10);
        countdown[at + 1] = (char)('0' + value % 10);
        return at + 2;
    }
}
