/*
 * Drives the game's reporting calls in a headless host and checks what reaches four recording
 * services: app events, analytics, attribution and the leaderboard. Each test starts its own host,
 * makes one or more calls on the game or one of its reporters, then casts the matching service to
 * its recorder and reads what it kept. The recorders accumulate, so a fresh host per case is what
 * lets a test demand exactly one event, or none. Names, parameter keys and the runtime types of
 * boxed values are all part of what is pinned.
 */
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.Tests.Core;

namespace Wheelwatt.Tests.Services;

public sealed class AnalyticsEventTests
{
    /// <summary>
    /// The cast holds only while the headless host supplies a recorder for this service; any other
    /// implementation would throw here, before an assertion runs.
    /// </summary>
    private static RecordingAnalytics AppEvents(HeadlessHost host) => (RecordingAnalytics)host.Services.AppEvents;

    /// <summary>
    /// Takes keys and values in turn, so the count must be even: an odd one reads past the end of
    /// the array and throws. A repeated key keeps its last value. Values are held as object to
    /// match the type of an event's parameters.
    /// </summary>
    private static Dictionary<string, object> Texts(params string[] keysAndValues)
    {
        var map = new Dictionary<string, object>();
        for (int i = 0; i < keysAndValues.Length; i += 2)
        {
            map[keysAndValues[i]] = keysAndValues[i + 1];
        }
        return map;
    }

    /// <summary>
    /// The first column selects the call to make, the second is the expected event name and the
    /// third the full parameter set. Numbers travel as text here, "1" rather than 1, and a skipped
    /// tutorial differs from a finished one in its fb_success of "2".
    /// </summary>
    public static TheoryData<string, string, Dictionary<string, object>> AchievementEvents => new()
    {
        { "plant", "fb_mobile_achievement_unlocked",
            Texts("fb_content_id", "treePlanted", "fb_description", "Player has planted one real tree", "fb_success", "1") },
        { "unlock 0", "fb_mobile_level_achieved",
            Texts("fb_content_id", "hamster0unlocked", "fb_description", "Player has unlocked hamster 0", "fb_success", "1") },
        { "unlock 29", "fb_mobile_level_achieved",
            Texts("fb_content_id", "hamster29unlocked", "fb_description", "Player has unlocked hamster 29", "fb_success", "1") },
        { "level 12", "fb_mobile_level_achieved",
            Texts("fb_content_id", "playerLevel12", "fb_description", "Player has reached level 12", "fb_success", "1") },
        { "FullTutorial", "fb_mobile_tutorial_completion",
            Texts("fb_content_id", "fullTutorialComplete", "fb_description", "Player completed full tutorial", "fb_success", "1") },
        { "SkippedTutorial", "fb_mobile_tutorial_completion",
            Texts("fb_content_id", "skippedTutorialComplete", "fb_description", "Player skipped tutorial", "fb_success", "2") },
    };

    [Theory]
    [MemberData(nameof(AchievementEvents))]
    public void Each_milestone_logs_one_app_event_with_text_parameters_and_no_value(string what, string name, Dictionary<string, object> parameters)
    {
        using var host = HeadlessGame.Start();
        var reporter = host.Game.appEventReporter;
        // The two tutorial rows fall to the default branch, where the label itself is the
        // argument. A new row therefore needs its own case unless its label is a tutorial ending.
        switch (what)
        {
            case "plant": reporter.AppEventPlantTree(); break;
            case "unlock 0": reporter.AppEventUnlockHamster(0); break;
            case "unlock 29": reporter.AppEventUnlockHamster(29); break;
            case "level 12": reporter.AppEventLevelPlayerUp(12); break;
            default: reporter.AppEventTutorialCompleted(what); break;
        }

        var sent = Assert.Single(AppEvents(host).Events);
        // Passing the event's own parameters back in limits this comparison to the source, the
        // name and the null value; the next assertion compares the contents.
        Assert.Equal(new AnalyticsEvent("AppEvents", name, sent.Parameters, null), sent);
        Assert.Equal(parameters, sent.Parameters);
    }

    [Theory]
    [InlineData("notLikeWheelwatt")]
    [InlineData("likeButNoRate")]
    [InlineData("rated!")]
    public void A_rating_answer_carries_the_value_and_an_integer_top_rating(string result)
    {
        using var host = HeadlessGame.Start();
        host.Game.appEventReporter.AppEventStoreRating(result);

        var sent = Assert.Single(AppEvents(host).Events);
        Assert.Equal("fb_mobile_rate", sent.Name);
        // Compared without a tolerance, so a value that passed through float on the way (0.1f
        // widened is not 0.1) would fail.
        Assert.Equal(0.1, sent.Value);
        Assert.Equal(new Dictionary<string, object>
        {
            ["fb_content_type"] = "storeRating",
            ["fb_content_id"] = result,
            ["fb_max_rating_value"] = 5,
        }, sent.Parameters);
        // Unlike the milestone events, the top rating is a number, and the exact type matters: a
        // boxed long 5 fails this check.
        Assert.IsType<int>(sent.Parameters["fb_max_rating_value"]);
    }

    /// <summary>
    /// "fullTutorial" differs from the accepted "FullTutorial" only in its first letter, so the
    /// match has to be case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("fullTutorial")]
    [InlineData("Interrupted")]
    public void A_tutorial_ending_any_other_way_reports_nothing(string completeType)
    {
        using var host = HeadlessGame.Start();
        host.Game.appEventReporter.AppEventTutorialCompleted(completeType);

        Assert.Empty(AppEvents(host).Events);
    }

    [Fact]
    public void Analytics_events_carry_the_predefined_names_and_typed_parameters()
    {
        using var host = HeadlessGame.Start();
        host.Game.LogLevelUpAnalyticsEvent(12);
        host.Game.LogTreeAchievementAnalyticsEvent();
        host.Game.LogTutorialCompleteAnalyticsEvent();

        var events = ((RecordingAnalytics)host.Services.Analytics).Events;
        // The names are compared in sequence, so the recorder must keep call order; the indexes
        // used below depend on it.
        Assert.Equal([AnalyticsNames.EventLevelUp, AnalyticsNames.EventUnlockAchievement, AnalyticsNames.EventTutorialComplete],
            events.Select(e => e.Name));
        Assert.Equal(new Dictionary<string, object> { [AnalyticsNames.ParameterCharacter] = "player", [AnalyticsNames.ParameterLevel] = 12L },
            events[0].Parameters);
        // The level is passed in as the int 12 but must arrive as a long.
        Assert.IsType<long>(events[0].Parameters[AnalyticsNames.ParameterLevel]);
        Assert.Equal(new Dictionary<string, object> { [AnalyticsNames.ParameterAchievementId] = "tree" }, events[1].Parameters);
        Assert.Empty(events[2].Parameters);
    }

    /// <summary>
    /// Floors count from 0 and the reported level from 1, so floor 10 gives "11 (Christmas
    /// Hamster)".
    /// </summary>
    [Theory]
    [InlineData(0, "1 (Pet Store Hamster)")]
    [InlineData(1, "2 (Business Hamster)")]
    [InlineData(10, "11 (Christmas Hamster)")]
    public void A_floor_unlock_reports_its_progress_as_level_count_and_type(int floor, string expectedLevel)
    {
        using var host = HeadlessGame.Start();
        host.Game.TrackFloorUnlockProgress(floor);

        var sent = Assert.Single(((RecordingAnalytics)host.Services.Attribution).Events);
        Assert.Equal("Progress", sent.Name);
        Assert.Equal(new Dictionary<string, object> { ["Level"] = expectedLevel, ["Status"] = "lose" }, sent.Parameters);
    }

    /// <summary>
    /// Zero must still be submitted, and int.MaxValue must arrive as the same number in a long.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(95, 95)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void The_leaderboard_gets_the_score_widened_under_its_one_name(int score, long expected)
    {
        using var host = HeadlessGame.Start();
        host.Game.leaderboardServices.SumbitTotalUpgradesToLeaderboard(score);

        // Comparing the whole list also proves that one call submits one score.
        Assert.Equal([("totalUpgrades", expected)], ((RecordingLeaderboard)host.Services.Leaderboard).Scores);
    }
}
