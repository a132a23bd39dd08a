using Raylib_cs;
using Wheelwatt.Desktop.Hosting;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// The window's own picture, drawn in its pixels. A high-DPI window (macOS asks for one: its windows are sized in
/// points, and without one a Retina screen stretches a picture of the points' size twice over) has a framebuffer
/// in the monitor's pixels under a window measured in points; raylib then draws in points and scales its viewport,
/// its scissor and its reading of the screen by the window's DPI scale, each in its own way. Here every drawing of
/// the window is put back on its pixels instead: the viewport and projection cover the framebuffer pixel for pixel
/// whenever drawing returns to it, and its scissor boxes are set in pixels. A window that is not high-DPI is left
/// to raylib as it is, its points being its pixels.
/// </summary>
public static class WindowFramebuffer
{
    /// <summary>Whether the window was opened with a high-DPI framebuffer; set once, before it opens.</summary>
    public static bool HighDpi { get; set; }

    /// <summary>The window's size in points and in pixels as it is now.</summary>
    public static WindowPixels Measure() => HighDpi
        ? new WindowPixels(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetRenderWidth(), Raylib.GetRenderHeight())
        : WindowPixels.OneToOne(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Starts the window's picture, drawn in its pixels.</summary>
    public static void BeginDrawing()
    {
        Raylib.BeginDrawing();
        DrawInPixels();
    }

    /// <summary>Ends drawing into a texture; drawing goes on into the window, in its pixels.</summary>
    public static void EndTextureMode()
    {
        Raylib.EndTextureMode();
        DrawInPixels();
    }

    /// <summary>
    /// Cuts drawing to a rectangle of the current target's pixels (top-left origin). In a texture raylib's own
    /// box is already in texels; on a high-DPI window raylib would scale it by the DPI scale, so it is set here.
    /// </summary>
    public static void BeginScissor(int x, int y, int width, int height)
    {
        if (!HighDpi || Rlgl.GetActiveFramebuffer() != 0)
        {
            Raylib.BeginScissorMode(x, y, width, height);
            return;
        }
        var box = Measure().ScissorBox(x, y, width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(box.X, box.Y, box.Width, box.Height);
    }

    /// <summary>
    /// The window's picture as drawn so far, every pixel of its framebuffer, top row first. Raylib's own reading
    /// takes the size in points times the DPI scale, which on a window whose points are its pixels (Windows at 200 %,
    /// an X11 desktop set to 192 dpi) reads twice the picture's size, the picture in a corner of it.
    /// </summary>
    public static unsafe Image ReadPicture()
    {
        var pixels = Measure();
        Rlgl.DrawRenderBatchActive();
        return new Image
        {
            Data = Rlgl.ReadScreenPixels(pixels.PixelWidth, pixels.PixelHeight),
            Width = pixels.PixelWidth,
            Height = pixels.PixelHeight,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }

    /// <summary>The viewport and the projection over the framebuffer's pixels, origin at the top left.</summary>
    private static void DrawInPixels()
    {
        if (!HighDpi)
        {
            return;
        }
        var pixels = Measure();
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, pixels.PixelWidth, pixels.PixelHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, pixels.PixelWidth, pixels.PixelHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
