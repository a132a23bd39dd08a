/*
 * Takes a whole-number score for the leaderboard named by a string.
 */
namespace Wheelwatt.Platform.Services;

/// <summary>The game-services leaderboard.</summary>
public interface ILeaderboard
{
    void SubmitScore(string leaderboard, long score);
}
