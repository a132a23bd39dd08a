namespace Wheelwatt.Platform.Services;

/// <summary>A reminder the device shows at a time, on a channel.</summary>
public sealed record LocalNotification(string ChannelId, string Title, string Text, DateTime FireTime, string SmallIcon, string LargeIcon);
