namespace Wheelwatt.Platform.Services;

/// <summary>The attribution service: custom events with string values.</summary>
public interface IAttributionService
{
    void TrackEvent(string name, IReadOnlyDictionary<string, string> values);
}
