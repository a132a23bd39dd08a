/*
 * Turns one save file into a report text and an exit code. Show reads the file through
 * SaveSystem.ReadSaveFile and answers at once when it is missing or unreadable; ShowLoaded then
 * turns away a save that GameManager calls too old. Any other save is applied to a GameManager
 * built just for the report, and ToJson writes that manager's fields, so the JSON holds the values
 * left by ApplyGameData, not the raw file contents.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Core;

/// <summary>
/// The text of "save show": a save file as the game would apply it, as JSON, or one line saying why
/// the game would not apply it. It only reads: the file is never moved, kept aside or deleted.
/// </summary>
public static class SaveReport
{
    public const int ExitShown = 0;
    /// <summary>
    /// Shared by a missing, an unreadable and a too old save; only the text tells the three apart.
    /// </summary>
    public const int ExitNotApplicable = 1;

    private static readonly JsonWriterOptions JsonOptions = new()
    {
        Indented = true,
        // The text goes to a terminal, not into a web page: '+' of a time-zone offset stays readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static (int ExitCode, string Text) Show(string savePath)
    {
        // Made absolute first: the messages then name the exact file, and a bare file name still
        // yields a folder for DataDirectory in ShowLoaded.
        string fullPath = Path.GetFullPath(savePath);
        // The recorded log entries are not shown; the reason for a refusal travels in
        // result.Problem instead.
        SaveLoadResult result = SaveSystem.ReadSaveFile(fullPath, new RecordingDebugLog());
        // Only the Loaded factory of SaveLoadResult supplies data, so the last arm may rely on it.
        // A new status without data needs its own arm, or it would reach ShowLoaded with null.
        return result.Status switch
        {
            SaveLoadStatus.NotFound => (ExitNotApplicable, $"{fullPath}: no save file"),
            SaveLoadStatus.Unreadable => (ExitNotApplicable, $"{fullPath}: unreadable save file: {result.Problem}"),
            _ => ShowLoaded(fullPath, result.Data!),
        };
    }

    private static (int ExitCode, string Text) ShowLoaded(string fullPath, GameData data)
    {
        // Age is not part of ReadSaveFile's checks: a too old save arrives here as Loaded, so it
        // must be stopped before ApplyGameData.
        if (GameManager.IsTooOldToLoad(data))
        {
            return (ExitNotApplicable,
                $"{fullPath}: not applied, {GameManager.TooOldProblem(data)}; the game keeps it as {SaveSystem.SaveFileName}{SaveSystem.UnreadableSuffix} and starts a new game");
        }

        // The folder is never null here, because fullPath names a file that was just read and so
        // has a parent.
        var game = new GameManager(new GameServices
        {
            Log = new RecordingDebugLog(),
            Clock = new SystemLocalClock(),
            DataDirectory = Path.GetDirectoryName(fullPath)!,
            Random = new GameRandom(0),
        });
        game.ApplyGameData(data);
        return (ExitShown, ToJson(game));
    }

    private static string ToJson(GameManager game)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer holds back output until it is flushed. Disposing it at the end of this block
        // does that, so the buffer may be read only afterwards.
        using (var json = new Utf8JsonWriter(buffer, JsonOptions))
        {
            json.WriteStartObject();
            WritePersistentFields(json, game);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Keys come from nameof, so renaming a GameManager field also renames its key in the report. A
    /// persistent field added to the game appears only once it gets a line here, and the order of
    /// the calls is the order in the JSON.
    /// </summary>
    private static void WritePersistentFields(Utf8JsonWriter json, GameManager game)
    {
        WriteArray(json, nameof(game.hamsterUnlocked), game.hamsterUnlocked);
        json.WriteNumber(nameof(game.numOfPowerGenerationLevelsForSaving), game.numOfPowerGenerationLevelsForSaving);
        WriteArray(json, nameof(game.hamsterLevel), game.hamsterLevel);
        json.WriteNumber(nameof(game.playerLevel), game.playerLevel);
        WriteDateTime(json, nameof(game.saveTime), game.saveTime);
        WriteArray(json, nameof(game.lightBulbPower), game.lightBulbPower);
        json.WriteNumber(nameof(game.elevatorPower), game.elevatorPower);
        json.WriteNumber(nameof(game.towerPower), game.towerPower);
        json.WriteNumber(nameof(game.elevatorLevel), game.elevatorLevel);
        json.WriteNumber(nameof(game.distributionLevel), game.distributionLevel);
        json.WriteNumber(nameof(game.playerMoney), game.playerMoney);
        json.WriteNumber(nameof(game.playerHamsterLeaves), game.playerHamsterLeaves);
        json.WriteNumber(nameof(game.playerCurrentMoneyEarnedInThisLevel), game.playerCurrentMoneyEarnedInThisLevel);
        json.WriteNumber(nameof(game.boostMultipler), game.boostMultipler);
        json.WriteNumber(nameof(game.timeLeftForBoost), game.timeLeftForBoost);
        WriteArray(json, nameof(game.hamsterPrestigeLevel), game.hamsterPrestigeLevel);
        json.WriteNumber(nameof(game.elevatorWaypointLocation), game.elevatorWaypointLocation);
        json.WriteNumber(nameof(game.saveContentsRevision), game.saveContentsRevision);
        json.WriteBoolean(nameof(game.vibrationEnabled), game.vibrationEnabled);
        json.WriteNumber(nameof(game.demoState), game.demoState);
        json.WriteBoolean(nameof(game.shopUnlocked), game.shopUnlocked);
        json.WriteBoolean(nameof(game.showAds), game.showAds);
        json.WriteBoolean(nameof(game.showTreeButton), game.showTreeButton);
        json.WriteNumber(nameof(game.treesUnlocked), game.treesUnlocked);
        json.WriteNumber(nameof(game.playerTrees), game.playerTrees);
        json.WriteBoolean(nameof(game.requestedRating), game.requestedRating);
        WriteDateTime(json, nameof(game.lastFreeGiftUseTime), game.lastFreeGiftUseTime);
        json.WriteBoolean(nameof(game.freeShopItemUsed), game.freeShopItemUsed);
    }

    /// <summary>The round-trip form, which ends in "Z" for UTC, in the offset for local and in nothing for unspecified.</summary>
    private static void WriteDateTime(Utf8JsonWriter json, string name, DateTime value) =>
        json.WriteString(name, value.ToString("O", CultureInfo.InvariantCulture));

    private static void WriteArray(Utf8JsonWriter json, string name, bool[] values)
    {
        json.WriteStartArray(name);
        foreach (bool value in values)
        {
            json.WriteBooleanValue(value);
        }

        json.WriteEndArray();
    }

    /// <summary>
    /// Writes the whole array, with entries for floors not in use too; an empty one becomes [].
    /// </summary>
    private static void WriteArray(Utf8JsonWriter json, string name, int[] values)
    {
        json.WriteStartArray(name);
        foreach (int value in values)
        {
            json.WriteNumberValue(value);
        }

        json.WriteEndArray();
    }

    /// <summary>
    /// Values must be finite: the JSON writer throws on NaN and infinity.
    /// </summary>
    private static void WriteArray(Utf8JsonWriter json, string name, double[] values)
    {
        json.WriteStartArray(name);
        foreach (double value in values)
        {
            json.WriteNumberValue(value);
        }

        json.WriteEndArray();
    }
}
