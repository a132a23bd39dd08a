/*
 * Drives randomly damaged saves through loading, play and saving. For each save from ValidSaves
 * the test alternates MutateBytes, which damages the encoded file, with MutateField, which puts an
 * extreme value into a well-formed one. PlayAndSave then runs a headless host on the result and
 * reads back what the game wrote. One seeded Random serves all rounds, so each mutation depends on
 * the draws before it, and the shared folder is emptied before each round.
 */
using System.Reflection;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Core;

/// <summary>
/// Thousands of damaged versions of a few real saves, each started, played for a few seconds and saved:
/// nothing throws, and every save the game writes loads again with every value in its range.
/// </summary>
public sealed class SaveFuzzTests
{
    private const int MutationsPerSave = 800;
    private const float FrameTime = 0.25f;
    /// <summary>
    /// 12 frames of 0.25 s make 3 s of game time per round.
    /// </summary>
    private const int Frames = 12;

    /// <summary>
    /// MutateField draws an index into this array, so a field added to GameData changes which
    /// mutations the seed produces.
    /// </summary>
    private static readonly FieldInfo[] Fields = typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>
    /// Many of these sit on both sides of a limit, such as 30 and 31 for hamster levels, 150 and
    /// 151 for the player level, and 5999 and 6000 for the elevator.
    /// </summary>
    private static readonly double[] ExtremeNumbers =
    [
        0, -0.0, -1, 1, 2, 3, 4, 5, 9, 10, 11, 12, 13, 20, 21, 29, 30, 31, 149, 150, 151, 999, 1000, 1001, 5999, 6000,
        -0.005, -0.5, 0.05, 0.1, 1e15, -4e307, 1e308, -1e308, double.MaxValue, double.MinValue, double.Epsilon,
        int.MaxValue, int.MinValue, float.MaxValue,
    ];

    [Fact]
    public void DamagedSavesStartPlayAndSaveFilesThatLoadAgainWithEveryValueInRange()
    {
        using var folder = SaveTestFolder.InMemory();
        // The fixed seed repeats the same mutations on each run, so the label of a failure is
        // enough to find it again.
        var random = new Random(20261223);
        int started = 0;
        foreach (var (name, save) in ValidSaves(folder))
        {
            byte[] valid = GameDataNrbfWriter.ToBytes(save);
            for (int i = 0; i < MutationsPerSave; i++)
            {
                var (mutation, bytes) = i % 2 == 0 ? MutateBytes(valid, random) : MutateField(save, random);
                string label = $"{name}, mutation {i}: {mutation}";
                PlayAndSave(folder, bytes, label);
                started++;
            }
        }

        // The 3 is the number of saves ValidSaves yields and must change with it. The count guards
        // against a loop that quietly ran fewer rounds.
        Assert.Equal(3 * MutationsPerSave, started);
    }

    private static void PlayAndSave(SaveTestFolder folder, byte[] bytes, string label)
    {
        if (Directory.Exists(folder.DataDirectory))
        {
            // Files the previous round's game wrote must not be there for this round to load.
            Directory.Delete(folder.DataDirectory, recursive: true);
        }
        folder.WriteSave(bytes);
        // The host is disposed at the end of this block, before the file it wrote is read back.
        using (var host = new HeadlessHost(new HeadlessOptions { DataDirectory = folder.DataDirectory }))
        {
            try
            {
                for (int frame = 0; frame < Frames; frame++)
                {
                    host.Tick(FrameTime);
                }
                host.Game.SaveGame();
            }
            catch (Exception e)
            {
                Assert.Fail($"{label}: {e}");
            }
            // The writer mends values before writing, which would hide from the range check below
            // that play had pushed one out of range. Its log line is the only trace, so it fails
            // the round.
            string? mendedBeforeWriting = host.Log.Lines.Select(l => l.Message).FirstOrDefault(m => m.StartsWith("save mended before writing"));
            Assert.True(mendedBeforeWriting is null, $"{label}: play left a value out of range: {mendedBeforeWriting}");
        }

        SaveLoadResult reread = SaveSystem.ReadSaveFile(folder.SavePath, new RecordingDebugLog());
        Assert.True(reread.Status == SaveLoadStatus.Loaded, $"{label}: the game's save does not load again: {reread.Problem}");
        // Mend serves as the check here: it returns a list of what it had to change, which must be
        // empty for a file the game wrote.
        List<string> outOfRange = SaveFieldRanges.Mend(reread.Data!);
        Assert.True(outOfRange.Count == 0, $"{label}: saved out of range: {string.Join("; ", outOfRange)}");
    }

    private static IEnumerable<(string Name, GameData Save)> ValidSaves(SaveTestFolder folder)
    {
        yield return ("a new game's save", new GameData(folder.StartGame()) { saveContentsRevision = 10 });

        var midGame = new GameData(folder.StartGame())
        {
            saveContentsRevision = 10,
            demoState = 1001,
            playerLevel = 12,
            elevatorLevel = 420,
            distributionLevel = 380,
            playerMoney = 123456.7,
            playerHamsterLeaves = 85,
            playerCurrentMoneyEarnedInThisLevel = 4567.8,
            elevatorPower = 900.5,
            towerPower = 3210.9,
            boostMultipler = 2,
            timeLeftForBoost = 1800f,
            elevatorWaypointLocation = 3,
            shopUnlocked = true,
            treesUnlocked = 4,
            playerTrees = 4,
        };
        // Floors 0 to 4 get levels 25, 20, 15, 10 and 5 and unlock slots 0, 3, 6, 9 and 12.
        for (int floor = 0; floor < 5; floor++)
        {
            midGame.hamsterLevel[floor] = 25 - 5 * floor;
            midGame.hamsterPrestigeLevel[floor] = floor % 2;
            midGame.lightBulbPower[floor] = 10.5 * floor;
            midGame.hamsterUnlocked[3 * floor] = true;
        }
        yield return ("a game five floors in", midGame);

        var inTutorial = new GameData(folder.StartGame()) { saveContentsRevision = 7, demoState = 4, towerPower = 16 };
        inTutorial.hamsterLevel[0] = 1;
        inTutorial.lightBulbPower[0] = 3.4;
        yield return ("a revision 7 save in the tutorial", inTutorial);
    }

    private static (string Mutation, byte[] Bytes) MutateBytes(byte[] valid, Random random)
    {
        // The same valid array serves all rounds for this save, so the damage goes into a copy.
        byte[] bytes = (byte[])valid.Clone();
        int at = random.Next(bytes.Length);
        switch (random.Next(4))
        {
            case 0:
                int bit = random.Next(8);
                bytes[at] ^= (byte)(1 << bit);
                return ($"bit {bit} of byte {at} flipped", bytes);
            case 1:
                bytes[at] = (byte)random.Next(256);
                return ($"byte {at} set to {bytes[at]}", bytes);
            case 2:
                // Near the end fewer than 8 bytes remain: with 3 left, only the first 3 bytes of
                // the number are written and the length stays the same.
                int length = Math.Min(8, bytes.Length - at);
                BitConverter.GetBytes(ExtremeNumbers[random.Next(ExtremeNumbers.Length)]).AsSpan(0, length).CopyTo(bytes.AsSpan(at));
                return ($"8 bytes at {at} overwritten", bytes);
            default:
                // The position can be 0, which gives an empty file, and is at most the last index,
                // so at least one byte is lost.
                return ($"truncated to {at} bytes", bytes[..at]);
        }
    }

    /// <summary>One member of a sound save set to an extreme value of its type, written as it stands.</summary>
    private static (string Mutation, byte[] Bytes) MutateField(GameData valid, Random random)
    {
        // Writing and reading back gives a separate object with its own arrays, so the changes
        // below do not build up in the shared save.
        var save = GameDataNrbfReader.Read(GameDataNrbfWriter.ToBytes(valid));
        FieldInfo field = Fields[random.Next(Fields.Length)];
        double number = ExtremeNumbers[random.Next(ExtremeNumbers.Length)];
        object? value = field.GetValue(save);
        switch (value)
        {
            case int[] ints:
                // Clamping comes before the cast because a double outside the int range has no
                // dependable int value: 1e15 becomes 2147483647, while 0.05 is cut to 0.
                ints[random.Next(ints.Length)] = (int)Math.Clamp(number, int.MinValue, int.MaxValue);
                break;
            case double[] doubles:
                doubles[random.Next(doubles.Length)] = number;
                break;
            case bool[] flags:
                Array.Fill(flags, random.Next(2) == 0);
                break;
            case int:
                field.SetValue(save, (int)Math.Clamp(number, int.MinValue, int.MaxValue));
                break;
            case double:
                field.SetValue(save, number);
                break;
            case float:
                // Numbers beyond the float range, such as 1e308, become infinity here, so
                // non-finite input is covered too.
                field.SetValue(save, (float)number);
                break;
            case bool b:
                field.SetValue(save, !b);
                break;
            case DateTime:
                // The constructor throws on ticks or kinds outside its range, so the ticks are a
                // fraction of the maximum and the kind is drawn from 0 to 2.
                field.SetValue(save, new DateTime((long)(random.NextDouble() * DateTime.MaxValue.Ticks), (DateTimeKind)random.Next(3)));
                break;
        }
        return ($"{field.Name} set from {number}", GameDataNrbfWriter.ToBytes(save));
    }
}
