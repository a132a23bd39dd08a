/*
 * Checks when the game's local reminders are scheduled and what they say. Each test starts a
 * ServiceGame, runs its host for some seconds of game time and reads the pending list of the
 * recording notifications. The first schedule comes a second after the start, and each later one,
 * a minute apart, replaces the three before it, so fire times count from the latest schedule.
 */
using Wheelwatt.Platform.Services;
using Wheelwatt.Services;

namespace Wheelwatt.Tests.Services;

public sealed class ReminderTests
{
    [Fact]
    public void A_second_after_start_the_three_reminders_are_pending_with_their_texts_on_the_channel()
    {
        using var game = ServiceGame.Start();
        Assert.Equal([Notifications.ChannelId], game.Notifications.Channels);
        Assert.Empty(game.Notifications.Pending);

        // Fire times are compared exactly with the clock after this second, so the schedule has to
        // fall on its last frame.
        game.Host.Run(1);
        DateTime now = game.Host.Clock.Now;

        Assert.Equal(
        [
            new LocalNotification("wheelwattChannelID", "It's Time To Cut Carbon", "Your hamsters left you a free gift in the shop. Awesome!", now.AddHours(2), "icon_small", "icon_large"),
            new LocalNotification("wheelwattChannelID", "Fossil Fuels Are For Fossils", "Holy moly! You should see all the coins your hamsters made for you.", now.AddHours(8), "icon_small", "icon_large"),
            new LocalNotification("wheelwattChannelID", "Stop Global Warming", "Your hamsters miss you! Maybe give them some taps to show you care?", now.AddHours(24), "icon_small", "icon_large"),
        ], game.Notifications.Pending);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-23.9)]
    public void A_clock_within_a_day_of_the_end_of_the_calendar_schedules_nothing_and_the_game_plays_on(double hoursBeforeTheEnd)
    {
        // At 23.9 hours before the end the 2 and 8 hour reminders would still fit and only the 24
        // hour one would overflow, yet none may be scheduled. AddHours keeps the kind of MaxValue,
        // which is unspecified, so it is set to local here.
        using var game = ServiceGame.Start(startTime: DateTime.SpecifyKind(DateTime.MaxValue.AddHours(hoursBeforeTheEnd), DateTimeKind.Local));

        game.Host.Run(130);

        Assert.Empty(game.Notifications.Pending);
        // The run is long enough for several schedules, but the error may be logged only once.
        Assert.Single(game.Host.Log.Lines, l => l.IsError && l.Message.Contains("too near the end of the calendar"));
        Assert.Contains(game.Host.Log.Lines, l => l.Message == "Game saved");
    }

    [Fact]
    public void With_the_game_open_for_ten_minutes_exactly_three_are_pending_and_they_count_from_the_last_minute()
    {
        using var game = ServiceGame.Start();
        game.Host.Run(1);
        DateTime lastSchedule = game.Host.Clock.Now;
        for (int second = 1; second <= 600; second++)
        {
            game.Host.Run(1);
            Assert.Equal(3, game.Notifications.Pending.Count);
            // At second 59 the fire time still counts from the first schedule; at second 60 it has
            // moved on by a minute.
            if (second % 60 == 0)
            {
                lastSchedule = game.Host.Clock.Now;
            }
            Assert.Equal(lastSchedule.AddHours(2), game.Notifications.Pending[0].FireTime);
        }
    }

    [Fact]
    public void Leaving_thirty_seconds_after_a_schedule_brings_the_first_reminder_two_hours_less_thirty_seconds_later()
    {
        using var game = ServiceGame.Start();
        // One second to the first schedule and 60 to the next, so the 30 seconds that follow are
        // counted from a fresh one.
        game.Host.Run(61);
        game.Host.Run(30);
        DateTime left = game.Host.Clock.Now;
        game.Host.Host.Pause();

        var wait = game.Notifications.Pending[0].FireTime - left;
        // 7200 - 30 = 7170 seconds, give or take one frame.
        Assert.InRange(wait.TotalSeconds, 7200 - 30 - 1 / 60.0, 7200 - 30 + 1 / 60.0);
    }
}
