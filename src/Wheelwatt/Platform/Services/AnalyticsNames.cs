/*
 * Constant strings for the name and parameter keys given to IAnalyticsService.LogEvent; changing a
 * value, even its case, makes it a different event or parameter.
 */
namespace Wheelwatt.Platform.Services;

/// <summary>The analytics service's own predefined event and parameter names.</summary>
public static class AnalyticsNames
{
    public const string EventLevelUp = "level_up";
    public const string EventUnlockAchievement = "unlock_achievement";
    public const string EventTutorialComplete = "tutorial_complete";

    /// <summary>
    /// Keys for the pairs in LogEvent's parameter list, not event names.
    /// </summary>
    public const string ParameterCharacter = "character";
    public const string ParameterLevel = "level";
    public const string ParameterAchievementId = "achievement_id";
}
