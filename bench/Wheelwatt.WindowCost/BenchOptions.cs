/*
 * Turns the bench's command line into a checked set of options by replacing defaults one name and
 * value pair at a time, or gives the text of the first error.
 */
using System.Globalization;

namespace Wheelwatt.WindowCost;

/// <summary>What the window cost bench was asked to run.</summary>
public sealed record BenchOptions(int Frames, double MemoryMinutes, string MemorySize, int[] Threads)
{
    /// <summary>
    /// A repeated option keeps its last value. The sizes array needs at least one entry, since its
    /// first is the default, and on false the options still hold the pairs read before the bad one.
    /// </summary>
    public static bool TryRead(string[] args, string[] sizes, out BenchOptions options, out string error)
    {
        options = new BenchOptions(600, 0, sizes[0], Array.Empty<int>());
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            // A name at the end of the line gets an empty value, which fails the number guards and
            // so lands in the default case.
            string value = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                // NumberStyles.None takes digits only, so "-5" and "+5" are refused by the parse
                // and "0" by the guard.
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames > 0:
                    options = options with { Frames = frames };
                    break;
                case "--memory" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double minutes) && minutes > 0:
                    options = options with { MemoryMinutes = minutes };
                    break;
                case "--size" when sizes.Contains(value):
                    options = options with { MemorySize = value };
                    break;
                case "--threads" when TryReadCounts(value, out int[] threads):
                    options = options with { Threads = threads };
                    break;
                default:
                    error = $"'{args[i]} {value}' is not understood.";
                    return false;
            }
            // Steps over the value just used; with the loop's own step, i moves on by two.
            i++;
        }
        return true;
    }

    /// <summary>
    /// "1,2,4" gives 1, 2 and 4, while "1,,4" fails because its middle part is empty.
    /// </summary>
    private static bool TryReadCounts(string value, out int[] counts)
    {
        var parts = value.Split(',');
        counts = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out counts[i]))
            {
                return false;
            }
        }
        return parts.Length > 0;
    }
}
