using System.Globalization;
using Wheelwatt.Platform.Files;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Desktop.Services;

/// <summary>
/// The game's reminders on a Linux desktop: each one is a transient timer of the user's systemd that
/// shows a desktop notification at its time, so it arrives while the game is closed. The timers have
/// fixed names, one for each of the game's reminders, so withdrawing them always finds every one, even
/// those a crashed run left behind. A timer's notification writes its id to a file of its slot in the data
/// folder, so the next withdrawal also closes a reminder that was shown and never opened. Without a user
/// systemd or a notification service reminders are off, with one log line. The operating system's programs
/// run on a worker, in the order the game asked.
/// </summary>
public sealed class SystemdReminders : ILocalNotifications
{
    public const string UnitPrefix = "wheelwatt-reminder-";
    public const int Slots = 3;

    private const string NotificationsBus = "org.freedesktop.Notifications";
    private const string NotificationsPath = "/org/freedesktop/Notifications";
    private const int MaximumIdFileLength = 64;

    private readonly IProcessLauncher os;
    private readonly string dataDirectory;
    private readonly IDebugLog log;
    private readonly Action<Action> dispatch;
    private readonly bool onLinux;
    private int sendsSinceWithdrawal;

    // Read and written on the worker only.
    private bool? available;
    private bool reportedFailure;
    private bool reportedUnreadableId;

    /// <param name="dataDirectory">The game's data folder, where shown reminders leave their ids.</param>
    /// <param name="dispatch">Runs work away from the frame loop, in order (a worker queue; a test runs it at once).</param>
    /// <param name="onLinux">Whether the machine runs Linux, where a user systemd may be.</param>
    public SystemdReminders(IProcessLauncher os, string dataDirectory, IDebugLog log, Action<Action> dispatch, bool onLinux)
    {
        this.os = os;
        this.dataDirectory = dataDirectory;
        this.log = log;
        this.dispatch = dispatch;
        this.onLinux = onLinux;
    }

    public static string UnitName(int slot) => UnitPrefix + slot;

    /// <summary>The file in which the notification of a slot's timer leaves its id once shown.</summary>
    public static string ShownIdFileName(int slot) => UnitName(slot) + ".shown";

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
        CloseShownReminders();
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
            "--property=StandardOutput=file:" + ShownIdPath(slot),
            "--", "notify-send", "--app-name=Wheelwatt", "--print-id", "--", notification.Title, notification.Text,
        ]);
        if (exit != 0 && !reportedFailure)
        {
            reportedFailure = true;
            log.LogError("A reminder could not be scheduled with systemd-run (exit " + (exit?.ToString(CultureInfo.InvariantCulture) ?? "none") + ")");
        }
    }

    /// <summary>Closes every reminder a timer has shown since the last withdrawal; its file is read once and removed.</summary>
    private void CloseShownReminders()
    {
        for (int slot = 0; slot < Slots; slot++)
        {
            string path = ShownIdPath(slot);
            if (ReadShownId(path) is uint id)
            {
                os.Run("gdbus", ["call", "--session", "--dest", NotificationsBus, "--object-path", NotificationsPath,
                    "--method", NotificationsBus + ".CloseNotification", "uint32 " + id.ToString(CultureInfo.InvariantCulture)]);
            }
        }
    }

    /// <summary>
    /// The id on the file's first line (a longer, older id may have left its end after it), or null. Only a short
    /// regular file is read, checked through the handle it is read from: a pipe or device, or a link to one, is
    /// never read. The file is removed.
    /// </summary>
    private uint? ReadShownId(string path)
    {
        FileContents file = RegularFile.Read(path, MaximumIdFileLength);
        if (file.Status == FileReadStatus.Missing)
        {
            return null;
        }
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            ReportUnreadableId(path, ex.Message);
        }
        if (file.Bytes is not { } bytes)
        {
            ReportUnreadableId(path, file.Problem!);
            return null;
        }
        string first = System.Text.Encoding.UTF8.GetString(bytes).Split('\n')[0];
        return uint.TryParse(first.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out uint id) && id > 0 ? id : null;
    }

    private void ReportUnreadableId(string path, string problem)
    {
        if (!reportedUnreadableId)
        {
            reportedUnreadableId = true;
            log.LogError("A shown reminder's id could not be read from " + path + ": " + problem);
        }
    }

    private string ShownIdPath(int slot) => Path.Combine(dataDirectory, ShownIdFileName(slot));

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
        // Withdrawing a shown reminder needs its id, which notify-send gives from version 0.7.9 on.
        if (os.Run("notify-send", ["--print-id", "--version"]) != 0)
        {
            return "notify-send is not installed or too old to give the ids of its notifications";
        }
        if (os.Run("gdbus", ["introspect", "--session", "--dest", "org.freedesktop.Notifications", "--object-path", "/org/freedesktop/Notifications"]) != 0)
        {
            return "no desktop notification service answers on the session bus";
        }
        return null;
    }
}
