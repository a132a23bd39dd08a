namespace Wheelwatt.Platform.Services;

/// <summary>The app-event analytics service: named events with parameters and an optional value.</summary>
public interface IAppEventService
{
    bool IsInitialized { get; }

    /// <summary>Starts the service; <paramref name="onHideUnity"/> is told false when the service covers the game and true when it shows it again.</summary>
    void Initialize(Action onComplete, Action<bool> onHideUnity);

    void ActivateApp();

    void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters, double? valueToSum = null);
}
