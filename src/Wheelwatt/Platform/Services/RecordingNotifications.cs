/*
 * Lists what was sent, in order; an entry stays pending past its FireTime until CancelAll.
 */
namespace Wheelwatt.Platform.Services;

/// <summary>Headless notifications: keeps the channels and the notifications that are pending.</summary>
public sealed class RecordingNotifications : ILocalNotifications
{
    private readonly List<string> channels = new();
    private readonly List<LocalNotification> pending = new();

    public IReadOnlyList<string> Channels => channels;

    public IReadOnlyList<LocalNotification> Pending => pending;

    /// <summary>
    /// Keeps only the id; registering it twice lists it twice.
    /// </summary>
    public void RegisterChannel(string id, string name, string description) => channels.Add(id);

    /// <summary>
    /// Channels stay registered; only the notifications go.
    /// </summary>
    public void CancelAll() => pending.Clear();

    public void Send(LocalNotification notification) => pending.Add(notification);
}
