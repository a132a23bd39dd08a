using System.Text.Json;
using Wheelwatt.Platform.Files;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Desktop.Services;

/// <summary>
/// The desktop leaderboard: the player's best scores of each leaderboard, kept in a small JSON file in
/// the data folder and written through a temporary file. Nothing is sent anywhere. A file that cannot be
/// read is set aside and the board starts empty.
/// </summary>
public sealed class LocalLeaderboard : ILeaderboard
{
    public const string FileName = "Wheelwatt.leaderboard.json";

    /// <summary>Far more than ten scores of a few boards take; a larger file is not the game's.</summary>
    public const int MaximumFileBytes = 64 * 1024;

    private readonly string path;
    private readonly IDebugLog log;
    /// <summary>
    /// Null until the first call to Board; from then on this table is what callers see, and the
    /// file is not read again.
    /// </summary>
    private Dictionary<string, List<long>>? boards;

    public LocalLeaderboard(string dataDirectory, IDebugLog log)
    {
        path = Path.Combine(dataDirectory, FileName);
        this.log = log;
    }

    public void SubmitScore(string leaderboard, long score)
    {
        var board = Board(leaderboard);
        // A score already on the board is kept once and causes no write.
        if (board.Contains(score))
        {
            return;
        }
        board.Add(score);
        board.Sort(static (a, b) => b.CompareTo(a));
        if (board.Count > ILeaderboard.KeptScores)
        {
            // The lowest scores are at the end. With a limit of 3, adding 60 to 90, 70, 50 gives
            // 90, 70, 60, 50 and drops the 50.
            board.RemoveRange(ILeaderboard.KeptScores, board.Count - ILeaderboard.KeptScores);
        }
        Store();
    }

    /// <summary>
    /// The copy keeps a caller's list unchanged when a later score alters the board.
    /// </summary>
    public IReadOnlyList<long> BestScores(string leaderboard) => Board(leaderboard).ToList();

    private List<long> Board(string leaderboard)
    {
        boards ??= Load();
        if (!boards.TryGetValue(leaderboard, out var board))
        {
            board = new List<long>();
            boards[leaderboard] = board;
        }
        return board;
    }

    private Dictionary<string, List<long>> Load()
    {
        FileContents file = RegularFile.Read(path, MaximumFileBytes);
        if (file.Status == FileReadStatus.Missing)
        {
            return new();
        }
        try
        {
            if (file.Bytes is null)
            {
                throw new JsonException(file.Problem);
            }
            var loaded = JsonSerializer.Deserialize(file.Bytes, LeaderboardJson.Default.DictionaryStringListInt64);
            if (loaded is null || loaded.Values.Any(board => board is null))
            {
                throw new JsonException("not a table of score lists");
            }
            foreach (var board in loaded.Values)
            {
                board.Sort(static (a, b) => b.CompareTo(a));
            }
            return loaded;
        }
        catch (JsonException e)
        {
            RegularFile.SetAside(path, "The leaderboard file", e.Message, "the board starts empty", log);
            return new();
        }
    }

    private void Store()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Replace(path, JsonSerializer.SerializeToUtf8Bytes(boards, LeaderboardJson.Default.DictionaryStringListInt64), durable: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError("The leaderboard could not be saved: " + e.Message);
        }
    }
}
