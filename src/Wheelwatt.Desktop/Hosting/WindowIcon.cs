using Raylib_cs;
using Wheelwatt.Desktop.Rendering;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>Gives the open window the game's icon, at the sizes a title bar, a task bar and a switcher pick from.</summary>
internal static class WindowIcon
{
    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 128];

    /// <summary>
    /// macOS shows the program's icon, not the window's, and its windows refuse one; elsewhere the window manager
    /// takes its pick of the sizes.
    /// </summary>
    public static unsafe void Apply()
    {
        if (OperatingSystem.IsMacOS())
        {
            return;
        }
        var images = new Image[Sizes.Length];
        for (int i = 0; i < Sizes.Length; i++)
        {
            images[i] = IconPictures.ToImage(IconPictures.Paint(Sizes[i]), Sizes[i]);
        }
        try
        {
            fixed (Image* first = images)
            {
                Raylib.SetWindowIcons(first, images.Length);
            }
        }
        finally
        {
            foreach (var image in images)
            {
                Raylib.UnloadImage(image);
            }
        }
    }
}
