namespace Wheelwatt.Platform.Services;

/// <summary>One event as an analytics service received it, for tests to read back.</summary>
public sealed record AnalyticsEvent(string Service, string Name, IReadOnlyDictionary<string, object> Parameters, double? Value);
