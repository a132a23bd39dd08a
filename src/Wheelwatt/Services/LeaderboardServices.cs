/*
 * Passes the player's upgrade total to the leaderboard service under one fixed board key; the
 * score is neither kept nor checked on the way.
 */
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Services;

/// <summary>The game's one leaderboard: the player's total of upgrades.</summary>
public sealed class LeaderboardServices
{
    public const string TotalUpgradesLeaderboard = "totalUpgrades";

    private readonly ILeaderboard leaderboard;

    public LeaderboardServices(ILeaderboard leaderboard) => this.leaderboard = leaderboard;

    public void SumbitTotalUpgradesToLeaderboard(int score) => leaderboard.SubmitScore(TotalUpgradesLeaderboard, score);
}
