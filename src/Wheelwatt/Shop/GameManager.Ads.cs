using System.Globalization;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.Shop;

namespace Wheelwatt.Core;

/// <summary>
/// The rewarded ad: exactly one is kept loaded, its reports are handled on the frame loop, and what the
/// player earned by watching is paid when the ad closes.
/// </summary>
public sealed partial class GameManager
{
    public const string productionRewardedAdUnitId = "7406320518829514/4215902731";
    public const string testRewardedAdUnitId = "3940256099942544/5224354917";

    /// <summary>Use the ad service's public test unit instead of the game's own.</summary>
    public bool showTestAds;

    /// <summary>The unit of the current rewarded ad; every request makes a fresh ad for it.</summary>
    public string? rewardedAd;

    public string rewardAdType = "";
    public string adPlacementType = "";
    public bool givePlayerRewardUponAdClose;
    public bool freeGiftRewardAdWatched;

    private readonly AdCallbackQueue adCallbacks = new();
    private bool adHandlersSubscribed;

    public string RewardedAdUnitId => showTestAds ? testRewardedAdUnitId : productionRewardedAdUnitId;

    /// <summary>A rewarded ad is loaded and can be shown now.</summary>
    public bool RewardedAdLoaded => rewardedAd is not null && Services.Ads.IsLoaded;

    /// <summary>Drops the current ad and asks for a fresh one.</summary>
    public void RequestRewardedAd()
    {
        rewardedAd = RewardedAdUnitId;
        Services.Log.Log("RewardedAd ID: " + rewardedAd);
        SubscribeAdHandlers();
        Services.Ads.CreateRewardedAd(rewardedAd);
        Services.Ads.Load();
    }

    /// <summary>
    /// Arms an ad's reward and shows the ad. The reward is paid when the ad closes after the player earned
    /// it; an ad that is not loaded shows nothing.
    /// </summary>
    public void ShowRewardedAd(string rewardType, double amount, string placement)
    {
        rewardAdType = rewardType;
        rewardAmount = amount;
        adPlacementType = placement;
        Services.Ads.Show();
    }

    partial void OnRequestRewardedAd() => RequestRewardedAd();

    partial void OnLoadAds()
    {
        Services.Log.Log("Checking if ads are loaded");
        if (RewardedAdLoaded)
        {
            MakeRewardAdButtonInteractable();
            return;
        }
        RequestRewardedAd();
        Services.Log.Log("Previous RequestRewardedAd was unsuccessful");
        MakeRewardAdButtonNotInteractable();
    }

    /// <summary>Every report the ad service made since the last frame, in order.</summary>
    private void HandleAdCallbacks()
    {
        while (adCallbacks.TryTake(out var callback))
        {
            switch (callback.Kind)
            {
                case AdCallbackKind.Loaded:
                    HandleRewardedAdLoaded();
                    break;
                case AdCallbackKind.FailedToLoad:
                    HandleRewardedAdFailedToLoad(callback.Message);
                    break;
                case AdCallbackKind.Opening:
                    HandleRewardedAdOpening();
                    break;
                case AdCallbackKind.FailedToShow:
                    HandleRewardedAdFailedToShow(callback.Message);
                    break;
                case AdCallbackKind.RewardEarned:
                    HandleUserEarnedReward(callback.RewardType, callback.RewardAmount);
                    break;
                case AdCallbackKind.Closed:
                    HandleRewardedAdClosed();
                    break;
            }
        }
    }

    public void HandleRewardedAdLoaded()
    {
        Services.Log.Log("HandleRewardedAdLoaded event received");
        MakeRewardAdButtonInteractable();
    }

    /// <summary>Nothing more: the next ad check asks again.</summary>
    public void HandleRewardedAdFailedToLoad(string message) =>
        Services.Log.Log("HandleRewardedAdFailedToLoad event received with message: " + message);

    public void HandleRewardedAdOpening()
    {
        Services.Log.Log("HandleRewardedAdOpening event received");
        adShowing = true;
    }

    public void HandleRewardedAdFailedToShow(string message)
    {
        Services.Log.Log("HandleRewardedAdFailedToShow event received with message: " + message);
        adShowing = false;
    }

    /// <summary>The service's own reward kind and amount are only logged; the game pays what it armed.</summary>
    public void HandleUserEarnedReward(string type, double amount)
    {
        Services.Log.Log("HandleRewardedAdRewarded event received for " + amount.ToString(CultureInfo.InvariantCulture) + " " + type);
        givePlayerRewardUponAdClose = true;
        TrackRewardedAdFinished(adPlacementType);
    }

    /// <summary>Every shown ad is replaced at once; an earned reward is paid here, once.</summary>
    public void HandleRewardedAdClosed()
    {
        Services.Log.Log("HandleRewardedAdClosed event received");
        MakeRewardAdButtonNotInteractable();
        RequestRewardedAd();
        adShowing = false;
        if (!givePlayerRewardUponAdClose)
        {
            return;
        }
        givePlayerRewardUponAdClose = false;
        PayAdReward();
    }

    private void PayAdReward()
    {
        PlaySound(SoundEffect.AdReward);
        switch (rewardAdType)
        {
            case "Coin":
                PlayMenuButtonParticles("Coin", "Game");
                break;
            case "Leaf":
                PlayMenuButtonParticles("Leaf", "Game");
                break;
            case "AdButtonBoost":
                boostMultipler = 2;
                timeLeftForBoost += (float)rewardAmount;
                break;
            case "FreeGiftAdWatch":
                freeGiftRewardAdWatched = true;
                break;
        }
    }

    private void SubscribeAdHandlers()
    {
        if (adHandlersSubscribed)
        {
            return;
        }
        adHandlersSubscribed = true;
        var ads = Services.Ads;
        ads.Loaded += () => adCallbacks.Add(new AdCallback(AdCallbackKind.Loaded));
        ads.FailedToLoad += message => adCallbacks.Add(new AdCallback(AdCallbackKind.FailedToLoad, message));
        ads.Opening += () => adCallbacks.Add(new AdCallback(AdCallbackKind.Opening));
        ads.FailedToShow += message => adCallbacks.Add(new AdCallback(AdCallbackKind.FailedToShow, message));
        ads.RewardEarned += (type, amount) => adCallbacks.Add(new AdCallback(AdCallbackKind.RewardEarned, RewardType: type, RewardAmount: amount));
        ads.Closed += () => adCallbacks.Add(new AdCallback(AdCallbackKind.Closed));
    }
}
