using System.Globalization;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Desktop.Services;

/// <summary>
/// The game's reminders on a Linux desktop: each one is a transient timer of the user's systemd that
/// shows a desktop notification at its time, so it arrives while the game is closed. The timers have
/// fixed names, one for each of the game's reminders, so withdrawing them always finds every one, even
/// those a crashed run left behind. Without a user systemd or a notification service reminders are off,
/// with one log line. The operating system's programs run on a worker, in the order the game asked.
/// </summary>
public sealed class SystemdReminders : ILocalNotifications
{
    public const string UnitPrefix = "wheelwatt-reminder-";
    public const int Slots = 3;

    private readonly IProcessLauncher os;
    private readonly IDebugLog log;
    private readonly Action<Action> dispatch;
    private readonly bool onLinux;
    private int sendsSinceWithdrawal;

    // Read and written on the worker only.
    private bool? available;
    private bool reportedFailure;

    /// <param name="dispatch">Runs work away from the frame loop, in order (a worker queue; a test runs it at once).</param>
    /// <param name="onLinux">Whether the machine runs Linux, where a user systemd may be.</param>
    public SystemdReminders(IProcessLauncher os, IDebugLog log, Action<Action> dispatch, bool onLinux)
    {
        this.os = os;
        this.log = log;
        this.dispatch = dispatch;
        this.onLinux = onLinux;
    }

    public static string UnitName(int slot) => UnitPrefix + slot;

    public void RegisterChannel(string id, string name, string description) => dispatch(() => IsAvailable());

    public void CancelAll()
    {
        sendsSinceWithdrawal = 0;
        dispatch(Withdraw);
    }

    public void Send(LocalNotification notification)
    {
        int slot = sendsSinceWithdrawal++;
        if (slot >= Slots)
        {
            log.LogError("Only " + Slots + " reminders can be pending; one more was not scheduled");
            return;
        }
        dispatch(() => Schedule(slot, notification));
    }

    private void Withdraw()
    {
        if (!IsAvailable())
        {
            return;
        }
        var units = new List<string> { "--user", "stop" };
        for (int slot = 0; slot < Slots; slot++)
        {
            units.Add(UnitName(slot) + ".timer");
            units.Add(UnitName(slot) + ".service");
        }
        os.Run("systemctl", units);
        units[1] = "reset-failed";
        os.Run("systemctl", units);
    }

    private void Schedule(int slot, LocalNotification notification)
    {
        if (!IsAvailable())
        {
            return;
        }
        string at = notification.FireTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        int? exit = os.Run("systemd-run",
        [
            "--user", "--quiet", "--collect",
            "--unit=" + UnitName(slot),
            "--description=Wheelwatt reminder",
            "--on-calendar=" + at,
            "--timer-property=AccuracySec=1s",
            "--", "notify-send", "--app-name=Wheelwatt", "--", notification.Title, notification.Text,
        ]);
        if (exit != 0 && !reportedFailure)
        {
            reportedFailure = true;
            log.LogError("A reminder could not be scheduled with systemd-run (exit " + (exit?.ToString(CultureInfo.InvariantCulture) ?? "none") + ")");
        }
    }

    private bool IsAvailable()
    {
        if (available is bool known)
        {
            return known;
        }
        string? missing = WhatIsMissing();
        if (missing is not null)
        {
            log.Log("Reminders are off: " + missing);
        }
        available = missing is null;
        return available.Value;
    }

    private string? WhatIsMissing()
    {
        if (!onLinux)
        {
            return "they need the user systemd of a Linux desktop";
        }
        if (os.Run("systemctl", ["--user", "show-environment"]) != 0)
        {
            return "no user systemd answers (systemctl --user)";
        }
        if (os.Run("notify-send", ["--version"]) != 0)
        {
            return "notify-send is not installed";
        }
        if (os.Run("gdbus", ["introspect", "--session", "--dest", "org.freedesktop.Notifications", "--object-path", "/org/freedesktop/Notifications"]) != 0)
        {
            return "no desktop notification service answers on the session bus";
        }
        return null;
    }
}
