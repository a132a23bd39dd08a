namespace Wheelwatt.Desktop.Text;

/// <summary>
/// How a game text falls into lines: broken at spaces to fit its box (a word longer than the box keeps its line)
/// and at line breaks, each line aligned in the box, the block centred on the node. The painter draws by it and
/// the layout check measures by it. Its buffers grow to the most lines once and are then reused.
/// </summary>
public sealed class TextLines
{
    /// <summary>A line's height as a share of the font size, before the text's own line spacing.</summary>
    public const float LineHeightShare = 1.1f;

    private int[] starts = new int[16];
    private int[] ends = new int[16];

    public int Count { get; private set; }

    public int Start(int line) => starts[line];

    public int End(int line) => ends[line];

    public static float LineHeight(Wheelwatt.Platform.Text text) => text.FontSize * (LineHeightShare + text.LineSpacing / 100f);

    public static float Width(ReadOnlySpan<char> chars, IGlyphAdvances font, float scale, float spacing)
    {
        float width = 0f;
        foreach (char c in chars)
        {
            width += font.AdvanceOf(c) * scale;
        }
        return width + Math.Max(0, chars.Length - 1) * spacing;
    }

    /// <summary>Where a line of the given width starts, by the text's alignment in its box.</summary>
    public static float LineLeft(Wheelwatt.Platform.Text text, float width)
    {
        float half = text.BoxSize.X / 2f;
        return text.Alignment switch
        {
            Wheelwatt.Platform.TextAlignment.Left => -half,
            Wheelwatt.Platform.TextAlignment.Right => half - width,
            _ => -width / 2f,
        };
    }

    public void Break(ReadOnlySpan<char> chars, IGlyphAdvances font, float scale, float spacing, float boxWidth)
    {
        Count = 0;
        int start = 0;
        while (true)
        {
            int end = FindLineEnd(chars, start, font, scale, spacing, boxWidth, out int next);
            Add(start, end);
            if (next > chars.Length)
            {
                return;
            }
            start = next;
        }
    }

    /// <summary>The end of the line that starts at <paramref name="start"/>, and where the next line starts.</summary>
    private static int FindLineEnd(ReadOnlySpan<char> chars, int start, IGlyphAdvances font, float scale, float spacing,
        float boxWidth, out int next)
    {
        float width = 0f;
        int lastSpace = -1;
        for (int i = start; i < chars.Length; i++)
        {
            char c = chars[i];
            if (c == '\n')
            {
                next = i + 1;
                return i;
            }
            if (c == ' ')
            {
                lastSpace = i;
            }
            width += font.AdvanceOf(c) * scale + (i > start ? spacing : 0f);
            if (boxWidth > 0f && width > boxWidth && lastSpace > start)
            {
                next = lastSpace + 1;
                return lastSpace;
            }
        }
        next = chars.Length + 1;
        return chars.Length;
    }

    private void Add(int start, int end)
    {
        if (Count == starts.Length)
        {
            Array.Resize(ref starts, Count * 2);
            Array.Resize(ref ends, Count * 2);
        }
        starts[Count] = start;
        ends[Count] = end;
        Count++;
    }
}
