/*
 * Checks that LocalLeaderboard keeps a short ranking per board name in one file and recovers from
 * a file it cannot read. Opening a second instance on the same temporary folder stands for the
 * next run, so what it returns must have come from disk.
 */
using Wheelwatt.Desktop.Services;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Desktop;

public sealed class LocalLeaderboardTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("wheelwatt-board-");
    private readonly RecordingDebugLog log = new();

    public void Dispose() => folder.Delete(recursive: true);

    private string BoardFile => Path.Combine(folder.FullName, LocalLeaderboard.FileName);

    [Fact]
    public void The_best_ten_different_scores_are_kept_highest_first_across_runs()
    {
        var board = new LocalLeaderboard(folder.FullName, log);
        // Thirteen scores with 95 sent twice make twelve different ones; keeping ten drops 1 and
        // 2.
        foreach (long score in new long[] { 95, 3, 95, 200, 1, 2, 4, 5, 6, 7, 8, 9, 10 })
        {
            board.SubmitScore("totalUpgrades", score);
        }
        board.SubmitScore("other", 1_000);

        long[] expected = [200, 95, 10, 9, 8, 7, 6, 5, 4, 3];
        Assert.Equal(expected, board.BestScores("totalUpgrades"));
        var reopened = new LocalLeaderboard(folder.FullName, log);
        Assert.Equal(expected, reopened.BestScores("totalUpgrades"));
        Assert.Equal([1_000L], reopened.BestScores("other"));
        Assert.Empty(reopened.BestScores("none"));
        // No temporary file may remain beside the board once scores are saved.
        Assert.False(File.Exists(BoardFile + ".tmp"));
    }

    [Theory]
    [InlineData("{ torn")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"totalUpgrades\": null}")]
    [InlineData("{\"totalUpgrades\": [\"many\"]}")]
    public void An_unreadable_file_is_set_aside_and_the_board_starts_empty(string content)
    {
        File.WriteAllText(BoardFile, content);
        var board = new LocalLeaderboard(folder.FullName, log);

        Assert.Empty(board.BestScores("totalUpgrades"));
        // The unreadable content is kept word for word under another name, so the next save cannot
        // overwrite it.
        Assert.Equal(content, File.ReadAllText(BoardFile + ".unreadable"));
        Assert.Single(log.Lines, l => l.IsError);

        board.SubmitScore("totalUpgrades", 95);
        // Setting the old file aside must leave the board able to save again.
        Assert.Equal([95L], new LocalLeaderboard(folder.FullName, log).BestScores("totalUpgrades"));
    }
}
