using Raylib_cs;
using Wheelwatt.Desktop.Hosting;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// The window's back buffer: its age from GLX where the driver reports one, else a marked pixel read back. The
/// mark is the pixel's own colour with the lowest bit of each channel flipped, which no eye can tell apart.
/// </summary>
public sealed class WindowBackBuffer : IBackBuffer
{
    private readonly GlxBufferAge? glx = GlxBufferAge.ForCurrentWindow();
    private Color mark;

    public int? Age() => glx?.Age();

    public void Mark(int x, int y)
    {
        var drawn = ReadPixel(x, y);
        mark = new Color((byte)(drawn.R ^ 1), (byte)(drawn.G ^ 1), (byte)(drawn.B ^ 1), (byte)255);
        Raylib.DrawPixel(x, y, mark);
    }

    public bool MarkKept(int x, int y)
    {
        var found = ReadPixel(x, y);
        return found.R == mark.R && found.G == mark.G && found.B == mark.B;
    }

    private static Color ReadPixel(int x, int y)
    {
        var image = WindowFramebuffer.ReadPicture();
        try
        {
            return Raylib.GetImageColor(image, x, y);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
