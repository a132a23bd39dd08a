using Raylib_cs;
using Wheelwatt.Desktop.Art;
using Wheelwatt.Desktop.Rendering;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// `art icon DIR`: the game's icon as the files a desktop install needs, painted by the game itself in a hidden
/// window: wheelwatt-N.png for every size of <see cref="IconPictures.Sizes"/> and wheelwatt.ico for Windows.
/// </summary>
public static class IconExport
{
    public const string BaseName = "wheelwatt";

    public static string PngName(int size) => $"{BaseName}-{size}.png";

    public static string IcoName => BaseName + ".ico";

    /// <summary>Writes the files into <paramref name="folder"/> (made if missing); returns the paths written.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        Directory.CreateDirectory(folder);
        WindowHost.OpenHiddenWindow(64, 64);
        try
        {
            var written = new List<string>();
            var pictures = new List<(int, byte[])>();
            foreach (int size in IconPictures.Sizes)
            {
                byte[] png = IconPictures.EncodePng(IconPictures.Paint(size), size);
                pictures.Add((size, png));
                written.Add(WriteFile(folder, PngName(size), png));
            }
            written.Add(WriteFile(folder, IcoName, WindowsIconFile.Build(pictures)));
            return written;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static string WriteFile(string folder, string name, byte[] bytes)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
