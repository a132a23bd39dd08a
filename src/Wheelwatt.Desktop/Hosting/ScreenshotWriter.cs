using Raylib_cs;
using Wheelwatt.Desktop.Rendering;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>Writes what the window shows, every pixel of it, to a PNG file at a full path (raylib's own screenshot ignores folders).</summary>
public static class ScreenshotWriter
{
    /// <summary>Call after the frame is drawn and before it is shown, so the picture is the finished frame.</summary>
    public static void Write(string path)
    {
        string fullPath = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        var image = WindowFramebuffer.ReadPicture();
        try
        {
            if (!Raylib.ExportImage(image, fullPath))
            {
                throw new IOException($"Could not write the screenshot to {fullPath}.");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
