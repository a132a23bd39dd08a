/*
 * Splits tagged text into runs of one colour as the caller asks for them. MoveNext consumes the
 * tags at the front of the rest, updating the colour stack, then yields the characters up to the
 * next valid tag. Current is meaningful only after MoveNext returns true.
 */
namespace Wheelwatt.Platform;

/// <summary>Walks a rich text run by run without allocating; nested colours go up to eight deep.</summary>
public ref struct RichTextRuns
{
    private const int MaxDepth = 8;
    private ReadOnlySpan<char> rest;
    private readonly Rgba baseColor;
    private ColorStack stack;
    private int depth;

    public RichTextRuns(ReadOnlySpan<char> text, Rgba baseColor)
    {
        rest = text;
        this.baseColor = baseColor;
        Current = default;
    }

    public RichTextRun Current { get; private set; }

    public bool MoveNext()
    {
        while (!rest.IsEmpty)
        {
            int tag = RichText.ReadTag(rest, out bool closes, out Rgba color);
            if (tag > 0)
            {
                Apply(closes, color);
                rest = rest[tag..];
                continue;
            }
            int next = NextTagStart(rest);
            // Beyond eight levels the eighth colour stays in use: depth 10 reads index 7.
            Current = new RichTextRun(rest[..next], depth == 0 ? baseColor : stack[Math.Min(depth, MaxDepth) - 1]);
            rest = rest[next..];
            return true;
        }
        return false;
    }

    private void Apply(bool closes, Rgba color)
    {
        if (closes)
        {
            depth = Math.Max(0, depth - 1);
            return;
        }
        if (depth < MaxDepth)
        {
            // Tag alpha is scaled by the base alpha: 128 under 128 gives 64.
            stack[depth] = color.WithAlpha((byte)(color.A * baseColor.A / 255));
        }
        // Counts opens too deep to store as well, so their closing tags pair up.
        depth++;
    }

    private static int NextTagStart(ReadOnlySpan<char> text)
    {
        // MoveNext found no tag at 0, so a run has at least one character.
        for (int i = 1; i < text.Length; i++)
        {
            if (text[i] == '<' && RichText.ReadTag(text[i..], out _, out _) > 0)
            {
                return i;
            }
        }
        return text.Length;
    }

    [System.Runtime.CompilerServices.InlineArray(MaxDepth)]
    private struct ColorStack
    {
        private Rgba element;
    }
}
