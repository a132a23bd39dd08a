using System.Runtime.InteropServices;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// The age of the window's back buffer as GLX reports it (GLX_EXT_buffer_age), asked of the current context on the
/// thread that draws. Drivers that rotate several buffers tell this way which old picture a buffer holds; without
/// the extension, or away from GLX, there is no answer.
/// </summary>
internal sealed class GlxBufferAge
{
    private const int BackBufferAgeAttribute = 0x20F4;
    private const string Extension = "GLX_EXT_buffer_age";

    private readonly nint display;
    private readonly nint drawable;

    private GlxBufferAge(nint display, nint drawable)
    {
        this.display = display;
        this.drawable = drawable;
    }

    /// <summary>The current window's buffer age, or null when GLX cannot report it.</summary>
    public static GlxBufferAge? ForCurrentWindow()
    {
        if (!X11Desktop.Present)
        {
            return null;
        }
        try
        {
            nint display = glXGetCurrentDisplay();
            nint drawable = glXGetCurrentDrawable();
            if (display == 0 || drawable == 0)
            {
                return null;
            }
            string extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
            return extensions.Split(' ').Contains(Extension) ? new GlxBufferAge(display, drawable) : null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Pictures since the back buffer was last drawn: 1 for the last picture, 0 when its contents are undefined.</summary>
    public int Age()
    {
        glXQueryDrawable(display, drawable, BackBufferAgeAttribute, out uint age);
        return (int)Math.Min(age, int.MaxValue);
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDrawable();

    [DllImport("libGL.so.1")]
    private static extern nint glXQueryExtensionsString(nint display, int screen);

    [DllImport("libGL.so.1")]
    private static extern void glXQueryDrawable(nint display, nint drawable, int attribute, out uint value);

    [DllImport("libX11.so.6")]
    private static extern int XDefaultScreen(nint display);
}
