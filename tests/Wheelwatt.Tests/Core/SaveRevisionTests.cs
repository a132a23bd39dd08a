/*
 * Checks how the revision number in a save decides what GameManager.LoadGame takes from it. Saves
 * from the oldest to the current revision load, with fixed values for fields added later; older
 * ones are renamed aside and the game stays new. LaterFields is the shared table: it gives the
 * expected values and, through IsInRevision, the members to leave out of a stream. Each test
 * writes a save from SaveOfRevision or a bare stream, starts a game in the same folder, then calls
 * LoadGame, which returns true when nothing was loaded.
 */
using Wheelwatt.Core;

namespace Wheelwatt.Tests.Core;

public sealed class SaveRevisionTests
{
    // Fields added after revision 5: the revision that added each, and the value a save predating it loads with.
    private static readonly (string Field, int AddedIn, object ValueBefore)[] LaterFields =
    [
        ("shopUnlocked", 6, true),
        ("showAds", 7, true),
        ("showTreeButton", 8, false),
        ("treesUnlocked", 8, 0),
        ("playerTrees", 8, 0),
        ("requestedRating", 9, true),
        ("lastFreeGiftUseTime", 10, new DateTime(0L)),
        ("freeShopItemUsed", 10, false),
    ];

    /// <summary>
    /// Pairs each loadable revision, both bounds included, with a stream that lacks the later
    /// members and one that has them all.
    /// </summary>
    public static TheoryData<int, bool> LoadableRevisions()
    {
        var data = new TheoryData<int, bool>();
        for (int revision = GameManager.MIN_SAVE_REVISION; revision <= GameManager.CURRENT_SAVE_REVISION; revision++)
        {
            data.Add(revision, true);
            data.Add(revision, false);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(LoadableRevisions))]
    public void ASaveOfAnOlderRevisionLoadsTheFieldsItPredatesWithTheirDefaults(int revision, bool lacksLaterMembers)
    {
        using var folder = new SaveTestFolder();
        GameData save = SaveOfRevision(folder, revision);
        // The first form is what a save of that age would hold. The second carries the later
        // members with values opposed to the defaults, so it proves that the revision decides and
        // not the mere presence of a member.
        folder.WriteSave(lacksLaterMembers
            ? NrbfClassStreamBuilder.FromGameData(save, name => IsInRevision(name, revision)).Build()
            : GameDataNrbfWriter.ToBytes(save));
        GameManager game = folder.StartGame();

        bool nothingLoaded = game.LoadGame();

        Assert.False(nothingLoaded);
        Assert.Equal(77.5, game.playerMoney);
        Assert.Equal(revision, game.saveContentsRevision);
        foreach (var (field, addedIn, valueBefore) in LaterFields)
        {
            // At revision 7, shopUnlocked (added in 6) must keep the false from the save, while
            // showTreeButton (added in 8) must load as false although the save says true.
            object? expected = revision < addedIn ? valueBefore : typeof(GameData).GetField(field)!.GetValue(save);
            Assert.Equal(field + "=" + GameDataBits.Bits(expected), field + "=" + GameDataBits.Bits(FieldOf(game, field)));
        }
    }

    /// <summary>
    /// Covers the first revision below the limit, the zero that a missing number reads as, and the
    /// lowest int.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(0)]
    [InlineData(int.MinValue)]
    public void ASaveOlderThanRevision5IsKeptAsideAndTheGameStartsNew(int revision)
    {
        using var folder = new SaveTestFolder();
        byte[] bytes = GameDataNrbfWriter.ToBytes(SaveOfRevision(folder, revision));
        folder.WriteSave(bytes);
        GameManager game = folder.StartGame();

        bool nothingLoaded = game.LoadGame();

        Assert.True(nothingLoaded);
        AssertKeptAsideAndNew(folder, game, bytes, $"its revision {revision} is older than 5");
    }

    [Fact]
    public void ASaveWhoseRevisionMemberNameIsDamagedIsKeptAsideNotDeleted()
    {
        using var folder = new SaveTestFolder();
        byte[] bytes = GameDataNrbfWriter.ToBytes(SaveOfRevision(folder, 10));
        int name = bytes.AsSpan().IndexOf("saveContentsRevision"u8);
        // Offset 4 is the C of saveContentsRevision, and flipping bit 0x20 makes it a lower-case
        // c. The name keeps its length, so the rest of the stream still lines up, but the revision
        // is no longer found and reads as 0.
        bytes[name + 4] ^= 0x20;
        folder.WriteSave(bytes);
        GameManager game = folder.StartGame();

        bool nothingLoaded = game.LoadGame();

        Assert.True(nothingLoaded);
        AssertKeptAsideAndNew(folder, game, bytes, "its revision 0 is older than 5");
    }

    /// <summary>
    /// States up to 12 load unchanged and 13 to 15 become 1001, so 12 and 13 mark the edge. 1001
    /// itself must pass through untouched.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(11, 11)]
    [InlineData(12, 12)]
    [InlineData(13, 1001)]
    [InlineData(14, 1001)]
    [InlineData(15, 1001)]
    [InlineData(1001, 1001)]
    public void ASaveDuringALaterTutorialLessonResumesWithTheTutorialFinished(int savedState, int loadedState)
    {
        using var folder = new SaveTestFolder();
        GameData save = SaveOfRevision(folder, 10);
        save.demoState = savedState;
        folder.WriteSave(GameDataNrbfWriter.ToBytes(save));
        GameManager game = folder.StartGame();

        game.LoadGame();

        Assert.Equal(loadedState, game.demoState);
    }

    [Fact]
    public void MembersASaveLacksLoadWithTheirNewGameValues()
    {
        using var folder = new SaveTestFolder();
        // The expected state is that of a fresh game with the revision set to 10, since the stream
        // written next holds no other member.
        var expected = new GameData(folder.StartGame()) { saveContentsRevision = 10 };
        folder.WriteSave(new NrbfClassStreamBuilder().Add("saveContentsRevision", 10).Build());
        GameManager game = folder.StartGame();

        bool nothingLoaded = game.LoadGame();

        Assert.False(nothingLoaded);
        Assert.Equal(GameDataBits.Of(expected), GameDataBits.Of(new GameData(game)));
    }

    /// <summary>
    /// Checks all that a refused save must leave behind: the same bytes under the new name and no
    /// other file, one matching error line, and a game still equal to one just started. The
    /// caller's problem text runs straight into ", the oldest the game loads", so it must end with
    /// the revision limit.
    /// </summary>
    private static void AssertKeptAsideAndNew(SaveTestFolder folder, GameManager game, byte[] bytes, string problem)
    {
        Assert.Equal(["Wheelwatt.save.unreadable"], folder.FileNames());
        Assert.Equal(bytes, File.ReadAllBytes(folder.UnreadablePath));
        Assert.Contains(SaveTestFolder.LogOf(game).Lines, l => l.IsError
            && l.Message == $"save file unreadable ({problem}, the oldest the game loads), kept as {folder.UnreadablePath}");
        Assert.Equal(GameDataBits.Of(new GameData(folder.StartGame())), GameDataBits.Of(new GameData(game)));
    }

    /// <summary>A save whose later fields all differ from the values the revision rules would put in their place.</summary>
    private static GameData SaveOfRevision(SaveTestFolder folder, int revision) =>
        new(folder.StartGame())
        {
            saveContentsRevision = revision,
            playerMoney = 77.5,
            shopUnlocked = false,
            showAds = false,
            showTreeButton = true,
            treesUnlocked = 3,
            playerTrees = 2,
            requestedRating = false,
            lastFreeGiftUseTime = new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Local),
            freeShopItemUsed = true,
        };

    /// <summary>
    /// A member that is not in LaterFields counts as present in every revision. For example,
    /// showAds is left out at revision 6, because 7 is greater than 6, and kept at 7.
    /// </summary>
    private static bool IsInRevision(string member, int revision) =>
        !LaterFields.Any(f => f.Field == member && f.AddedIn > revision);

    private static object? FieldOf(GameManager game, string field) => typeof(GameManager).GetField(field)!.GetValue(game);
}
