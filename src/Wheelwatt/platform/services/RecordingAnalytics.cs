/*
 * Appends the events of three analytics interfaces to one list in call order, so a test can read
 * back what was sent and through which service. Parameters go into a new dictionary at each call,
 * so a caller may reuse its own collection afterwards.
 */
namespace Wheelwatt.Platform.Services;

/// <summary>Headless analytics: all three services in one recorder, each event tagged with its service.</summary>
public sealed class RecordingAnalytics : IAppEventService, IAnalyticsService, IAttributionService
{
    private readonly List<AnalyticsEvent> events = new();

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public bool Activated { get; private set; }

    /// <summary>
    /// Completes inside the call, before it returns; onHideUnity is not called.
    /// </summary>
    public void Initialize(Action onComplete, Action<bool> onHideUnity) => onComplete();

    public void ActivateApp() => Activated = true;

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters, double? valueToSum = null) =>
        events.Add(new AnalyticsEvent("AppEvents", name, new Dictionary<string, object>(parameters), valueToSum));

    /// <summary>
    /// ToDictionary throws on a repeated key, so a parameter named twice fails here.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        events.Add(new AnalyticsEvent("Analytics", name, parameters.ToDictionary(p => p.Key, p => p.Value), null));

    public void TrackEvent(string name, IReadOnlyDictionary<string, string> values) =>
        events.Add(new AnalyticsEvent("Attribution", name, values.ToDictionary(p => p.Key, p => (object)p.Value), null));
}
