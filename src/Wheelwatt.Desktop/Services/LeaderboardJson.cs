using System.Text.Json.Serialization;

namespace Wheelwatt.Desktop.Services;

/// <summary>
/// The leaderboard file's shape, known when the program is compiled: a trimmed release keeps no reflection to
/// work out a table's members at run time.
/// </summary>
[JsonSerializable(typeof(Dictionary<string, List<long>>))]
internal sealed partial class LeaderboardJson : JsonSerializerContext;
