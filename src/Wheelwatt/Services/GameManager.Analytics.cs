using Wheelwatt.Platform.Services;
using Wheelwatt.Services;

namespace Wheelwatt.Core;

/// <summary>
/// The reports to the analytics and attribution services that go with the app events, and the holders of
/// the app-event reporter and the leaderboard. Each report goes right after its app event.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The reporter on the controller's child object "AppEventReporter", set when the scene is made.</summary>
    public AppEventReporter appEventReporter = null!;

    public LeaderboardServices leaderboardServices = null!;

    /// <summary>The player reached a new level: after <see cref="AppEventReporter.AppEventLevelPlayerUp"/>.</summary>
    public void LogLevelUpAnalyticsEvent(int newPlayerLevel) =>
        Services.Analytics.LogEvent(AnalyticsNames.EventLevelUp,
        [
            new(AnalyticsNames.ParameterCharacter, "player"),
            new(AnalyticsNames.ParameterLevel, (long)newPlayerLevel),
        ]);

    /// <summary>A real tree was planted: after <see cref="AppEventReporter.AppEventPlantTree"/>.</summary>
    public void LogTreeAchievementAnalyticsEvent() =>
        Services.Analytics.LogEvent(AnalyticsNames.EventUnlockAchievement, [new(AnalyticsNames.ParameterAchievementId, "tree")]);

    /// <summary>The tutorial was completed or skipped: after <see cref="AppEventReporter.AppEventTutorialCompleted"/>.</summary>
    public void LogTutorialCompleteAnalyticsEvent() => Services.Analytics.LogEvent(AnalyticsNames.EventTutorialComplete, []);

    /// <summary>The player earned the reward of a rewarded ad shown from the given placement.</summary>
    public void TrackRewardedAdFinished(string adPlacementType) =>
        Services.Attribution.TrackEvent("RV_finish", new Dictionary<string, string> { ["Placement"] = adPlacementType });

    /// <summary>A generation floor (counted from 0) was unlocked from its unlock menu.</summary>
    public void TrackFloorUnlockProgress(int floor) =>
        Services.Attribution.TrackEvent("Progress", new Dictionary<string, string>
        {
            ["Level"] = (floor + 1) + " (" + GameMechanics.GetHamsterType(floor) + ")",
            ["Status"] = "lose",
        });
}
