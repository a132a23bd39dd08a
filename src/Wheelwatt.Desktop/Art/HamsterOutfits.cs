/*
 * Maps a skin number to its fur colours and to the method that paints its outfit, and holds the
 * shapes that several outfits share. HamsterPainter asks FurOf for the colours before building the
 * rig, then calls Paint for each layer in between its own body parts. Paint passes the layer on
 * unchanged, and the skin's method decides whether it has anything to draw. The helpers keep no
 * state: they take positions from the rig and draw at once, so a caller must call them in the
 * order in which the shapes should overlap.
 */
using System.Numerics;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>
/// The thirty hamster skins, one per floor type, each told apart at a glance by its hat or headgear first and its
/// clothes second. Skin numbers follow the floors' table (Skin 01 the pet-store hamster, Skin 03 the business
/// hamster, Skin 18 the doctor ...). Parts shared by several skins live in this file; the skins in the others.
/// </summary>
public static partial class HamsterOutfits
{
    /// <summary>
    /// HamsterPainter.SkinNumber takes this as its upper limit, so raise it together with a new
    /// case in Paint; a number without a case would give a hamster with no outfit.
    /// </summary>
    public const int SkinCount = 30;

    private static readonly Rgba Navy = new(52, 66, 120);
    private static readonly Rgba Red = new(220, 60, 56);
    private static readonly Rgba Gold = new(250, 200, 60);
    private static readonly Rgba Cream = new(255, 250, 240);
    private static readonly Rgba Black = new(46, 40, 46);
    private static readonly Rgba Pink = new(250, 150, 190);

    /// <summary>
    /// The first colour goes on body, tail, head, ears and paw, the second on belly and muzzle.
    /// Only baby, robot, zombie and caveman change them; any other number gets the common fur.
    /// </summary>
    public static (Rgba Fur, Rgba Light) FurOf(int skin) => skin switch
    {
        4 => (new Rgba(250, 200, 150), new Rgba(255, 244, 230)),
        5 => (new Rgba(168, 180, 198), new Rgba(222, 228, 238)),
        14 => (new Rgba(150, 186, 124), new Rgba(204, 222, 170)),
        23 => (new Rgba(186, 118, 70), new Rgba(236, 196, 150)),
        _ => (Palette.Fur, Palette.FurLight),
    };

    /// <summary>
    /// Called several times per hamster, once for each layer. A number outside the cases draws
    /// nothing.
    /// </summary>
    public static void Paint(Pen pen, int skin, OutfitLayer layer, in HamsterRig r)
    {
        switch (skin)
        {
            case 1: PetStore(pen, layer, r); break;
            case 2: Beach(pen, layer, r); break;
            case 3: Business(pen, layer, r); break;
            case 4: Baby(pen, layer, r); break;
            case 5: Robot(pen, layer, r); break;
            case 6: Sailor(pen, layer, r); break;
            case 7: Pirate(pen, layer, r); break;
            case 8: Police(pen, layer, r); break;
            case 9: Christmas(pen, layer, r); break;
            case 10: Firefighter(pen, layer, r); break;
            case 11: Astronaut(pen, layer, r); break;
            case 12: Knight(pen, layer, r); break;
            case 13: Cowboy(pen, layer, r); break;
            case 14: Zombie(pen, layer, r); break;
            case 15: Skiing(pen, layer, r); break;
            case 16: Baseball(pen, layer, r); break;
            case 17: Ninja(pen, layer, r); break;
            case 18: Doctor(pen, layer, r); break;
            case 19: Hippie(pen, layer, r); break;
            case 20: Aristocrat(pen, layer, r); break;
            case 21: Princess(pen, layer, r); break;
            case 22: Halloween(pen, layer, r); break;
            case 23: Caveman(pen, layer, r); break;
            case 24: Toga(pen, layer, r); break;
            case 25: Dj(pen, layer, r); break;
            case 26: Ringmaster(pen, layer, r); break;
            case 27: Chef(pen, layer, r); break;
            case 28: Headband(pen, layer, r); break;
            case 29: Superhero(pen, layer, r); break;
            case 30: Olympian(pen, layer, r); break;
        }
    }

    /// <summary>A garment over the body: the body's shape a little smaller, in the given colour.</summary>
    private static void Garment(Pen pen, in HamsterRig r, Rgba color)
    {
        // Has no outline of its own: being slightly smaller than the body, it leaves the body's
        // outline visible around it.
        pen.Ellipse(r.OnBody(0f, -0.05f), r.BodyRx * 0.98f, r.BodyRy * 0.92f, color);
        // The garment covers the gloss that HamsterPainter.Body painted, so a fainter one is put
        // back at the same spot.
        pen.Ellipse(r.OnBody(0.25f, 0.45f), r.BodyRx * 0.4f, r.BodyRy * 0.2f, Palette.Alpha(Palette.Highlight, 0.5f));
    }

    /// <summary>Where a collar or necklace sits: under the chin, at the front of the chest.</summary>
    private static Vector2 Neck(in HamsterRig r) => r.OnHead(0.05f, -0.92f);

    private static Vector2 Chest(in HamsterRig r) => r.OnBody(-0.5f, 0.1f);

    /// <summary>A cap: a dome on the head with a peak to the front.</summary>
    private static void Cap(Pen pen, in HamsterRig r, Rgba color, Rgba peak)
    {
        float hr = r.HeadRadius;
        var dome = r.OnHead(0.05f, 0.45f);
        // Both sectors share centre and angles, so the dark rim shows along the curve only, not
        // along the lower edge.
        pen.Sector(dome, hr * 0.9f + r.Outline, -5f, 185f, Palette.Outline);
        pen.Sector(dome, hr * 0.9f, -5f, 185f, color);
        pen.OutlinedEllipse(r.OnHead(-0.85f, 0.45f), hr * 0.55f, hr * 0.13f, peak, Palette.Outline, r.Outline);
    }

    /// <summary>A hat with a crown and a brim all round.</summary>
    private static void BrimmedHat(Pen pen, in HamsterRig r, Rgba color, Rgba band, float crownHeight, float brimWidth)
    {
        float hr = r.HeadRadius;
        var brim = r.OnHead(0.05f, 0.72f);
        float crownW = hr * 1.2f;
        float crownH = hr * crownHeight;
        pen.OutlinedRoundRect(brim.X, brim.Y + crownH / 2f, crownW, crownH, hr * 0.25f, color, Palette.Outline, r.Outline);
        pen.Rect(brim.X - crownW / 2f, brim.Y + hr * 0.05f, brim.X + crownW / 2f, brim.Y + hr * 0.25f, band);
        pen.OutlinedEllipse(brim, hr * brimWidth, hr * 0.16f, color, Palette.Outline, r.Outline);
    }

    private static void Wreath(Pen pen, in HamsterRig r, Rgba leaf, Rgba leafDark)
    {
        float hr = r.HeadRadius;
        for (int i = 0; i < 7; i++)
        {
            // Seven leaves from 25 to 157 degrees, 22 apart, arch over the top of the head; even
            // ones take the light colour.
            float a = (25f + i * 22f) * MathF.PI / 180f;
            var at = r.Head + new Vector2(MathF.Cos(a), MathF.Sin(a)) * hr * 0.95f;
            // The extra 90 degrees turns each leaf's long axis along the head's edge: the middle
            // leaf, at 91 degrees, is turned by 181 and lies almost flat.
            pen.OutlinedEllipse(at, hr * 0.2f, hr * 0.1f, i % 2 == 0 ? leaf : leafDark, Palette.Outline, r.Outline * 0.6f, a * 180f / MathF.PI + 90f);
        }
    }

    private static void Neckerchief(Pen pen, in HamsterRig r, Rgba color)
    {
        var n = Neck(r);
        float hr = r.HeadRadius;
        pen.OutlinedEllipse(n, hr * 0.7f, hr * 0.16f, color, Palette.Outline, r.Outline, -10f);
        // The loose end hangs at the front of the chest and overlaps the band, so it hides the
        // band's outline there and the two read as one cloth.
        pen.Triangle(n + new Vector2(-hr * 0.55f, 0f), n + new Vector2(-hr * 0.05f, -hr * 0.05f), n + new Vector2(-hr * 0.35f, -hr * 0.55f), color);
    }

    private static void Glasses(Pen pen, in HamsterRig r, Rgba lens, Rgba frame, bool round)
    {
        float hr = r.HeadRadius;
        var eye = r.Eye;
        // The side arm goes first, so the lens covers its front end. The hamster is seen from the
        // side, so one lens is enough.
        pen.Line(eye + new Vector2(hr * 0.2f, hr * 0.05f), r.OnHead(0.55f, 0.25f), hr * 0.07f, frame);
        if (round)
        {
            pen.OutlinedCircle(eye, hr * 0.26f, lens, frame, r.Outline * 1.2f);
        }
        else
        {
            pen.OutlinedRoundRect(eye.X - hr * 0.05f, eye.Y, hr * 0.6f, hr * 0.36f, hr * 0.14f, lens, frame, r.Outline * 1.2f);
        }
        pen.Circle(eye + new Vector2(-hr * 0.1f, hr * 0.08f), hr * 0.06f, Palette.Alpha(Palette.White, 0.8f));
    }

    /// <summary>
    /// Five petals stand 72 degrees apart. Each reaches 0.5 + 0.42 = 0.92 of size from the centre,
    /// so size is close to the flower's full radius; the gold heart covers the point where they
    /// meet.
    /// </summary>
    private static void Flower(Pen pen, Vector2 c, float size, Rgba petal)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = i * 72f * MathF.PI / 180f;
            pen.Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * size * 0.5f, size * 0.42f, petal);
        }
        pen.Circle(c, size * 0.35f, Gold);
    }

    private static void Buttons(Pen pen, in HamsterRig r, Rgba color, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Buttons run downwards from 0.35 in steps of 0.35, so a count of 2 puts them at 0.35
            // and 0; zero draws none.
            pen.Circle(r.OnBody(-0.62f, 0.35f - i * 0.35f), r.Size * 0.018f, color);
        }
    }
}
