using System.Numerics;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// The layers recorded for pictures whose painters asked for neither the time nor an animator: such a painter
/// records the same layers for the same picture, size and scale, so it is recorded once and not every frame. Should
/// pictures of ever new sizes fill it, it is emptied and fills again.
/// </summary>
public sealed class StillRecordings
{
    private const int MaxRecordings = 4096;

    private readonly Dictionary<Still, PenLayer[]> recordings = new();

    public bool TryGet(string picture, Vector2 size, Vector2 scale, out ReadOnlySpan<PenLayer> layers)
    {
        bool found = recordings.TryGetValue(new Still(picture, size, scale), out var kept);
        layers = kept;
        return found;
    }

    public void Keep(string picture, Vector2 size, Vector2 scale, ReadOnlySpan<PenLayer> layers)
    {
        if (recordings.Count == MaxRecordings)
        {
            recordings.Clear();
        }
        recordings[new Still(picture, size, scale)] = layers.ToArray();
    }

    private readonly record struct Still(string Picture, Vector2 Size, Vector2 Scale);
}
