/*
 * Passes each logged event to the LocalEventLog and then to a RecordingAnalytics, so a test can
 * compare what the game sent with what the log still holds. Initialization and app activation go
 * to the log alone.
 */
using Wheelwatt.Desktop.Services;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Desktop;

/// <summary>The three analytics services of a game, handing every event both to the local event log and to a recorder.</summary>
internal sealed class EventTee(LocalEventLog store) : IAppEventService, IAnalyticsService, IAttributionService
{
    public RecordingAnalytics Record { get; } = new();

    public bool IsInitialized => store.IsInitialized;

    public void Initialize(Action onComplete, Action<bool> onHideUnity) => store.Initialize(onComplete, onHideUnity);

    /// <summary>
    /// The recorder gets nothing here, which is why a comparison with Record has to drop the
    /// activate_app entries from the log first.
    /// </summary>
    public void ActivateApp() => store.ActivateApp();

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters, double? valueToSum = null)
    {
        store.LogAppEvent(name, parameters, valueToSum);
        Record.LogAppEvent(name, parameters, valueToSum);
    }

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        store.LogEvent(name, parameters);
        Record.LogEvent(name, parameters);
    }

    public void TrackEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        store.TrackEvent(name, values);
        Record.TrackEvent(name, values);
    }
}
