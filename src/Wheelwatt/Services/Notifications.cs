using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Services;

/// <summary>
/// Keeps three reminders scheduled 2, 8 and 24 hours ahead while the game runs: a second after start-up and
/// then every minute it withdraws them all and schedules them again from the current local time, so they
/// count from the last minute played. The rhythm runs on game time, so a paused game schedules nothing.
/// </summary>
public sealed class Notifications : Behaviour
{
    public const string ChannelId = "wheelwattChannelID";
    public const string ChannelName = "Wheelwatt";
    public const string ChannelDescription = "Generic notifications";
    public const float FirstScheduleDelay = 1f;
    public const float ScheduleInterval = 60f;

    public readonly string[] notificationHeadline =
    [
        "It's Time To Cut Carbon",
        "Fossil Fuels Are For Fossils",
        "Stop Global Warming",
    ];

    public readonly string[] notificationBody =
    [
        "Your hamsters left you a free gift in the shop. Awesome!",
        "Holy moly! You should see all the coins your hamsters made for you.",
        "Your hamsters miss you! Maybe give them some taps to show you care?",
    ];

    public readonly int[] hoursUntilNotification = [2, 8, 24];

    private readonly ILocalNotifications service;
    private readonly ILocalClock clock;
    private Action? schedule;
    private bool reportedEndOfCalendar;

    public Notifications(ILocalNotifications service, ILocalClock clock)
    {
        this.service = service;
        this.clock = clock;
    }

    public override void Start()
    {
        service.RegisterChannel(ChannelId, ChannelName, ChannelDescription);
        schedule ??= ScheduleNotification;
        Node.Scene.Timers.InvokeRepeating(nameof(ScheduleNotification), schedule, FirstScheduleDelay, ScheduleInterval);
    }

    /// <summary>Withdraws every reminder, scheduled or shown, and sends the three again from now.</summary>
    public void ScheduleNotification()
    {
        service.CancelAll();
        DateTime now = clock.Now;
        if (now > DateTime.MaxValue.AddHours(-hoursUntilNotification.Max()))
        {
            // A clock this near the end of the calendar is the machine's fault: the game plays on without reminders.
            ReportEndOfCalendar(now);
            return;
        }
        for (int k = 0; k < hoursUntilNotification.Length; k++)
        {
            service.Send(new LocalNotification(ChannelId, notificationHeadline[k], notificationBody[k],
                now.AddMinutes(hoursUntilNotification[k] * 60), "icon_small", "icon_large"));
        }
    }

    private void ReportEndOfCalendar(DateTime now)
    {
        if (!reportedEndOfCalendar)
        {
            reportedEndOfCalendar = true;
            GameLog.Current.LogError($"The clock reads {now:yyyy-MM-dd HH:mm}, too near the end of the calendar for a reminder's time: no reminders are scheduled");
        }
    }
}
