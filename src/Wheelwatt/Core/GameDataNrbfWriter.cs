/*
 * Serialises a save in one forward pass; ToBytes does it in memory and Write onto a given stream.
 * The Members table declares names and types, while WriteMemberValues writes the values by hand in
 * the same order. Values carry no names of their own, so any mismatch between the two makes a
 * decoder misread everything after it. Arrays appear among the values only as ids, and WriteArrays
 * later writes their contents under those ids.
 */
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;
using System.Text;

namespace Wheelwatt.Core;

/// <summary>
/// Writes a <see cref="GameData"/> as one object graph in the MS-NRBF binary format: the stream header,
/// the library, the "GameData" class record with its 28 typed members, their values (the four arrays as
/// references), the four primitive arrays and the end record.
/// </summary>
public static class GameDataNrbfWriter
{
    /// <summary>
    /// GameDataNrbfReader compares the root's type name with this constant, so changing it makes
    /// existing saves unreadable.
    /// </summary>
    public const string ClassName = "GameData";
    public const string LibraryName = "Wheelwatt, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Used in both the stream header and the class record; the two must agree for a decoder to
    /// find the root object.
    /// </summary>
    private const int RootId = 1;
    private const int HeaderId = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;
    private const int LibraryId = 2;
    /// <summary>
    /// Ids 3 to 6 link each array's reference in WriteMemberValues to its contents in WriteArrays.
    /// Each must be used for the same array in both places and differ from the other ids.
    /// </summary>
    private const int HamsterUnlockedId = 3;
    private const int HamsterLevelId = 4;
    private const int LightBulbPowerId = 5;
    private const int HamsterPrestigeLevelId = 6;

    // Binary type and primitive type codes of the format.
    private const byte PrimitiveCode = 0;
    private const byte PrimitiveArrayCode = 7;
    private const byte BooleanCode = 1;
    private const byte DoubleCode = 6;
    private const byte Int32Code = 8;
    private const byte SingleCode = 11;
    private const byte DateTimeCode = 13;

    /// <summary>
    /// For a plain member the last code is the value's own type; for an array it is the element
    /// type and must match the code given to WriteArrayHeader. A new field needs an entry here and
    /// a write at the same position in WriteMemberValues, plus a read in GameDataNrbfReader.
    /// </summary>
    private static readonly (string Name, byte BinaryType, byte PrimitiveType)[] Members =
    [
        (nameof(GameData.hamsterUnlocked), PrimitiveArrayCode, BooleanCode),
        (nameof(GameData.numOfPowerGenerationLevels), PrimitiveCode, Int32Code),
        (nameof(GameData.hamsterLevel), PrimitiveArrayCode, Int32Code),
        (nameof(GameData.playerLevel), PrimitiveCode, Int32Code),
        (nameof(GameData.saveTime), PrimitiveCode, DateTimeCode),
        (nameof(GameData.lightBulbPower), PrimitiveArrayCode, DoubleCode),
        (nameof(GameData.elevatorPower), PrimitiveCode, DoubleCode),
        (nameof(GameData.towerPower), PrimitiveCode, DoubleCode),
        (nameof(GameData.elevatorLevel), PrimitiveCode, Int32Code),
        (nameof(GameData.distributionLevel), PrimitiveCode, Int32Code),
        (nameof(GameData.playerMoney), PrimitiveCode, DoubleCode),
        (nameof(GameData.playerHamsterLeaves), PrimitiveCode, Int32Code),
        (nameof(GameData.playerCurrentMoneyEarnedInThisLevel), PrimitiveCode, DoubleCode),
        (nameof(GameData.boostMultipler), PrimitiveCode, Int32Code),
        (nameof(GameData.timeLeftForBoost), PrimitiveCode, SingleCode),
        (nameof(GameData.hamsterPrestigeLevel), PrimitiveArrayCode, Int32Code),
        (nameof(GameData.elevatorWaypointLocation), PrimitiveCode, Int32Code),
        (nameof(GameData.saveContentsRevision), PrimitiveCode, Int32Code),
        (nameof(GameData.vibrationEnabled), PrimitiveCode, BooleanCode),
        (nameof(GameData.demoState), PrimitiveCode, Int32Code),
        (nameof(GameData.shopUnlocked), PrimitiveCode, BooleanCode),
        (nameof(GameData.showAds), PrimitiveCode, BooleanCode),
        (nameof(GameData.showTreeButton), PrimitiveCode, BooleanCode),
        (nameof(GameData.treesUnlocked), PrimitiveCode, Int32Code),
        (nameof(GameData.playerTrees), PrimitiveCode, Int32Code),
        (nameof(GameData.requestedRating), PrimitiveCode, BooleanCode),
        (nameof(GameData.lastFreeGiftUseTime), PrimitiveCode, DateTimeCode),
        (nameof(GameData.freeShopItemUsed), PrimitiveCode, BooleanCode),
    ];

    public static byte[] ToBytes(GameData data)
    {
        using var buffer = new MemoryStream();
        Write(buffer, data);
        return buffer.ToArray();
    }

    /// <summary>
    /// Writes from the stream's current position and leaves the stream open for the caller;
    /// disposing the writer flushes it.
    /// </summary>
    public static void Write(Stream stream, GameData data)
    {
        // BinaryWriter is little-endian and prefixes strings with their UTF-8 length in 7-bit groups,
        // which is exactly how the format encodes numbers and length-prefixed strings.
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        // The order is part of the format: the library comes before the class record that refers
        // to it, and the end record closes the stream.
        WriteHeader(writer);
        WriteLibrary(writer);
        WriteClassRecord(writer);
        WriteMemberValues(writer, data);
        WriteArrays(writer, data);
        writer.Write((byte)SerializationRecordType.MessageEnd);
    }

    /// <summary>
    /// Takes 17 bytes: the record type and four 32-bit integers.
    /// </summary>
    private static void WriteHeader(BinaryWriter writer)
    {
        writer.Write((byte)SerializationRecordType.SerializedStreamHeader);
        writer.Write(RootId);
        writer.Write(HeaderId);
        writer.Write(MajorVersion);
        writer.Write(MinorVersion);
    }

    private static void WriteLibrary(BinaryWriter writer)
    {
        writer.Write((byte)SerializationRecordType.BinaryLibrary);
        writer.Write(LibraryId);
        writer.Write(LibraryName);
    }

    private static void WriteClassRecord(BinaryWriter writer)
    {
        writer.Write((byte)SerializationRecordType.ClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(ClassName);
        writer.Write(Members.Length);
        // The format stores this table by column: all names, then all binary types, then all
        // primitive types. Merging the three loops would break the layout.
        foreach (var member in Members)
        {
            writer.Write(member.Name);
        }

        foreach (var member in Members)
        {
            writer.Write(member.BinaryType);
        }

        // Each member is a primitive or a primitive array, and both kinds need exactly one extra
        // type byte, so no entry is skipped.
        foreach (var member in Members)
        {
            writer.Write(member.PrimitiveType);
        }

        // The library id ends the class description, and the member values must follow
        // immediately.
        writer.Write(LibraryId);
    }

    /// <summary>
    /// The field's C# type picks the Write overload and so the width: 4 bytes for int and float, 8
    /// for double, 1 for bool. Changing a field's type without changing its code in Members would
    /// shift all later values.
    /// </summary>
    private static void WriteMemberValues(BinaryWriter writer, GameData data)
    {
        // A reference takes 5 bytes, the record type and the id, whatever the array's length.
        WriteReference(writer, HamsterUnlockedId);
        writer.Write(data.numOfPowerGenerationLevels);
        WriteReference(writer, HamsterLevelId);
        writer.Write(data.playerLevel);
        WriteDateTime(writer, data.saveTime);
        WriteReference(writer, LightBulbPowerId);
        writer.Write(data.elevatorPower);
        writer.Write(data.towerPower);
        writer.Write(data.elevatorLevel);
        writer.Write(data.distributionLevel);
        writer.Write(data.playerMoney);
        writer.Write(data.playerHamsterLeaves);
        writer.Write(data.playerCurrentMoneyEarnedInThisLevel);
        writer.Write(data.boostMultipler);
        writer.Write(data.timeLeftForBoost);
        WriteReference(writer, HamsterPrestigeLevelId);
        writer.Write(data.elevatorWaypointLocation);
        writer.Write(data.saveContentsRevision);
        writer.Write(data.vibrationEnabled);
        writer.Write(data.demoState);
        writer.Write(data.shopUnlocked);
        writer.Write(data.showAds);
        writer.Write(data.showTreeButton);
        writer.Write(data.treesUnlocked);
        writer.Write(data.playerTrees);
        writer.Write(data.requestedRating);
        WriteDateTime(writer, data.lastFreeGiftUseTime);
        writer.Write(data.freeShopItemUsed);
    }

    private static void WriteReference(BinaryWriter writer, int objectId)
    {
        writer.Write((byte)SerializationRecordType.MemberReference);
        writer.Write(objectId);
    }

    /// <summary>
    /// A date-time's own 64-bit value is its tick count with the kind in the top two bits, including the
    /// flag that marks a local time in the repeated hour of a daylight-saving change, which no public
    /// member exposes. <see cref="DateTime.ToBinary"/> would convert a local time to UTC instead.
    /// </summary>
    private static void WriteDateTime(BinaryWriter writer, DateTime value) =>
        writer.Write(Unsafe.BitCast<DateTime, ulong>(value));

    /// <summary>
    /// The arrays follow the class record, so the references written earlier point forward. Each
    /// array is written at its full length, whatever the floor count says, and none may be null.
    /// </summary>
    private static void WriteArrays(BinaryWriter writer, GameData data)
    {
        WriteArrayHeader(writer, HamsterUnlockedId, data.hamsterUnlocked.Length, BooleanCode);
        foreach (bool value in data.hamsterUnlocked)
        {
            writer.Write(value);
        }

        WriteArrayHeader(writer, HamsterLevelId, data.hamsterLevel.Length, Int32Code);
        foreach (int value in data.hamsterLevel)
        {
            writer.Write(value);
        }

        WriteArrayHeader(writer, LightBulbPowerId, data.lightBulbPower.Length, DoubleCode);
        foreach (double value in data.lightBulbPower)
        {
            writer.Write(value);
        }

        WriteArrayHeader(writer, HamsterPrestigeLevelId, data.hamsterPrestigeLevel.Length, Int32Code);
        foreach (int value in data.hamsterPrestigeLevel)
        {
            writer.Write(value);
        }
    }

    /// <summary>
    /// Writes 10 bytes: record type, id, length and element type. The elements follow with no
    /// separators, so the caller must write exactly that many; 36 unlock flags take 36 more bytes.
    /// </summary>
    private static void WriteArrayHeader(BinaryWriter writer, int objectId, int length, byte elementType)
    {
        writer.Write((byte)SerializationRecordType.ArraySinglePrimitive);
        writer.Write(objectId);
        writer.Write(length);
        writer.Write(elementType);
    }
}
