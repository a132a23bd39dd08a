/*
 * Takes timed reminders, each naming its channel by id, and cancels them all together.
 */
namespace Wheelwatt.Platform.Services;

/// <summary>The device's local notifications.</summary>
public interface ILocalNotifications
{
    void RegisterChannel(string id, string name, string description);

    void CancelAll();

    void Send(LocalNotification notification);
}
