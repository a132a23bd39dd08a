using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Image = Wheelwatt.Platform.Image;
using Wheelwatt.Desktop.Art;
using Wheelwatt.Desktop.Hosting;
using Wheelwatt.Desktop.Text;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// Draws the scene each frame: every shown drawable and particle system, by draw order and then scene order, each
/// through its node's world transform and the game camera into the letterboxed frame, and cut to the viewport of
/// any scroll view it lies in. What lies wholly outside its clip is not drawn at all. Pictures, figures and particles
/// go through the art atlas: their painters note their shapes as layers, each layer is painted once and then drawn
/// as a textured quad; texts are drawn glyph by glyph from the font's texture. Painting every shape every frame
/// (<c>paintDirectly</c>) is kept as the reference the cached picture is compared with. Animated figures and
/// animator states advance here by frame time, as presentation only. Buffers are reused; nothing allocates.
/// </summary>
public sealed class SceneRenderer : ILayerPainter, IDisposable
{
    private static readonly Comparison<DrawItem> ByDrawOrder = DrawItem.Compare;

    /// <summary>Scale steps per doubling at which pictures are painted; a picture is drawn at most 2 % smaller than painted.</summary>
    private const float ScaleStepsPerOctave = 32f;

    /// <summary>A change over more than this share of the frame redraws all of it in one go.</summary>
    private const float FullRedrawShare = 0.6f;

    /// <summary>How far past its box a picture's painter is trusted to paint (glows, shadows), in box sizes.</summary>
    private const float PaintReach = 1f;

    /// <summary>Scale steps per doubling for a drawable whose scale is changing: drawn at most 16 % smaller than painted.</summary>
    private const float ZoomStepsPerOctave = 4f;

    /// <summary>The longest side, in texels, a picture is painted at while its scale is changing.</summary>
    private const float ZoomMaxTexels = 512f;

    /// <summary>
    /// Time a picture may spend painting the art of drawables that are about to appear, the driver's drawing included:
    /// with what a picture costs beside it, a third of a frame at 60 a second.
    /// </summary>
    private static readonly TimeSpan PaintBudget = TimeSpan.FromMilliseconds(5);

    private readonly ArtBook art;
    private readonly TextPainter textPainter;
    private readonly Pen pen = new();
    private readonly ArtContext context = new();
    private readonly StillRecordings stills = new();
    private readonly ArtAtlas? atlas;
    private readonly QuadBatch batch = new();
    private readonly DirtyRegion dirty = new();
    private readonly ChangeTracker changes = new();
    private readonly WindowCanvas? canvas;
    private readonly QuadShaders shaders = new();

    /// <summary>When the picture must be drawn whole: the canvas's, or without one the window's.</summary>
    private readonly RedrawPolicy picture;

    /// <summary>With a canvas, when the window must be given all of it rather than the parts that changed.</summary>
    private readonly RedrawPolicy? window;
    private readonly bool redrawInFull;
    private readonly long paintBudgetTicks;
    private DrawItem[] items = new DrawItem[1024];
    private ClipRect[] clips = new ClipRect[8];
    private int count;
    private int clipCount;
    private int activeClip;
    private float frameTime;
    private float paintedScale;
    private Affine2D worldToWindow;
    private Letterbox frame;
    private Component? painting;
    private string pictureKey = "";
    private int paintingLayer;
    private Vector2 paintingScale;
    private double redrawnShare;
    private int[] waiting = new int[64];
    private int waitingCount;
    private bool mayPaint = true;
    private bool lacksArt;
    private bool artWaited;
    private long paintDeadline = long.MaxValue;
    private bool paintEverything;
    private readonly DrawableMemory memory = new();
    private readonly HashSet<Component> paintedWaiting = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// A renderer for the window that is open now. <paramref name="paintDirectly"/> paints every shape every frame;
    /// <paramref name="redrawInFull"/> draws every picture whole even where only a part changed;
    /// <paramref name="paintAtOnce"/> paints all the art that waits in the next picture, however long that takes, so
    /// two runs that step alike show the same pictures (how long painting takes varies from run to run, and a picture
    /// differs by a shade here and there with where in the atlas its art landed).
    /// </summary>
    public SceneRenderer(ArtBook art, TextPainter textPainter, bool paintDirectly = false, bool redrawInFull = false, bool paintAtOnce = false,
        bool tidyArt = true)
    {
        this.art = art;
        this.textPainter = textPainter;
        shaders.GlyphTexture = textPainter.GlyphTexture;
        this.redrawInFull = redrawInFull;
        paintBudgetTicks = paintAtOnce ? long.MaxValue / 2 : (long)(PaintBudget.TotalSeconds * Stopwatch.Frequency);
        atlas = paintDirectly ? null : new ArtAtlas(tidyArt);
        var pixels = WindowFramebuffer.Measure();
        canvas = paintDirectly ? null : WindowCanvas.TryCreate(pixels.PixelWidth, pixels.PixelHeight);
        var windowPolicy = new RedrawPolicy(new WindowBackBuffer());
        picture = canvas is null ? windowPolicy : new RedrawPolicy(canvas);
        window = canvas is null ? null : windowPolicy;
    }

    public float PresentationTime { get; private set; }

    /// <summary>Pictures drawn in full, for measuring.</summary>
    public int FullRedraws { get; private set; }

    /// <summary>Pictures where only what changed was redrawn, for measuring.</summary>
    public int PartialRedraws { get; private set; }

    /// <summary>The share of the frame that pictures redrawn in part redrew, on average.</summary>
    public double MeanRedrawnShare => PartialRedraws == 0 ? 0 : redrawnShare / PartialRedraws;

    /// <summary>The art cache, or null when every shape is painted every frame.</summary>
    public ArtAtlas? Atlas => atlas;

    /// <summary>
    /// Draws the frame; what the window shows of the letterboxed frame but no art covers is <paramref name="background"/>.
    /// A <paramref name="complete"/> frame (a screenshot) paints whatever art it lacks rather than let anything wait.
    /// </summary>
    public void Draw(GameHost host, in Letterbox letterbox, float deltaTime, Color background, bool complete = false)
    {
        paintEverything = complete;
        memory.BeginPicture();
        frameTime = deltaTime;
        PresentationTime += deltaTime;
        context.Time = PresentationTime;
        frame = letterbox;
        worldToWindow = WorldToWindow(host.Camera, letterbox);
        if (atlas is not null && letterbox.Scale != paintedScale)
        {
            atlas.Reset();
            paintedScale = letterbox.Scale;
        }
        Collect(host.Scene);
        items.AsSpan(0, count).Sort(ByDrawOrder);
        if (atlas is null)
        {
            DrawDirectly(background);
        }
        else
        {
            DrawCached(atlas, background);
        }
        Array.Clear(items, 0, count);
    }

    private void DrawDirectly(Color background)
    {
        Raylib.ClearBackground(background);
        activeClip = -1;
        for (int i = 0; i < count; i++)
        {
            UseClip(items[i].Clip);
            DrawOneDirectly(items[i]);
        }
        Raylib.EndScissorMode();
    }

    /// <summary>
    /// Records every quad of the frame (painting what the atlas lacks), then redraws only the parts of the picture
    /// that changed since the last one, or all of it when the picture cannot be trusted to hold the last one or
    /// most of it changed. The picture is the canvas where there is one, and the window's buffer where not.
    /// </summary>
    private void DrawCached(ArtAtlas cache, Color background)
    {
        var pixels = WindowFramebuffer.Measure();
        canvas?.Fit(pixels.PixelWidth, pixels.PixelHeight);
        cache.BeginPicture(shaders);
        bool full = redrawInFull || picture.FullRedrawDue(frame, cache.Rearrangements);
        // Asked before drawing starts, while the window's buffer is the one bound: it may read a pixel back.
        bool windowStale = window?.FullRedrawDue(frame, cache.Rearrangements) ?? false;
        batch.BeginFrame();
        int resets = cache.Resets;
        Record(cache, full);
        if (cache.Resets != resets)
        {
            // The atlas filled up and dropped its pictures part way: the quads recorded before point at nothing.
            full = true;
            batch.DropFrom(0);
            Record(cache, full);
        }
        cache.FinishPainting();
        var whole = FrameRect;
        float frameArea = (whole.Right - whole.Left) * (whole.Bottom - whole.Top);
        full |= dirty.Area > FullRedrawShare * frameArea;
        canvas?.Begin();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        CountRedraw(full, dirty.Area / frameArea);
        if (full)
        {
            Raylib.ClearBackground(background);
            batch.DrawInto(whole, cut: false, shaders);
        }
        else
        {
            for (int i = 0; i < dirty.Count; i++)
            {
                var rect = dirty[i];
                // Under an opaque picture that hides all of the part (a loading screen, a floor's wall) nothing shows.
                int first = batch.CoveredFrom(QuadBatch.Pixels(rect));
                if (first < 0)
                {
                    WindowFramebuffer.BeginScissor((int)rect.Left, (int)rect.Top, (int)(rect.Right - rect.Left), (int)(rect.Bottom - rect.Top));
                    Raylib.ClearBackground(background);
                }
                batch.DrawInto(rect, cut: true, shaders, Math.Max(first, 0));
            }
        }
        Raylib.EndBlendMode();
        Show(full, windowStale);
    }

    /// <summary>Hands the picture to the window: with a canvas, copies what the window's buffer lacks of it.</summary>
    private void Show(bool full, bool windowStale)
    {
        if (full && !redrawInFull)
        {
            picture.AfterFullRedraw(frame);
        }
        if (canvas is null || window is null)
        {
            return;
        }
        bool whole = full || windowStale;
        canvas.Show(whole, dirty, shaders);
        if (whole && !redrawInFull)
        {
            window.AfterFullRedraw(frame);
        }
    }

    /// <summary>
    /// Records the quads of every drawable and, unless <paramref name="full"/>, where they changed. A drawable already
    /// on show gets any art it lacks painted at once; one arriving whose art is not painted yet waits, and is painted
    /// afterwards within the frame's painting budget, so a screenful of new art does not stall the window.
    /// </summary>
    private void Record(ArtAtlas cache, bool full)
    {
        if (full)
        {
            batch.ForgetPrevious();
        }
        dirty.Begin(FrameRect);
        changes.BeginFrame();
        waitingCount = 0;
        bool holdTexts = artWaited;
        artWaited = false;
        for (int i = 0; i < count; i++)
        {
            int start = batch.Count;
            var component = items[i].Component;
            mayPaint = paintEverything || changes.WasShown(component) || paintedWaiting.Contains(component);
            lacksArt = false;
            // An arriving text waits with the art arriving beside it, so a label never shows before its panel.
            if (!mayPaint && holdTexts && component is Wheelwatt.Platform.Text)
            {
                Wait(i);
                continue;
            }
            DrawOneCached(cache, items[i]);
            if (lacksArt)
            {
                batch.DropFrom(start);
                Wait(i);
                holdTexts = artWaited = true;
                continue;
            }
            changes.Note(component, start, batch.Count - start, batch, dirty, full);
        }
        changes.EndFrame(batch, dirty, full);
        paintedWaiting.Clear();
        PaintWaiting(cache);
    }

    private void Wait(int item)
    {
        if (waitingCount == waiting.Length)
        {
            Array.Resize(ref waiting, waiting.Length * 2);
        }
        waiting[waitingCount++] = item;
    }

    /// <summary>
    /// Paints the art of drawables that wait for it, the topmost first (a loading screen before the world under it),
    /// until the budget is spent (a large picture may take a few pictures' budgets); they are shown once painted.
    /// </summary>
    private void PaintWaiting(ArtAtlas cache)
    {
        paintDeadline = Stopwatch.GetTimestamp() + paintBudgetTicks;
        int end = batch.Count;
        mayPaint = true;
        for (int w = waitingCount - 1; w >= 0 && Stopwatch.GetTimestamp() < paintDeadline; w--)
        {
            var item = items[waiting[w]];
            if (item.Component is Wheelwatt.Platform.Text)
            {
                continue;
            }
            lacksArt = false;
            DrawOneCached(cache, item);
            batch.DropFrom(end);
            if (!lacksArt)
            {
                // Painted in full: shown next picture, even if its art has moved on by then (an animation).
                paintedWaiting.Add(item.Component);
            }
        }
        paintDeadline = long.MaxValue;
        waitingCount = 0;
    }

    private void CountRedraw(bool full, double share)
    {
        if (full)
        {
            FullRedraws++;
            return;
        }
        PartialRedraws++;
        redrawnShare += share;
    }

    private ClipRect FrameRect => new(frame.OffsetX, frame.OffsetY, frame.OffsetX + frame.Width, frame.OffsetY + frame.Height);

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
        int frameClip = AddClip(FrameRect);
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], frameClip, worldToWindow);
        }
    }

    private void Visit(SceneNode node, int clip, in Affine2D parentToWindow)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }
        var nodeToWindow = parentToWindow.Then(NodeToParent(node));
        var view = node.GetComponent<ScrollView>();
        if (view is not null)
        {
            var half = view.ViewportSize / 2f;
            clip = AddClip(QuadBatch.Bounds(nodeToWindow, -half, half).Intersect(clips[clip]));
        }
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case SkeletonFigure figure when figure.Visible && figure.Color.A > 0:
                    figure.Advance(frameTime);
                    AddIfSeen(figure, figure.SortingOrder, clip, nodeToWindow);
                    break;
                case Drawable drawable when drawable.Visible && drawable.Color.A > 0:
                    AddIfSeen(drawable, drawable.SortingOrder, clip, nodeToWindow);
                    break;
                case ParticleSystem particles:
                    Add(particles, particles.SortingOrder, clip, nodeToWindow);
                    break;
                case Animator animator:
                    animator.StateTime += frameTime;
                    break;
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i], clip, nodeToWindow);
        }
    }

    /// <summary>Keeps a drawable only if the box it may paint in reaches into its clip.</summary>
    private void AddIfSeen(Drawable drawable, int sortingOrder, int clip, in Affine2D nodeToWindow)
    {
        var (center, half) = Reach(drawable);
        var bounds = QuadBatch.Bounds(nodeToWindow, center - half, center + half);
        ref readonly var rect = ref clips[clip];
        if (bounds.Right > rect.Left && bounds.Left < rect.Right && bounds.Bottom > rect.Top && bounds.Top < rect.Bottom)
        {
            Add(drawable, sortingOrder, clip, nodeToWindow);
        }
    }

    private static (Vector2 Center, Vector2 Half) Reach(Drawable drawable)
    {
        switch (drawable)
        {
            case Sprite sprite:
                return (sprite.Offset, sprite.Size * (0.5f + PaintReach));
            case Image image:
                return (image.Offset, image.Size * (0.5f + PaintReach));
            case SkeletonFigure figure:
                return (Vector2.Zero, new Vector2(figure.Size * (0.5f + PaintReach)));
            case Wheelwatt.Platform.Text text:
                float longest = MathF.Max(text.BoxSize.X / 2f, text.FontSize * text.Chars.Length * 0.6f);
                float tall = MathF.Max(text.BoxSize.Y / 2f, text.FontSize * 2f);
                return (Vector2.Zero, new Vector2(longest, tall));
            default:
                return (Vector2.Zero, new Vector2(float.PositiveInfinity));
        }
    }

    private void Add(Component component, int sortingOrder, int clip, in Affine2D nodeToWindow)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        items[count] = new DrawItem(component, sortingOrder, count, clip, nodeToWindow);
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

    private static Affine2D NodeToParent(SceneNode node)
    {
        var origin = node.LocalToParent(Vector3.Zero);
        var unitX = node.LocalToParent(Vector3.UnitX);
        var unitY = node.LocalToParent(Vector3.UnitY);
        return Affine2D.FromImages(new(origin.X, origin.Y), new(unitX.X, unitX.Y), new(unitY.X, unitY.Y));
    }

    private void DrawOneCached(ArtAtlas cache, in DrawItem item)
    {
        var component = item.Component;
        var node = component.Node;
        var tint = node.GetComponent<Button>()?.CurrentTint ?? Rgba.White;
        var clip = clips[item.Clip];
        var local = OnWholePixels(item.NodeToWindow);
        painting = component;
        switch (component)
        {
            case Sprite sprite:
                DrawPictureCached(cache, local, sprite.Key, sprite.Size, sprite.Offset, sprite.Color.Tint(tint), node, 1f, false, clip);
                break;
            case Image image:
                DrawPictureCached(cache, local, image.Key, image.Size, image.Offset, image.Color.Tint(tint), node, image.FillAmount, image.FillsVertically, clip);
                break;
            case Wheelwatt.Platform.Text text when memory.Settled(text):
                DrawLayers(cache, local, tint, clip, null);
                break;
            case Wheelwatt.Platform.Text text:
                DrawText(text, local, tint, clip);
                break;
            case SkeletonFigure figure:
                DrawLayers(cache, local, figure.Color.Tint(tint), clip, null);
                break;
            case ParticleSystem particles:
                DrawLayers(cache, local, particles.Color.Tint(tint), clip, null);
                break;
        }
        painting = null;
    }

    /// <summary>
    /// An upright drawable's origin is put on a whole pixel: one that drifts less than a pixel a frame (a cloud, a
    /// slow cart) then looks the same from frame to frame, and the window is redrawn there only when it has moved.
    /// </summary>
    private static Affine2D OnWholePixels(in Affine2D map) =>
        map.B == 0f && map.C == 0f ? map with { E = MathF.Round(map.E), F = MathF.Round(map.F) } : map;

    private void DrawPictureCached(ArtAtlas cache, in Affine2D local, string key, Vector2 size, Vector2 offset, Rgba tint,
        SceneNode node, float fill, bool vertical, ClipRect clip)
    {
        if (fill <= 0f)
        {
            return;
        }
        var placed = local.Then(Affine2D.Translation(offset.X, offset.Y));
        if (fill < 1f)
        {
            clip = FilledPart(placed, size, fill, vertical).Intersect(clip);
        }
        context.Size = size;
        context.Animator = node.GetComponent<Animator>();
        pictureKey = key;
        DrawLayers(cache, placed, tint, clip, size);
    }

    /// <summary>Records the current painter's layers, paints those the atlas lacks, and draws them all.</summary>
    private void DrawLayers(ArtAtlas cache, in Affine2D local, Rgba tint, in ClipRect clip, Vector2? box)
    {
        if (!TryPaintScale(local, box, out var scale))
        {
            return;
        }
        paintingScale = scale;
        var layers = Record(scale, picture: box is not null);
        for (int i = 0; i < layers.Length; i++)
        {
            ref readonly var layer = ref layers[i];
            var key = new AtlasKey(layer.Fingerprint, (byte)(layer.IsPart ? FlushSides.None : Flush(layer, box)));
            if (!cache.TryGet(key, out var entry))
            {
                if (!mayPaint || !Paint(cache, key, layer, out entry))
                {
                    lacksArt = true;
                    return;
                }
            }
            if (entry.IsBlank)
            {
                continue;
            }
            var map = layer.IsPart
                ? local.Then(layer.PartFrame).Then(Affine2D.Scaling(layer.PartScale.X, layer.PartScale.Y))
                : local;
            var color = layer.Opacity < 1f ? tint.WithAlpha(tint.A / 255f * layer.Opacity) : tint;
            batch.Draw(entry, map, Pen.Premultiplied(color), clip, layer.OpaqueMin, layer.OpaqueMax);
        }
    }

    /// <summary>
    /// The current painter's layers at <paramref name="scale"/>: those of a still picture, or of a settled text that
    /// still reads the same, as first recorded.
    /// </summary>
    private ReadOnlySpan<PenLayer> Record(Vector2 scale, bool picture)
    {
        var text = painting as Wheelwatt.Platform.Text;
        if (text is not null ? memory.TryRecording(text, scale, out var kept) : picture && stills.TryGet(pictureKey, context.Size, scale, out kept))
        {
            return kept;
        }
        context.MomentRead = false;
        pen.BeginRecord(scale);
        Invoke();
        pen.End();
        var layers = pen.Layers.AsSpan();
        if (text is not null)
        {
            memory.KeepRecording(text, scale, layers);
        }
        else if (picture && !context.MomentRead)
        {
            stills.Keep(pictureKey, context.Size, scale, layers);
        }
        return layers;
    }

    /// <summary>Paints a layer into the atlas; nothing has been drawn into the window yet this frame.</summary>
    private bool Paint(ArtAtlas cache, in AtlasKey key, in PenLayer layer, out AtlasEntry entry)
    {
        // Art that waits is painted from its drawable's second picture on, when it is known whether its scale is
        // changing: a pointer zooming in from many times its size is not worth painting at its first size.
        if (paintDeadline != long.MaxValue && memory.FirstSeenNow(painting!))
        {
            entry = default;
            return false;
        }
        paintingLayer = layer.Index;
        return cache.TryAdd(key, layer.Min, layer.Max, layer.PaintScale, this, paintDeadline, out entry);
    }

    /// <summary>Called by the atlas: the layer being painted, painted for real.</summary>
    public void PaintLayer(in Affine2D layerToTarget)
    {
        // Only a text's glyphs come from a texture; every other painter draws untextured shapes.
        if (painting is not Wheelwatt.Platform.Text)
        {
            shaders.UseShapes();
        }
        pen.BeginPaint(paintingLayer, layerToTarget, paintingScale);
        Invoke();
        pen.End();
        shaders.Release();
    }

    private void Invoke()
    {
        switch (painting)
        {
            case Wheelwatt.Platform.Text text:
                textPainter.Paint(pen, text);
                break;
            case SkeletonFigure figure:
                art.PaintFigure(pen, figure, PresentationTime);
                break;
            case ParticleSystem particles:
                art.PaintParticles(pen, particles, PresentationTime);
                break;
            case not null:
                art.PaintPicture(pen, pictureKey, context);
                break;
        }
    }

    /// <summary>
    /// The picture's texels per unit along its two axes, stepped so small changes of scale reuse the painting. While
    /// a drawable's scale changes from picture to picture (a pointer zooming in from many times its size), the steps
    /// are coarser and a large <paramref name="box"/> is painted no larger than <see cref="ZoomMaxTexels"/> and drawn
    /// magnified: a passing size is not worth a page of the atlas.
    /// </summary>
    private bool TryPaintScale(in Affine2D local, Vector2? box, out Vector2 scale)
    {
        float sx = MathF.Sqrt(local.A * local.A + local.B * local.B);
        float sy = MathF.Sqrt(local.C * local.C + local.D * local.D);
        scale = default;
        if (!(sx > 1e-4f && sy > 1e-4f && float.IsFinite(sx) && float.IsFinite(sy)))
        {
            return false;
        }
        bool zooming = memory.Zooming(painting!, new Vector2(sx, sy));
        if (zooming && box is { } size)
        {
            float shrink = ZoomMaxTexels / MathF.Max(size.X * sx, size.Y * sy);
            if (shrink < 1f)
            {
                sx *= shrink;
                sy *= shrink;
            }
        }
        float steps = zooming ? ZoomStepsPerOctave : ScaleStepsPerOctave;
        scale = new Vector2(Step(sx, steps), Step(sy, steps));
        return true;
    }

    private static float Step(float scale, float stepsPerOctave) =>
        MathF.Pow(2f, MathF.Ceiling(MathF.Log2(MathF.Max(scale, 1e-4f)) * stepsPerOctave - 1e-3f) / stepsPerOctave);

    /// <summary>Sides of a fixed layer that lie on its picture's box: drawn edge to edge, so tiles meet without seams.</summary>
    private static FlushSides Flush(in PenLayer layer, Vector2? box)
    {
        if (box is not { } size)
        {
            return FlushSides.None;
        }
        var half = size / 2f;
        float tolerance = MathF.Max(size.X, size.Y) * 1e-4f;
        var sides = FlushSides.None;
        if (MathF.Abs(layer.Min.X + half.X) <= tolerance) sides |= FlushSides.Left;
        if (MathF.Abs(layer.Max.X - half.X) <= tolerance) sides |= FlushSides.Right;
        if (MathF.Abs(layer.Min.Y + half.Y) <= tolerance) sides |= FlushSides.Bottom;
        if (MathF.Abs(layer.Max.Y - half.Y) <= tolerance) sides |= FlushSides.Top;
        return sides;
    }

    private void DrawText(Wheelwatt.Platform.Text text, in Affine2D local, Rgba tint, in ClipRect clip)
    {
        pen.BeginGlyphs(local, tint, batch, clip);
        textPainter.Paint(pen, text);
        pen.End();
    }

    private static ClipRect FilledPart(in Affine2D placed, Vector2 size, float fill, bool vertical)
    {
        float x0 = -size.X / 2f;
        float y0 = -size.Y / 2f;
        float x1 = vertical ? size.X / 2f : x0 + size.X * fill;
        float y1 = vertical ? y0 + size.Y * fill : size.Y / 2f;
        return QuadBatch.Bounds(placed, new Vector2(x0, y0), new Vector2(x1, y1));
    }

    private void UseClip(int clip)
    {
        if (clip != activeClip)
        {
            activeClip = clip;
            Clip(clips[clip]);
        }
    }

    private void DrawOneDirectly(in DrawItem item)
    {
        var component = item.Component;
        var node = component.Node;
        var local = item.NodeToWindow;
        var tint = node.GetComponent<Button>()?.CurrentTint ?? Rgba.White;
        switch (component)
        {
            case Sprite sprite:
                DrawPictureDirectly(local, sprite.Key, sprite.Size, sprite.Offset, sprite.Color.Tint(tint), node, 1f, false);
                break;
            case Image image:
                DrawPictureDirectly(local, image.Key, image.Size, image.Offset, image.Color.Tint(tint), node, image.FillAmount, image.FillsVertically);
                break;
            case Wheelwatt.Platform.Text text:
                pen.Begin(local, tint);
                textPainter.Paint(pen, text);
                break;
            case SkeletonFigure figure:
                pen.Begin(local, figure.Color.Tint(tint));
                art.PaintFigure(pen, figure, PresentationTime);
                break;
            case ParticleSystem particles:
                pen.Begin(local, particles.Color.Tint(tint));
                art.PaintParticles(pen, particles, PresentationTime);
                break;
        }
    }

    private void DrawPictureDirectly(in Affine2D local, string key, Vector2 size, Vector2 offset, Rgba tint, SceneNode node, float fill, bool vertical)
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
            Clip(FilledPart(placed, size, fill, vertical).Intersect(clips[activeClip]));
        }
        pen.Begin(placed, tint);
        art.PaintPicture(pen, key, context);
        if (clipped)
        {
            Clip(clips[activeClip]);
        }
    }

    private static void Clip(in ClipRect rect)
    {
        int x = (int)MathF.Floor(rect.Left);
        int y = (int)MathF.Floor(rect.Top);
        int w = Math.Max(0, (int)MathF.Ceiling(rect.Right) - x);
        int h = Math.Max(0, (int)MathF.Ceiling(rect.Bottom) - y);
        WindowFramebuffer.BeginScissor(x, y, w, h);
    }

    public void Dispose()
    {
        atlas?.Dispose();
        canvas?.Dispose();
        shaders.Dispose();
    }
}
