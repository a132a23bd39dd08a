using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Shop;

/// <summary>
/// The rewarded ad of the desktop, which has no ad network: an ad "loads" after a short delay and showing
/// it opens a break over the game with a tip, a countdown and a close button. Watching to the end earns
/// the reward; closing early earns nothing. Nothing is sent anywhere. The six reports are raised on the
/// frame loop, in the order a rewarded ad makes them: opening, reward earned, closed.
/// </summary>
public sealed class AdBreakService : IRewardedAdService, ISceneService
{
    public const string RewardType = "Reward";
    public const string LoadFailure = "No ad to show (the ad break is set to fail loading)";
    public const string ShowFailure = "The ad could not be shown (the ad break is set to fail showing)";

    private readonly AdBreakOptions options;
    private AdBreakOverlay? overlay;
    private bool loading;
    private float loadTimeLeft;
    private bool showRequested;
    private float watchTimeLeft;

    public AdBreakService(AdBreakOptions options) => this.options = options;

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Opening;

    public event Action<string>? FailedToShow;

    public event Action<string, double>? RewardEarned;

    public event Action? Closed;

    public AdBreakOptions Options => options;

    public bool IsLoaded { get; private set; }

    /// <summary>The break is on the screen.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>The break ran to its end; closing it now pays.</summary>
    public bool RewardIsEarned { get; private set; }

    public float WatchTimeLeft => watchTimeLeft;

    public void Attach(Scene scene)
    {
        var node = scene.CreateNode("AdBreak");
        overlay = node.AddComponent(new AdBreakOverlay(this));
    }

    /// <summary>There is no ad network to start; the game goes on at once.</summary>
    public void Initialize(Action onComplete) => onComplete();

    /// <summary>Nothing is shared with anyone, so there is nothing to consent to.</summary>
    public void InitializeMediation(bool userConsent)
    {
    }

    /// <summary>A fresh ad replaces the current one, which is then neither loaded nor loading.</summary>
    public void CreateRewardedAd(string unitId)
    {
        IsLoaded = false;
        loading = false;
    }

    public void Load()
    {
        loading = true;
        loadTimeLeft = options.LoadSeconds;
    }

    /// <summary>An ad that is not loaded shows nothing.</summary>
    public void Show()
    {
        if (!IsLoaded || IsShowing)
        {
            return;
        }
        IsLoaded = false;
        showRequested = true;
    }

    /// <summary>The desktop has no mediation layer to test.</summary>
    public void OpenMediationTestScreen()
    {
    }

    public bool Escape()
    {
        if (!IsShowing)
        {
            return false;
        }
        Close();
        return true;
    }

    /// <summary>The break's close button: early, nothing is earned; after the countdown, the reward is paid.</summary>
    public void Close()
    {
        if (!IsShowing)
        {
            return;
        }
        IsShowing = false;
        overlay?.Hide();
        Closed?.Invoke();
    }

    /// <summary>One frame of game time: loading, opening and the countdown.</summary>
    internal void Step(float deltaTime)
    {
        if (loading)
        {
            StepLoading(deltaTime);
        }
        if (showRequested)
        {
            showRequested = false;
            Open();
        }
        else if (IsShowing && !RewardIsEarned)
        {
            watchTimeLeft = MathF.Max(0f, watchTimeLeft - deltaTime);
            if (watchTimeLeft <= 0f)
            {
                Earn();
            }
        }
    }

    private void StepLoading(float deltaTime)
    {
        loadTimeLeft -= deltaTime;
        if (loadTimeLeft > 0f)
        {
            return;
        }
        loading = false;
        if (options.Failure == AdBreakFailure.Load)
        {
            FailedToLoad?.Invoke(LoadFailure);
            return;
        }
        IsLoaded = true;
        Loaded?.Invoke();
    }

    private void Open()
    {
        if (options.Failure == AdBreakFailure.Show)
        {
            FailedToShow?.Invoke(ShowFailure);
            return;
        }
        RewardIsEarned = false;
        watchTimeLeft = options.WatchSeconds;
        Opening?.Invoke();
        if (watchTimeLeft <= 0f)
        {
            RewardIsEarned = true;
            RewardEarned?.Invoke(RewardType, 1);
            Closed?.Invoke();
            return;
        }
        IsShowing = true;
        overlay?.Show();
    }

    private void Earn()
    {
        RewardIsEarned = true;
        overlay?.ShowEarned();
        RewardEarned?.Invoke(RewardType, 1);
    }
}
