using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Desktop.Art;

/// <summary>
/// Every painter by the artwork name the game uses: pictures (sprites and images), animated figures and particle
/// looks. Names it does not know get a neutral rounded panel.
/// </summary>
public sealed class ArtBook
{
    private readonly Dictionary<string, PicturePainter> pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FigurePainter> figures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ParticlePainter> particles = new(StringComparer.Ordinal);
    private readonly PicturePainter fallback = FallbackPainter.Paint;
    private readonly ParticlePainter fallbackParticle = ParticlePainters.Spark;

    public static ArtBook Create()
    {
        var book = new ArtBook();
        return book;
    }

    public void AddPicture(string key, PicturePainter painter) => pictures[key] = painter;

    public void AddFigure(string key, FigurePainter painter) => figures[key] = painter;

    public void AddParticle(string look, ParticlePainter painter) => particles[look] = painter;

    public void PaintPicture(Pen pen, string key, ArtContext art) =>
        (pictures.TryGetValue(key, out var painter) ? painter : fallback)(pen, art);

    public void PaintFigure(Pen pen, SkeletonFigure figure, float time)
    {
        if (figures.TryGetValue(figure.Figure, out var painter))
        {
            painter(pen, figure, time);
        }
        else
        {
            FallbackPainter.PaintFigure(pen, figure);
        }
    }

    public void PaintParticles(Pen pen, ParticleSystem system, float time)
    {
        var painter = particles.TryGetValue(system.Look, out var known) ? known : fallbackParticle;
        var pool = system.Particles;
        for (int i = 0; i < pool.Length; i++)
        {
            ref readonly var p = ref pool[i];
            if (p.Alive)
            {
                float life = p.StartLifetime > 0f ? Math.Clamp(p.RemainingLifetime / p.StartLifetime, 0f, 1f) : 0f;
                painter(pen, p, life, time);
            }
        }
    }
}
