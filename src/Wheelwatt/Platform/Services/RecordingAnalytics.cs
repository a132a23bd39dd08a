namespace Wheelwatt.Platform.Services;

/// <summary>Headless analytics: all three services in one recorder, each event tagged with its service.</summary>
public sealed class RecordingAnalytics : IEventLog
{
    private readonly List<AnalyticsEvent> events = new();
    private Action<bool>? hideGame;

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public bool IsInitialized { get; private set; }

    /// <summary>Whether initialising succeeds; a test sets false to see the failure path.</summary>
    public bool InitializationSucceeds { get; set; } = true;

    public bool Activated { get; private set; }

    public void Initialize(Action onComplete, Action<bool> onHideUnity)
    {
        IsInitialized = InitializationSucceeds;
        hideGame = onHideUnity;
        onComplete();
    }

    /// <summary>Acts as the service covering the game with its own screen (false) or showing it again (true).</summary>
    public void ShowGame(bool shown) => hideGame?.Invoke(shown);

    public void ActivateApp() => Activated = true;

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters, double? valueToSum = null) =>
        events.Add(new AnalyticsEvent("AppEvents", name, new Dictionary<string, object>(parameters), valueToSum));

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        events.Add(new AnalyticsEvent("Analytics", name, parameters.ToDictionary(p => p.Key, p => p.Value), null));

    public void TrackEvent(string name, IReadOnlyDictionary<string, string> values) =>
        events.Add(new AnalyticsEvent("Attribution", name, values.ToDictionary(p => p.Key, p => (object)p.Value), null));
}
