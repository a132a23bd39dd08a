using Raylib_cs;
using Wheelwatt.Desktop.Hosting;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// When the window must be redrawn in full rather than only where it changed: at the first picture, whenever the
/// letterboxed frame moves or scales, every ten seconds as a safety net, and always where the window does not keep
/// its last picture between frames. Whether it does is tried once: a marked pixel is drawn after the first full
/// picture and looked for before the next.
/// </summary>
public sealed class RedrawPolicy
{
    private const int SafetyFrames = 600;
    private static readonly Color Marker = new(3, 251, 7, 255);

    private Letterbox last;
    private bool started;
    private int framesSinceFull;
    private KeepsPicture keeps = KeepsPicture.Untried;

    public bool FullRedrawDue(in Letterbox frame)
    {
        bool moved = !started || frame != last;
        last = frame;
        started = true;
        framesSinceFull++;
        if (keeps == KeepsPicture.Trying)
        {
            keeps = MarkerKept(frame) ? KeepsPicture.Yes : KeepsPicture.No;
            return true;
        }
        return moved || keeps != KeepsPicture.Yes || framesSinceFull >= SafetyFrames;
    }

    public void AfterFullRedraw(in Letterbox frame)
    {
        framesSinceFull = 0;
        if (keeps == KeepsPicture.Untried)
        {
            Raylib.DrawPixel((int)frame.OffsetX, (int)frame.OffsetY, Marker);
            keeps = KeepsPicture.Trying;
        }
    }

    private static bool MarkerKept(in Letterbox frame)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var color = Raylib.GetImageColor(image, (int)frame.OffsetX, (int)frame.OffsetY);
            return color.R == Marker.R && color.G == Marker.G && color.B == Marker.B;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private enum KeepsPicture
    {
        Untried,
        Trying,
        Yes,
        No,
    }
}
