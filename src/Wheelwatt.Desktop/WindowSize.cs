/*
 * Parses, checks and prints a window size. Reading goes in two steps, first shape and digits, then
 * range, so each kind of mistake gets its own message; an in-range size printed by ToString reads
 * back as the same value.
 */
using System.Globalization;

namespace Wheelwatt.Desktop;

/// <summary>A window size in pixels, written as "WxH" on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MinimumSide = 90;
    public const int MaximumSide = 8192;

    public static readonly WindowSize Default = new(540, 960);

    public override string ToString() => $"{Width}x{Height}";

    /// <summary>Reads "WxH"; on failure, says what is wrong in one line.</summary>
    public static bool TryParse(string text, out WindowSize size, out string error)
    {
        size = default;
        string[] parts = text.Trim().Split('x', 'X');
        if (parts.Length != 2 || !TryParseSide(parts[0], out int width) || !TryParseSide(parts[1], out int height))
        {
            error = $"'{text}' is not a size; write it as WIDTHxHEIGHT, e.g. 540x960.";
            return false;
        }
        if (width < MinimumSide || height < MinimumSide || width > MaximumSide || height > MaximumSide)
        {
            error = $"'{text}' is out of range; each side must be {MinimumSide} to {MaximumSide} pixels.";
            return false;
        }
        size = new WindowSize(width, height);
        error = "";
        return true;
    }

    /// <summary>
    /// Digits alone pass: signs, spaces and an empty side fail, as does a number too large for int,
    /// which is therefore reported as not a size rather than out of range.
    /// </summary>
    private static bool TryParseSide(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
