namespace Wheelwatt.Platform.Services;

/// <summary>
/// A rewarded-video service behind a mediation layer. The game creates one rewarded ad for a unit,
/// loads it, asks whether it is loaded and shows it; the service answers through the six callbacks,
/// always on the game thread.
/// </summary>
public interface IRewardedAdService
{
    event Action? Loaded;

    event Action<string>? FailedToLoad;

    event Action? Opening;

    event Action<string>? FailedToShow;

    /// <summary>The player watched enough to be rewarded: the reward's kind and amount.</summary>
    event Action<string, double>? RewardEarned;

    event Action? Closed;

    void Initialize(Action onComplete);

    void InitializeMediation(bool userConsent);

    void CreateRewardedAd(string unitId);

    void Load();

    bool IsLoaded { get; }

    void Show();

    void OpenMediationTestScreen();
}
