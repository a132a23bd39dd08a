using Wheelwatt.Core;
using Wheelwatt.Desktop.Services;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>The rating prompt in the real window: a return, a level-up, the button, the panel; the answer lands in the event log.</summary>
public sealed class RatingWindowTests
{
    [WindowFact]
    public void After_a_welcome_back_a_level_up_to_4_brings_the_rating_button_and_the_answer_is_in_the_event_log()
    {
        string data = Directory.CreateTempSubdirectory("wheelwatt-rating-window-").FullName;
        try
        {
            var before = new GameManager(new GameServices
            {
                Log = new RecordingDebugLog(),
                Clock = new ManualClock(DateTime.Now.AddHours(-1)),
                DataDirectory = data,
                Random = new GameRandom(1),
            });
            before.demoState = 1001;
            before.playerLevel = 3;
            before.playerCurrentMoneyEarnedInThisLevel = 1e9;
            before.hamsterLevel[0] = 20;
            before.SaveGame();
            // The internet check asks a page of the test's own: the prompt needs a connection, the test machine may have none.
            using var page = new LocalPage();
            using var window = GameWindow.Start(data, "--network-check", page.Address.ToString());

            // Every button is pressed once its menu has slid into place, and the next waits until that menu is gone.
            window.Click(window.WaitForResting("/GenerationUpgradeMenuContainer(Clone)/LeftLevelUpButton"));
            WaitUntilClosed(window, "/GenerationUpgradeMenuContainer(Clone)/LeftLevelUpButton");
            window.Click(window.WaitForResting("/LevelUpButton(Clone)"));
            window.Click(window.WaitForResting("/GenerationUpgradeMenuContainer(Clone)/LeftLevelUpButton"));
            WaitUntilClosed(window, "/GenerationUpgradeMenuContainer(Clone)/LeftLevelUpButton");
            // Three seconds of the game's time without a menu, however slowly the window runs.
            window.Click(window.WaitForResting("/RatingButton(Clone)", TimeSpan.FromSeconds(90)));
            window.Click(window.WaitForResting("/LikeYesButton"));
            window.Click(window.WaitForResting("/FiveStarNoButton"));
            WaitUntilClosed(window, "/FiveStarNoButton");

            Assert.Equal(0, window.Close());
            var events = EventLogReader.ReadRecent(data, 50);
            Assert.Contains(events, e => e.Name == "fb_mobile_level_achieved" && e.Parameters.Contains(new("fb_content_id", "playerLevel4")));
            Assert.Contains(events, e => e.Name == "fb_mobile_rate" && e.Parameters.Contains(new("fb_content_id", "likeButNoRate")) && e.Value == 0.1);
            Assert.False(window.ReadSave().requestedRating);
            Assert.True(page.Requests > 0, "The game never asked whether it was online.");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void WaitUntilClosed(GameWindow window, string pathEnd) =>
        window.WaitForProbe(p => p.Find(pathEnd, n => n.OnScreen(p)) is null, $"\"{pathEnd}\" to leave the screen");
}
