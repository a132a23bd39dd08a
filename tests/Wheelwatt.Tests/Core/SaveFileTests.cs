/*
 * Checks the save file down to its bytes and that values survive writing and reading. Layout holds
 * the expected record: the layout test walks the file with one BinaryReader and hands it to
 * AssertMemberValues and then AssertArrayRecords, each starting where the last read stopped, so
 * the order of reads matters. Other tests write with one game and load with another, or feed
 * hand-built streams to the reader, and compare bits where plain equality would be too loose. The
 * rest cover replacing an old file, a write that fails and a start without a save.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Wheelwatt.Core;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Core;

public sealed class SaveFileTests
{
    // The save record: member names in order, primitive type codes, and whether the member is an array.
    private static readonly (string Name, byte Type, bool IsArray)[] Layout =
    [
        ("hamsterUnlocked", 1, true), ("numOfPowerGenerationLevels", 8, false), ("hamsterLevel", 8, true),
        ("playerLevel", 8, false), ("saveTime", 13, false), ("lightBulbPower", 6, true),
        ("elevatorPower", 6, false), ("towerPower", 6, false), ("elevatorLevel", 8, false),
        ("distributionLevel", 8, false), ("playerMoney", 6, false), ("playerHamsterLeaves", 8, false),
        ("playerCurrentMoneyEarnedInThisLevel", 6, false), ("boostMultipler", 8, false), ("timeLeftForBoost", 11, false),
        ("hamsterPrestigeLevel", 8, true), ("elevatorWaypointLocation", 8, false), ("saveContentsRevision", 8, false),
        ("vibrationEnabled", 1, false), ("demoState", 8, false), ("shopUnlocked", 1, false),
        ("showAds", 1, false), ("showTreeButton", 1, false), ("treesUnlocked", 8, false),
        ("playerTrees", 8, false), ("requestedRating", 1, false), ("lastFreeGiftUseTime", 13, false),
        ("freeShopItemUsed", 1, false),
    ];

    [Fact]
    public void ASaveHasTheRecordLayoutOfTheSaveFile()
    {
        using var folder = new SaveTestFolder();
        GameManager game = folder.StartGame();
        game.SaveGame();
        using var reader = new BinaryReader(File.OpenRead(folder.SavePath), Encoding.UTF8);

        // The table is matched against GameDataBits.Fields first, so a member that differs in name
        // or place is reported by name before any byte is compared.
        Assert.Equal(Layout.Select(m => m.Name), GameDataBits.Fields.Select(f => f.Name));
        // The NRBF stream header is one record type byte and four 32-bit integers: 1 + 4 * 4 = 17
        // bytes.
        Assert.Equal([0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0], reader.ReadBytes(17));
        // C# evaluates tuple elements from left to right, so the reads inside a tuple follow the
        // order of the stream.
        Assert.Equal((12, 2), (reader.ReadByte(), reader.ReadInt32()));
        Assert.Equal("Wheelwatt, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", reader.ReadString());
        Assert.Equal((5, 1, "GameData", 28), (reader.ReadByte(), reader.ReadInt32(), reader.ReadString(), reader.ReadInt32()));
        // Layout only counts the 28 reads here. ToArray makes them happen once, because
        // enumerating a lazy query again would move the reader on.
        Assert.Equal(Layout.Select(m => m.Name), Layout.Select(_ => reader.ReadString()).ToArray());
        // One byte per member says primitive (0) or array of primitives (7), and the next 28 bytes
        // give the primitive codes. That block has one byte per member only because the record
        // holds no other kind of member.
        Assert.Equal(Layout.Select(m => m.IsArray ? (byte)7 : (byte)0), reader.ReadBytes(28));
        Assert.Equal(Layout.Select(m => m.Type), reader.ReadBytes(28));
        // The class record ends with the id of its library, which must be the 2 read from the
        // library record above.
        Assert.Equal(2, reader.ReadInt32());
        AssertMemberValues(reader, game);
        AssertArrayRecords(reader);
        Assert.Equal(11, reader.ReadByte());
        // Nothing may follow the end record, so the reader must stand exactly at the end of the
        // file.
        Assert.Equal(reader.BaseStream.Length, reader.BaseStream.Position);
    }

    [Theory]
    [InlineData(DateTimeKind.Local, DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Utc, DateTimeKind.Local)]
    [InlineData(DateTimeKind.Unspecified, DateTimeKind.Unspecified)]
    public void SavingAndLoadingRestoresEveryFieldBitForBit(DateTimeKind clockKind, DateTimeKind giftKind)
    {
        using var folder = new SaveTestFolder();
        DateTime now = DateTime.SpecifyKind(SaveTestFolder.LocalNow, clockKind);
        GameManager saved = folder.StartGame(now);
        FillWithDistinctValues(saved, giftKind);
        saved.SaveGame();

        GameManager loaded = folder.StartGame();
        // LoadGame returns true when it loaded nothing, so false means success here.
        bool nothingLoaded = loaded.LoadGame();

        Assert.False(nothingLoaded);
        // The fill left revision 7 in the game, so this holds only if saving or loading brings it
        // up to the current one.
        Assert.Equal(GameManager.CURRENT_SAVE_REVISION, loaded.saveContentsRevision);
        Assert.Equal(GameDataBits.Bits(now), GameDataBits.Bits(loaded.saveTime));
        Assert.Equal(giftKind, loaded.lastFreeGiftUseTime.Kind);
        // Plain equality would take 0.0 for the -0.0 in lightBulbPower[0], and DateTime equality
        // ignores Kind, so bits are compared.
        Assert.Equal(GameDataBits.Of(new GameData(saved)), GameDataBits.Of(new GameData(loaded)));
        Assert.True(saved.enableGameSaves);
        Assert.True(SaveTestFolder.LogOf(saved).Contains("Game saved"));
        Assert.True(SaveTestFolder.LogOf(loaded).Contains("save file exists on load"));
    }

    [Fact]
    public void ALocalTimeInTheRepeatedHourKeepsBothKindBitsThroughLoadingAndSaving()
    {
        using var folder = new SaveTestFolder();
        // DateTime keeps its ticks in the low 62 bits and its kind in the top two: 0 unspecified,
        // 1 UTC, 2 local, 3 local in the hour that repeats when clocks go back. The shift binds
        // tighter than the or, so 3 lands in the top two bits.
        ulong repeatedHourBits = (ulong)SaveTestFolder.LocalNow.Ticks | 3UL << 62;
        GameData save = new GameData(folder.StartGame()) { saveContentsRevision = 10 };
        // The member is left out of the copied fields and added as raw bits, since the DateTime
        // constructors take only the three named kinds and cannot be asked for pattern 3.
        folder.WriteSave(NrbfClassStreamBuilder.FromGameData(save, name => name != "lastFreeGiftUseTime")
            .AddDateTimeBits("lastFreeGiftUseTime", repeatedHourBits).Build());

        GameManager game = folder.StartGame();
        game.LoadGame();
        game.SaveGame();

        // Kind reports Local for both 2 and 3, so only the raw bits below tell whether the
        // repeated hour was kept.
        Assert.Equal(DateTimeKind.Local, game.lastFreeGiftUseTime.Kind);
        Assert.Equal(repeatedHourBits, Unsafe.BitCast<DateTime, ulong>(game.lastFreeGiftUseTime));
        GameData written = GameDataNrbfReader.Read(File.ReadAllBytes(folder.SavePath));
        Assert.Equal(repeatedHourBits, Unsafe.BitCast<DateTime, ulong>(written.lastFreeGiftUseTime));
    }

    [Fact]
    public void TheReaderTakesMembersByNameInAnyOrder()
    {
        using var folder = new SaveTestFolder();
        GameManager game = folder.StartGame();
        FillWithDistinctValues(game, DateTimeKind.Utc);
        var save = new GameData(game);

        // A reader that went by position would give members the values of others, which the
        // distinct values make visible.
        byte[] reversed = NrbfClassStreamBuilder.FromGameData(save, _ => true).Reversed().Build();

        Assert.Equal(GameDataBits.Of(save), GameDataBits.Of(GameDataNrbfReader.Read(reversed)));
    }

    [Fact]
    public void ASaveCreatesTheFolderAndReplacesTheOldFileWholeLeavingNoTemporaryFile()
    {
        using var folder = new SaveTestFolder();
        GameManager game = folder.StartGame();
        game.SaveGame();
        Assert.Equal(["Wheelwatt.save"], folder.FileNames());

        // The junk is far longer than a save, whose arrays take 570 bytes, so overwriting it in
        // place without cutting it off would leave a tail.
        folder.WriteSave(Enumerable.Repeat((byte)0xAA, 100_000).ToArray());
        game.playerMoney = 42;
        game.SaveGame();

        Assert.Equal(["Wheelwatt.save"], folder.FileNames());
        Assert.Equal(GameDataNrbfWriter.ToBytes(new GameData(game)), File.ReadAllBytes(folder.SavePath));
    }

    [Fact]
    public void ASaveThatCannotBeWrittenIsLoggedAsAnErrorAndNotReportedAsSaved()
    {
        using var folder = new SaveTestFolder();
        // The data directory below is placed under this plain file, so it cannot be created
        // whatever the permissions are. The three bytes also show at the end that the failed save
        // left the file alone.
        folder.WriteSave([1, 2, 3]);
        var log = new RecordingDebugLog();
        var game = new GameManager(new GameServices
        {
            Log = log,
            Clock = new ManualClock(SaveTestFolder.LocalNow),
            DataDirectory = Path.Combine(folder.SavePath, "below-a-file"),
            Random = new GameRandom(1),
        });

        game.SaveGame();

        Assert.False(log.Contains("Game saved"));
        Assert.Contains(log.Lines, l => l.IsError && l.Message.StartsWith("save failed: "));
        // A failed write must leave saving switched on, so that a later save can still be tried.
        Assert.True(game.enableGameSaves);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(folder.SavePath));
    }

    [Fact]
    public void WithoutASaveTheGameLogsWhereItLookedAndStartsNew()
    {
        using var folder = new SaveTestFolder();
        GameManager game = folder.StartGame();

        bool nothingLoaded = game.LoadGame();

        Assert.True(nothingLoaded);
        Assert.True(SaveTestFolder.LogOf(game).Contains("save file not found in " + folder.SavePath));
        // The baseline is a second game on which LoadGame is not called, so equality shows that
        // the fruitless load changed no field.
        Assert.Equal(GameDataBits.Of(new GameData(folder.StartGame())), GameDataBits.Of(new GameData(game)));
    }

    /// <summary>
    /// Values must stay inside the ranges that loading accepts, or they would be mended and the
    /// round trip would fail. The loop therefore gives levels 30 down to 1 and prestige 0 to 3.
    /// </summary>
    private static void FillWithDistinctValues(GameManager game, DateTimeKind giftKind)
    {
        for (int floor = 0; floor < GameManager.numOfPowerGenerationLevels; floor++)
        {
            game.hamsterLevel[floor] = 30 - floor;
            game.hamsterPrestigeLevel[floor] = floor % 4;
            game.lightBulbPower[floor] = floor * 0.1 + 1e-9;
        }

        for (int slot = 0; slot < game.hamsterUnlocked.Length; slot++)
        {
            game.hamsterUnlocked[slot] = slot % 3 != 1;
        }

        // These replace what the loop wrote and so must follow it: a zero that differs only in its
        // sign bit, the smallest positive double and one near the largest.
        game.lightBulbPower[0] = -0.0;
        game.lightBulbPower[1] = double.Epsilon;
        game.lightBulbPower[2] = 1.7e308;
        game.playerLevel = 149;
        // As a double, 0.1f is about 0.10000000149, so a writer that shortened it to 0.1 would be
        // caught.
        game.elevatorPower = 0.1f;
        game.towerPower = 123456789.123456789;
        game.elevatorLevel = 5999;
        game.distributionLevel = 4321;
        game.playerMoney = 9.87654321e42;
        game.playerHamsterLeaves = int.MaxValue;
        game.playerCurrentMoneyEarnedInThisLevel = 0.01;
        game.boostMultipler = 2;
        game.timeLeftForBoost = 3599.9f;
        game.elevatorWaypointLocation = 17;
        game.saveContentsRevision = 7;
        game.vibrationEnabled = false;
        game.demoState = 11;
        game.shopUnlocked = true;
        game.showAds = false;
        game.showTreeButton = true;
        game.treesUnlocked = 6;
        game.playerTrees = 4;
        game.requestedRating = true;
        // A second has 10,000,000 ticks, so this is one tick before the new year, and rounding to
        // a coarser unit would change it.
        game.lastFreeGiftUseTime = DateTime.SpecifyKind(new DateTime(2023, 12, 31, 23, 59, 59).AddTicks(9999999), giftKind);
        game.freeShopItemUsed = true;
    }

    private static void AssertMemberValues(BinaryReader reader, GameManager game)
    {
        // Ids 1 and 2 belong to the object and its library, so arrays count from 3 in member
        // order. The object holds only references to them, and their contents follow after the
        // last member.
        int nextArrayId = 3;
        foreach (var member in Layout)
        {
            if (member.IsArray)
            {
                Assert.Equal((9, nextArrayId++), (reader.ReadByte(), reader.ReadInt32()));
            }
            else if (member.Name == "saveTime")
            {
                // Kind 2 in the top two bits is local time, the kind of the default test clock.
                Assert.Equal((ulong)game.saveTime.Ticks | 2UL << 62, reader.ReadUInt64());
            }
            else if (member.Name == "saveContentsRevision")
            {
                Assert.Equal(10, reader.ReadInt32());
            }
            else
            {
                // The value is not checked, but its exact width must be consumed or every later
                // read would be out of step.
                reader.ReadBytes(SizeOf(member.Type));
            }
        }
    }

    private static void AssertArrayRecords(BinaryReader reader)
    {
        (int Id, int Length, byte Type)[] arrays = [(3, 90, 1), (4, 30, 8), (5, 30, 6), (6, 30, 8)];
        foreach (var array in arrays)
        {
            // Each array record repeats the id its member referred to, then gives length and
            // element type. The elements are skipped: 90, 120, 240 and 120 bytes.
            Assert.Equal((15, array.Id, array.Length, array.Type),
                (reader.ReadByte(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadByte()));
            reader.ReadBytes(array.Length * SizeOf(array.Type));
        }
    }

    /// <summary>
    /// The default arm serves codes 6 and 13, the only others in Layout. A new code of another
    /// width needs its own arm, or the reads after it shift.
    /// </summary>
    private static int SizeOf(byte primitiveType) => primitiveType switch
    {
        1 => 1,
        8 or 11 => 4,
        _ => 8,
    };
}
