/*
 * Writes saves holding one chosen value and checks what the game makes of them. The first theory
 * loads and saves each value, then looks for the expected result in the game, in the new file and
 * in the log. The second runs a host for a minute on a damaged save to see that it still earns
 * money. Set and Get reach fields through reflection by a name such as hamsterLevel[4], which
 * Parse splits.
 */
using System.Globalization;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Tests.Core;

namespace Wheelwatt.Tests.Core;

/// <summary>Damaged and hand-edited saves: every level, state and amount loads inside its range, and the log says what was mended.</summary>
public sealed class SaveRangeTests
{
    /// <summary>
    /// Each row is a field, the value saved and the value expected. Both must have the field's own
    /// type, such as 0f for a float, because boxed values of different types are never equal. Rows
    /// with two equal values mark what must pass untouched. The money floor is written
    /// -(double)0.01f because that is about -0.0099999998, not -0.01.
    /// </summary>
    public static TheoryData<string, object, object> SavedAndLoaded() => new()
    {
        { "playerLevel", -5, 0 },
        { "playerLevel", int.MinValue, 0 },
        { "playerLevel", 151, 150 },
        { "playerLevel", 150, 150 },
        { "elevatorLevel", 6000, 5999 },
        { "elevatorLevel", -1, 0 },
        { "distributionLevel", 6000, 5999 },
        { "distributionLevel", -1, 0 },
        { "hamsterLevel[4]", 31, 30 },
        { "hamsterLevel[4]", -1, 0 },
        { "hamsterPrestigeLevel[4]", 4, 3 },
        { "hamsterPrestigeLevel[4]", -1, 0 },
        { "elevatorWaypointLocation", -1, 0 },
        { "elevatorWaypointLocation", 31, 30 },
        { "demoState", -1, 0 },
        { "boostMultipler", 0, 1 },
        { "boostMultipler", 3, 2 },
        { "playerHamsterLeaves", -1, 0 },
        { "treesUnlocked", 21, 20 },
        { "treesUnlocked", -1, 0 },
        { "playerTrees", 11, 10 },
        { "playerTrees", -1, 0 },
        { "timeLeftForBoost", -1f, 0f },
        { "lightBulbPower[2]", -1.0, 0.0 },
        { "elevatorPower", -4e307, 0.0 },
        { "towerPower", -0.5, 0.0 },
        { "playerCurrentMoneyEarnedInThisLevel", -1.0, 0.0 },
        { "playerMoney", -0.5, -(double)0.01f },
        // Play itself leaves a balance this far below zero: affordability allows 0.01 of slack.
        { "playerMoney", -0.005, -0.005 },
        { "playerMoney", 1.7e308, 1.7e308 },
    };

    [Theory]
    [MemberData(nameof(SavedAndLoaded))]
    public void AValueOutOfRangeLoadsAsTheNearestOneInRangeAndIsSavedSoWithALogLine(string field, object saved, object loaded)
    {
        using var folder = new SaveTestFolder();
        var save = new GameData(folder.StartGame()) { saveContentsRevision = 10 };
        Set(save, field, saved);
        folder.WriteSave(GameDataNrbfWriter.ToBytes(save));
        GameManager game = folder.StartGame();

        Assert.False(game.LoadGame());
        game.SaveGame();

        Assert.Equal(loaded, Get(new GameData(game), field));
        // The file is checked as well as the game, since the mended value must also replace the
        // damaged one on disk.
        Assert.Equal(loaded, Get(GameDataNrbfReader.Read(File.ReadAllBytes(folder.SavePath)), field));
        string[] mendLines = SaveTestFolder.LogOf(game).Lines.Where(l => l.Message.StartsWith("save ")
            && l.Message.Contains("mended")).Select(l => l.Message).ToArray();
        if (saved.Equals(loaded))
        {
            Assert.Empty(mendLines);
        }
        else
        {
            // One line covers loading and saving together: a value still out of range after
            // loading would make the writer log a second one. A level of 151 gives "save file
            // mended: playerLevel 151 to 150".
            string line = Assert.Single(mendLines);
            Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"save file mended: {field} {saved} to {loaded}"), line);
        }
    }

    [Theory]
    [InlineData("playerLevel", -5)]
    [InlineData("playerLevel", 151)]
    [InlineData("elevatorLevel", -1)]
    [InlineData("distributionLevel", 6000)]
    [InlineData("hamsterLevel[0]", 31)]
    [InlineData("hamsterPrestigeLevel[0]", -1)]
    [InlineData("elevatorWaypointLocation", -1)]
    [InlineData("treesUnlocked", 21)]
    [InlineData("playerTrees", 11)]
    public void AGameStartedFromADamagedSavePlaysOn(string field, int saved)
    {
        using var folder = new SaveTestFolder();
        using var host = StartFrom(folder, save => Set(save, field, saved));

        host.Run(60);

        // Not throwing is not enough, since a bad level could also leave a game that runs but
        // produces nothing.
        Assert.True(host.Game.playerMoney > 0, "the chain earned nothing");
        Assert.Contains(host.Log.Lines, l => l.IsError && l.Message.StartsWith("save file mended: " + field + " "));
    }

    /// <summary>A host on a save written as given, bypassing the game's own writer, which would mend it.</summary>
    internal static HeadlessHost StartFrom(SaveTestFolder folder, Action<GameData> damage)
    {
        var save = new GameData(folder.StartGame()) { saveContentsRevision = 10, demoState = 1001 };
        save.hamsterLevel[0] = 5;
        // Runs after the defaults, so damage to hamsterLevel[0] wins over the 5 set above.
        damage(save);
        folder.WriteSave(GameDataNrbfWriter.ToBytes(save));
        return HeadlessGame.Start(folder.DataDirectory);
    }

    internal static void Set(GameData save, string field, object value)
    {
        // An array element is changed in place through the reference the field holds, while a
        // plain value is set on the field itself. A name that is no public field of GameData ends
        // in a NullReferenceException.
        var (name, index) = Parse(field);
        var info = typeof(GameData).GetField(name)!;
        if (index is int i)
        {
            ((Array)info.GetValue(save)!).SetValue(value, i);
        }
        else
        {
            info.SetValue(save, value);
        }
    }

    private static object Get(GameData save, string field)
    {
        var (name, index) = Parse(field);
        object value = typeof(GameData).GetField(name)!.GetValue(save)!;
        return index is int i ? ((Array)value).GetValue(i)! : value;
    }

    private static (string Name, int? Index) Parse(string field)
    {
        int bracket = field.IndexOf('[');
        // For hamsterLevel[4] the bracket is at 12, so the name is the first 12 characters and the
        // index is the text from 13 up to the closing bracket. A name without a bracket gets a
        // null index, which tells callers to use the whole field.
        return bracket < 0 ? (field, null) : (field[..bracket], int.Parse(field[(bracket + 1)..^1], CultureInfo.InvariantCulture));
    }
}
