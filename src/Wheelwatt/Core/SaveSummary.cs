/*
 * Builds short, culture-independent texts about a save, which RestoreOffer joins into its backup
 * line.
 */
using System.Globalization;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Core;

/// <summary>A save in a few words a player recognises it by: level, coins and floors.</summary>
public static class SaveSummary
{
    private static readonly string[] Suffixes = NumberSuffixes.Create();

    /// <summary>
    /// The smaller bound keeps to the floors the save carries: levels 3, 1, 0, 5 with a count of 3
    /// give 2.
    /// </summary>
    public static int Floors(GameData data) =>
        data.hamsterLevel.Take(Math.Min(data.numOfPowerGenerationLevels, data.hamsterLevel.Length)).Count(level => level > 0);

    /// <summary>
    /// A save without a levelled floor still reads "1 floor".
    /// </summary>
    public static string Describe(GameData data) => string.Create(CultureInfo.InvariantCulture,
        $"level {data.playerLevel}, {NumberText.Format(data.playerMoney, Suffixes, Suffixes.Length - 1, new RecordingDebugLog())} coins, {Math.Max(1, Floors(data))} {(Floors(data) > 1 ? "floors" : "floor")}");

    public static string Time(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
