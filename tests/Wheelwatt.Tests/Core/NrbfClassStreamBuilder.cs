using System.Runtime.CompilerServices;
using System.Text;
using Wheelwatt.Core;

namespace Wheelwatt.Tests.Core;

/// <summary>
/// Writes a one-class MS-NRBF stream with whatever members it is given, in the given order, so tests can
/// produce what the game's writer never does: saves of older revisions lacking later members, members
/// in another order, other class names and raw date-time bits.
/// </summary>
internal sealed class NrbfClassStreamBuilder
{
    private const byte PrimitiveCode = 0;
    private const byte PrimitiveArrayCode = 7;

    private readonly string className;
    private readonly List<(string Name, object Value)> members = new();

    public NrbfClassStreamBuilder(string className = "GameData") => this.className = className;

    /// <summary>
    /// Members are bool, int, float, double, DateTime (a ulong stands for a date-time's raw 64-bit value)
    /// or arrays of bool, int and double.
    /// </summary>
    public NrbfClassStreamBuilder Add(string name, object value)
    {
        members.Add((name, value));
        return this;
    }

    /// <summary>The members of a save in declaration order, those that <paramref name="include"/> accepts.</summary>
    public static NrbfClassStreamBuilder FromGameData(GameData data, Func<string, bool> include, string className = "GameData")
    {
        var builder = new NrbfClassStreamBuilder(className);
        foreach (var field in GameDataBits.Fields.Where(f => include(f.Name)))
        {
            builder.Add(field.Name, field.GetValue(data)!);
        }

        return builder;
    }

    /// <summary>A date-time member given as its 64-bit value: ticks and the two kind bits.</summary>
    public NrbfClassStreamBuilder AddDateTimeBits(string name, ulong bits) => Add(name, bits);

    public NrbfClassStreamBuilder Reversed()
    {
        members.Reverse();
        return this;
    }

    public byte[] Build()
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write((byte)0);
            writer.Write(1);
            writer.Write(-1);
            writer.Write(1);
            writer.Write(0);
            writer.Write((byte)12);
            writer.Write(2);
            writer.Write("Wheelwatt.Tests, Version=1.2.3.4, Culture=neutral, PublicKeyToken=null");
            WriteClassRecord(writer);
            WriteValues(writer);
            WriteArrays(writer);
            writer.Write((byte)11);
        }

        return buffer.ToArray();
    }

    private void WriteClassRecord(BinaryWriter writer)
    {
        writer.Write((byte)5);
        writer.Write(1);
        writer.Write(className);
        writer.Write(members.Count);
        members.ForEach(m => writer.Write(m.Name));
        members.ForEach(m => writer.Write(m.Value is Array ? PrimitiveArrayCode : PrimitiveCode));
        members.ForEach(m => writer.Write(PrimitiveTypeCode(m.Value)));
        writer.Write(2);
    }

    private void WriteValues(BinaryWriter writer)
    {
        int nextArrayId = 3;
        foreach (var (_, value) in members)
        {
            if (value is Array)
            {
                writer.Write((byte)9);
                writer.Write(nextArrayId++);
            }
            else
            {
                WritePrimitive(writer, value);
            }
        }
    }

    private void WriteArrays(BinaryWriter writer)
    {
        int nextArrayId = 3;
        foreach (var array in members.Select(m => m.Value).OfType<Array>())
        {
            writer.Write((byte)15);
            writer.Write(nextArrayId++);
            writer.Write(array.Length);
            writer.Write(PrimitiveTypeCode(array));
            foreach (object element in array)
            {
                WritePrimitive(writer, element);
            }
        }
    }

    private static byte PrimitiveTypeCode(object value) => value switch
    {
        bool or bool[] => 1,
        double or double[] => 6,
        int or int[] => 8,
        float => 11,
        DateTime or ulong => 13,
        _ => throw new ArgumentException("no primitive type for " + value.GetType()),
    };

    private static void WritePrimitive(BinaryWriter writer, object value)
    {
        switch (value)
        {
            case bool b: writer.Write(b); break;
            case double d: writer.Write(d); break;
            case int i: writer.Write(i); break;
            case float f: writer.Write(f); break;
            case DateTime t: writer.Write(Unsafe.BitCast<DateTime, ulong>(t)); break;
            case ulong dateTimeBits: writer.Write(dateTimeBits); break;
            default: throw new ArgumentException("not a primitive: " + value.GetType());
        }
    }
}
