/*
 * Names the pieces of artwork as string constants, so that SettingsMenuArt and StoreRatingMenuArt
 * build their sprites from one set of names and SettingsManager can swap SliderOn and SliderOff on
 * the vibration switch while the game runs.
 */
namespace Wheelwatt.Services;

/// <summary>The artwork names of the settings, leaderboard, rating and tree panels.</summary>
public static class ServiceArtKeys
{
    public const string SettingsRow = "SettingsRow";
    public const string VibrationIcon = "VibrationIcon";
    public const string LeaderboardIcon = "LeaderboardIcon";
    public const string RateIcon = "RateIcon";
    public const string PrivacyIcon = "PrivacyIcon";
    public const string SliderOn = "SliderOn";
    public const string SliderOff = "SliderOff";
    public const string InsetBoard = "InsetBoard";
    public const string AnswerYes = "AnswerYes";
    public const string AnswerNo = "AnswerNo";
    public const string BigHeart = "BigHeart";
    public const string FiveStars = "FiveStars";
}
