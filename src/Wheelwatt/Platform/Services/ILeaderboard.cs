namespace Wheelwatt.Platform.Services;

/// <summary>The game-services leaderboard.</summary>
public interface ILeaderboard
{
    /// <summary>How many of the player's best scores a leaderboard keeps.</summary>
    const int KeptScores = 10;

    void SubmitScore(string leaderboard, long score);

    /// <summary>The player's best different scores on the leaderboard, highest first, at most <see cref="KeptScores"/>.</summary>
    IReadOnlyList<long> BestScores(string leaderboard);
}
