/*
 * Checks what SaveReport.Show returns for a save file: exit code 0 with JSON when the game would
 * load it, or exit code 1 with a one-line reason. The readable case writes a save, takes the
 * report, then lets a game load the same file and compares the two field by field through
 * reflection. The refused cases build their bytes in BytesOf. Both tests also check that showing a
 * save leaves the file and its folder as they were. FromJson and ArrayFromJson call each other to
 * turn JSON back into typed field values.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Wheelwatt.Core;

namespace Wheelwatt.Tests.Core;

public sealed class SaveReportTests
{
    /// <summary>
    /// The order matters, because the test compares this list with the JSON properties as a
    /// sequence. Each name must also be a public field of GameManager, since the loop looks it up
    /// there by reflection.
    /// </summary>
    private static readonly string[] PersistentFields =
    [
        "hamsterUnlocked", "numOfPowerGenerationLevelsForSaving", "hamsterLevel", "playerLevel", "saveTime",
        "lightBulbPower", "elevatorPower", "towerPower", "elevatorLevel", "distributionLevel", "playerMoney",
        "playerHamsterLeaves", "playerCurrentMoneyEarnedInThisLevel", "boostMultipler", "timeLeftForBoost",
        "hamsterPrestigeLevel", "elevatorWaypointLocation", "saveContentsRevision", "vibrationEnabled", "demoState",
        "shopUnlocked", "showAds", "showTreeButton", "treesUnlocked", "playerTrees", "requestedRating",
        "lastFreeGiftUseTime", "freeShopItemUsed",
    ];

    [Fact]
    public void AReadableSaveIsShownAsJsonExactlyAsTheGameAppliesIt()
    {
        using var folder = new SaveTestFolder();
        // The values are hard to print exactly: 0.1 + 0.2 is 0.30000000000000004, and
        // double.Epsilon is the smallest positive double. Revision 5 and demoState 14 make loading
        // change values, so a report of the raw file would fail.
        var save = new GameData(folder.StartGame())
        {
            saveContentsRevision = 5,
            demoState = 14,
            playerMoney = 0.1 + 0.2,
            towerPower = double.Epsilon,
            elevatorPower = 1.7e308,
            timeLeftForBoost = 1f / 3f,
            saveTime = SaveTestFolder.LocalNow,
            shopUnlocked = false,
            requestedRating = false,
        };
        // Negative zero equals zero under ==, so a lost sign shows up just in a comparison of
        // bits.
        save.lightBulbPower[3] = -0.0;
        save.hamsterUnlocked[4] = true;
        byte[] bytes = GameDataNrbfWriter.ToBytes(save);
        folder.WriteSave(bytes);

        var (exitCode, text) = SaveReport.Show(folder.SavePath);

        Assert.Equal(0, exitCode);
        Assert.Equal(["Wheelwatt.save"], folder.FileNames());
        Assert.Equal(bytes, File.ReadAllBytes(folder.SavePath));
        // The expected values come from a game that loads the file itself, not from the object
        // written above, because loading changes some of them. It loads after the report, so it
        // cannot disturb what the report read.
        GameManager game = folder.StartGame();
        game.LoadGame();
        using JsonDocument json = JsonDocument.Parse(text);
        Assert.Equal(PersistentFields, json.RootElement.EnumerateObject().Select(p => p.Name));
        foreach (JsonProperty property in json.RootElement.EnumerateObject())
        {
            object? applied = typeof(GameManager).GetField(property.Name)!.GetValue(game);
            // The field name is put in front of both sides so that a failure says which field
            // differs.
            Assert.Equal(property.Name + "=" + GameDataBits.Bits(applied),
                property.Name + "=" + GameDataBits.Bits(FromJson(property.Value, applied!.GetType())));
        }

        // These fixed values guard against the report and the game being wrong in the same way.
        // Revision 5 predates shopUnlocked, so the false in the file is shown as true, and lesson
        // 14 is shown as 1001.
        Assert.Equal(SaveTestFolder.LocalNow.ToString("O", CultureInfo.InvariantCulture), json.RootElement.GetProperty("saveTime").GetString());
        Assert.Equal("0001-01-01T00:00:00.0000000", json.RootElement.GetProperty("lastFreeGiftUseTime").GetString());
        Assert.Equal(1001, json.RootElement.GetProperty("demoState").GetInt32());
        Assert.True(json.RootElement.GetProperty("shopUnlocked").GetBoolean());
    }

    [Theory]
    [InlineData("missing", "no save file")]
    [InlineData("garbage", "serialization header")]
    [InlineData("floor count 31", "floor count 31")]
    [InlineData("revision 4", "revision 4")]
    public void ASaveTheGameWouldNotApplyIsExplainedInOneLineAndLeftWhereItIs(string file, string reason)
    {
        using var folder = new SaveTestFolder();
        // Null stands for no file at all; the data folder is then not created either, which is why
        // the later file checks are skipped.
        byte[]? bytes = BytesOf(folder, file);
        if (bytes != null)
        {
            folder.WriteSave(bytes);
        }

        var (exitCode, text) = SaveReport.Show(folder.SavePath);

        Assert.Equal(1, exitCode);
        Assert.DoesNotContain('\n', text);
        Assert.StartsWith(folder.SavePath + ": ", text);
        Assert.Contains(reason, text);
        if (bytes != null)
        {
            Assert.Equal(["Wheelwatt.save"], folder.FileNames());
            Assert.Equal(bytes, File.ReadAllBytes(folder.SavePath));
        }
    }

    /// <summary>
    /// The arrays for 31 floors are sized to match the count (93 is 3 × 31), so the floor count is
    /// what gets refused, not a mismatch between lengths. A name without an arm here, such as
    /// "missing", gives null.
    /// </summary>
    private static byte[]? BytesOf(SaveTestFolder folder, string file) => file switch
    {
        "garbage" => Encoding.UTF8.GetBytes("not a save at all"),
        "floor count 31" => GameDataNrbfWriter.ToBytes(new GameData(folder.StartGame())
        {
            saveContentsRevision = 10,
            numOfPowerGenerationLevels = 31,
            hamsterUnlocked = new bool[93],
            hamsterLevel = new int[31],
            lightBulbPower = new double[31],
            hamsterPrestigeLevel = new int[31],
        }),
        "revision 4" => GameDataNrbfWriter.ToBytes(new GameData(folder.StartGame()) { saveContentsRevision = 4 }),
        _ => null,
    };

    /// <summary>
    /// Whatever is not one of the listed scalar types is taken to be an array, so a new scalar
    /// field type needs an arm of its own. RoundtripKind keeps the DateTime kind that the "O" text
    /// carries; without it a local time and an unspecified one could not be told apart.
    /// </summary>
    private static object FromJson(JsonElement value, Type type) => type switch
    {
        _ when type == typeof(bool) => value.GetBoolean(),
        _ when type == typeof(int) => value.GetInt32(),
        _ when type == typeof(float) => value.GetSingle(),
        _ when type == typeof(double) => value.GetDouble(),
        _ when type == typeof(DateTime) => DateTime.ParseExact(value.GetString()!, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
        _ => ArrayFromJson(value, type.GetElementType()!),
    };

    private static Array ArrayFromJson(JsonElement value, Type elementType)
    {
        JsonElement[] elements = value.EnumerateArray().ToArray();
        var array = Array.CreateInstance(elementType, elements.Length);
        for (int i = 0; i < elements.Length; i++)
        {
            array.SetValue(FromJson(elements[i], elementType), i);
        }

        return array;
    }
}
