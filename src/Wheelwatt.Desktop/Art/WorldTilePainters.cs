/*
 * Paints the scenery as flat shapes on a Pen, with each public method drawing one picture from the
 * size and, for the turning sun, the time in its ArtContext. A picture is centred on the origin
 * with y growing upwards, so its edges lie at plus and minus half the width and height, and
 * positions are fractions of these. Later shapes cover earlier ones, so the order of calls is part
 * of the picture: backgrounds come first, and an outline comes before its fill. ConversionTile
 * works out the shared ground lines and passes them to the private helpers; no state is kept
 * between calls.
 */
using System.Numerics;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>
/// The big tiles of the world: the sky over the tower and the power plant, the top bar, the floor rooms, the
/// elevator shaft and the girder over the column; and the things on the sky tile: clouds, trees, the warning sign.
/// </summary>
public static class WorldTilePainters
{
    /// <summary>
    /// Palette holds the shared colours; these belong to this class alone. Some shades are derived
    /// from them with Darken and Lighten and follow a change by themselves, but the stripe and the
    /// two "Light" colours are separate values and have to be adjusted by hand along with their
    /// base.
    /// </summary>
    private static readonly Rgba Wallpaper = new(252, 226, 186);
    private static readonly Rgba WallpaperStripe = new(246, 212, 166);
    private static readonly Rgba Skirting = new(166, 100, 62);
    private static readonly Rgba Beam = new(120, 84, 70);
    private static readonly Rgba BeamLight = new(156, 112, 92);
    private static readonly Rgba ShaftBack = new(78, 70, 84);
    private static readonly Rgba ShaftBackLight = new(98, 88, 104);
    private static readonly Rgba Rail = new(190, 150, 96);
    private static readonly Rgba PlantWall = new(236, 232, 222);
    private static readonly Rgba PlantRoof = new(104, 150, 190);
    private static readonly Rgba Window = new(150, 206, 240);
    private static readonly Rgba WindowLit = new(255, 226, 130);

    /// <summary>
    /// The sky tile: sky and sun over hills, the road the coin car drives along, the tower on the left (its hall
    /// holds the tower doors, its column carries the spire) and the power plant on the right.
    /// </summary>
    public static void ConversionTile(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float x0 = -w / 2f;
        float x1 = w / 2f;
        float y0 = -h / 2f;
        float y1 = h / 2f;
        // The buildings stand in front of the horizon, not on it. With h = 1000 the horizon is 220
        // above the bottom edge and the building base 130, while the road covers about 57 to 142,
        // so the buildings' feet overlap the road's upper edge by about 12.
        float horizon = y0 + h * 0.22f;
        float buildingBase = y0 + h * 0.13f;
        pen.VerticalGradient(x0, horizon, x1, y1, Palette.SkyBottom, Palette.SkyTop);
        // The hills are whole ellipses centred on or just under the horizon. The grass painted
        // next hides their lower halves, so it has to come after them.
        Hills(pen, x0, x1, horizon, w, h);
        pen.Rect(x0, y0, x1, horizon, Palette.Grass);
        pen.Rect(x0, horizon - h * 0.008f, x1, horizon + h * 0.004f, Palette.Lighten(Palette.Grass, 0.2f));
        // The road goes down before the tower and the plant, because both overlap its upper edge
        // and have to cover it.
        Road(pen, pen.Pixels(2f), x0, x1, y0 + h * 0.1f, h * 0.085f, w);
        Tower(pen, x0, buildingBase, w, h);
        PowerPlant(pen, x1, buildingBase, w, h);
        // The sun stands clear of the hills and buildings, so it is painted last: its turning rays then cover
        // only the sky round it rather than splitting the whole tile in two.
        Sun(pen, new Vector2(x0 + w * 0.6f, y0 + h * 0.66f), h * 0.075f, art.Time);
    }

    private static void Sun(Pen pen, Vector2 c, float r, float time)
    {
        // The rays are drawn round the part's own origin and only the part's angle changes with
        // time, so their shapes stay the same from frame to frame, as the `art check` command
        // asks. Twelve rays stand 30 degrees apart, so wrapping the angle at 30 brings back the
        // same picture without a visible jump; at 6 a second that happens every 5 seconds.
        var rays = pen.BeginPart(c.X, c.Y, time * 6f % 30f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The ray direction turned by a quarter and scaled to 0.22 r: half the width of a
            // ray's base. Each ray tapers from 1.2 r to a point at 1.75 r.
            var side = new Vector2(-dir.Y, dir.X) * r * 0.22f;
            pen.Triangle(dir * r * 1.2f + side, dir * r * 1.2f - side, dir * r * 1.75f, Palette.SunGlow);
        }
        pen.EndPart(rays);
        // Outside the part the coordinates are the tile's again, so the discs need the centre c
        // that the rays leave out.
        pen.Circle(c, r * 1.18f, Palette.SunGlow);
        pen.Circle(c, r, Palette.Sun);
        pen.Circle(c + new Vector2(-r * 0.3f, r * 0.3f), r * 0.35f, Palette.Lighten(Palette.Sun, 0.45f));
    }

    private static void Hills(Pen pen, float x0, float x1, float ground, float w, float h)
    {
        // Far hills first, so that the near ones overlap them. The last is centred almost on the
        // right edge, and about half of it falls outside the tile.
        pen.Ellipse(new(x0 + w * 0.2f, ground), w * 0.42f, h * 0.17f, Palette.HillFar);
        pen.Ellipse(new(x0 + w * 0.78f, ground), w * 0.45f, h * 0.2f, Palette.HillFar);
        pen.Ellipse(new(x0 + w * 0.5f, ground - h * 0.02f), w * 0.36f, h * 0.12f, Palette.HillNear);
        pen.Ellipse(new(x1 - w * 0.02f, ground - h * 0.02f), w * 0.22f, h * 0.09f, Palette.HillNear);
    }

    private static void Road(Pen pen, float outline, float x0, float x1, float y, float height, float w)
    {
        pen.Rect(x0, y - height / 2f - outline, x1, y + height / 2f + outline, Palette.Darken(Palette.Road, 0.25f));
        pen.Rect(x0, y - height / 2f, x1, y + height / 2f, Palette.Road);
        float dash = w * 0.05f;
        // Dash and gap are equally long and the first dash starts half a dash in. Dashes therefore
        // begin at 0.025 w, 0.125 w and so on up to 0.925 w, ten in all, and the last ends 0.025 w
        // before the right edge, which leaves the same margin on both sides.
        for (float x = x0 + dash * 0.5f; x < x1; x += dash * 2f)
        {
            pen.Rect(x, y - height * 0.06f, x + dash, y + height * 0.06f, Palette.RoadLine);
        }
    }

    private static void Tower(Pen pen, float x0, float ground, float w, float h)
    {
        float o = pen.Pixels(2.5f);
        float columnLeft = x0 + w * 0.03f;
        float columnRight = x0 + w * 0.18f;
        float columnTop = -h / 2f + h * 0.63f;
        // The column spans 0.03 to 0.18 of the width and the hall 0.12 to 0.34, so they overlap.
        // Painting the column first puts the hall in front of it.
        Building(pen, columnLeft, columnRight, ground, columnTop, Palette.Brick, Palette.BrickDark, o);
        for (int i = 0; i < 3; i++)
        {
            // Windows sit at 0.5, 0.66 and 0.82 of the column's height. With the base at 0.13 h
            // and the top at 0.63 h, that is 0.38 h, 0.46 h and 0.54 h above the tile's bottom.
            float wy = ground + (columnTop - ground) * (0.5f + i * 0.16f);
            pen.OutlinedRoundRect((columnLeft + columnRight) / 2f, wy, w * 0.05f, h * 0.05f, w * 0.025f, WindowLit, Palette.Outline, o);
        }
        pen.OutlinedRoundRect((columnLeft + columnRight) / 2f, columnTop, (columnRight - columnLeft) * 1.12f, h * 0.03f, h * 0.01f, Palette.MetalLight, Palette.Outline, o);
        float hallLeft = x0 + w * 0.12f;
        float hallRight = x0 + w * 0.34f;
        float hallTop = -h / 2f + h * 0.42f;
        Building(pen, hallLeft, hallRight, ground, hallTop, Palette.Wall, Palette.WallShade, o);
        Roof(pen, hallLeft, hallRight, hallTop, h * 0.05f, Palette.ButtonPurple, o);
        Gate(pen, hallLeft, hallRight, ground, hallTop, h, o);
    }

    private static void PowerPlant(Pen pen, float x1, float ground, float w, float h)
    {
        float o = pen.Pixels(2.5f);
        float stackX = x1 - w * 0.07f;
        float stackTop = -h / 2f + h * 0.62f;
        // The stack's left side is exactly the hall's right side, x1 - 0.1 w. The hall is painted
        // later, so its outline forms the line between them; a change to either width opens a gap
        // or an overlap.
        Building(pen, stackX - w * 0.03f, stackX + w * 0.03f, ground, stackTop, Palette.Metal, Palette.MetalDark, o);
        for (int i = 0; i < 2; i++)
        {
            float y = stackTop - h * (0.03f + i * 0.05f);
            pen.Rect(stackX - w * 0.03f, y - h * 0.012f, stackX + w * 0.03f, y + h * 0.012f, Palette.ButtonRed);
        }
        float hallLeft = x1 - w * 0.33f;
        float hallRight = x1 - w * 0.1f;
        float hallTop = -h / 2f + h * 0.42f;
        Building(pen, hallLeft, hallRight, ground, hallTop, PlantWall, Palette.Darken(PlantWall, 0.12f), o);
        float tooth = (hallRight - hallLeft) / 3f;
        for (int i = 0; i < 3; i++)
        {
            float left = hallLeft + i * tooth;
            // A saw-tooth roof: each tooth rises from nothing at its left to its full height at an
            // upright right side. The outline is the same triangle grown by o, painted just before
            // its fill, so a tooth also covers what the one before it left over the shared edge.
            pen.Triangle(new(left - o, hallTop), new(left + tooth + o, hallTop), new(left + tooth + o, hallTop + h * 0.07f + o), Palette.Outline);
            pen.Triangle(new(left, hallTop), new(left + tooth, hallTop), new(left + tooth, hallTop + h * 0.07f), PlantRoof);
        }
        Shapes.OutlinedBolt(pen, new Vector2(hallLeft + tooth * 1.5f, hallTop - h * 0.06f), h * 0.07f);
        Gate(pen, hallLeft, hallRight, ground, hallTop, h, o);
    }

    private static void Building(Pen pen, float left, float right, float bottom, float top, Rgba face, Rgba shade, float o)
    {
        // The outline sticks out by o at the sides and top but not at the bottom, so the building
        // meets the ground without a line. The shaded strip is the right 22 percent of the face,
        // which puts the light on the left.
        pen.Rect(left - o, bottom, right + o, top + o, Palette.Outline);
        pen.Rect(left, bottom, right, top, face);
        pen.Rect(right - (right - left) * 0.22f, bottom, right, top, shade);
    }

    private static void Roof(Pen pen, float left, float right, float top, float height, Rgba color, float o)
    {
        // The lower edge overhangs the walls by 0.4 of the roof's height on each side, while the
        // upper edge is as wide as the walls. The caller passes the wall's top as the roof's
        // bottom.
        pen.Quad(new(left - height * 0.4f - o, top - o), new(right + height * 0.4f + o, top - o), new(right + o, top + height + o), new(left - o, top + height + o), Palette.Outline);
        pen.Quad(new(left - height * 0.4f, top), new(right + height * 0.4f, top), new(right, top + height), new(left, top + height), color);
    }

    /// <summary>The dark doorway the car drives through; the door leaves are drawn over it.</summary>
    private static void Gate(Pen pen, float left, float right, float ground, float top, float h, float o)
    {
        // The opening is centred and takes 62 percent of the hall's width and height. For both
        // halls, 0.29 h high, that is about 0.18 h. The door leaves are drawn over this spot, so
        // they depend on these fractions. The lintel sits on the opening's top edge and reaches 2
        // o past each side.
        float cx = (left + right) / 2f;
        float width = (right - left) * 0.62f;
        float height = (top - ground) * 0.62f;
        pen.OutlinedRoundRect(cx, ground + height / 2f, width, height, width * 0.08f, Palette.Darken(Palette.Wood, 0.55f), Palette.Outline, o);
        pen.Rect(cx - width / 2f - o * 2f, ground + height, cx + width / 2f + o * 2f, ground + height + h * 0.012f, Palette.Bolt);
    }

    public static void TopBar(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2.5f);
        pen.VerticalGradient(-w / 2f, -h / 2f, w / 2f, h / 2f, new Rgba(116, 78, 66), new Rgba(82, 54, 50));
        // Two strips close the bar at its bottom edge: an outline 1.5 o thick and a lighter line
        // of thickness o directly above it.
        pen.Rect(-w / 2f, -h / 2f, w / 2f, -h / 2f + o * 1.5f, Palette.Outline);
        pen.Rect(-w / 2f, -h / 2f + o * 1.5f, w / 2f, -h / 2f + o * 2.5f, new Rgba(168, 120, 96));
    }

    public static void FloorTile(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float x0 = -w / 2f;
        float y0 = -h / 2f;
        float y1 = h / 2f;
        // The line where wall meets floor, 12.4 percent up the tile. Wallpaper, skirting and
        // floorboards are all placed from it, so they move together when it changes.
        float floorTop = y0 + h * 0.124f;
        pen.VerticalGradient(x0, floorTop, -x0, y1, Wallpaper, Palette.Darken(Wallpaper, 0.06f));
        float stripe = w / 18f;
        // The wall is split into 18 equal strips and just the even ones are painted, which gives
        // nine stripes with the gradient showing between them.
        for (int i = 0; i < 18; i += 2)
        {
            pen.Rect(x0 + i * stripe, floorTop, x0 + (i + 1) * stripe, y1, WallpaperStripe);
        }
        pen.Rect(x0, floorTop, -x0, floorTop + h * 0.06f, Skirting);
        pen.Rect(x0, floorTop + h * 0.06f, -x0, floorTop + h * 0.075f, Palette.Lighten(Skirting, 0.3f));
        Floorboards(pen, x0, -x0, y0, floorTop, w);
        float beam = h * 0.07f;
        pen.Rect(x0, y1 - beam, -x0, y1, Beam);
        // The ceiling beam gets its depth from three bands: the lowest quarter is darkened, the
        // top 30 percent lightened, and the rest keeps the base colour. Rivets follow every 0.14 w
        // from 0.07 w, seven in all, with the last at 0.91 w.
        pen.Rect(x0, y1 - beam, -x0, y1 - beam * 0.75f, Palette.Darken(Beam, 0.25f));
        pen.Rect(x0, y1 - beam * 0.3f, -x0, y1, BeamLight);
        for (float x = x0 + w * 0.07f; x < -x0; x += w * 0.14f)
        {
            pen.Circle(new(x, y1 - beam * 0.55f), beam * 0.12f, Palette.Darken(Beam, 0.35f));
        }
    }

    private static void Floorboards(Pen pen, float x0, float x1, float y0, float y1, float w)
    {
        pen.VerticalGradient(x0, y0, x1, y1, Palette.WoodDark, Palette.Floorboard);
        float rows = 2f;
        float rowH = (y1 - y0) / rows;
        for (int r = 0; r < rows; r++)
        {
            float y = y0 + r * rowH;
            pen.Rect(x0, y + rowH - rowH * 0.06f, x1, y + rowH, Palette.Alpha(Palette.WoodDark, 0.6f));
            // Joints are 0.18 w apart, and every second row is shifted by half of that, so joints
            // never line up from one row to the next.
            float shift = r % 2 == 0 ? 0f : w * 0.09f;
            for (float x = x0 + shift; x < x1; x += w * 0.18f)
            {
                pen.Rect(x, y, x + rowH * 0.06f, y + rowH, Palette.Alpha(Palette.WoodDark, 0.5f));
            }
        }
    }

    public static void ElevatorShaft(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2f);
        pen.Rect(-w / 2f, -h / 2f, w / 2f, h / 2f, ShaftBack);
        pen.Rect(-w * 0.3f, -h / 2f, w * 0.3f, h / 2f, ShaftBackLight);
        var brace = Palette.Darken(ShaftBack, 0.2f);
        // The ends of the crossed braces reach 0.32 w from the middle, and the rails begin at 0.31
        // w. The rails are painted afterwards and hide the cut ends.
        pen.Line(new(-w * 0.32f, h * 0.4f), new(w * 0.32f, -h * 0.05f), w * 0.05f, brace);
        pen.Line(new(w * 0.32f, h * 0.4f), new(-w * 0.32f, -h * 0.05f), w * 0.05f, brace);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * w * 0.38f;
            pen.Rect(x - w * 0.07f - o, -h / 2f, x + w * 0.07f + o, h / 2f, Palette.Outline);
            pen.Rect(x - w * 0.07f, -h / 2f, x + w * 0.07f, h / 2f, Rail);
            for (int i = 0; i < 4; i++)
            {
                // Bolts sit at 1/8, 3/8, 5/8 and 7/8 of the height. The half step left at each end
                // keeps the spacing even where one such tile stands on another.
                pen.Circle(new(x, -h / 2f + h * (i + 0.5f) / 4f), w * 0.03f, Palette.Darken(Rail, 0.35f));
            }
        }
        pen.Rect(-w / 2f, h / 2f - h * 0.04f, w / 2f, h / 2f, Beam);
        pen.Rect(w / 2f - o * 1.5f, -h / 2f, w / 2f, h / 2f, Palette.Outline);
    }

    public static void TopBorder(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2f);
        pen.Rect(-w / 2f, -h / 2f, w / 2f, h / 2f, Palette.Outline);
        // Inset by o at top and bottom only, so the outline colour painted underneath remains as
        // two lines along the tile, with none at its sides.
        pen.VerticalGradient(-w / 2f, -h / 2f + o, w / 2f, h / 2f - o, Palette.Darken(Palette.Brick, 0.3f), Palette.Brick);
        float step = w / 24f;
        for (int i = 0; i < 24; i++)
        {
            float x = -w / 2f + (i + 0.5f) * step;
            // Each of the 24 steps holds a spike 0.8 of a step wide with a gap beside it. The knob
            // comes second because its lower edge, at 0.22 h, covers the spike's tip at 0.25 h.
            pen.Triangle(new(x - step * 0.4f, -h * 0.3f), new(x + step * 0.4f, -h * 0.3f), new(x, h * 0.25f), Palette.Alpha(Palette.BrickDark, 0.8f));
            pen.Circle(new(x, h * 0.3f), h * 0.08f, Palette.Lighten(Palette.Brick, 0.35f));
        }
    }

    public static void Cloud(Pen pen, ArtContext art) =>
        Shapes.Cloud(pen, Vector2.Zero, art.Width, art.Height, Palette.Cloud, Palette.CloudShade);

    public static void Tree(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2f);
        pen.OutlinedRoundRect(0f, -h * 0.3f, w * 0.16f, h * 0.4f, w * 0.05f, Palette.Wood, Palette.Outline, o);
        var crown = new Vector2(0f, h * 0.12f);
        // The crown is painted twice. The first pass gives its three discs outlines; the second
        // repeats them without, which covers the outlines inside the crown and leaves just the one
        // round its silhouette. A disc's centre and radius have to stay equal in both passes.
        pen.OutlinedCircle(crown + new Vector2(-w * 0.2f, -h * 0.02f), w * 0.27f, Palette.LeafDark, Palette.Outline, o);
        pen.OutlinedCircle(crown + new Vector2(w * 0.2f, -h * 0.02f), w * 0.27f, Palette.LeafDark, Palette.Outline, o);
        pen.OutlinedCircle(crown + new Vector2(0f, h * 0.12f), w * 0.32f, Palette.Leaf, Palette.Outline, o);
        pen.Circle(crown + new Vector2(-w * 0.2f, -h * 0.02f), w * 0.27f, Palette.LeafDark);
        pen.Circle(crown + new Vector2(w * 0.2f, -h * 0.02f), w * 0.27f, Palette.Leaf);
        pen.Circle(crown + new Vector2(0f, h * 0.12f), w * 0.32f, Palette.Leaf);
        pen.Circle(crown + new Vector2(-w * 0.1f, h * 0.2f), w * 0.1f, Palette.Lighten(Palette.Leaf, 0.3f));
    }

    public static void WarningSign(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2.5f);
        var top = new Vector2(0f, h / 2f);
        var left = new Vector2(-w / 2f, -h / 2f);
        var right = new Vector2(w / 2f, -h / 2f);
        pen.Triangle(top, left, right, Palette.Outline);
        // The fill is moved in by different amounts at the corners, since the slanted sides need a
        // larger shift than the flat base. With o = 1 the inset is 2.2: the tip drops 3.52, the
        // lower corners come in 3.3 and the base rises 2.2.
        float inset = o * 2.2f;
        pen.Triangle(top + new Vector2(0f, -inset * 1.6f), left + new Vector2(inset * 1.5f, inset), right + new Vector2(-inset * 1.5f, inset), Palette.Bolt);
        // The bar of the exclamation mark. Its corner radius is half its width, which makes the
        // ends fully round; the dot follows below it.
        pen.RoundRect(0f, h * 0.0f, w * 0.09f, h * 0.36f, w * 0.045f, Palette.Outline);
        pen.Circle(new(0f, -h * 0.3f), w * 0.055f, Palette.Outline);
    }
}
