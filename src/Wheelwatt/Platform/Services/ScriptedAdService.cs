namespace Wheelwatt.Platform.Services;

/// <summary>
/// Headless ads: nothing happens by itself. A test says when an ad loads, fails, opens, rewards and
/// closes, and reads back what the game asked for.
/// </summary>
public sealed class ScriptedAdService : IRewardedAdService
{
    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Opening;

    public event Action<string>? FailedToShow;

    public event Action<string, double>? RewardEarned;

    public event Action? Closed;

    public bool Initialized { get; private set; }

    public bool? UserConsent { get; private set; }

    public string? UnitId { get; private set; }

    public int LoadRequests { get; private set; }

    public int ShowRequests { get; private set; }

    public int MediationTestScreens { get; private set; }

    public bool IsLoaded { get; private set; }

    public void Initialize(Action onComplete)
    {
        Initialized = true;
        onComplete();
    }

    public void InitializeMediation(bool userConsent) => UserConsent = userConsent;

    public int AdsCreated { get; private set; }

    /// <summary>A fresh ad, not loaded yet.</summary>
    public void CreateRewardedAd(string unitId)
    {
        UnitId = unitId;
        AdsCreated++;
        IsLoaded = false;
    }

    public void Load() => LoadRequests++;

    /// <summary>Counts the requests; an ad that is not loaded shows nothing, so nothing follows.</summary>
    public void Show() => ShowRequests++;

    public void OpenMediationTestScreen() => MediationTestScreens++;

    public void SimulateLoaded()
    {
        IsLoaded = true;
        Loaded?.Invoke();
    }

    public void SimulateFailedToLoad(string error)
    {
        IsLoaded = false;
        FailedToLoad?.Invoke(error);
    }

    public void SimulateOpening()
    {
        IsLoaded = false;
        Opening?.Invoke();
    }

    public void SimulateFailedToShow(string error) => FailedToShow?.Invoke(error);

    public void SimulateReward(string type, double amount) => RewardEarned?.Invoke(type, amount);

    public void SimulateClosed() => Closed?.Invoke();
}
