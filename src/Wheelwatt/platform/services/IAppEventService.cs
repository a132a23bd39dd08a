namespace Wheelwatt.Platform.Services;

/// <summary>The app-event analytics service: named events with parameters and an optional value.</summary>
public interface IAppEventService
{
    void Initialize(Action onComplete, Action<bool> onHideUnity);

    void ActivateApp();

    void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters, double? valueToSum = null);
}
