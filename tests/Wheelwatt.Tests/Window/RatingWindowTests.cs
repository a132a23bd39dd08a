/*
 * Drives the real window from a prepared save through the welcome back, a level-up and the rating
 * prompt. A GameManager inside the test writes the save, GameWindow then plays it with mouse
 * clicks, and the results are read from the event log and the save once the window has closed.
 */
using Wheelwatt.Core;
using Wheelwatt.Desktop.Services;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Window;

/// <summary>The rating prompt in the real window: a return, a level-up, the button, the panel; the answer lands in the event log.</summary>
[Collection(WindowCollection.Name)]
public sealed class RatingWindowTests
{
    [WindowFact]
    public void After_a_welcome_back_a_level_up_to_4_brings_the_rating_button_and_the_answer_is_in_the_event_log()
    {
        string data = Directory.CreateTempSubdirectory("wheelwatt-rating-window-").FullName;
        try
        {
            // The clock stands an hour behind, so the save is an hour old when the window opens
            // and the player counts as returning.
            var before = new GameManager(new GameServices
            {
                Log = new RecordingDebugLog(),
                Clock = new ManualClock(DateTime.Now.AddHours(-1)),
                DataDirectory = data,
                Random = new GameRandom(1),
            });
            before.demoState = 1001;
            before.playerLevel = 3;
            // Far more than level 3 asks for, so the level-up to 4 is available without waiting
            // for income.
            before.playerCurrentMoneyEarnedInThisLevel = 1e9;
            before.hamsterLevel[0] = 20;
            before.SaveGame();
            using var window = GameWindow.Start(data);

            // Each menu slides in before its buttons are clicked.
            window.WaitFor("/LeftLevelUpButton", n => n.OnScreen(window.Read()));
            Thread.Sleep(2000);
            window.Click(window.WaitFor("/LeftLevelUpButton"));
            Thread.Sleep(2000);
            window.Click(window.WaitFor("/LevelUpButton(Clone)", n => n.OnScreen(window.Read())));
            Thread.Sleep(2000);
            // The same node name is clicked earlier to leave the welcome back; here it belongs to
            // the menu the level-up opened.
            window.Click(window.WaitFor("/LeftLevelUpButton", n => n.OnScreen(window.Read())));
            window.Click(window.WaitFor("/RatingButton(Clone)", n => n.OnScreen(window.Read())));
            Thread.Sleep(2000);
            window.Click(window.WaitFor("/LikeYesButton", n => n.OnScreen(window.Read())));
            // Yes to liking the game but no to five stars is the path logged as likeButNoRate with
            // value 0.1.
            window.Click(window.WaitFor("/FiveStarNoButton", n => n.OnScreen(window.Read())));
            Thread.Sleep(500);

            Assert.Equal(0, window.Close());
            var events = EventLogReader.ReadRecent(data, 50);
            Assert.Contains(events, e => e.Name == "fb_mobile_level_achieved" && e.Parameters.Contains(new("fb_content_id", "playerLevel4")));
            Assert.Contains(events, e => e.Name == "fb_mobile_rate" && e.Parameters.Contains(new("fb_content_id", "likeButNoRate")) && e.Value == 0.1);
            // This answer leaves requestedRating unset in the save.
            Assert.False(window.ReadSave().requestedRating);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
