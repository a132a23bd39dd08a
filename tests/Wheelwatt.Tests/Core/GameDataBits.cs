using System.Reflection;
using System.Runtime.CompilerServices;
using Wheelwatt.Core;

namespace Wheelwatt.Tests.Core;

/// <summary>Every member of a save as exact bits, so two saves compare equal only when they are bit for bit the same.</summary>
internal static class GameDataBits
{
    /// <summary>The members in declaration order, which is the order of the save record.</summary>
    public static FieldInfo[] Fields { get; } =
        typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();

    public static string[] Of(GameData data) =>
        Fields.Select(f => f.Name + "=" + Bits(f.GetValue(data))).ToArray();

    public static string Bits(object? value) => value switch
    {
        double d => BitConverter.DoubleToInt64Bits(d).ToString("X16"),
        float f => BitConverter.SingleToInt32Bits(f).ToString("X8"),
        DateTime t => Unsafe.BitCast<DateTime, ulong>(t).ToString("X16"),
        Array a => "[" + string.Join(",", a.Cast<object>().Select(Bits)) + "]",
        _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "null",
    };
}
