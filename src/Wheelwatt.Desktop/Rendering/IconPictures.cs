using Raylib_cs;
using Wheelwatt.Desktop.Art;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// Paints the game's icon into pictures of a given size, with the open window's graphics: four times larger, then
/// averaged down, so its edges are smooth at every size.
/// </summary>
public static class IconPictures
{
    private const int Oversampling = 4;
    private const float SmallestStrokeScale = 96f;

    /// <summary>The sizes the desktops ask for, from a title bar's to a launcher's.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The icon as straight (not premultiplied) RGBA pixels, rows from the top; call with a window open.</summary>
    public static byte[] Paint(int size)
    {
        int large = size * Oversampling;
        var target = Raylib.LoadRenderTexture(large, large);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            // The painters wind their triangles either way, as the window draws them.
            Rlgl.DisableBackfaceCulling();
            // Strokes are measured in pixels of a picture at least SmallestStrokeScale large, so outlines do not
            // swallow a small icon; rlgl scales every vertex to the large target.
            float strokeScale = Math.Max(size, SmallestStrokeScale);
            Rlgl.PushMatrix();
            Rlgl.Scalef(large / strokeScale, large / strokeScale, 1f);
            var pen = new Pen();
            pen.Begin(new Affine2D(strokeScale, 0f, 0f, -strokeScale, strokeScale / 2f, strokeScale / 2f), Platform.Rgba.White, premultiplied: true);
            GameIconPainter.Paint(pen);
            pen.End();
            Rlgl.DrawRenderBatchActive();
            Rlgl.PopMatrix();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            return Downsample(ReadPixels(target.Texture), large, size);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>The pixels as a raylib image, which the caller unloads.</summary>
    public static unsafe Image ToImage(byte[] pixels, int size)
    {
        var image = Raylib.GenImageColor(size, size, new Color(0, 0, 0, 0));
        pixels.CopyTo(new Span<byte>(image.Data, pixels.Length));
        return image;
    }

    /// <summary>The pixels as a PNG file's bytes.</summary>
    public static unsafe byte[] EncodePng(byte[] pixels, int size)
    {
        var image = ToImage(pixels, size);
        try
        {
            int length = 0;
            byte* file;
            // A UTF-8 literal ends in a zero byte, as the C string raylib reads.
            fixed (byte* extension = ".png"u8)
            {
                file = (byte*)Raylib.ExportImageToMemory(image, (sbyte*)extension, &length);
            }
            if (file == null)
            {
                throw new IOException("Could not encode the icon as PNG.");
            }
            try
            {
                return new ReadOnlySpan<byte>(file, length).ToArray();
            }
            finally
            {
                Raylib.MemFree(file);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static unsafe byte[] ReadPixels(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            // A render target's rows come back from the bottom up.
            Raylib.ImageFlipVertical(&image);
            var pixels = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Averages each square of premultiplied pixels into one, then takes the colour out of the alpha again.</summary>
    public static byte[] Downsample(ReadOnlySpan<byte> premultiplied, int large, int size)
    {
        int factor = large / size;
        int samples = factor * factor;
        var result = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (int dy = 0; dy < factor; dy++)
                {
                    int row = ((y * factor + dy) * large + x * factor) * 4;
                    for (int dx = 0; dx < factor; dx++)
                    {
                        int i = row + dx * 4;
                        r += premultiplied[i];
                        g += premultiplied[i + 1];
                        b += premultiplied[i + 2];
                        a += premultiplied[i + 3];
                    }
                }
                int o = (y * size + x) * 4;
                result[o + 3] = (byte)((a + samples / 2) / samples);
                result[o] = Straight(r, a);
                result[o + 1] = Straight(g, a);
                result[o + 2] = Straight(b, a);
            }
        }
        return result;
    }

    private static byte Straight(int channelSum, int alphaSum) =>
        alphaSum == 0 ? (byte)0 : (byte)Math.Min(255, (channelSum * 255 + alphaSum / 2) / alphaSum);
}
