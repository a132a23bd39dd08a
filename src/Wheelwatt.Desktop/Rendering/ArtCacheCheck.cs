using System.Numerics;
using Wheelwatt.Desktop.Art;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// Finds painters the art cache cannot keep up with: painters whose shapes change with every moment of time, so
/// each frame would need a new painting. Each picture and figure is recorded at many moments over several seconds;
/// one that moves through a few poses, or moves its parts, gives a few different layer sets, a restless one gives
/// a new set nearly every time. Runs without a window: recording draws nothing.
/// </summary>
public static class ArtCacheCheck
{
    private const int Moments = 60;
    private const float Seconds = 7.3f;

    /// <summary>Distinct layer sets a painter may give over the moments: two cycles' worth of poses.</summary>
    public const int MaxPoses = 2 * ArtFrames.PerCycle + 8;

    public static IReadOnlyList<string> FindRestlessPainters(ArtBook book)
    {
        var pen = new Pen();
        var restless = new List<string>();
        var context = new ArtContext { Size = new Vector2(2f, 1.5f) };
        foreach (string key in book.PictureKeys)
        {
            int poses = CountPoses(pen, time =>
            {
                context.Time = time;
                book.PaintPicture(pen, key, context);
            });
            if (poses > MaxPoses)
            {
                restless.Add($"{key}: {poses} different pictures in {Moments} moments");
            }
        }
        foreach (string key in book.FigureKeys)
        {
            foreach (string animation in new[] { "Idle", "Walk", "Run" })
            {
                var figure = new SkeletonFigure(key, 1.5f);
                figure.SetAnimation(animation, loop: true);
                float last = 0f;
                int poses = CountPoses(pen, time =>
                {
                    figure.Advance(time - last);
                    last = time;
                    book.PaintFigure(pen, figure, time);
                });
                if (poses > MaxPoses)
                {
                    restless.Add($"{key} ({animation}): {poses} different pictures in {Moments} moments");
                }
            }
        }
        return restless;
    }

    private static int CountPoses(Pen pen, Action<float> paintAt)
    {
        var seen = new HashSet<ulong>();
        for (int i = 0; i < Moments; i++)
        {
            pen.BeginRecord(new Vector2(100f));
            paintAt(i * Seconds / Moments);
            pen.End();
            ulong set = 17;
            for (int j = 0; j < pen.Layers.Count; j++)
            {
                set = set * 31 + pen.Layers[j].Fingerprint;
            }
            seen.Add(set);
        }
        return seen.Count;
    }
}
