using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// The art cache: every layer the painters produce, painted once into pages of one big texture at the window's
/// pixel scale and then drawn as a textured quad. A layer is painted at twice its size and filtered down by an exact
/// halving, so every pixel averages four samples (as many as the window's old 4× multisampling took) and edges are
/// smooth without multisampling. Colours are stored premultiplied by alpha. When the
/// pages are full (or the window's scale changes) everything is dropped and repainted as it is next drawn. Art not
/// drawn for half a minute (the loading screen, a menu closed, a number that has moved on) is let go now and then:
/// the art still in use is copied into as few pages as it needs, the last of them no taller than it fills, and the
/// rest is painted again should it come back.
/// </summary>
public sealed class ArtAtlas : IDisposable
{
    public const int Supersample = 2;

    /// <summary>
    /// Texels of the finished picture one painting pass covers along each side: small enough that a software
    /// renderer paints a pass of a busy panel in two or three milliseconds, so painting keeps to its budget; with its
    /// rim a pass fills a cell of the fine target.
    /// </summary>
    private const int PassTexels = 254;

    /// <summary>
    /// Fine texels painted around a pass beyond the block that is halved: filtering may reach a hair past the block,
    /// and there it must find the layer's own picture, not whatever another pass left in the fine target.
    /// </summary>
    private const int Rim = Supersample;

    /// <summary>The side of a cell of the fine target: one pass painted at twice its size, and its rim.</summary>
    private const int CellSide = PassTexels * Supersample + 2 * Rim;

    /// <summary>
    /// Cells along each side of the target passes are painted into before they are halved into the pages: four
    /// passes share a switch of targets, in a target of 4 MB rather than the 16 that sixteen would take.
    /// </summary>
    private const int CellsAlong = 2;
    private const int FineSide = CellsAlong * CellSide;

    /// <summary>
    /// Calls of <see cref="FinishPainting"/> (about one a picture, so half a minute) without painting before the
    /// fine target is let go: once the art of the screens in use is painted, its 4 MB would sit idle until a new
    /// screen comes. Where texts keep changing every few seconds (a tower of 30 floors), making it again each time
    /// cost 5 % more processor time than keeping it, so it waits as long as art not in use does.
    /// </summary>
    private const int FineIdleFinishes = 1800;

    /// <summary>Pictures between looks at how much of the pages holds art not drawn for a while.</summary>
    private const int TidyEvery = 300;

    /// <summary>Pictures (half a minute) without being drawn after which art is let go at the next tidy.</summary>
    private const int UnusedAfter = 1800;

    /// <summary>Texels of pages (4 MB) a tidy must free to be worth copying the art in use.</summary>
    private const long TidyWorthTexels = 1 << 20;

    /// <summary>Rows left free above the art of the last page a tidy makes, for the texts and poses still to come.</summary>
    private const int TidyHeadroom = 128;

    /// <summary>At most 128 MB of pages; the first screens of a 1080 × 1920 window take 56 (two whole pages, three half ones).</summary>
    private const long MaxPageTexels = 8L * AtlasPage.Size * AtlasPage.Size;

    /// <summary>
    /// Rows of a page made after the first, unless a layer needs more: the first screens of a large window spill
    /// over a few pages by a little, and pages half as tall hold that at half the memory.
    /// </summary>
    private const int LaterPageHeight = AtlasPage.Size / 2;

    private const int Margin = 1;
    private const int MaxEntrySide = AtlasPage.Size - AtlasPage.Gap;

    private const int GlZero = 0;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly Dictionary<AtlasKey, Placed> entries = new();
    private readonly Dictionary<AtlasKey, Painting> unfinished = new();
    private readonly List<AtlasPage> pages = new();
    private RenderTexture2D? fine;
    private readonly List<PendingCopy> pending = new();
    private bool fineBound;

    /// <summary>The cells of the fine target painted since they were last halved into the pages, a bit each.</summary>
    private int usedCells;

    /// <summary>The deadline of the budget that painting last worked under.</summary>
    private long lastDeadline = long.MinValue;

    /// <summary>Texels painted since the driver was last waited for.</summary>
    private int unseenTexels;

    /// <summary>Pages made or cleared to make room, for telling whether placing a layer made one.</summary>
    private int pagesMade;

    /// <summary>Calls of <see cref="FinishPainting"/> since a pass was last painted.</summary>
    private int idleFinishes;

    /// <summary>Pictures begun, the clock by which art counts as in use.</summary>
    private int pictures;

    /// <summary>A tidy's working lists, kept so looking costs no garbage.</summary>
    private readonly List<KeyValuePair<AtlasKey, Placed>> inUse = new();
    private readonly List<SkylinePacker> trialPackers = new();
    private readonly List<AtlasPage> retired = new();
    private readonly List<Move> moves = new();

    private readonly bool tidies;

    /// <summary>
    /// An empty atlas. Pages are made as the art arrives, and only as the first work of a picture's painting budget:
    /// making one costs a software renderer 10 to 30 ms, as it clears 16 MB of fresh memory. The fine target the
    /// passes are painted into is made with the first pass. Unless it <paramref name="tidies"/>, art not in use is
    /// kept until the pages are full, and the fine target kept while painting rests: where the graphics driver keeps
    /// the memory of textures let go, making new ones would only add to it.
    /// </summary>
    public ArtAtlas(bool tidies = true)
    {
        this.tidies = tidies;
    }

    /// <summary>Entries painted since the atlas was made, for measuring.</summary>
    public int Painted { get; private set; }

    /// <summary>How often everything was dropped.</summary>
    public int Resets { get; private set; }

    /// <summary>How often art not in use was let go and the rest moved into fewer pages.</summary>
    public int Tidies { get; private set; }

    /// <summary>Counts every drop or move of painted art, after which a picture cannot be redrawn only in part.</summary>
    public int Rearrangements => Resets + Tidies;

    /// <summary>Texels of the pages made.</summary>
    public long PageTexels
    {
        get
        {
            long texels = 0;
            foreach (var page in pages)
            {
                texels += (long)AtlasPage.Size * page.Height;
            }
            return texels;
        }
    }

    public int PageCount => pages.Count;

    /// <summary>Texels of the pages that art takes, for measuring.</summary>
    public long UsedTexels => pages.Sum(page => page.UsedTexels);

    /// <summary>The painted layer under <paramref name="key"/>, if painted; it counts as drawn this picture.</summary>
    public bool TryGet(in AtlasKey key, out AtlasEntry entry)
    {
        ref var placed = ref CollectionsMarshal.GetValueRefOrNullRef(entries, key);
        if (Unsafe.IsNullRef(ref placed))
        {
            entry = default;
            return false;
        }
        placed.LastDrawn = pictures;
        entry = placed.Entry;
        return true;
    }

    /// <summary>
    /// Starts a picture, before anything is painted or drawn from the pages; now and then lets go of the art not
    /// drawn for a while, if that frees enough of the pages, and then <see cref="Rearrangements"/> counts one more.
    /// </summary>
    public void BeginPicture(QuadShaders shaders)
    {
        pictures++;
        if (tidies && pictures % TidyEvery == 0 && unfinished.Count == 0 && pending.Count == 0)
        {
            TryTidy(shaders);
        }
    }

    /// <summary>
    /// Drops every entry, as when the window's scale changes; they are repainted when next drawn. One page is kept,
    /// cleared, for the art to come back into; the rest are let go and made again should the art need them.
    /// </summary>
    public void Reset()
    {
        entries.Clear();
        unfinished.Clear();
        pending.Clear();
        usedCells = 0;
        fineBound = false;
        for (int i = pages.Count - 1; i > 0; i--)
        {
            pages[i].Dispose();
            pages.RemoveAt(i);
        }
        if (pages.Count > 0)
        {
            pages[0].Clear();
        }
        Resets++;
    }

    /// <summary>
    /// Paints a layer whose shapes cover <paramref name="min"/> to <paramref name="max"/> of its frame at
    /// <paramref name="texelsPerUnit"/>, and keeps it under <paramref name="key"/>; a layer that covers nothing is
    /// kept as blank. A large layer is painted in several passes. Painting against a <paramref name="deadline"/> (a
    /// timestamp; <see cref="long.MaxValue"/> for none) waits for the driver once a pass's worth of texels is painted,
    /// so the clock sees what the passes cost, and stops once the deadline has passed, returning false; the next call for the same key goes on
    /// from there. Such painting makes a new page only as the first work under its deadline, since making one
    /// costs a software renderer more than a picture can spare beside anything else. The caller has finished drawing
    /// into the window (its batch is drawn), and restores its own drawing state afterwards, and calls
    /// <see cref="FinishPainting"/> before drawing anything painted.
    /// </summary>
    public bool TryAdd(in AtlasKey key, Vector2 min, Vector2 max, Vector2 texelsPerUnit, ILayerPainter painter, long deadline, out AtlasEntry entry)
    {
        bool budgeted = deadline != long.MaxValue;
        entry = default;
        if (!unfinished.Remove(key, out var work))
        {
            switch (TryStart(key, min, max, texelsPerUnit, deadline, out work))
            {
                case Start.Blank:
                    entries[key] = new Placed { LastDrawn = pictures };
                    return true;
                case Start.Later:
                    return false;
            }
        }
        int passes = work.PassCount;
        while (work.NextPass < passes)
        {
            if (Stopwatch.GetTimestamp() >= deadline)
            {
                unfinished[key] = work;
                return false;
            }
            unseenTexels += PaintPass(painter, key, work);
            work = work with { NextPass = work.NextPass + 1 };
            if (budgeted)
            {
                lastDeadline = deadline;
                SeeCost();
            }
        }
        var (x, y) = (work.X, work.Y);
        var shownMin = new Vector2(x.Start, y.Start);
        var shownMax = new Vector2(x.Start + x.Texels / x.Scale, y.Start + y.Texels / y.Scale);
        entry = Entry(work.Page, work.SlotX, work.SlotY, x.Texels, y.Texels, (FlushSides)key.FlushSides, shownMin, shownMax);
        entries[key] = new Placed
        {
            Entry = entry, Page = work.Page, X = work.SlotX, Y = work.SlotY, Width = x.Texels, Height = y.Texels, LastDrawn = pictures,
        };
        Painted++;
        return true;
    }

    /// <summary>
    /// Finds the layer's place in a page: blank for a layer that covers nothing, later when it needs a new page that
    /// painting against <paramref name="deadline"/> may not make now.
    /// </summary>
    private Start TryStart(in AtlasKey key, Vector2 min, Vector2 max, Vector2 texelsPerUnit, long deadline, out Painting work)
    {
        work = default;
        var sides = (FlushSides)key.FlushSides;
        if (!Axis(min.X, max.X, texelsPerUnit.X, sides.HasFlag(FlushSides.Left), sides.HasFlag(FlushSides.Right), out var x) ||
            !Axis(min.Y, max.Y, texelsPerUnit.Y, sides.HasFlag(FlushSides.Bottom), sides.HasFlag(FlushSides.Top), out var y))
        {
            return Start.Blank;
        }
        bool budgeted = deadline != long.MaxValue;
        int made = pagesMade;
        if (Place(x.Texels, y.Texels, mayMakePage: !budgeted || deadline != lastDeadline, out int slotX, out int slotY) is not { } page)
        {
            return Start.Later;
        }
        if (budgeted)
        {
            lastDeadline = deadline;
            if (pagesMade != made)
            {
                GlLibrary.Finish();
                unseenTexels = 0;
            }
        }
        work = new Painting(page, slotX, slotY, x, y, 0);
        return Start.Painting;
    }

    /// <summary>
    /// Waits for the driver once the passes painted since it was last waited for add up to a whole pass: the clock
    /// then sees what they cost, while small layers (a hamster's pose, a label) share one wait instead of each
    /// waking the software renderer's threads for a few hundred texels.
    /// </summary>
    private void SeeCost()
    {
        if (unseenTexels >= PassTexels * PassTexels)
        {
            GlLibrary.Finish();
            unseenTexels = 0;
        }
    }

    private static int PassesAlong(int texels) => (texels + PassTexels - 1) / PassTexels;

    private static bool Axis(float min, float max, float texelsPerUnit, bool flushLow, bool flushHigh, out AtlasAxis axis)
    {
        axis = default;
        float span = max - min;
        if (!(span > 0f) || !(texelsPerUnit > 0f) || !float.IsFinite(span * texelsPerUnit))
        {
            return false;
        }
        int low = flushLow ? 0 : Margin;
        int high = flushHigh ? 0 : Margin;
        int content = Math.Clamp((int)MathF.Ceiling(span * texelsPerUnit - 1e-3f), 1, MaxEntrySide - low - high);
        float scale = content / span;
        axis = new AtlasAxis(min - low / scale, low + content + high, scale);
        return true;
    }

    private AtlasPage? Place(int width, int height, bool mayMakePage, out int x, out int y)
    {
        foreach (var page in pages)
        {
            if (page.TryPlace(width, height, out x, out y))
            {
                return page;
            }
        }
        if (!mayMakePage)
        {
            (x, y) = (0, 0);
            return null;
        }
        // A new or cleared page was drawn into: the fine target is no longer the one bound.
        fineBound = false;
        pagesMade++;
        int pageHeight = pages.Count > 0 && height + AtlasPage.Gap <= LaterPageHeight ? LaterPageHeight : AtlasPage.Size;
        if (PageTexels + (long)AtlasPage.Size * pageHeight <= MaxPageTexels)
        {
            pages.Add(new AtlasPage(pageHeight));
        }
        else
        {
            Reset();
        }
        var last = pages[^1];
        if (!last.TryPlace(width, height, out x, out y))
        {
            throw new InvalidOperationException($"A {width}x{height} picture does not fit an empty atlas page.");
        }
        return last;
    }

    /// <summary>Paints the next pass of a layer into the fine target; returns the finished texels it covers.</summary>
    private int PaintPass(ILayerPainter painter, in AtlasKey key, in Painting work)
    {
        var (x, y) = (work.X, work.Y);
        int passX = work.NextPass % work.Columns * PassTexels;
        int passY = work.NextPass / work.Columns * PassTexels;
        int w = Math.Min(PassTexels, x.Texels - passX);
        int h = Math.Min(PassTexels, y.Texels - passY);
        int cell = FineCell(key, work.NextPass);
        if ((usedCells & (1 << cell)) != 0)
        {
            FinishPainting();
        }
        usedCells |= 1 << cell;
        int fineX = cell % CellsAlong * CellSide + Rim;
        int fineY = cell / CellsAlong * CellSide + Rim;
        float top = y.Start + y.Texels / y.Scale;
        var layerToFine = new Affine2D(
            x.Scale * Supersample, 0f, 0f, -y.Scale * Supersample,
            (-x.Start * x.Scale - passX) * Supersample + fineX,
            (top * y.Scale - passY) * Supersample + fineY);
        PaintFine(painter, layerToFine, fineX - Rim, fineY - Rim, w * Supersample + 2 * Rim, h * Supersample + 2 * Rim);
        pending.Add(new PendingCopy(work.Page, fineX, fineY, work.SlotX + passX, work.SlotY + passY, w, h));
        return w * h;
    }

    /// <summary>
    /// The cell of the fine target a pass is painted in, chosen by its layer and its number alone. Where in the target
    /// a pass is painted changes how the edges of its shapes round, by a shade; a layer must come out the same texel for
    /// texel whatever was painted beside it and whenever, or a picture redrawn in part would not match one drawn whole.
    /// </summary>
    private static int FineCell(in AtlasKey key, int pass) =>
        (int)(((key.Fingerprint ^ (key.Fingerprint >> 32) ^ key.FlushSides) + (ulong)pass) % (CellsAlong * CellsAlong));

    /// <summary>
    /// Halves every pass painted since the last call into its place in the pages, one page at a time. Painting many
    /// passes into the fine target and copying them together switches targets a few times a picture instead of twice
    /// a pass, and each switch costs a software renderer a round of waking its threads.
    /// </summary>
    public void FinishPainting()
    {
        if (fineBound)
        {
            WindowFramebuffer.EndTextureMode();
            fineBound = false;
        }
        foreach (var page in pages)
        {
            CopyInto(page);
        }
        idleFinishes = pending.Count > 0 ? 0 : idleFinishes + 1;
        pending.Clear();
        usedCells = 0;
        if (tidies && idleFinishes >= FineIdleFinishes && fine is { } target)
        {
            Raylib.UnloadRenderTexture(target);
            fine = null;
        }
    }

    /// <summary>Paints into a block of the fine target, leaving the rest untouched.</summary>
    private void PaintFine(ILayerPainter painter, in Affine2D layerToFine, int x, int y, int width, int height)
    {
        if (!fineBound)
        {
            Raylib.BeginTextureMode(Fine());
            fineBound = true;
        }
        Raylib.BeginScissorMode(x, y, width, height);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour blends over as usual; coverage adds up, so the picture comes out premultiplied by its alpha.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        painter.PaintLayer(layerToFine);
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
    }

    private RenderTexture2D Fine()
    {
        if (fine is { } target)
        {
            return target;
        }
        var made = ColorTarget.Create(FineSide, FineSide, bgra: false);
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        fine = made;
        return made;
    }

    /// <summary>
    /// Draws every pending block of the fine target bound for this page over its place, replacing what was there; at
    /// half size, filtering averages each 2 × 2 block exactly.
    /// </summary>
    private void CopyInto(AtlasPage page)
    {
        bool begun = false;
        foreach (var copy in pending)
        {
            if (copy.Page != page)
            {
                continue;
            }
            if (!begun)
            {
                Raylib.BeginTextureMode(page.Target);
                Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
                Raylib.BeginBlendMode(BlendMode.Custom);
                begun = true;
            }
            TargetBlock.Draw(Fine(), copy.FineX, copy.FineY, copy.Width * Supersample, copy.Height * Supersample,
                copy.X, copy.Y, copy.X + copy.Width, copy.Y + copy.Height);
        }
        if (begun)
        {
            Raylib.EndBlendMode();
            WindowFramebuffer.EndTextureMode();
        }
    }

    /// <summary>The entry for a block of <paramref name="width"/> × <paramref name="height"/> texels at a place in a page, showing <paramref name="min"/> to <paramref name="max"/> of its layer.</summary>
    private static AtlasEntry Entry(AtlasPage page, int slotX, int slotY, int width, int height, FlushSides sides, Vector2 min, Vector2 max)
    {
        const float across = AtlasPage.Size;
        float down = page.Height;
        float u0 = slotX / across + (sides.HasFlag(FlushSides.Left) ? 0.5f / across : 0f);
        float u1 = (slotX + width) / across - (sides.HasFlag(FlushSides.Right) ? 0.5f / across : 0f);
        float vTop = 1f - slotY / down - (sides.HasFlag(FlushSides.Top) ? 0.5f / down : 0f);
        float vBottom = 1f - (slotY + height) / down + (sides.HasFlag(FlushSides.Bottom) ? 0.5f / down : 0f);
        return new AtlasEntry(page.Target.Texture.Id, u0, vTop, u1, vBottom, min, max);
    }

    /// <summary>
    /// Lets go of the art not drawn for <see cref="UnusedAfter"/> pictures and copies the rest, tallest first, into
    /// fresh pages, the last only as tall as it fills (and some rows more), if that frees at least
    /// <see cref="TidyWorthTexels"/>.
    /// </summary>
    private void TryTidy(QuadShaders shaders)
    {
        inUse.Clear();
        foreach (var pair in entries)
        {
            if (pair.Value.Page is not null && pictures - pair.Value.LastDrawn < UnusedAfter)
            {
                inUse.Add(pair);
            }
        }
        inUse.Sort(TallestFirst.Instance);
        int count = TrialPack(out int lastHeight);
        int lastPageHeight = Math.Min(AtlasPage.Size, lastHeight + TidyHeadroom);
        long after = count == 0 ? 0 : (long)(count - 1) * AtlasPage.Size * AtlasPage.Size + (long)AtlasPage.Size * lastPageHeight;
        if (PageTexels - after < TidyWorthTexels)
        {
            return;
        }
        retired.Clear();
        retired.AddRange(pages);
        pages.Clear();
        for (int i = 0; i < count; i++)
        {
            pages.Add(new AtlasPage(i == count - 1 ? lastPageHeight : AtlasPage.Size));
        }
        MoveInUse(shaders);
        foreach (var page in retired)
        {
            page.Dispose();
        }
        retired.Clear();
        inUse.Clear();
        foreach (var pair in entries)
        {
            if (pictures - pair.Value.LastDrawn >= UnusedAfter)
            {
                entries.Remove(pair.Key);
            }
        }
        fineBound = false;
        Tidies++;
    }

    /// <summary>How many pages the art in use fills, placed in order as <see cref="MoveInUse"/> will, and how high it reaches in the last.</summary>
    private int TrialPack(out int lastHeight)
    {
        int count = 0;
        lastHeight = 0;
        foreach (var (_, placed) in inUse)
        {
            int page = 0;
            while (page < count && !trialPackers[page].TryPlace(placed.Width, placed.Height, out _, out _))
            {
                page++;
            }
            if (page == count)
            {
                if (trialPackers.Count == count)
                {
                    trialPackers.Add(new SkylinePacker(AtlasPage.Size, AtlasPage.Gap));
                }
                trialPackers[count++].Clear();
                trialPackers[page].TryPlace(placed.Width, placed.Height, out _, out _);
            }
        }
        if (count > 0)
        {
            lastHeight = trialPackers[count - 1].UsedHeight;
        }
        return count;
    }

    /// <summary>Copies each layer in use, texel for texel, from its retired page to its place in the new ones, a page at a time.</summary>
    private void MoveInUse(QuadShaders shaders)
    {
        moves.Clear();
        foreach (var (key, placed) in inUse)
        {
            var page = PlaceAmongNew(placed.Width, placed.Height, out int x, out int y);
            moves.Add(new Move(placed.Page!, placed.X, placed.Y, placed.Width, placed.Height, page, x, y));
            var entry = Entry(page, x, y, placed.Width, placed.Height, (FlushSides)key.FlushSides, placed.Entry.Min, placed.Entry.Max);
            entries[key] = placed with { Entry = entry, Page = page, X = x, Y = y };
        }
        foreach (var page in retired)
        {
            // A copy of the same size samples each texel's centre; nearest sampling makes that exact.
            Raylib.SetTextureFilter(page.Target.Texture, TextureFilter.Point);
        }
        foreach (var page in pages)
        {
            Raylib.BeginTextureMode(page.Target);
            Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.Custom);
            // Pages are in BGRA order, which the software renderer's fast path draws right only untinted.
            shaders.UsePlain();
            foreach (var move in moves)
            {
                if (move.To == page)
                {
                    TargetBlock.Draw(move.From.Target, move.FromX, move.FromY, move.Width, move.Height,
                        move.ToX, move.ToY, move.ToX + move.Width, move.ToY + move.Height);
                }
            }
            shaders.Release();
            Raylib.EndBlendMode();
            WindowFramebuffer.EndTextureMode();
        }
        moves.Clear();
    }

    /// <summary>The first new page with room for the block; one more full page should the trial packing have been beaten.</summary>
    private AtlasPage PlaceAmongNew(int width, int height, out int x, out int y)
    {
        foreach (var page in pages)
        {
            if (page.TryPlace(width, height, out x, out y))
            {
                return page;
            }
        }
        var extra = new AtlasPage();
        pages.Add(extra);
        extra.TryPlace(width, height, out x, out y);
        return extra;
    }

    public void Dispose()
    {
        foreach (var page in pages)
        {
            page.Dispose();
        }
        if (fine is { } target)
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>One side of an entry: where its first texel starts in the layer frame, how many texels, texels per unit.</summary>
    private readonly record struct AtlasAxis(float Start, int Texels, float Scale);

    private enum Start
    {
        Painting,
        Blank,
        Later,
    }

    /// <summary>A painted layer, where it is in the pages, and the picture it was last drawn in.</summary>
    private struct Placed
    {
        public AtlasEntry Entry;
        public AtlasPage? Page;
        public int X;
        public int Y;
        public int Width;
        public int Height;
        public int LastDrawn;
    }

    /// <summary>Taller layers first, then wider: the skyline packs them closest that way.</summary>
    private sealed class TallestFirst : IComparer<KeyValuePair<AtlasKey, Placed>>
    {
        public static readonly TallestFirst Instance = new();

        public int Compare(KeyValuePair<AtlasKey, Placed> a, KeyValuePair<AtlasKey, Placed> b)
        {
            int byHeight = b.Value.Height.CompareTo(a.Value.Height);
            return byHeight != 0 ? byHeight : b.Value.Width.CompareTo(a.Value.Width);
        }
    }

    /// <summary>A layer's block on its way from a retired page to a new one.</summary>
    private readonly record struct Move(AtlasPage From, int FromX, int FromY, int Width, int Height, AtlasPage To, int ToX, int ToY);

    /// <summary>A block painted into the fine target and the place in a page it is halved into.</summary>
    private readonly record struct PendingCopy(AtlasPage Page, int FineX, int FineY, int X, int Y, int Width, int Height);

    /// <summary>A layer being painted: its place, its size, and the next of its passes (across, then down) to paint.</summary>
    private readonly record struct Painting(AtlasPage Page, int SlotX, int SlotY, AtlasAxis X, AtlasAxis Y, int NextPass)
    {
        public int Columns => PassesAlong(X.Texels);

        public int PassCount => Columns * PassesAlong(Y.Texels);
    }
}
