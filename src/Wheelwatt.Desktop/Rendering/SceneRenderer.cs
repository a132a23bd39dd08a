using System.Numerics;
using Raylib_cs;
using Image = Wheelwatt.Platform.Image;
using Wheelwatt.Desktop.Art;
using Wheelwatt.Desktop.Hosting;
using Wheelwatt.Desktop.Text;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// Draws the scene each frame: every shown drawable and particle system, by draw order and then scene order,
/// each through its node's world transform and the game camera into the letterboxed frame, and cut to the
/// viewport of any scroll view it lies in. Animated figures and animator states advance here by frame time, as
/// presentation only. Buffers are reused; nothing allocates.
/// </summary>
public sealed class SceneRenderer
{
    private static readonly Comparison<DrawItem> ByDrawOrder = DrawItem.Compare;

    private readonly ArtBook art;
    private readonly TextPainter textPainter;
    private readonly Pen pen = new();
    private readonly ArtContext context = new();
    private DrawItem[] items = new DrawItem[1024];
    private ClipRect[] clips = new ClipRect[8];
    private int count;
    private int clipCount;
    private int activeClip;
    private float frameTime;
    private Affine2D worldToWindow;
    private Letterbox frame;

    public SceneRenderer(ArtBook art, TextPainter textPainter)
    {
        this.art = art;
        this.textPainter = textPainter;
    }

    public float PresentationTime { get; private set; }

    public void Draw(GameHost host, in Letterbox letterbox, float deltaTime)
    {
        frameTime = deltaTime;
        PresentationTime += deltaTime;
        context.Time = PresentationTime;
        frame = letterbox;
        worldToWindow = WorldToWindow(host.Camera, letterbox);
        Collect(host.Scene);
        items.AsSpan(0, count).Sort(ByDrawOrder);
        activeClip = -1;
        for (int i = 0; i < count; i++)
        {
            UseClip(items[i].Clip);
            DrawOne(items[i].Component);
        }
        Raylib.EndScissorMode();
        Array.Clear(items, 0, count);
    }

    private static Affine2D WorldToWindow(Wheelwatt.Platform.Camera2D camera, in Letterbox letterbox)
    {
        var origin = camera.WorldToScreen(Vector3.Zero);
        var unitX = camera.WorldToScreen(Vector3.UnitX);
        var unitY = camera.WorldToScreen(Vector3.UnitY);
        return Affine2D.FromImages(
            letterbox.LogicalToWindow(origin.X, origin.Y),
            letterbox.LogicalToWindow(unitX.X, unitX.Y),
            letterbox.LogicalToWindow(unitY.X, unitY.Y));
    }

    private void Collect(Scene scene)
    {
        count = 0;
        clipCount = 0;
        int frameClip = AddClip(new ClipRect(frame.OffsetX, frame.OffsetY, frame.OffsetX + frame.Width, frame.OffsetY + frame.Height));
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], frameClip);
        }
    }

    private void Visit(SceneNode node, int clip)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }
        var view = node.GetComponent<ScrollView>();
        if (view is not null)
        {
            clip = AddClip(ViewportRect(view).Intersect(clips[clip]));
        }
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Drawable drawable when drawable.Visible && drawable.Color.A > 0:
                    Add(drawable, drawable.SortingOrder, clip);
                    break;
                case ParticleSystem particles:
                    Add(particles, particles.SortingOrder, clip);
                    break;
                case Animator animator:
                    animator.StateTime += frameTime;
                    break;
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i], clip);
        }
    }

    private void Add(Component component, int sortingOrder, int clip)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        items[count] = new DrawItem(component, sortingOrder, count, clip);
        count++;
    }

    private int AddClip(in ClipRect rect)
    {
        if (clipCount == clips.Length)
        {
            Array.Resize(ref clips, clips.Length * 2);
        }
        clips[clipCount] = rect;
        return clipCount++;
    }

    private ClipRect ViewportRect(ScrollView view)
    {
        var toWindow = worldToWindow.Then(NodeToWorld(view.Node));
        var half = view.ViewportSize / 2f;
        return Bounds(toWindow, -half.X, -half.Y, half.X, half.Y);
    }

    private static ClipRect Bounds(in Affine2D map, float x0, float y0, float x1, float y1)
    {
        var a = map.Apply(x0, y0);
        var b = map.Apply(x1, y0);
        var c = map.Apply(x1, y1);
        var d = map.Apply(x0, y1);
        return new ClipRect(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    private void UseClip(int clip)
    {
        if (clip != activeClip)
        {
            activeClip = clip;
            Clip(clips[clip]);
        }
    }

    private void DrawOne(Component component)
    {
        var node = component.Node;
        var local = worldToWindow.Then(NodeToWorld(node));
        var tint = node.GetComponent<Button>()?.CurrentTint ?? Rgba.White;
        switch (component)
        {
            case Sprite sprite:
                DrawPicture(local, sprite.Key, sprite.Size, sprite.Offset, sprite.Color.Tint(tint), node, 1f, false);
                break;
            case Image image:
                DrawPicture(local, image.Key, image.Size, image.Offset, image.Color.Tint(tint), node, image.FillAmount, image.FillsVertically);
                break;
            case Wheelwatt.Platform.Text text:
                pen.Begin(local, tint);
                textPainter.Paint(pen, text);
                break;
            case SkeletonFigure figure:
                figure.Advance(frameTime);
                pen.Begin(local, figure.Color.Tint(tint));
                art.PaintFigure(pen, figure, PresentationTime);
                break;
            case ParticleSystem particles:
                pen.Begin(local, particles.Color.Tint(tint));
                art.PaintParticles(pen, particles, PresentationTime);
                break;
        }
    }

    private void DrawPicture(in Affine2D local, string key, Vector2 size, Vector2 offset, Rgba tint, SceneNode node, float fill, bool vertical)
    {
        if (fill <= 0f)
        {
            return;
        }
        var placed = local.Then(Affine2D.Translation(offset.X, offset.Y));
        context.Size = size;
        context.Animator = node.GetComponent<Animator>();
        bool clipped = fill < 1f;
        if (clipped)
        {
            ClipToFilledPart(placed, size, fill, vertical);
        }
        pen.Begin(placed, tint);
        art.PaintPicture(pen, key, context);
        if (clipped)
        {
            RestoreClip();
        }
    }

    private static Affine2D NodeToWorld(SceneNode node)
    {
        var origin = node.LocalToWorld(Vector3.Zero);
        var unitX = node.LocalToWorld(Vector3.UnitX);
        var unitY = node.LocalToWorld(Vector3.UnitY);
        return Affine2D.FromImages(new(origin.X, origin.Y), new(unitX.X, unitX.Y), new(unitY.X, unitY.Y));
    }

    private void ClipToFilledPart(in Affine2D placed, Vector2 size, float fill, bool vertical)
    {
        float x0 = -size.X / 2f;
        float y0 = -size.Y / 2f;
        float x1 = vertical ? size.X / 2f : x0 + size.X * fill;
        float y1 = vertical ? y0 + size.Y * fill : size.Y / 2f;
        Clip(Bounds(placed, x0, y0, x1, y1).Intersect(clips[activeClip]));
    }

    private void RestoreClip() => Clip(clips[activeClip]);

    private static void Clip(in ClipRect rect) => Clip(rect.Left, rect.Top, rect.Right, rect.Bottom);

    private static void Clip(float left, float top, float right, float bottom)
    {
        int x = (int)MathF.Floor(left);
        int y = (int)MathF.Floor(top);
        int w = Math.Max(0, (int)MathF.Ceiling(right) - x);
        int h = Math.Max(0, (int)MathF.Ceiling(bottom) - y);
        Raylib.BeginScissorMode(x, y, w, h);
    }
}
