/*
 * Appends submissions to one list shared by all leaderboards; rankings are computed from it on
 * demand.
 */
namespace Wheelwatt.Platform.Services;

/// <summary>Headless leaderboard: keeps the scores submitted.</summary>
public sealed class RecordingLeaderboard : ILeaderboard
{
    private readonly List<(string Leaderboard, long Score)> scores = new();

    public IReadOnlyList<(string Leaderboard, long Score)> Scores => scores;

    public void SubmitScore(string leaderboard, long score) => scores.Add((leaderboard, score));

    /// <summary>
    /// Duplicates go before the cut: 50, 70, 70 gives 70, 50; an unknown name gives an empty list.
    /// </summary>
    public IReadOnlyList<long> BestScores(string leaderboard) =>
        scores.Where(s => s.Leaderboard == leaderboard).Select(s => s.Score).Distinct().OrderDescending().Take(ILeaderboard.KeptScores).ToList();
}
