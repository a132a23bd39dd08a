namespace Wheelwatt.Platform.Services;

/// <summary>One store that serves all three analytics services, as the desktop's local event log does.</summary>
public interface IEventLog : IAppEventService, IAnalyticsService, IAttributionService
{
}
