/*
 * Turns save bytes into a GameData in stages: size check, header check, decoding into records,
 * then copying members into an object that starts with new-game values. The floor count is read
 * before the arrays because it sets how long each must be, and amounts are checked for NaN and
 * infinity last. Read is the entry point and reports a rejected payload as InvalidDataException.
 * Members are looked up by the GameData field names, which GameDataNrbfWriter also writes.
 */
using System.Formats.Nrbf;
using System.Globalization;
using System.Reflection.Metadata;
using System.Runtime.Serialization;

namespace Wheelwatt.Core;

/// <summary>
/// Reads a save file's bytes into a <see cref="GameData"/>. The file comes from the disk and may be
/// damaged or hostile: anything that is not a sound save of at most 30 floors is rejected with an
/// <see cref="InvalidDataException"/> saying why, and no claimed length makes it allocate more than
/// the bytes it was given.
/// </summary>
public static class GameDataNrbfReader
{
    /// <summary>A save of 30 floors takes about 1.4 KB; anything far larger is not one of ours.</summary>
    public const int MaxPayloadBytes = 64 * 1024;

    /// <summary>
    /// Type names are taken as they stand in the stream, and MaxNodes bounds how complex a name may
    /// be. The expected root name is a plain class name, well within that bound.
    /// </summary>
    private static readonly PayloadOptions DecoderOptions = new()
    {
        UndoTruncatedTypeNames = false,
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 8 },
    };

    /// <exception cref="InvalidDataException">The bytes are not a readable save.</exception>
    public static GameData Read(byte[] payload)
    {
        // Exactly 65,536 bytes still passes; 65,537 is refused before any decoding.
        if (payload.Length > MaxPayloadBytes)
        {
            throw TooLong(payload.Length);
        }

        if (!NrbfDecoder.StartsWithPayloadHeader(payload))
        {
            throw new InvalidDataException("it does not start with a serialization header");
        }

        // The decoder resolves member references only when a member is read, so a broken graph can
        // surface while the members are taken as well as while the stream is decoded.
        try
        {
            // An InvalidDataException thrown inside is not in the filter below, so its specific
            // reason reaches the caller unwrapped.
            return ReadGameData(Decode(payload));
        }
        catch (Exception e) when (e is SerializationException or NotSupportedException or EndOfStreamException
                                      or ArgumentException or InvalidOperationException or OverflowException)
        {
            throw new InvalidDataException("it cannot be decoded: " + e.Message, e);
        }
    }

    /// <summary>
    /// Takes a long so that a file or stream length can be passed without narrowing.
    /// </summary>
    internal static InvalidDataException TooLong(long length) =>
        new($"it is {length} bytes long, more than the {MaxPayloadBytes} a save can take");

    private static SerializationRecord Decode(byte[] payload)
    {
        // A seekable stream lets the decoder check every claimed array and string length against the
        // bytes that remain before it allocates anything for it.
        using var stream = new MemoryStream(payload, writable: false);
        return NrbfDecoder.Decode(stream, DecoderOptions);
    }

    private static GameData ReadGameData(SerializationRecord root)
    {
        // Only the full type name is compared; the library name stored in the file plays no part.
        if (root is not ClassRecord record || record.TypeName.FullName != GameDataNrbfWriter.ClassName)
        {
            throw new InvalidDataException($"its root object is {root.RecordType} \"{root.TypeName.FullName}\", not a GameData class record");
        }

        // Starting from new-game values gives each member read below its fallback.
        var data = new GameData();
        ReadFloorMembers(record, data);
        ReadScalarMembers(record, data);
        RejectNonFiniteAmounts(data);
        return data;
    }

    private static void ReadFloorMembers(ClassRecord record, GameData data)
    {
        // A file without this member counts as having the full number of floors, so any arrays it
        // does hold must be full length.
        int floors = Member(record, nameof(GameData.numOfPowerGenerationLevels), data.numOfPowerGenerationLevels);
        // Zero floors is accepted and makes the minimum array lengths zero. Negative counts stop
        // here, before the multiplication by three.
        if (floors < 0 || floors > GameManager.numOfPowerGenerationLevels)
        {
            throw new InvalidDataException($"its floor count {floors} is outside 0 to {GameManager.numOfPowerGenerationLevels}");
        }

        data.numOfPowerGenerationLevels = floors;
        // There are three unlock flags per floor, so 12 floors need at least 36 entries here and
        // 12 in each other array.
        data.hamsterUnlocked = ArrayMember(record, nameof(GameData.hamsterUnlocked), data.hamsterUnlocked, 3 * floors);
        data.hamsterLevel = ArrayMember(record, nameof(GameData.hamsterLevel), data.hamsterLevel, floors);
        data.lightBulbPower = ArrayMember(record, nameof(GameData.lightBulbPower), data.lightBulbPower, floors);
        data.hamsterPrestigeLevel = ArrayMember(record, nameof(GameData.hamsterPrestigeLevel), data.hamsterPrestigeLevel, floors);
    }

    private static void ReadScalarMembers(ClassRecord record, GameData data)
    {
        // Each call passes the field's current new-game value as the fallback. The lookup name
        // comes from nameof, so renaming a GameData field makes existing saves appear to lack it
        // and silently gives the new-game value.
        data.playerLevel = Member(record, nameof(GameData.playerLevel), data.playerLevel);
        data.saveTime = Member(record, nameof(GameData.saveTime), data.saveTime);
        data.elevatorPower = Member(record, nameof(GameData.elevatorPower), data.elevatorPower);
        data.towerPower = Member(record, nameof(GameData.towerPower), data.towerPower);
        data.elevatorLevel = Member(record, nameof(GameData.elevatorLevel), data.elevatorLevel);
        data.distributionLevel = Member(record, nameof(GameData.distributionLevel), data.distributionLevel);
        data.playerMoney = Member(record, nameof(GameData.playerMoney), data.playerMoney);
        data.playerHamsterLeaves = Member(record, nameof(GameData.playerHamsterLeaves), data.playerHamsterLeaves);
        data.playerCurrentMoneyEarnedInThisLevel = Member(record, nameof(GameData.playerCurrentMoneyEarnedInThisLevel), data.playerCurrentMoneyEarnedInThisLevel);
        data.boostMultipler = Member(record, nameof(GameData.boostMultipler), data.boostMultipler);
        data.timeLeftForBoost = Member(record, nameof(GameData.timeLeftForBoost), data.timeLeftForBoost);
        data.elevatorWaypointLocation = Member(record, nameof(GameData.elevatorWaypointLocation), data.elevatorWaypointLocation);
        data.saveContentsRevision = Member(record, nameof(GameData.saveContentsRevision), data.saveContentsRevision);
        data.vibrationEnabled = Member(record, nameof(GameData.vibrationEnabled), data.vibrationEnabled);
        data.demoState = Member(record, nameof(GameData.demoState), data.demoState);
        data.shopUnlocked = Member(record, nameof(GameData.shopUnlocked), data.shopUnlocked);
        data.showAds = Member(record, nameof(GameData.showAds), data.showAds);
        data.showTreeButton = Member(record, nameof(GameData.showTreeButton), data.showTreeButton);
        data.treesUnlocked = Member(record, nameof(GameData.treesUnlocked), data.treesUnlocked);
        data.playerTrees = Member(record, nameof(GameData.playerTrees), data.playerTrees);
        data.requestedRating = Member(record, nameof(GameData.requestedRating), data.requestedRating);
        data.lastFreeGiftUseTime = Member(record, nameof(GameData.lastFreeGiftUseTime), data.lastFreeGiftUseTime);
        data.freeShopItemUsed = Member(record, nameof(GameData.freeShopItemUsed), data.freeShopItemUsed);
    }

    private static T Member<T>(ClassRecord record, string name, T newGameValue)
        where T : struct
    {
        // The fallback can differ from the type's default: a file without showAds yields true, not
        // false.
        if (!record.HasMember(name))
        {
            return newGameValue;
        }

        // The pattern matches the exact stored type without converting, so a long where an int is
        // expected is rejected, as is null.
        return record.GetRawValue(name) is T value
            ? value
            : throw new InvalidDataException($"its member {name} is not of type {typeof(T).Name}");
    }

    private static T[] ArrayMember<T>(ClassRecord record, string name, T[] newGameValue, int minimumLength)
        where T : struct
    {
        if (!record.HasMember(name))
        {
            return newGameValue;
        }

        // A null, an array of another element type or a value that is not an array fails this
        // match.
        if (record.GetRawValue(name) is not SZArrayRecord<T> array)
        {
            throw new InvalidDataException($"its member {name} is not an array of type {typeof(T).Name}");
        }

        // Longer arrays are accepted and kept whole, so with 12 floors an array of 30 entries
        // passes. The length comes from the record, so a short array is refused before its
        // contents are copied out.
        if (array.Length < minimumLength)
        {
            throw new InvalidDataException($"its member {name} holds {array.Length} entries, fewer than the {minimumLength} its floor count needs");
        }

        return array.GetArray();
    }

    /// <summary>
    /// Covers the floating-point members, since integers cannot hold NaN or infinity. A NaN let
    /// through would spread into every sum it joined. The power array is checked to its end,
    /// including entries past the floor count.
    /// </summary>
    private static void RejectNonFiniteAmounts(GameData data)
    {
        RejectNonFinite(nameof(GameData.elevatorPower), data.elevatorPower);
        RejectNonFinite(nameof(GameData.towerPower), data.towerPower);
        RejectNonFinite(nameof(GameData.playerMoney), data.playerMoney);
        RejectNonFinite(nameof(GameData.playerCurrentMoneyEarnedInThisLevel), data.playerCurrentMoneyEarnedInThisLevel);
        RejectNonFinite(nameof(GameData.timeLeftForBoost), data.timeLeftForBoost);
        foreach (double power in data.lightBulbPower)
        {
            RejectNonFinite(nameof(GameData.lightBulbPower), power);
        }
    }

    private static void RejectNonFinite(string name, double value)
    {
        // Negative and very large finite values pass; this check does not judge ranges.
        if (!double.IsFinite(value))
        {
            throw new InvalidDataException($"its member {name} holds {value.ToString(CultureInfo.InvariantCulture)}, not a finite amount");
        }
    }
}
