using System.Numerics;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// What the renderer remembers of each drawable from picture to picture to choose how to paint it: whether its
/// scale is changing (a zoom, painted on coarser steps) and whether a text has read the same for a while (painted
/// once into the atlas). What is known of a drawable not drawn for a while is forgotten.
/// </summary>
public sealed class DrawableMemory
{
    /// <summary>Pictures after which what is known of a drawable no longer drawn is forgotten.</summary>
    private const int ForgetAfter = 600;

    /// <summary>Pictures a text must read the same before it is drawn from the atlas.</summary>
    private const int TextSettlesAfter = 30;

    /// <summary>Marks a memory that holds no scale, or no text, yet.</summary>
    private const int NoPicture = int.MinValue;
    private const int NoText = int.MinValue;

    private readonly Dictionary<Component, Memory> memories = new(ReferenceEqualityComparer.Instance);
    private int picture;

    public void BeginPicture()
    {
        if (++picture % ForgetAfter == 0)
        {
            ForgetGone();
        }
    }

    /// <summary>Whether <paramref name="drawable"/> has another scale than in the last picture (decided once a picture).</summary>
    public bool Zooming(Component drawable, Vector2 scale)
    {
        bool known = memories.TryGetValue(drawable, out var memory);
        if (known && memory.ScalePicture == picture)
        {
            return memory.Zooming;
        }
        bool zooming = known && memory.ScalePicture == picture - 1 && Vector2.Distance(memory.Scale, scale) > memory.Scale.Length() * 1e-3f;
        memories[drawable] = known
            ? memory with { Scale = scale, ScalePicture = picture, Zooming = zooming, LastSeen = picture }
            : new Memory(scale, picture, zooming, 0, NoText, picture, picture, null);
        return zooming;
    }

    /// <summary>
    /// Whether a text has read the same for a while: a settled text is painted once into the atlas and drawn as one
    /// quad (an outlined label is otherwise nine quads a letter); one that keeps changing (a count) is drawn glyph by
    /// glyph, so its passing values do not fill the atlas.
    /// </summary>
    public bool Settled(Wheelwatt.Platform.Text text)
    {
        int hash = HashCode.Combine(string.GetHashCode(text.Chars), text.FontSize, text.BoxSize, text.Alignment, text.Outlined, text.Color);
        bool known = memories.TryGetValue(text, out var memory);
        if (!known || memory.TextSince == NoText || memory.TextHash != hash)
        {
            memories[text] = known
                ? memory with { TextHash = hash, TextSince = picture, LastSeen = picture, Recording = null }
                : new Memory(default, NoPicture, false, hash, picture, picture, picture, null);
            return false;
        }
        if (memory.LastSeen != picture)
        {
            memories[text] = memory with { LastSeen = picture };
        }
        return picture - memory.TextSince >= TextSettlesAfter;
    }

    /// <summary>The layers a settled text recorded, if it still reads as it did then and is drawn at the same scale.</summary>
    public bool TryRecording(Wheelwatt.Platform.Text text, Vector2 scale, out ReadOnlySpan<PenLayer> layers)
    {
        if (memories.TryGetValue(text, out var memory) && memory.Recording is { } recording && recording.Fits(text, scale))
        {
            layers = recording.Layers;
            return true;
        }
        layers = default;
        return false;
    }

    /// <summary>Keeps what a settled text recorded, until it reads otherwise or is forgotten.</summary>
    public void KeepRecording(Wheelwatt.Platform.Text text, Vector2 scale, ReadOnlySpan<PenLayer> layers)
    {
        if (memories.TryGetValue(text, out var memory))
        {
            memories[text] = memory with { Recording = new TextRecording(text, scale, layers) };
        }
    }

    /// <summary>Whether this picture is the first that <paramref name="drawable"/> is drawn in (or the first since it was forgotten).</summary>
    public bool FirstSeenNow(Component drawable) => memories.TryGetValue(drawable, out var memory) && memory.FirstSeen == picture;

    private void ForgetGone()
    {
        foreach (var (drawable, memory) in memories)
        {
            if (picture - memory.LastSeen > ForgetAfter)
            {
                memories.Remove(drawable);
            }
        }
    }

    /// <summary>
    /// A drawable's scale and the picture it was drawn at, a text's reading and since when, when it was first and
    /// last seen, and what a settled text last recorded.
    /// </summary>
    private readonly record struct Memory(Vector2 Scale, int ScalePicture, bool Zooming, int TextHash, int TextSince, int LastSeen, int FirstSeen,
        TextRecording? Recording);
}
