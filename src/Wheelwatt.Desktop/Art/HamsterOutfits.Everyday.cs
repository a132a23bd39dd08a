/*
 * Draws the clothes and props of skins based on jobs and pastimes, one private method per skin.
 * Paint in the same class picks the method by skin number, and HamsterPainter.Hamster calls Paint
 * once per outfit layer, back to front. A method therefore tests the layer, draws what belongs
 * there and ignores the rest. Positions come from the rig and most sizes are fractions of the head
 * radius, so an outfit scales and bobs with its figure; x grows towards the hamster's back and y
 * upwards. Later shapes cover earlier ones, so call order matters within a branch.
 */
using System.Numerics;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>Skins of everyday jobs and pastimes: pet store, beach, business, baby, sailor, police, doctor, chef ...</summary>
public static partial class HamsterOutfits
{
    /// <summary>
    /// One colour per flower, front to back. Beach places the flowers by index and takes index 2 as
    /// the middle, so another length needs new numbers there.
    /// </summary>
    private static readonly Rgba[] LeiColors = { Pink, Gold, Palette.White, new(255, 120, 90), Pink };

    /// <summary>
    /// Needs the body layer alone. The head is painted after that layer, so it hides the upper edge
    /// of the collar and the band seems to pass under the chin.
    /// </summary>
    private static void PetStore(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        if (layer != OutfitLayer.Body)
        {
            return;
        }
        var n = Neck(r);
        float hr = r.HeadRadius;
        pen.OutlinedEllipse(n, hr * 0.8f, hr * 0.17f, Red, Palette.Outline, r.Outline, -10f);
        pen.OutlinedCircle(n + new Vector2(-hr * 0.45f, -hr * 0.3f), hr * 0.2f, Gold, Palette.Outline, r.Outline);
    }

    /// <summary>
    /// The order of the branches is not the order of painting: the Head layer arrives before Face,
    /// so the glasses end up over the hat.
    /// </summary>
    private static void Beach(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Body)
        {
            var n = Neck(r);
            for (int i = 0; i < LeiColors.Length; i++)
            {
                // Steps of 0.35 head radii run from -0.7 to 0.7. The height is 0.05 at both ends,
                // 0 next to them and -0.05 at i = 2, so the string sags in the middle.
                Flower(pen, n + new Vector2(-hr * 0.7f + i * hr * 0.35f, MathF.Abs(i - 2) * hr * 0.05f - hr * 0.05f), hr * 0.22f, LeiColors[i]);
            }
        }
        else if (layer == OutfitLayer.Face)
        {
            Glasses(pen, r, new Rgba(40, 40, 70), Black, round: false);
        }
        else if (layer == OutfitLayer.Head)
        {
            BrimmedHat(pen, r, new Rgba(240, 210, 130), Red, 0.45f, 1.25f);
        }
    }

    private static void Business(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        if (layer != OutfitLayer.Body)
        {
            return;
        }
        float hr = r.HeadRadius;
        // The garment is a filled ellipse over nearly the whole body, so it has to come before the
        // shirt and tie.
        Garment(pen, r, Navy);
        var top = r.OnBody(-0.45f, 0.75f);
        // Wide at the collar and pointed at the belly, which leaves navy on both sides like an
        // open jacket.
        pen.Triangle(top + new Vector2(-hr * 0.45f, 0f), top + new Vector2(hr * 0.45f, 0f), r.OnBody(-0.5f, -0.45f), Cream);
        var knot = top + new Vector2(0f, -hr * 0.1f);
        pen.Triangle(knot + new Vector2(-hr * 0.12f, hr * 0.1f), knot + new Vector2(hr * 0.12f, hr * 0.1f), knot + new Vector2(0f, -hr * 0.12f), Red);
        // The blade starts at -0.08, above the knot's lower edge, so no gap shows between them; it
        // is widest at -0.75 and ends in a point at -0.95.
        pen.Quad(knot + new Vector2(0f, -hr * 0.08f), knot + new Vector2(hr * 0.14f, -hr * 0.75f), knot + new Vector2(0f, -hr * 0.95f), knot + new Vector2(-hr * 0.14f, -hr * 0.75f), Red);
    }

    private static void Baby(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        var blue = new Rgba(150, 200, 250);
        if (layer == OutfitLayer.Head)
        {
            var back = r.OnHead(0.3f, 0.2f);
            pen.OutlinedCircle(back, hr * 0.85f, blue, Palette.Outline, r.Outline);
            // Frills at 60, 96, 132, 168, 204 and 240 degrees. The arc is centred near 150, so
            // they trim the bonnet's edge on the face side and leave its back plain.
            for (int i = 0; i < 6; i++)
            {
                float a = (60f + i * 36f) * MathF.PI / 180f;
                pen.Circle(back + new Vector2(MathF.Cos(a), MathF.Sin(a)) * hr * 0.85f, hr * 0.14f, Palette.White);
            }
            pen.Line(r.OnHead(-0.2f, -0.6f), r.OnHead(0.2f, -0.9f), hr * 0.1f, blue);
        }
        else if (layer == OutfitLayer.Face)
        {
            // Drawn in the Face layer, which follows Head, so the bonnet's large circle cannot
            // cover the dummy.
            var mouth = r.OnHead(-0.9f, -0.42f);
            pen.OutlinedEllipse(mouth, hr * 0.1f, hr * 0.22f, Pink, Palette.Outline, r.Outline);
            pen.Ring(mouth + new Vector2(-hr * 0.18f, 0f), hr * 0.1f, hr * 0.17f, blue);
        }
    }

    private static void Sailor(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Body)
        {
            var n = Neck(r);
            // The rounded rectangle is placed by its centre, so the collar runs from 0.05 in front
            // of the neck point to 0.85 behind it and lies over the shoulders.
            pen.OutlinedRoundRect(n.X + hr * 0.4f, n.Y - hr * 0.25f, hr * 0.9f, hr * 0.6f, hr * 0.1f, Navy, Palette.Outline, r.Outline);
            pen.Rect(n.X + hr * 0.0f, n.Y - hr * 0.45f, n.X + hr * 0.8f, n.Y - hr * 0.38f, Palette.White);
            // Painted last, so that the kerchief lies over the front edge of the collar.
            Neckerchief(pen, r, Red);
        }
        else if (layer == OutfitLayer.Head)
        {
            var top = r.OnHead(0.1f, 0.85f);
            pen.OutlinedRoundRect(top.X, top.Y + hr * 0.08f, hr * 1.1f, hr * 0.4f, hr * 0.15f, Palette.White, Palette.Outline, r.Outline);
            pen.OutlinedEllipse(top + new Vector2(0f, -hr * 0.1f), hr * 0.7f, hr * 0.14f, Palette.White, Palette.Outline, r.Outline);
            // Spans 0.55 to each side, exactly the 1.1 width of the hat above; change the two
            // together. It comes after the brim so that the brim cannot hide it.
            pen.Rect(top.X - hr * 0.55f, top.Y + hr * 0.02f, top.X + hr * 0.55f, top.Y + hr * 0.1f, Navy);
        }
    }

    private static void Police(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Body)
        {
            Garment(pen, r, new Rgba(70, 110, 190));
            Shapes.Star(pen, r.OnBody(-0.45f, 0.3f), hr * 0.22f, hr * 0.1f, Gold);
            Buttons(pen, r, Gold, 2);
        }
        else if (layer == OutfitLayer.Head)
        {
            var top = r.OnHead(0.05f, 0.75f);
            // The wide crown goes first; the band then covers its lower half, and the peak and
            // badge lie on top of both.
            pen.OutlinedEllipse(top + new Vector2(0f, hr * 0.25f), hr * 0.95f, hr * 0.32f, Navy, Palette.Outline, r.Outline);
            pen.OutlinedRoundRect(top.X, top.Y, hr * 1.3f, hr * 0.3f, hr * 0.1f, Navy, Palette.Outline, r.Outline);
            pen.OutlinedEllipse(top + new Vector2(-hr * 0.75f, -hr * 0.12f), hr * 0.4f, hr * 0.1f, Black, Palette.Outline, r.Outline);
            Shapes.Star(pen, top + new Vector2(-hr * 0.2f, hr * 0.05f), hr * 0.2f, hr * 0.09f, Gold);
        }
    }

    private static void Doctor(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Body)
        {
            Garment(pen, r, Cream);
            var n = Neck(r);
            // Comes after the coat and points down from the neck, so the shirt shows as an opening
            // in the front.
            pen.Triangle(n + new Vector2(-hr * 0.5f, 0f), n + new Vector2(hr * 0.1f, 0f), r.OnBody(-0.55f, 0f), new Rgba(130, 200, 210));
            // The tube is the lower part of a ring, from 180 to 330 degrees, so it hangs like a
            // loop; the disc drawn next sits near its front end.
            pen.Arc(r.OnBody(-0.35f, 0.45f), hr * 0.4f, hr * 0.5f, 180f, 330f, Palette.MetalDark);
            pen.OutlinedCircle(r.OnBody(-0.8f, 0.05f), hr * 0.13f, Palette.MetalLight, Palette.Outline, r.Outline);
            var pocket = r.OnBody(0.1f, -0.2f);
            pen.Rect(pocket.X, pocket.Y, pocket.X + hr * 0.3f, pocket.Y + hr * 0.08f, Red);
        }
        else if (layer == OutfitLayer.Head)
        {
            // The strap's outer radius equals the head's, so it lies on the fur and does not widen
            // the outline; the mirror then covers part of it at the front.
            pen.Arc(r.Head, hr * 0.88f, hr * 1.0f, 20f, 160f, Palette.White);
            pen.OutlinedCircle(r.OnHead(-0.35f, 0.78f), hr * 0.3f, Palette.MetalLight, Palette.Outline, r.Outline);
            pen.Circle(r.OnHead(-0.35f, 0.78f), hr * 0.12f, Palette.Alpha(Palette.White, 0.9f));
        }
    }

    private static void Chef(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Body)
        {
            Garment(pen, r, Cream);
            // Each pass adds one column of two buttons, at -0.7 and then -0.45, which makes a
            // double-breasted jacket.
            for (int i = 0; i < 2; i++)
            {
                pen.Circle(r.OnBody(-0.7f + i * 0.25f, 0.3f), r.Size * 0.016f, Palette.Steel);
                pen.Circle(r.OnBody(-0.7f + i * 0.25f, -0.05f), r.Size * 0.016f, Palette.Steel);
            }
            Neckerchief(pen, r, Red);
        }
        else if (layer == OutfitLayer.Head)
        {
            var band = r.OnHead(0.05f, 0.8f);
            // The hat takes three steps: outlined puffs and band, the same puffs again without
            // outline, then the crease.
            pen.OutlinedCircle(band + new Vector2(-hr * 0.35f, hr * 0.75f), hr * 0.42f, Palette.White, Palette.Outline, r.Outline);
            pen.OutlinedCircle(band + new Vector2(hr * 0.35f, hr * 0.75f), hr * 0.42f, Palette.White, Palette.Outline, r.Outline);
            pen.OutlinedCircle(band + new Vector2(0f, hr * 0.95f), hr * 0.45f, Palette.White, Palette.Outline, r.Outline);
            pen.OutlinedRoundRect(band.X, band.Y + hr * 0.3f, hr * 1.05f, hr * 0.7f, hr * 0.1f, Palette.White, Palette.Outline, r.Outline);
            // Same centres and radii as the outlined puffs. Refilling them wipes out the outlines
            // inside the overlaps, including the band's top edge, and leaves a rim around the
            // whole hat only. Move a puff in both places.
            pen.Circle(band + new Vector2(-hr * 0.35f, hr * 0.75f), hr * 0.42f, Palette.White);
            pen.Circle(band + new Vector2(hr * 0.35f, hr * 0.75f), hr * 0.42f, Palette.White);
            pen.Circle(band + new Vector2(0f, hr * 0.95f), hr * 0.45f, Palette.White);
            // A faint crease where the puffs meet the band; drawn earlier, it would vanish under
            // the refilled puffs.
            pen.Rect(band.X - hr * 0.45f, band.Y + hr * 0.55f, band.X + hr * 0.45f, band.Y + hr * 0.62f, new Rgba(230, 226, 220));
        }
    }

    /// <summary>
    /// The Head branch also dresses the coin car's driver, since TinyHamster paints that layer of
    /// skin 16; a change to the cap shows there too.
    /// </summary>
    private static void Baseball(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Body)
        {
            Garment(pen, r, Cream);
            pen.Line(r.OnBody(-0.5f, 0.55f), r.OnBody(-0.6f, -0.6f), hr * 0.08f, Red);
            pen.OutlinedCircle(r.OnBody(0.1f, 0.1f), hr * 0.2f, Palette.White, Red, r.Outline);
        }
        else if (layer == OutfitLayer.Head)
        {
            Cap(pen, r, Red, Red);
            pen.Circle(r.OnHead(0.05f, 1.32f), hr * 0.08f, Red);
        }
        else if (layer == OutfitLayer.Front)
        {
            // Front follows the paw, so the bat passes over it. The thin line is the whole bat;
            // the thicker one repeats its upper part, from 0.7 to 1.6, as the barrel.
            pen.Line(r.Hand + new Vector2(0f, -hr * 0.1f), r.Hand + new Vector2(hr * 0.5f, hr * 1.6f), hr * 0.14f, Palette.WoodLight);
            pen.Line(r.Hand + new Vector2(hr * 0.25f, hr * 0.7f), r.Hand + new Vector2(hr * 0.5f, hr * 1.6f), hr * 0.24f, Palette.WoodLight);
        }
    }

    private static void Skiing(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Body)
        {
            Neckerchief(pen, r, new Rgba(70, 150, 230));
        }
        else if (layer == OutfitLayer.Head)
        {
            var dome = r.OnHead(0.05f, 0.4f);
            // A sector larger by the outline width goes underneath, so a dark rim shows along the
            // curve once the red one covers it.
            pen.Sector(dome, hr * 0.95f + r.Outline, -10f, 190f, Palette.Outline);
            pen.Sector(dome, hr * 0.95f, -10f, 190f, Red);
            pen.Arc(dome, hr * 0.45f, hr * 0.62f, -10f, 190f, Palette.White);
            // Its centre at 1.05 with radius 0.24 reaches down to 0.81, inside the dome's 0.95, so
            // the bobble sits on the hat without a gap.
            pen.OutlinedCircle(dome + new Vector2(0f, hr * 1.05f), hr * 0.24f, Palette.White, Palette.Outline, r.Outline);
            // The goggles belong to the Head layer because they rest on the hat, not over the eye.
            pen.OutlinedRoundRect(dome.X - hr * 0.3f, dome.Y + hr * 0.1f, hr * 0.9f, hr * 0.3f, hr * 0.15f, new Rgba(255, 160, 60), Palette.Outline, r.Outline);
            pen.Rect(dome.X - hr * 0.6f, dome.Y + hr * 0.14f, dome.X + hr * 0.1f, dome.Y + hr * 0.2f, Palette.Alpha(Palette.White, 0.7f));
        }
    }

    private static void Dj(Pen pen, OutfitLayer layer, in HamsterRig r)
    {
        float hr = r.HeadRadius;
        if (layer == OutfitLayer.Body)
        {
            // The chain is the lower part of a ring whose centre lies 0.3 above the neck point.
            // Its lowest point is 0.3 - 0.66 = -0.36, and the medal at -0.4 covers it.
            pen.Arc(Neck(r) + new Vector2(0f, hr * 0.3f), hr * 0.55f, hr * 0.66f, 190f, 350f, Gold);
            pen.OutlinedCircle(Neck(r) + new Vector2(-hr * 0.05f, -hr * 0.4f), hr * 0.16f, Gold, Palette.Outline, r.Outline);
        }
        else if (layer == OutfitLayer.Head)
        {
            // Radii from 0.95 to 1.15 straddle the head's edge, so the headband stands out above
            // the fur; the cup comes later and hides its rear end.
            pen.Arc(r.Head, hr * 0.95f, hr * 1.15f, 5f, 175f, Black);
            var cup = r.OnHead(0.55f, 0.1f);
            pen.OutlinedEllipse(cup, hr * 0.3f, hr * 0.42f, new Rgba(230, 70, 150), Palette.Outline, r.Outline);
            pen.Ellipse(cup, hr * 0.15f, hr * 0.25f, Black);
        }
    }
}
