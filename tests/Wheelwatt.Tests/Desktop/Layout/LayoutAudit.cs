using System.Globalization;
using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Desktop.Text;
using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Desktop.Layout;

/// <summary>
/// Checks a headless game's picture from the geometry it would draw: the measured ink of every text (the shipped
/// font's advances, broken into lines as the painter breaks them) and every sprite's rectangle. A face (a button's
/// sprite, a menu panel) holds its texts, icons and inner faces, with a margin for texts, and none of them covers
/// another; no two labels of the world overlap and nothing the world draws above a text covers it; whatever stands
/// still on the screen lies inside it; and an open menu has no tutorial glove above its dimming.
/// </summary>
internal sealed class LayoutAudit
{
    /// <summary>Overlaps and overflows up to this, in world units (about a pixel at 960 high), are not counted.</summary>
    public const float Tolerance = 0.015f;

    /// <summary>Two labels of the world keep this share of a text's height apart, so they never read as one.</summary>
    public const float LabelClearanceShare = 0.5f;

    /// <summary>A text keeps this share of its face's smaller side clear to every edge.</summary>
    public const float TextMarginShare = 0.06f;

    private static readonly string[] WorldCanvases = { "ConversionTileWorldCanvas", "WorldCanvas" };

    private readonly FontFileMetrics font;
    private readonly TextLines lines = new();
    private readonly List<string> failures = new();
    private string state = "";
    private DrawnBox screen;
    private List<SceneNode> scrolled = new();
    private List<ScrollView> views = new();
    private bool dimmed;
    private SceneNode? column;

    public LayoutAudit(FontFileMetrics font) => this.font = font;

    public IReadOnlyList<string> Failures => failures;

    /// <summary>Checks the scene as it stands; failures are added, named by <paramref name="stateName"/>.</summary>
    public void Check(GameManager game, string stateName)
    {
        state = stateName;
        var corner = game.topRightCorner;
        screen = new DrawnBox(-corner.X, -corner.Y, corner.X, corner.Y);
        views = AllNodes(game.Node.Scene).Select(n => n.GetComponent<ScrollView>()).OfType<ScrollView>().Where(v => v.Node.ActiveInHierarchy).ToList();
        scrolled = views.Select(v => v.Content).ToList();
        var items = Collect(game.Node.Scene);
        CheckFaces(items);
        dimmed = game.blackScreen is { ActiveInHierarchy: true };
        column = game.levelScrollContainer;
        CheckWorldTexts(items);
        CheckHalfHidden(items);
        CheckScreen(items);
        CheckGloves(game, items);
    }

    /// <summary>The ink of a text: each line's advances across, capitals to baseline (to descenders where it has them) down.</summary>
    public DrawnBox? TextBox(Text text)
    {
        Span<char> plain = stackalloc char[text.Chars.Length];
        int n = RichText.StripTags(text.Chars, plain);
        int kept = 0;
        for (int i = 0; i < n; i++)
        {
            if (plain[i] != '\r')
            {
                plain[kept++] = plain[i];
            }
        }
        var chars = plain[..kept];
        if (chars.IsWhiteSpace() || text.FontSize <= 0f)
        {
            return null;
        }
        float scale = text.FontSize / font.BaseSize;
        float spacing = text.SpacingInUnits;
        lines.Break(chars, font, scale, spacing, text.BoxSize.X);
        float lineHeight = TextLines.LineHeight(text);
        float blockTop = lines.Count * lineHeight / 2f;
        float left = float.MaxValue, right = float.MinValue, top = float.MinValue, bottom = float.MaxValue;
        for (int line = 0; line < lines.Count; line++)
        {
            var span = chars[lines.Start(line)..lines.End(line)].TrimEnd(' ');
            if (span.IsWhiteSpace())
            {
                continue;
            }
            float width = TextLines.Width(span, font, scale, spacing);
            float x = TextLines.LineLeft(text, width);
            float lineTop = blockTop - line * lineHeight;
            float baseline = lineTop - font.BaselineShare * text.FontSize;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + width);
            top = MathF.Max(top, baseline + font.CapShare * text.FontSize);
            bottom = MathF.Min(bottom, span.IndexOfAny("gjpqy,()") >= 0 ? baseline - font.DescentShare * text.FontSize : baseline);
        }
        if (left > right)
        {
            return null;
        }
        return DrawnBox.Of(text.Node, new Vector2((left + right) / 2f, (top + bottom) / 2f), new Vector2(right - left, top - bottom));
    }

    private List<Item> Collect(Scene scene)
    {
        var items = new List<Item>();
        foreach (var root in scene.Roots)
        {
            Walk(root, root.Name, root.Name, null, items);
        }
        return items;
    }

    private void Walk(SceneNode node, string path, string canvas, Item? face, List<Item> items)
    {
        if (!node.ActiveSelf)
        {
            return;
        }
        var sprite = node.GetComponent<Sprite>();
        bool isFace = sprite is { IsDrawn: true } && !IsHalo(node)
            && (node.GetComponent<Button>() is not null || IsPanel(node) || (!Scrolled(node) && IsPlate(node, sprite)));
        Item? ownFace = null;
        foreach (var component in node.Components)
        {
            if (IsHalo(node))
            {
                continue;
            }
            var item = component switch
            {
                Text t when t.IsDrawn && TextBox(t) is { } box => new Item(path, node, t, box, t.SortingOrder, canvas, face) { Sequence = items.Count },
                Sprite s when s.IsDrawn => new Item(path, node, s, DrawnBox.Of(node, s.Offset, s.Size), s.SortingOrder, canvas, face) { Sequence = items.Count },
                ParticleSystem p when p.LiveCount > 0 => ParticlesItem(path, node, p, canvas, face) with { Sequence = items.Count },
                _ => null,
            };
            if (item is null)
            {
                continue;
            }
            if (isFace && ReferenceEquals(component, sprite))
            {
                ownFace = item with { IsFace = true };
                items.Add(ownFace);
            }
            else
            {
                items.Add(item);
            }
        }
        var counts = new Dictionary<string, int>();
        foreach (var child in node.Children)
        {
            int index = counts.TryGetValue(child.Name, out int seen) ? seen : 0;
            counts[child.Name] = index + 1;
            bool repeated = node.Children.Count(c => c.Name == child.Name) > 1;
            string childPath = path + "/" + child.Name + (repeated ? "[" + index.ToString(CultureInfo.InvariantCulture) + "]" : "");
            Walk(child, childPath, canvas, ownFace ?? face, items);
        }
    }

    /// <summary>
    /// The selector's knob is drawn a little larger than its track, to stand out of it, and the counters' coin and
    /// leaf and the settings rows' icons stand on the left end of their plates.
    /// </summary>
    private static bool StandsProud(SceneNode node) =>
        (node.Name is "Slider" && node.Parent?.Name is "MultiLevelSlider")
        || (node.Name is "Icon" && node.Parent?.Name is "HamsterCoinsButtonAndScore" or "HamsterLeavesButtonAndScore")
        || (node.Name.StartsWith("Sprite", StringComparison.Ordinal) && node.Parent?.Name is "SettingsMenu(Clone)");

    /// <summary>A glow drawn around a button to draw the eye, larger than the button on purpose.</summary>
    private static bool IsHalo(SceneNode node) => node.Name is "Highlight";

    /// <summary>A small picture that stands still and carries a text of its own, like a value's plate or a ribbon.</summary>
    private bool IsPlate(SceneNode node, Sprite sprite) =>
        node.Children.Any(c => c.ActiveSelf && c.GetComponent<Text>() is not null)
        && DrawnBox.Of(node, sprite.Offset, sprite.Size).Width < screen.Width / 2f;

    /// <summary>A menu panel: a pictured node standing directly on a menu canvas, or a shop tile or window.</summary>
    private static bool IsPanel(SceneNode node) =>
        node.Parent is { } parent && (parent.Name is "MenuCanvas" or "Shop" or "ShopScrollContainer");

    private static Item ParticlesItem(string path, SceneNode node, ParticleSystem system, string canvas, Item? face)
    {
        float left = float.MaxValue, right = float.MinValue, top = float.MinValue, bottom = float.MaxValue;
        foreach (var particle in system.Particles)
        {
            if (!particle.Alive)
            {
                continue;
            }
            var box = DrawnBox.Of(node, new Vector2(particle.Position.X, particle.Position.Y), new Vector2(particle.Size));
            left = MathF.Min(left, box.Left);
            right = MathF.Max(right, box.Right);
            bottom = MathF.Min(bottom, box.Bottom);
            top = MathF.Max(top, box.Top);
        }
        return new Item(path, node, system, new DrawnBox(left, bottom, right, top), system.SortingOrder, canvas, face) { Particles = system };
    }

    private bool OnScreen(Item item) => item.Box.OverlapWith(screen) > 0f || Scrolled(item.Node);

    /// <summary>In a scroll view's content, which the view clips: the world's column (every floor counts) or the shop's list.</summary>
    private bool Scrolled(SceneNode node) => scrolled.Any(content => IsUnder(node, content));

    private static IEnumerable<SceneNode> AllNodes(Scene scene)
    {
        var stack = new Stack<SceneNode>(scene.Roots);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            yield return node;
            foreach (var child in node.Children)
            {
                stack.Push(child);
            }
        }
    }

    private void CheckFaces(List<Item> items)
    {
        foreach (var face in items.Where(i => i.IsFace && OnScreen(i)))
        {
            var content = items.Where(i => ReferenceEquals(i.Face, face) && i.Particles is null).ToList();
            float margin = TextMarginShare * MathF.Min(face.Box.Width, face.Box.Height);
            foreach (var item in content)
            {
                float over = item.Drawable is Text ? item.Box.OverflowPast(face.Box.Inset(margin)) : item.Box.OverflowPast(face.Box);
                if (over > Tolerance && !StandsProud(item.Node))
                {
                    Fail(item.Path, $"reaches {Units(over, face.Box)} past its face {face.Path}{(item.Drawable is Text ? " (less its margin)" : "")}");
                }
            }
            for (int a = 0; a < content.Count; a++)
            {
                for (int b = a + 1; b < content.Count; b++)
                {
                    float overlap = content[a].Box.OverlapWith(content[b].Box);
                    if (overlap > Tolerance && MayNotOverlap(content[a], content[b], face.Box))
                    {
                        Fail(content[a].Path, $"overlaps {content[b].Path} by {Units(overlap, face.Box)} on the face {face.Path}");
                    }
                }
            }
        }
    }

    /// <summary>
    /// Texts, icons and inner faces on one face keep apart. An inner face (a row, a plate) holds what lies wholly on
    /// it and is checked as a face of its own, and a band or backdrop wider than half the face may carry icons.
    /// </summary>
    private static bool MayNotOverlap(Item a, Item b, DrawnBox face)
    {
        if (a.IsFace != b.IsFace)
        {
            // What lies wholly on an inner face belongs to it; what only reaches onto it crowds it.
            var (inner, other) = a.IsFace ? (a, b) : (b, a);
            return other.Box.OverflowPast(inner.Box) > Tolerance && !StandsProud(other.Node);
        }
        if (a.IsFace)
        {
            return true;
        }
        if (IsUnder(a.Node, b.Node) || IsUnder(b.Node, a.Node) || SetOn(a, b) || SetOn(b, a) || IsBadge(a, b) || IsBadge(b, a))
        {
            return false;
        }
        return a.Drawable is Text || b.Drawable is Text || (IsIcon(a, face) && IsIcon(b, face));
    }

    /// <summary>A time warp's duration is worn as a badge on the corner of its clock.</summary>
    private static bool IsBadge(Item text, Item icon) =>
        text.Drawable is Text && text.Node.Name is "HeaderText" && icon.Node.Name is "HeaderIcon" && text.Node.Parent!.Name.StartsWith("TimeWarpTile", StringComparison.Ordinal);

    /// <summary>Drawn wholly on a larger picture beneath it, as a title on its band.</summary>
    private static bool SetOn(Item top, Item under) =>
        under.Drawable is Sprite && !IsIconLike(under, top) && top.DrawnAbove(under) && top.Box.OverflowPast(under.Box) <= Tolerance;

    private static bool IsIconLike(Item under, Item top) => under.Box.Width < 1.5f * top.Box.Width && under.Box.Height < 1.5f * top.Box.Height;

    private static bool IsIcon(Item item, DrawnBox face) => item.Box.Width <= face.Width / 2f && item.Box.Height <= face.Height / 2f;

    private static bool IsUnder(SceneNode node, SceneNode ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (ReferenceEquals(n, ancestor))
            {
                return true;
            }
        }
        return false;
    }

    private void CheckWorldTexts(List<Item> items)
    {
        var world = items.Where(i => WorldCanvases.Contains(i.Canvas) && OnScreen(i)).ToList();
        var labels = world.Where(i => i.Drawable is Text && i.Face is null).ToList();
        for (int a = 0; a < labels.Count; a++)
        {
            for (int b = a + 1; b < labels.Count; b++)
            {
                float clearance = LabelClearanceShare * MathF.Min(labels[a].Box.Height, labels[b].Box.Height);
                float overlap = labels[a].Box.Inset(-clearance).OverlapWith(labels[b].Box);
                if (overlap > Tolerance && SameLayer(labels[a], labels[b]))
                {
                    Fail(labels[a].Path, $"stands {overlap:0.000} units too close to the label {labels[b].Path} (they read as one)");
                }
            }
        }
        if (dimmed)
        {
            // Behind an open menu the world is dimmed and its celebrations fly over it.
            return;
        }
        foreach (var text in world.Where(i => i.Drawable is Text))
        {
            if (!Seen(text))
            {
                continue;
            }
            foreach (var cover in world.Where(i => i.Drawable is not Text && i.DrawnAbove(text) && SameLayer(i, text) && Seen(i)))
            {
                if (IsUnder(text.Node, cover.Node) || (text.Face is not null && ReferenceEquals(cover.Face, text.Face))
                    || PassesInFront(cover.Node) || IsPowerLabelBolt(text.Node, cover.Node))
                {
                    continue;
                }
                float overlap = text.Box.OverlapWith(cover.Box);
                if (overlap > Tolerance)
                {
                    Fail(text.Path, $"is covered by {cover.Path} (drawn above it) by {overlap:0.000} units");
                }
            }
        }
    }

    /// <summary>
    /// The column scrolls under the tile and the bottom row by design, so what lies in it and what stands still
    /// meet only here: a button of the world's column that rests partly hidden, under a still button or past the
    /// edge of the view, as if cut off (the shop's list rests wherever the player leaves it).
    /// </summary>
    private void CheckHalfHidden(List<Item> items)
    {
        if (dimmed)
        {
            return;
        }
        var still = items.Where(i => i.IsFace && WorldCanvases.Contains(i.Canvas) && !Scrolled(i.Node) && i.Box.OverlapWith(screen) > 0f).ToList();
        foreach (var face in items.Where(i => i.IsFace && i.Node.GetComponent<Button>() is not null && column is not null && IsUnder(i.Node, column)))
        {
            var viewport = Viewport(face.Node);
            float clipped = 1f - face.Box.AreaShareUnder(viewport);
            var cover = still.Where(c => c.DrawnAbove(face)).MaxBy(c => face.Box.AreaShareUnder(c.Box));
            float covered = cover is null ? 0f : face.Box.AreaShareUnder(cover.Box);
            float hidden = MathF.Max(clipped, covered);
            if (hidden is > 0.1f and < 0.9f)
            {
                string by = covered >= clipped ? "under " + cover!.Path : "past the edge of its scrolling view";
                Fail(face.Path, $"rests {100f * hidden:0}% hidden {by}");
            }
        }
    }

    private DrawnBox Viewport(SceneNode node)
    {
        var view = views.First(v => IsUnder(node, v.Content));
        return DrawnBox.Of(view.Node, Vector2.Zero, view.ViewportSize);
    }

    /// <summary>Seen at all: what a scroll view holds shows only inside its viewport.</summary>
    private bool Seen(Item item) => !Scrolled(item.Node) || item.Box.OverlapWith(Viewport(item.Node)) > 0f;

    private bool SameLayer(Item a, Item b) =>
        scrolled.FirstOrDefault(c => IsUnder(a.Node, c)) is var layer && ReferenceEquals(layer, scrolled.FirstOrDefault(c => IsUnder(b.Node, c)));

    /// <summary>
    /// The elevator's cabin rides the shaft in front of the floors' numbers painted on its wall; only where it
    /// waits, at a stop, must it leave them clear.
    /// </summary>
    private static bool PassesInFront(SceneNode node) =>
        node.Name is "Cabin" && node.Parent?.GetComponent<Wheelwatt.World.BatteryElevatorMovement>() is { } elevator
        && !elevator.waypoints.Any(stop => stop.WorldPosition.X == elevator.Node.WorldPosition.X && stop.WorldPosition.Y == elevator.Node.WorldPosition.Y);

    /// <summary>
    /// A power label's lightning is drawn in the middle three quarters of its picture, which is all of it the
    /// elevator's and the tower's labels make room for.
    /// </summary>
    private static bool IsPowerLabelBolt(SceneNode text, SceneNode cover) =>
        text.Name is "ElevatorPowerText" or "TowerPowerText" && cover.Name is "ElectricityIcon(Clone)" && ReferenceEquals(text.Parent, cover.Parent);

    private void CheckScreen(List<Item> items)
    {
        foreach (var item in items.Where(i => (i.IsFace || i.Drawable is Text) && OnScreen(i)))
        {
            bool still = !Scrolled(item.Node);
            var box = still ? item.Box : item.Box with { Bottom = screen.Bottom, Top = screen.Top };
            float over = box.OverflowPast(screen);
            if (over > Tolerance)
            {
                Fail(item.Path, $"reaches {over:0.000} units past the edge of the screen");
            }
        }
    }

    private void CheckGloves(GameManager game, List<Item> items)
    {
        if (game.blackScreen is not { ActiveInHierarchy: true } dimming)
        {
            return;
        }
        int dimOrder = game.BlackScreenOrder;
        foreach (var glove in items.Where(i => i.Node.Name.Contains("Pointer", StringComparison.Ordinal) && i.Drawable is Sprite && OnScreen(i)))
        {
            if (glove.Order >= dimOrder && !IsUnder(glove.Node, dimming.Parent!))
            {
                Fail(glove.Path, $"is drawn at {glove.Order}, above the open menu's dimming at {dimOrder}");
            }
        }
    }

    private static string Units(float amount, DrawnBox face) =>
        $"{amount:0.000} units ({100f * amount / MathF.Max(1e-6f, MathF.Min(face.Width, face.Height)):0}% of the face)";

    private void Fail(string element, string what)
    {
        string line = $"{state}: {element} {what}";
        if (!failures.Contains(line))
        {
            failures.Add(line);
        }
    }

    private sealed record Item(string Path, SceneNode Node, Component Drawable, DrawnBox Box, int Order, string Canvas, Item? Face)
    {
        public bool IsFace { get; init; }

        public ParticleSystem? Particles { get; init; }

        /// <summary>Place in scene order, which decides between equal draw orders.</summary>
        public int Sequence { get; init; }

        public bool DrawnAbove(Item other) => Order > other.Order || (Order == other.Order && Sequence > other.Sequence);
    }
}
