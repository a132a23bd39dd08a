/*
 * Feeds damaged saves to LoadGame and checks that each is either set aside under the unreadable
 * name or, where the damage may be harmless, loaded with values in range. The first three theories
 * alter one property of a GameData, write it with GameDataNrbfWriter and hand it to
 * AssertKeptAside. The bulk test instead corrupts the bytes of one real save in many ways,
 * measures what each load allocates and judges it with AssertOutcome. All damage is done to
 * copies, so the valid bytes stay the common starting point.
 */
using System.Buffers.Binary;
using System.Reflection;
using System.Text;
using Wheelwatt.Core;

namespace Wheelwatt.Tests.Core;

public sealed class CorruptSaveTests
{
    /// <summary>Far above what reading a save of 1.4 KB needs, far below what trusting a claimed length would take.</summary>
    private const long AllocationLimitPerLoad = 1024 * 1024;

    public static TheoryData<string, double> NonFiniteAmounts()
    {
        var data = new TheoryData<string, double>();
        string[] fields = ["playerMoney", "elevatorPower", "towerPower", "playerCurrentMoneyEarnedInThisLevel", "lightBulbPower", "timeLeftForBoost"];
        foreach (string field in fields)
        {
            data.Add(field, double.NaN);
            data.Add(field, double.PositiveInfinity);
            data.Add(field, double.NegativeInfinity);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(NonFiniteAmounts))]
    public void ASaveWithANonFiniteAmountIsKeptAsideAndTheGameStartsNew(string field, double amount)
    {
        using var folder = new SaveTestFolder();
        var save = new GameData(folder.StartGame()) { saveContentsRevision = 10 };
        // Three routes because the fields differ in type: an array needs an index, and reflection
        // refuses a boxed double for a float field, so timeLeftForBoost is cast first. The cast
        // keeps NaN and both infinities. Index 29 is the last floor, so a check that stops early
        // would miss it.
        switch (field)
        {
            case "lightBulbPower": save.lightBulbPower[29] = amount; break;
            case "timeLeftForBoost": save.timeLeftForBoost = (float)amount; break;
            default: typeof(GameData).GetField(field)!.SetValue(save, amount); break;
        }

        AssertKeptAside(folder, GameDataNrbfWriter.ToBytes(save), field);
    }

    [Theory]
    [InlineData("hamsterUnlocked", 89)]
    [InlineData("hamsterLevel", 29)]
    [InlineData("lightBulbPower", 29)]
    [InlineData("hamsterPrestigeLevel", 0)]
    public void ASaveWithAnArrayShorterThanItsFloorCountIsKeptAside(string field, int length)
    {
        using var folder = new SaveTestFolder();
        var save = new GameData(folder.StartGame()) { saveContentsRevision = 10 };
        // The given lengths are too short for 30 floors, which need 90 unlock flags, three per
        // floor, and 30 entries in the other arrays. Taking the element type from the field lets
        // one test serve bool, int and double arrays.
        FieldInfo array = typeof(GameData).GetField(field)!;
        array.SetValue(save, Array.CreateInstance(array.FieldType.GetElementType()!, length));

        AssertKeptAside(folder, GameDataNrbfWriter.ToBytes(save), field);
    }

    [Theory]
    [InlineData(31)]
    [InlineData(-1)]
    public void ASaveWithAFloorCountOutsideTheWorldIsKeptAsideEvenWhenItsArraysMatch(int floors)
    {
        using var folder = new SaveTestFolder();
        // An array cannot have a negative length, so −1 floors get empty arrays. With 31 floors
        // the arrays hold 93 and 31 entries, which leaves the count itself as the only thing out
        // of range.
        int entries = Math.Max(floors, 0);
        var save = new GameData(folder.StartGame())
        {
            saveContentsRevision = 10,
            numOfPowerGenerationLevels = floors,
            hamsterUnlocked = new bool[3 * entries],
            hamsterLevel = new int[entries],
            lightBulbPower = new double[entries],
            hamsterPrestigeLevel = new int[entries],
        };

        AssertKeptAside(folder, GameDataNrbfWriter.ToBytes(save), "floor count");
    }

    [Fact]
    public void ThousandsOfCorruptedSavesNeverCrashStayWithinBoundedMemoryAndAreKeptAside()
    {
        using var folder = new SaveTestFolder();
        GameManager saver = folder.StartGame();
        saver.playerMoney = 1234.5;
        saver.SaveGame();
        byte[] valid = File.ReadAllBytes(folder.SavePath);
        (string Case, long Bytes) mostAllocated = ("none", 0);

        // The folder is shared by all cases, but each gets a new game, so no state or log line
        // carries over from the case before.
        foreach (var (label, bytes, mustBeRejected) in CorruptedVersionsOf(valid))
        {
            folder.WriteSave(bytes);
            GameManager game = folder.StartGame();
            // Read after the save is written and the game started, so the difference covers
            // LoadGame alone. It counts bytes allocated on this thread, including those already
            // collected.
            long before = GC.GetAllocatedBytesForCurrentThread();
            bool nothingLoaded = game.LoadGame();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated > mostAllocated.Bytes)
            {
                mostAllocated = (label, allocated);
            }

            AssertOutcome(folder, game, label, bytes, nothingLoaded, mustBeRejected);
        }

        // Checked after the loop so that the message names the worst case of all.
        Assert.True(mostAllocated.Bytes < AllocationLimitPerLoad, $"{mostAllocated.Case} allocated {mostAllocated.Bytes} bytes");
    }

    private static IEnumerable<(string Case, byte[] Bytes, bool MustBeRejected)> CorruptedVersionsOf(byte[] valid)
    {
        // The fixed seed gives the same sequence on each run, so a label in a failure message
        // leads back to the same bytes.
        var random = new Random(20240305);
        for (int length = 0; length < valid.Length; length++)
        {
            yield return ($"truncated to {length}", valid[..length], true);
        }

        // The second variant keeps the 17-byte NRBF header, so the noise gets past the header
        // check and reaches the code that reads records.
        for (int i = 0; i < 300; i++)
        {
            byte[] noise = new byte[random.Next(1, 3 * valid.Length)];
            random.NextBytes(noise);
            yield return ($"random bytes #{i}", noise, true);
            yield return ($"random bytes after the header #{i}", [.. valid[..17], .. noise], true);
        }

        for (int i = 0; i < 2000; i++)
        {
            byte[] flipped = (byte[])valid.Clone();
            // Picks one bit of the whole file: bit 19 is in byte 2 under mask 1 << 3. A flip may
            // land in an amount and still leave a valid save, so these cases are not required to
            // be rejected.
            int bit = random.Next(8 * valid.Length);
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            yield return ($"bit {bit} flipped", flipped, false);
        }

        foreach (var patched in HostilePatchesOf(valid))
        {
            yield return (patched.Case, patched.Bytes, true);
        }
    }

    private static IEnumerable<(string Case, byte[] Bytes)> HostilePatchesOf(byte[] valid)
    {
        // An NRBF member reference is byte 9 and a little-endian object id, here 3; the floor
        // count follows it directly. The next assertion proves the position before anything is
        // patched there.
        int floorCount = IndexAfter(valid, [9, 3, 0, 0, 0]);
        Assert.Equal(30, BinaryPrimitives.ReadInt32LittleEndian(valid.AsSpan(floorCount)));
        foreach (int floors in new[] { 31, 1_000_000_000, int.MaxValue, int.MinValue })
        {
            yield return ($"floor count {floors}", WithInt32(valid, floorCount, floors));
        }

        // Byte 15 starts a primitive array record, followed by its id and then its length, which
        // is the number overwritten. The array contents keep their size, so the claimed length no
        // longer matches the data.
        for (byte arrayId = 3; arrayId <= 6; arrayId++)
        {
            int length = IndexAfter(valid, [15, arrayId, 0, 0, 0]);
            yield return ($"array {arrayId} claiming 1e9 entries", WithInt32(valid, length, 1_000_000_000));
            yield return ($"array {arrayId} claiming -1 entries", WithInt32(valid, length, -1));
        }

        // Points at the length byte of the class name. The eight letters of GameData follow, which
        // puts the member count at className + 9. 127 is the largest length that fits in a single
        // length byte.
        int className = IndexAfter(valid, [5, 1, 0, 0, 0]);
        yield return ("member count 1e9", WithInt32(valid, className + 9, 1_000_000_000));
        yield return ("class name claiming 127 bytes", WithByte(valid, className, 127));
        byte[] otherClass = (byte[])valid.Clone();
        // Same length as the real name, so no later byte shifts and only the case of the last
        // letter can cause the rejection.
        Encoding.UTF8.GetBytes("GameDatA").CopyTo(otherClass, className + 1);
        yield return ("root class GameDatA", otherClass);
        yield return ("root class Wheelwatt.Core.GameData",
            new NrbfClassStreamBuilder("Wheelwatt.Core.GameData").Add("saveContentsRevision", 10).Build());
        // Four times the allocation limit, so reading the file whole into an array would fail the
        // test even if the save were then rejected.
        yield return ("4 MB of trailing zeros", [.. valid, .. new byte[4 * 1024 * 1024]]);
    }

    private static void AssertOutcome(SaveTestFolder folder, GameManager game, string label, byte[] bytes, bool nothingLoaded, bool mustBeRejected)
    {
        // The log line decides which of three outcomes is checked: kept aside, dropped as too old,
        // or loaded.
        bool keptAside = SaveTestFolder.LogOf(game).Lines.Any(l => l.IsError && l.Message.StartsWith("save file unreadable ("));
        Assert.True(keptAside || !mustBeRejected, label + ": not rejected");
        if (keptAside)
        {
            Assert.True(nothingLoaded, label);
            Assert.False(File.Exists(folder.SavePath), label);
            // Earlier cases left their own file under this name, so equal bytes show that the
            // newest one replaced it.
            Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(folder.UnreadablePath)), label + ": not the newest unreadable file");
        }
        else if (nothingLoaded)
        {
            Assert.True(game.saveContentsRevision == 0 && !File.Exists(folder.SavePath), label + ": neither loaded, kept aside nor too old");
        }
        else
        {
            Assert.True(File.Exists(folder.SavePath), label);
            Assert.InRange(game.numOfPowerGenerationLevelsForSaving, 0, 30);
            // A NaN or infinity in any term makes the sum non-finite, so one check covers them
            // all.
            Assert.True(double.IsFinite(game.playerMoney + game.towerPower + game.elevatorPower + game.lightBulbPower.Sum()), label);
        }
    }

    private static void AssertKeptAside(SaveTestFolder folder, byte[] bytes, string problem)
    {
        folder.WriteSave(bytes);
        GameManager game = folder.StartGame();

        bool nothingLoaded = game.LoadGame();

        Assert.True(nothingLoaded);
        // The unreadable file must be the only one left, so neither the save nor a temporary file
        // may remain.
        Assert.Equal(["Wheelwatt.save.unreadable"], folder.FileNames());
        Assert.Equal(bytes, File.ReadAllBytes(folder.UnreadablePath));
        string line = Assert.Single(SaveTestFolder.LogOf(game).Lines, l => l.IsError).Message;
        Assert.Contains(problem, line);
        Assert.EndsWith(", kept as " + folder.UnreadablePath, line);
        // Compared bit for bit with a fresh game, so a value copied in before the load gave up
        // would show.
        Assert.Equal(GameDataBits.Of(new GameData(folder.StartGame())), GameDataBits.Of(new GameData(game)));
    }

    /// <summary>
    /// The pattern must occur in the bytes, and the first match counts: IndexOf gives −1 for none,
    /// which would turn into a plausible small index.
    /// </summary>
    private static int IndexAfter(byte[] bytes, byte[] pattern) => bytes.AsSpan().IndexOf(pattern) + pattern.Length;

    /// <summary>
    /// Patches a clone, because the same valid bytes are used again for the following cases.
    /// </summary>
    private static byte[] WithInt32(byte[] bytes, int index, int value)
    {
        byte[] patched = (byte[])bytes.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(patched.AsSpan(index), value);
        return patched;
    }

    private static byte[] WithByte(byte[] bytes, int index, byte value)
    {
        byte[] patched = (byte[])bytes.Clone();
        patched[index] = value;
        return patched;
    }
}
