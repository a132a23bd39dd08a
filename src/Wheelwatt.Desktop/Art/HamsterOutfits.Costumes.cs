/*
 * Paints the hamster's costume skins, one method per skin, each drawing only the pieces that
 * belong to the layer it is given. A layer without a branch draws nothing, so a costume is
 * complete only after the caller has passed each layer it uses, and the caller decides their
 * order. Positions come from the rig through OnHead, OnBody, Eye and Hand, and sizes mostly from
 * HeadRadius and the body radii, so the clothes follow the figure's pose and scale. Garment,
 * Neckerchief, BrimmedHat, Neck, Wreath and similar helpers are shared between skins, so changing
 * one alters several costumes.
 */
using System.Numerics;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>Skins of costumes and characters: robot, pirate, knight, cowboy, ninja, astronaut, superhero ...</summary>
public static partial class HamsterOutfits
{
    /// <summary>
    /// In this class a bare Steel means this colour. Robot writes Palette.Steel for its antenna and
    /// grille, so the two names are not interchangeable.
    /// </summary>
    private static readonly Rgba Steel = new(190, 198, 212);
    private static readonly Rgba SteelDark = new(120, 130, 148);
    private static readonly Rgba Purple = new(120, 70, 160);
    private static readonly Rgba Orange = new(250, 140, 40);

    private static void Robot(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Body)
        {
            // The lamps and the grille are offset from this one point, so the whole chest panel
            // moves as a unit.
            var panel = r.OnBody(-0.2f, 0.0f);
            pen.OutlinedRoundRect(panel.X, panel.Y, r.BodyRx * 0.8f, r.BodyRy * 0.8f, hr * 0.1f, SteelDark, Palette.Outline, r.Outline);
            pen.Circle(panel + new Vector2(-hr * 0.2f, hr * 0.1f), hr * 0.09f, Red);
            pen.Circle(panel + new Vector2(hr * 0.05f, hr * 0.1f), hr * 0.09f, Gold);
            pen.Circle(panel + new Vector2(hr * 0.3f, hr * 0.1f), hr * 0.09f, new Rgba(90, 220, 120));
            pen.Rect(panel.X - hr * 0.3f, panel.Y - hr * 0.17f, panel.X + hr * 0.35f, panel.Y - hr * 0.1f, Palette.Steel);
        }
        else if (layer == OutfitLayer.Head)
        {
            var stem = r.OnHead(0.1f, 0.95f);
            pen.Line(stem, stem + new Vector2(0f, hr * 0.5f), hr * 0.08f, Palette.Steel);
            // The ball's lower edge is at 0.41hr, below the stem's end at 0.5hr, so the two join
            // without a gap.
            pen.OutlinedCircle(stem + new Vector2(0f, hr * 0.55f), hr * 0.14f, Red, Palette.Outline, r.Outline);
            pen.OutlinedCircle(r.OnHead(0.55f, -0.05f), hr * 0.18f, SteelDark, Palette.Outline, r.Outline);
        }
        else if (layer == OutfitLayer.Face)
        {
            // The visor runs from 0.35hr in front of the eye to 0.55hr behind it and covers it,
            // which is why a glowing eye is drawn again on top.
            pen.OutlinedRoundRect(r.Eye.X + hr * 0.1f, r.Eye.Y, hr * 0.9f, hr * 0.36f, hr * 0.12f, new Rgba(50, 60, 80), Palette.Outline, r.Outline);
            pen.Circle(r.Eye, hr * 0.12f, new Rgba(120, 240, 255));
        }
    }

    private static void Pirate(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Body)
        {
            pen.Line(r.OnBody(-0.6f, 0.5f), r.OnBody(0.7f, -0.4f), hr * 0.2f, Red);
        }
        else if (layer == OutfitLayer.Head)
        {
            var brim = r.OnHead(0.05f, 0.72f);
            // The border of the hat is a larger dark triangle under the black one. It exceeds it
            // by 0.1hr plus the outline at each side, 0.05hr below and 0.1hr above.
            pen.Triangle(brim + new Vector2(-hr * 1.15f - r.Outline, -hr * 0.05f), brim + new Vector2(hr * 1.15f + r.Outline, -hr * 0.05f), brim + new Vector2(0f, hr * 0.95f), Palette.Outline);
            pen.Triangle(brim + new Vector2(-hr * 1.05f, 0f), brim + new Vector2(hr * 1.05f, 0f), brim + new Vector2(0f, hr * 0.85f), Black);
            pen.Rect(brim.X - hr * 0.95f, brim.Y, brim.X + hr * 0.95f, brim.Y + hr * 0.08f, Gold);
            pen.Circle(brim + new Vector2(0f, hr * 0.4f), hr * 0.14f, Palette.White);
        }
        else if (layer == OutfitLayer.Face)
        {
            pen.Line(r.Eye + new Vector2(-hr * 0.15f, hr * 0.3f), r.OnHead(0.6f, 0.55f), hr * 0.06f, Black);
            pen.OutlinedEllipse(r.Eye, hr * 0.24f, hr * 0.2f, Black, Palette.Outline, r.Outline * 0.6f);
        }
    }

    private static void Christmas(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Body)
        {
            Neckerchief(pen, r, new Rgba(60, 150, 80));
        }
        else if (layer == OutfitLayer.Head)
        {
            var band = r.OnHead(0.05f, 0.7f);
            var tip = band + new Vector2(hr * 1.1f, hr * 0.35f);
            pen.Triangle(band + new Vector2(-hr * 0.85f, 0f), band + new Vector2(hr * 0.85f, 0f), band + new Vector2(hr * 0.3f, hr * 1.1f), Red);
            // The drooping end shares the cone's peak, and its point (0.6, 0.5) lies on the cone's
            // right edge: 1.1 * (0.85 - 0.6) / (0.85 - 0.3) = 0.5. Move the peak and this point
            // must move too, or a gap opens.
            pen.Triangle(band + new Vector2(hr * 0.3f, hr * 1.1f), band + new Vector2(hr * 0.6f, hr * 0.5f), tip, Red);
            pen.OutlinedCircle(tip, hr * 0.2f, Palette.White, Palette.Outline, r.Outline);
            // Drawn last so the white band hides the straight lower edge of the cap.
            pen.OutlinedRoundRect(band.X, band.Y, hr * 1.9f, hr * 0.32f, hr * 0.16f, Palette.White, Palette.Outline, r.Outline);
        }
    }

    private static void Firefighter(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Body)
        {
            Garment(pen, r, new Rgba(200, 160, 90));
            // Rect takes two opposite corners. The left and right edges are the X of two body
            // points and the lower and upper edges the Y of two others, so the stripe is level by
            // construction.
            pen.Rect(r.OnBody(-0.95f, -0.35f).X, r.OnBody(0f, -0.4f).Y, r.OnBody(0.95f, 0f).X, r.OnBody(0f, -0.25f).Y, Gold);
            pen.Rect(r.OnBody(-0.9f, 0f).X, r.OnBody(0f, 0.15f).Y, r.OnBody(0.9f, 0f).X, r.OnBody(0f, 0.3f).Y, Gold);
        }
        else if (layer == OutfitLayer.Head)
        {
            var dome = r.OnHead(0.05f, 0.45f);
            // The brim goes first so the dome covers its middle. Its centre is moved by 0.3hr, so
            // it reaches 1.55hr at the back but only 0.95hr at the front.
            pen.OutlinedEllipse(dome + new Vector2(hr * 0.3f, -hr * 0.05f), hr * 1.25f, hr * 0.2f, Red, Palette.Outline, r.Outline);
            // A sector larger by the outline width sits beneath the red one and leaves a rim along
            // the curve.
            pen.Sector(dome, hr * 0.95f + r.Outline, 0f, 180f, Palette.Outline);
            pen.Sector(dome, hr * 0.95f, 0f, 180f, Red);
            pen.Line(dome + new Vector2(0f, hr * 0.1f), dome + new Vector2(0f, hr * 0.9f), hr * 0.12f, Palette.Darken(Red, 0.2f));
            pen.OutlinedRoundRect(dome.X - hr * 0.55f, dome.Y + hr * 0.35f, hr * 0.42f, hr * 0.5f, hr * 0.12f, Gold, Palette.Outline, r.Outline);
        }
    }

    private static void Astronaut(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Body)
        {
            Garment(pen, r, Palette.White);
            pen.OutlinedRoundRect(r.OnBody(-0.3f, 0.1f).X, r.OnBody(-0.3f, 0.1f).Y, hr * 0.5f, hr * 0.35f, hr * 0.08f, Palette.ButtonBlue, Palette.Outline, r.Outline * 0.7f);
            pen.Circle(r.OnBody(-0.36f, 0.16f), hr * 0.06f, Red);
            pen.OutlinedRoundRect(r.OnBody(0.85f, 0.2f).X, r.OnBody(0.85f, 0.2f).Y, hr * 0.4f, hr * 0.9f, hr * 0.12f, Palette.MetalLight, Palette.Outline, r.Outline);
        }
        else if (layer == OutfitLayer.Face)
        {
            var c = r.OnHead(0f, 0.02f);
            // The dark ring lies wholly outside the glass radius of 1.2hr, so it frames the bubble
            // without darkening what is seen through it.
            pen.Ring(c, hr * 1.2f, hr * 1.2f + r.Outline * 2.5f, Palette.Outline);
            // The low alpha of 70 lets whatever was painted before show through the glass.
            pen.Circle(c, hr * 1.2f, new Rgba(190, 230, 255, 70));
            pen.Ring(c, hr * 1.1f, hr * 1.2f, Palette.Alpha(Palette.White, 0.8f));
            pen.Ellipse(c + new Vector2(-hr * 0.55f, hr * 0.55f), hr * 0.14f, hr * 0.3f, Palette.Alpha(Palette.White, 0.85f), 40f);
            // The collar is centred on the bubble's lowest point and drawn after it, closing the
            // helmet at the neck.
            pen.OutlinedRoundRect(c.X, c.Y - hr * 1.2f, hr * 1.5f, hr * 0.3f, hr * 0.12f, Palette.MetalLight, Palette.Outline, r.Outline);
        }
    }

    private static void Knight(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Body)
        {
            Garment(pen, r, Steel);
            pen.Arc(r.OnBody(-0.1f, 0.6f), r.BodyRx * 0.6f, r.BodyRx * 0.7f, 200f, 340f, SteelDark);
        }
        else if (layer == OutfitLayer.Face)
        {
            var c = r.Head;
            // At 1.04hr the closed helmet covers the whole head circle, so no eye is repainted;
            // the dark slit stands in for it.
            pen.OutlinedCircle(c, hr * 1.04f, Steel, Palette.Outline, r.Outline);
            pen.Ellipse(c + new Vector2(hr * 0.35f, hr * 0.35f), hr * 0.3f, hr * 0.2f, Palette.Alpha(Palette.White, 0.6f));
            pen.RoundRect(c.X - hr * 0.45f, c.Y + hr * 0.12f, hr * 0.95f, hr * 0.14f, hr * 0.07f, Black);
            for (int i = 0; i < 3; i++)
            {
                // Breathing holes at -0.7hr, -0.5hr and -0.3hr, on the side the figure faces.
                pen.Circle(c + new Vector2(-hr * 0.7f + i * hr * 0.2f, -hr * 0.35f), hr * 0.05f, SteelDark);
            }
            var plume = r.OnHead(0.25f, 1.0f);
            pen.OutlinedEllipse(plume + new Vector2(hr * 0.3f, hr * 0.15f), hr * 0.5f, hr * 0.2f, Red, Palette.Outline, r.Outline, 25f);
            // Has no outline of its own: it overlaps the larger plume and paints over part of its
            // border, so the two read as one feather.
            pen.Ellipse(plume + new Vector2(hr * 0.05f, hr * 0.05f), hr * 0.3f, hr * 0.15f, Red, 40f);
        }
    }

    private static void Cowboy(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        if (layer == OutfitLayer.Body)
        {
            Neckerchief(pen, r, Red);
        }
        else if (layer == OutfitLayer.Head)
        {
            // Ringmaster calls the same helper with 1.2 and 0.95 as its last two values, so a
            // change inside it reshapes both hats.
            BrimmedHat(pen, r, new Rgba(170, 110, 60), Palette.WoodDark, 0.7f, 1.45f);
        }
    }

    private static void Zombie(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Body)
        {
            Garment(pen, r, new Rgba(110, 90, 140));
            for (int i = 0; i < 4; i++)
            {
                // Four points along the lower body, at -0.7, -0.25, 0.2 and 0.65. The triangles
                // hang from them in the garment's own colour, so the hem looks ragged; change both
                // colours together.
                var at = r.OnBody(-0.7f + i * 0.45f, -0.82f);
                pen.Triangle(at + new Vector2(-hr * 0.18f, 0f), at + new Vector2(hr * 0.18f, 0f), at + new Vector2(0f, -hr * 0.25f), new Rgba(110, 90, 140));
            }
            // A spot in the fur colour, drawn over the garment, looks like a hole in it.
            pen.Circle(r.OnBody(0.3f, 0.1f), hr * 0.15f, r.Fur);
        }
        else if (layer == OutfitLayer.Face)
        {
            pen.Circle(r.Eye, hr * 0.2f, Palette.White);
            pen.Circle(r.Eye + new Vector2(0f, -hr * 0.04f), hr * 0.08f, Palette.Eye);
            var a = r.OnHead(-0.1f, 0.75f);
            var b = r.OnHead(0.5f, 0.4f);
            pen.Line(a, b, hr * 0.05f, Palette.Outline);
            for (int i = 0; i < 3; i++)
            {
                // The half step puts the stitches at 1/6, 1/2 and 5/6 of the scar, evenly spaced
                // and clear of its ends.
                var m = Vector2.Lerp(a, b, (i + 0.5f) / 3f);
                pen.Line(m + new Vector2(-hr * 0.07f, -hr * 0.1f), m + new Vector2(hr * 0.07f, hr * 0.1f), hr * 0.04f, Palette.Outline);
            }
        }
    }

    private static void Ninja(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Body)
        {
            Garment(pen, r, Black);
            pen.Rect(r.OnBody(-0.98f, 0f).X, r.OnBody(0f, -0.15f).Y, r.OnBody(0.98f, 0f).X, r.OnBody(0f, 0.05f).Y, Red);
        }
        else if (layer == OutfitLayer.Face)
        {
            // The loose ends start inside the hood's radius of 1.02hr and are drawn before it, so
            // the hood hides where they begin.
            var tie = r.OnHead(0.95f, 0.3f);
            pen.Line(tie, tie + new Vector2(hr * 0.55f, hr * 0.15f), hr * 0.12f, Red);
            pen.Line(tie, tie + new Vector2(hr * 0.5f, -hr * 0.25f), hr * 0.12f, Red);
            pen.OutlinedCircle(r.Head, hr * 1.02f, Black, Palette.Outline, r.Outline);
            // The opening is not cut out of the hood: a strip in the fur colour is laid over it.
            // The hood has covered the eye by then, so the eye and its glint are painted again.
            pen.RoundRect(r.Eye.X + hr * 0.2f, r.Eye.Y, hr * 1.1f, hr * 0.42f, hr * 0.2f, r.Fur);
            pen.Circle(r.Eye, hr * 0.15f, Palette.Eye);
            pen.Circle(r.Eye + new Vector2(-hr * 0.04f, hr * 0.05f), hr * 0.05f, Palette.White);
            // The band's lower edge is 0.25hr above the eye, just clear of the opening, whose
            // upper edge is at 0.21hr.
            pen.Rect(r.Head.X - hr * 0.9f, r.Eye.Y + hr * 0.25f, r.Head.X + hr * 0.95f, r.Eye.Y + hr * 0.38f, Red);
        }
    }

    private static void Hippie(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Body)
        {
            Garment(pen, r, new Rgba(250, 120, 170));
            // Each ellipse is smaller than the layer beneath, 0.75 and then 0.5 of the body's
            // width, so the colours show as rings. Drawn in another order, the larger would hide
            // the smaller.
            pen.Ellipse(r.OnBody(0f, -0.05f), r.BodyRx * 0.75f, r.BodyRy * 0.7f, Gold);
            pen.Ellipse(r.OnBody(0f, -0.05f), r.BodyRx * 0.5f, r.BodyRy * 0.46f, new Rgba(110, 200, 240));
            var pendant = Neck(r) + new Vector2(-hr * 0.1f, -hr * 0.45f);
            pen.Ring(pendant, hr * 0.13f, hr * 0.2f, Palette.White);
            // The bar ends 0.17hr from the centre, within the ring's band of 0.13hr to 0.2hr, so
            // it meets the ring on both sides.
            pen.Line(pendant + new Vector2(0f, hr * 0.17f), pendant + new Vector2(0f, -hr * 0.17f), hr * 0.05f, Palette.White);
        }
        else if (layer == OutfitLayer.Head)
        {
            pen.Arc(r.Head, hr * 0.9f, hr * 1.02f, 10f, 170f, new Rgba(120, 80, 170));
            Flower(pen, r.OnHead(-0.45f, 0.88f), hr * 0.26f, Pink);
            Flower(pen, r.OnHead(0.2f, 1.0f), hr * 0.26f, Palette.White);
        }
        else if (layer == OutfitLayer.Face)
        {
            Glasses(pen, r, new Rgba(250, 150, 60, 220), Gold, round: true);
        }
    }

    private static void Aristocrat(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Body)
        {
            Garment(pen, r, new Rgba(80, 90, 180));
            var n = Neck(r);
            for (int i = 0; i < 3; i++)
            {
                // The ruffles step down by 0.25hr and narrow as they go, with radii of 0.35hr,
                // 0.29hr and 0.23hr.
                pen.OutlinedEllipse(n + new Vector2(-hr * 0.3f, -hr * (0.1f + i * 0.25f)), hr * (0.35f - i * 0.06f), hr * 0.14f, Palette.White, Palette.Outline, r.Outline * 0.6f);
            }
            Buttons(pen, r, Gold, 2);
        }
        else if (layer == OutfitLayer.Head)
        {
            for (int i = 0; i < 5; i++)
            {
                // Curls at 10, 46, 82, 118 and 154 degrees. Neighbours are about 0.53hr apart and
                // 0.64hr wide, so they overlap and leave no bare gap; fewer or smaller curls would
                // open one.
                float a = (10f + i * 36f) * MathF.PI / 180f;
                pen.OutlinedCircle(r.Head + new Vector2(MathF.Cos(a), MathF.Sin(a)) * hr * 0.85f + new Vector2(hr * 0.15f, 0f), hr * 0.32f, Cream, Palette.Outline, r.Outline * 0.7f);
            }
            // One more curl low at the back of the head, with a black triangle behind it as the
            // ribbon.
            pen.OutlinedCircle(r.OnHead(0.95f, -0.35f), hr * 0.28f, Cream, Palette.Outline, r.Outline * 0.7f);
            pen.Triangle(r.OnHead(1.1f, -0.6f), r.OnHead(1.45f, -0.45f), r.OnHead(1.3f, -0.85f), Black);
            pen.Circle(r.OnHead(-0.55f, -0.45f), hr * 0.05f, Palette.Eye);
        }
    }

    private static void Princess(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Body)
        {
            Garment(pen, r, Pink);
            pen.Ellipse(r.OnBody(-0.1f, -0.55f), r.BodyRx * 0.95f, r.BodyRy * 0.4f, Palette.Lighten(Pink, 0.3f));
            pen.OutlinedEllipse(r.OnBody(-0.5f, 0.55f), hr * 0.3f, hr * 0.2f, Palette.Lighten(Pink, 0.4f), Palette.Outline, r.Outline * 0.6f);
        }
        else if (layer == OutfitLayer.Head)
        {
            var c = r.OnHead(0f, 0.88f);
            float w = hr * 0.8f;
            // The dark shape goes beneath the gold and shows around the band and between the
            // points.
            pen.Quad(c + new Vector2(-w - r.Outline, -r.Outline), c + new Vector2(w + r.Outline, -r.Outline), c + new Vector2(w * 0.9f, hr * 0.38f), c + new Vector2(-w * 0.9f, hr * 0.38f), Palette.Outline);
            pen.Rect(c.X - w, c.Y, c.X + w, c.Y + hr * 0.2f, Gold);
            for (int i = 0; i < 3; i++)
            {
                // The points stand at -0.7w, 0 and 0.7w, and the middle one is taller, 0.6hr
                // against 0.45hr. Their feet start at 0.18hr, below the band's top at 0.2hr, so no
                // seam shows.
                float x = c.X - w * 0.7f + i * w * 0.7f;
                pen.Triangle(new(x - hr * 0.16f, c.Y + hr * 0.18f), new(x + hr * 0.16f, c.Y + hr * 0.18f), new(x, c.Y + hr * (i == 1 ? 0.6f : 0.45f)), Gold);
            }
            pen.Circle(c + new Vector2(0f, hr * 0.1f), hr * 0.09f, new Rgba(240, 80, 160));
        }
    }

    private static void Halloween(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Behind)
        {
            // The cape hangs from two points on the head to two on the body, so it stretches when
            // head and body move apart.
            pen.Quad(r.OnHead(0.5f, -0.8f), r.OnHead(-0.4f, -0.9f), r.OnBody(0.9f, -1.0f), r.OnBody(1.45f, -0.6f), Orange);
        }
        else if (layer == OutfitLayer.Body)
        {
            Neckerchief(pen, r, Orange);
        }
        else if (layer == OutfitLayer.Head)
        {
            var brim = r.OnHead(0.05f, 0.7f);
            pen.OutlinedEllipse(brim, hr * 1.35f, hr * 0.18f, Black, Palette.Outline, r.Outline);
            // The same tall cone drawn larger by the outline width, giving the hat a border on its
            // slanted sides.
            pen.Triangle(brim + new Vector2(-hr * 0.7f - r.Outline, 0f), brim + new Vector2(hr * 0.7f + r.Outline, 0f), brim + new Vector2(hr * 0.45f, hr * 1.5f + r.Outline), Palette.Outline);
            pen.Triangle(brim + new Vector2(-hr * 0.7f, 0f), brim + new Vector2(hr * 0.7f, 0f), brim + new Vector2(hr * 0.45f, hr * 1.5f), Black);
            // The band's corners follow the slant of the cone: at 0.12hr the cone spans about
            // -0.61hr to 0.68hr and the band -0.62hr to 0.66hr. Alter the hat's height or lean and
            // these four points need new values.
            pen.Quad(brim + new Vector2(-hr * 0.62f, hr * 0.12f), brim + new Vector2(hr * 0.66f, hr * 0.12f), brim + new Vector2(hr * 0.62f, hr * 0.32f), brim + new Vector2(-hr * 0.52f, hr * 0.32f), Orange);
        }
    }

    private static void Caveman(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Body)
        {
            var tunic = new Rgba(230, 160, 60);
            pen.Ellipse(r.OnBody(0.05f, -0.25f), r.BodyRx * 0.97f, r.BodyRy * 0.68f, tunic);
            // A strap in the tunic's colour crosses the chest, so with the ellipse it reads as one
            // garment hung from a shoulder.
            pen.Line(r.OnBody(-0.5f, -0.1f), r.OnBody(0.2f, 0.85f), hr * 0.3f, tunic);
            for (int i = 0; i < 6; i++)
            {
                // Six spots in three columns and two rows. The integer division i / 3 picks the
                // row: i = 4 gives column 1, row 1, at (-0.05, -0.55). A floating-point division
                // would spread the spots along a slope.
                pen.Circle(r.OnBody(-0.6f + (i % 3) * 0.55f, -0.15f - (i / 3) * 0.4f), hr * 0.07f, Palette.WoodDark);
            }
        }
        else if (layer == OutfitLayer.Head)
        {
            var bone = r.OnHead(0.1f, 1.0f);
            pen.Line(bone + new Vector2(-hr * 0.45f, 0f), bone + new Vector2(hr * 0.45f, 0f), hr * 0.14f, Cream);
            // Two circles at each end, one above and one below the shaft, form the knuckles of the
            // bone.
            for (int side = -1; side <= 1; side += 2)
            {
                pen.Circle(bone + new Vector2(side * hr * 0.5f, hr * 0.08f), hr * 0.1f, Cream);
                pen.Circle(bone + new Vector2(side * hr * 0.5f, -hr * 0.08f), hr * 0.1f, Cream);
            }
        }
        else if (layer == OutfitLayer.Front)
        {
            // The club is placed from the hand, not the body, so it follows the arm. The head is
            // drawn after the handle and covers its end.
            var end = r.Hand + new Vector2(-hr * 1.3f, hr * 0.15f);
            pen.Line(r.Hand, end, hr * 0.15f, Palette.Wood);
            pen.OutlinedCircle(end, hr * 0.26f, Palette.Wood, Palette.Outline, r.Outline);
        }
    }

    private static void Toga(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Body)
        {
            Garment(pen, r, Cream);
            // The sash and the thin fold line lie on the garment, so they must come after it.
            pen.Line(r.OnBody(-0.3f, 0.85f), r.OnBody(0.6f, -0.7f), hr * 0.16f, Purple);
            pen.Line(r.OnBody(-0.6f, 0.3f), r.OnBody(0.2f, -0.8f), hr * 0.05f, new Rgba(220, 210, 196));
        }
        else if (layer == OutfitLayer.Head)
        {
            Wreath(pen, r, Palette.Leaf, Palette.LeafDark);
        }
    }

    private static void Ringmaster(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        if (layer == OutfitLayer.Body)
        {
            Garment(pen, r, Red);
            var n = Neck(r);
            // Two corners hang from the neck and the third is fixed to the body, so the shirt
            // front adapts when the pose changes the distance between them.
            pen.Triangle(n + new Vector2(-r.HeadRadius * 0.6f, 0f), n + new Vector2(r.HeadRadius * 0.2f, 0f), r.OnBody(-0.6f, -0.2f), Cream);
            Buttons(pen, r, Gold, 3);
        }
        else if (layer == OutfitLayer.Head)
        {
            BrimmedHat(pen, r, Red, Gold, 1.2f, 0.95f);
        }
    }

    /// <summary>A simple beaded headband with one upright feather.</summary>
    private static void Headband(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        // Only the head layer has anything to draw, so the others leave at once.
        if (layer != OutfitLayer.Head)
        {
            return;
        }
        float hr = r.HeadRadius;
        var quill = r.OnHead(0.55f, 0.85f);
        // Moves the origin to the foot of the quill and tilts it by -20, so the feather can be
        // drawn straight up from 0 to 1.1hr.
        var saved = pen.Push(quill.X, quill.Y, -20f);
        pen.OutlinedEllipse(new(0f, hr * 0.55f), hr * 0.16f, hr * 0.55f, Cream, Palette.Outline, r.Outline);
        pen.Ellipse(new(0f, hr * 0.9f), hr * 0.12f, hr * 0.2f, Palette.WoodDark);
        pen.Line(new(0f, 0f), new(0f, hr * 1.0f), hr * 0.03f, Palette.Alpha(Palette.Outline, 0.6f));
        // The headband below uses the rig's own coordinates, so the shifted origin has to be
        // undone first.
        pen.Pop(saved);
        pen.Arc(r.Head, hr * 0.78f, hr * 0.98f, 15f, 165f, Red);
        for (int i = 0; i < 5; i++)
        {
            // Beads at 30 to 150 degrees in steps of 30. Their distance of 0.88hr is the middle of
            // the band, which spans 0.78hr to 0.98hr; the even ones are blue, the odd ones gold.
            float a = (30f + i * 30f) * MathF.PI / 180f;
            pen.Circle(r.Head + new Vector2(MathF.Cos(a), MathF.Sin(a)) * hr * 0.88f, hr * 0.06f, i % 2 == 0 ? new Rgba(80, 180, 200) : Gold);
        }
    }

    private static void Superhero(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Behind)
        {
            // The dark cape is slightly larger than the red one over it and leaves an uneven edge
            // as its outline.
            pen.Quad(r.OnHead(0.4f, -0.85f), r.OnHead(-0.3f, -0.95f), r.OnBody(1.1f, -1.1f), r.OnBody(1.7f, -0.2f), Palette.Outline);
            pen.Quad(r.OnHead(0.4f, -0.8f), r.OnHead(-0.2f, -0.9f), r.OnBody(1.05f, -1.0f), r.OnBody(1.6f, -0.25f), Red);
        }
        else if (layer == OutfitLayer.Body)
        {
            Garment(pen, r, new Rgba(60, 110, 220));
            var c = r.OnBody(-0.3f, 0.2f);
            // The corners go round from top to right, bottom and left; another order would cross
            // the sides and spoil the diamond.
            pen.Quad(c + new Vector2(0f, hr * 0.32f), c + new Vector2(hr * 0.32f, 0f), c + new Vector2(0f, -hr * 0.32f), c + new Vector2(-hr * 0.32f, 0f), Gold);
            Shapes.Star(pen, c, hr * 0.22f, hr * 0.1f, Red);
        }
        else if (layer == OutfitLayer.Face)
        {
            pen.OutlinedRoundRect(r.Eye.X + hr * 0.1f, r.Eye.Y + hr * 0.02f, hr * 0.75f, hr * 0.32f, hr * 0.16f, Red, Palette.Outline, r.Outline * 0.7f);
            // The mask has covered the eye, so it is painted again on top.
            pen.Circle(r.Eye, hr * 0.11f, Palette.White);
            pen.Circle(r.Eye, hr * 0.06f, Palette.Eye);
        }
    }

    private static void Olympian(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Body)
        {
            Garment(pen, r, new Rgba(140, 200, 250));
            pen.Line(r.OnBody(-0.2f, 0.9f), r.OnBody(0.7f, -0.6f), hr * 0.14f, Gold);
        }
        else if (layer == OutfitLayer.Head)
        {
            Wreath(pen, r, Gold, Palette.CoinDark);
        }
        else if (layer == OutfitLayer.Front)
        {
            // The bolt is held near the hand, raised by 0.6hr and tilted by -15. Without the
            // matching Pop the shift would carry over to whatever this pen draws next.
            var saved = pen.Push(r.Hand.X - hr * 0.1f, r.Hand.Y + hr * 0.6f, -15f);
            // A larger dark bolt about the same centre serves as the border, so it must come
            // before the bright one.
            Shapes.Bolt(pen, Vector2.Zero, hr * 1.4f, Palette.Outline);
            Shapes.Bolt(pen, Vector2.Zero, hr * 1.15f, Palette.Bolt);
            pen.Pop(saved);
        }
    }
}
