using System.Globalization;
using System.Numerics;

namespace Wheelwatt.Core;

/// <summary>
/// A saved field (one value or the per-floor entries of an array) and its lowest and highest value.
/// A value out of range becomes the nearest one in range; a value that is no number at all becomes
/// the one nearest to zero.
/// </summary>
internal sealed class FieldRange<T> : IFieldRange
    where T : struct, INumber<T>
{
    public delegate Span<T> Values(GameData data);

    private readonly string name;
    private readonly Values values;
    private readonly T lowest;
    private readonly T highest;
    private readonly bool indexed;

    public FieldRange(string name, Values values, T lowest, T highest, bool indexed)
    {
        this.name = name;
        this.values = values;
        this.lowest = lowest;
        this.highest = highest;
        this.indexed = indexed;
    }

    public void Mend(GameData data, List<string> mended)
    {
        Span<T> span = values(data);
        for (int i = 0; i < span.Length; i++)
        {
            T value = span[i];
            T inRange = T.IsNaN(value) ? T.Clamp(T.Zero, lowest, highest) : T.Clamp(value, lowest, highest);
            if (inRange != value || T.IsNaN(value))
            {
                span[i] = inRange;
                mended.Add(string.Create(CultureInfo.InvariantCulture, $"{Name(i)} {value} to {inRange}"));
            }
        }
    }

    public string? FindOutOfRange(GameData data)
    {
        Span<T> span = values(data);
        for (int i = 0; i < span.Length; i++)
        {
            T value = span[i];
            if (T.IsNaN(value) || value < lowest || value > highest)
            {
                return string.Create(CultureInfo.InvariantCulture, $"{Name(i)} is {value}, outside {lowest} to {highest}");
            }
        }
        return null;
    }

    private string Name(int index) => indexed ? string.Create(CultureInfo.InvariantCulture, $"{name}[{index}]") : name;
}
