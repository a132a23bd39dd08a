/*
 * Checks SystemdReminders by the command lines it hands to a fake operating system, where program
 * and arguments are compared as one text joined by " | ". A schedule is one CancelAll followed by
 * three Send calls: the withdrawal stops the fixed units, and each send then takes the next slot.
 * The availability probes come before the first of these and are not repeated. The tests share no
 * state, since xUnit builds a new instance, with its own fakes and temporary folder, for each
 * case.
 */
using Wheelwatt.Desktop.Services;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Desktop;

public sealed class SystemdRemindersTests : IDisposable
{
    /// <summary>
    /// The three probes run in the order of systemctl, notify-send and gdbus, and the first that
    /// fails ends the probing. The texts must match argument for argument, because the tests
    /// compare whole command lines.
    /// </summary>
    private const string Probes = "systemctl | --user | show-environment";
    /// <summary>
    /// One command names the timer and the service of all three slots, so a withdrawal does not
    /// depend on which of them were started.
    /// </summary>
    private const string Stop = "systemctl | --user | stop | wheelwatt-reminder-0.timer | wheelwatt-reminder-0.service | wheelwatt-reminder-1.timer | wheelwatt-reminder-1.service | wheelwatt-reminder-2.timer | wheelwatt-reminder-2.service";
    private const string ResetFailed = "systemctl | --user | reset-failed | wheelwatt-reminder-0.timer | wheelwatt-reminder-0.service | wheelwatt-reminder-1.timer | wheelwatt-reminder-1.service | wheelwatt-reminder-2.timer | wheelwatt-reminder-2.service";
    private const string NotifySendCheck = "notify-send | --print-id | --version";
    private const string BusCheck = "gdbus | introspect | --session | --dest | org.freedesktop.Notifications | --object-path | /org/freedesktop/Notifications";

    /// <summary>
    /// Late in the evening on purpose: two hours on is 00:15:30 of the next day, so the expected
    /// times also cover the change of date.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 1, 22, 15, 30, DateTimeKind.Local);

    private readonly FakeOperatingSystem os = new();
    private readonly RecordingDebugLog log = new();
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("wheelwatt-reminders-");

    public void Dispose() => data.Delete(recursive: true);

    /// <summary>
    /// The delegate runs the work it is given at once, so commands and log lines are complete when
    /// the assertions read them.
    /// </summary>
    private SystemdReminders Reminders(bool onLinux = true) => new(os, data.FullName, log, work => work(), onLinux);

    /// <summary>
    /// The notification id travels through a file: notify-send prints it and the unit's standard
    /// output goes to the slot's file, where a later withdrawal finds it. The second "--" ends the
    /// options, so a title or text that starts with a dash is still shown as text.
    /// </summary>
    private string Timer(int slot, string at, string title, string text) =>
        $"systemd-run | --user | --quiet | --collect | --unit=wheelwatt-reminder-{slot} | --description=Wheelwatt reminder | --on-calendar={at} | --timer-property=AccuracySec=1s | --property=StandardOutput=file:{ShownFile(slot)} | -- | notify-send | --app-name=Wheelwatt | --print-id | -- | {title} | {text}";

    private string ShownFile(int slot) => Path.Combine(data.FullName, SystemdReminders.ShownIdFileName(slot));

    private static string Close(uint id) =>
        $"gdbus | call | --session | --dest | org.freedesktop.Notifications | --object-path | /org/freedesktop/Notifications | --method | org.freedesktop.Notifications.CloseNotification | uint32 {id}";

    /// <summary>
    /// CancelAll must come first: it frees the slots, and the sends then take 0, 1 and 2 in the
    /// order they are made.
    /// </summary>
    private static void ScheduleThree(SystemdReminders reminders, DateTime now)
    {
        reminders.CancelAll();
        reminders.Send(new LocalNotification("wheelwattChannelID", "It's Time To Cut Carbon", "gift", now.AddHours(2), "icon_small", "icon_large"));
        reminders.Send(new LocalNotification("wheelwattChannelID", "Fossil Fuels Are For Fossils", "coins", now.AddHours(8), "icon_small", "icon_large"));
        reminders.Send(new LocalNotification("wheelwattChannelID", "Stop Global Warming", "taps", now.AddHours(24), "icon_small", "icon_large"));
    }

    [Fact]
    public void Each_schedule_withdraws_the_fixed_timers_and_starts_them_again_at_their_times()
    {
        var reminders = Reminders();
        reminders.RegisterChannel("wheelwattChannelID", "Wheelwatt", "Generic notifications");
        ScheduleThree(reminders, Now);
        // The second round, a minute later, must give the same unit names with times moved by one
        // minute, and no new probes.
        ScheduleThree(reminders, Now.AddMinutes(1));

        Assert.Equal(
        [
            Probes, NotifySendCheck, BusCheck,
            Stop, ResetFailed,
            Timer(0, "2026-03-02 00:15:30", "It's Time To Cut Carbon", "gift"),
            Timer(1, "2026-03-02 06:15:30", "Fossil Fuels Are For Fossils", "coins"),
            Timer(2, "2026-03-02 22:15:30", "Stop Global Warming", "taps"),
            Stop, ResetFailed,
            Timer(0, "2026-03-02 00:16:30", "It's Time To Cut Carbon", "gift"),
            Timer(1, "2026-03-02 06:16:30", "Fossil Fuels Are For Fossils", "coins"),
            Timer(2, "2026-03-02 22:16:30", "Stop Global Warming", "taps"),
        ], os.Commands);
        Assert.Empty(log.Lines);
    }

    /// <summary>A timer that fired while the game was closed left its notification's id; a file that holds no id is only removed.</summary>
    [Fact]
    public void The_first_withdrawal_closes_the_reminders_shown_since_and_removes_their_ids()
    {
        File.WriteAllText(ShownFile(0), "17\n");
        // Only the first line counts, so 9 is closed and 12 is not. Output to "file:" overwrites
        // from the start without truncating, so a 9 written over an old 1112 leaves exactly these
        // two lines.
        File.WriteAllText(ShownFile(1), "9\n12\n");
        // The line begins with digits but is no number as a whole, so it must not lead to another
        // close of 17.
        File.WriteAllText(ShownFile(2), "17; rm -rf ~\n");
        var reminders = Reminders();
        reminders.RegisterChannel("wheelwattChannelID", "Wheelwatt", "Generic notifications");

        ScheduleThree(reminders, Now);
        ScheduleThree(reminders, Now.AddMinutes(1));

        // Shown reminders are closed before the timers are stopped.
        Assert.Equal([Probes, NotifySendCheck, BusCheck, Close(17), Close(9), Stop], os.Commands.Take(6));
        // Counted over both rounds: the first withdrawal removed the files, so the second finds no
        // id to close.
        Assert.Equal([Close(17), Close(9)], os.Commands.Where(c => c.StartsWith("gdbus | call")));
        Assert.All(Enumerable.Range(0, SystemdReminders.Slots), slot => Assert.False(File.Exists(ShownFile(slot))));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_fourth_reminder_without_a_withdrawal_is_refused()
    {
        var reminders = Reminders();
        ScheduleThree(reminders, Now);
        // Slots 0 to 2 are taken and no CancelAll came between, so this one gets an error line and
        // no systemd-run.
        reminders.Send(new LocalNotification("wheelwattChannelID", "One more", "text", Now, "icon_small", "icon_large"));

        Assert.Equal(3, os.Commands.Count(c => c.StartsWith("systemd-run")));
        Assert.Single(log.Lines, l => l.IsError);
    }

    [Theory]
    [InlineData(Probes, "Reminders are off: no user systemd answers (systemctl --user)")]
    [InlineData(NotifySendCheck, "Reminders are off: notify-send is not installed or too old to give the ids of its notifications")]
    [InlineData(BusCheck, "Reminders are off: no desktop notification service answers on the session bus")]
    public void Without_the_user_systemd_or_a_notification_service_reminders_are_off_with_one_line(string failing, string line)
    {
        // Just the probe under test exits with 1; the others succeed, so the probing gets exactly
        // as far as that one.
        os.ExitCode = command => command == failing ? 1 : 0;
        var reminders = Reminders();
        reminders.RegisterChannel("wheelwattChannelID", "Wheelwatt", "Generic notifications");
        // Ten rounds show that the outcome of the probes is remembered: neither the log line nor a
        // probe is repeated.
        for (int minute = 0; minute < 10; minute++)
        {
            ScheduleThree(reminders, Now.AddMinutes(minute));
        }

        Assert.Equal([new LogLine(line, IsError: false)], log.Lines);
        // The failing probe is still the last command after ten rounds, so neither the later
        // probes nor any withdrawal ran.
        Assert.Equal(failing, os.Commands[^1]);
        Assert.DoesNotContain(os.Commands, c => c.StartsWith("systemd-run") || c.Contains("stop"));
    }

    [Fact]
    public void Away_from_linux_reminders_are_off_without_a_program_started()
    {
        var reminders = Reminders(onLinux: false);
        reminders.RegisterChannel("wheelwattChannelID", "Wheelwatt", "Generic notifications");
        ScheduleThree(reminders, Now);

        Assert.Empty(os.Commands);
        Assert.Equal(["Reminders are off: they need the user systemd of a Linux desktop"], log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void A_program_that_cannot_be_started_counts_as_missing()
    {
        // A null exit code stands for a program that could not be started, and must have the same
        // effect as a failed probe. RegisterChannel is not called here, so the probing does not
        // depend on it.
        os.ExitCode = command => command.StartsWith("systemctl") ? null : 0;
        ScheduleThree(Reminders(), Now);

        Assert.Equal([Probes], os.Commands);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_failing_systemd_run_is_reported_once()
    {
        os.ExitCode = command => command.StartsWith("systemd-run") ? 1 : 0;
        var reminders = Reminders();
        ScheduleThree(reminders, Now);
        ScheduleThree(reminders, Now.AddMinutes(1));

        // Two rounds of three: a failed start does not switch reminders off, so each one is still
        // tried and only the report is held to a single line.
        Assert.Equal(6, os.Commands.Count(c => c.StartsWith("systemd-run")));
        Assert.Equal(["A reminder could not be scheduled with systemd-run (exit 1)"], log.Lines.Where(l => l.IsError).Select(l => l.Message));
    }
}
