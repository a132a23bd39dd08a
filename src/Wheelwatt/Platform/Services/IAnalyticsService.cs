namespace Wheelwatt.Platform.Services;

/// <summary>The analytics service with predefined events and typed parameters (with crash reports).</summary>
public interface IAnalyticsService
{
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);
}
