namespace Wheelwatt.Platform;

/// <summary>A rectangle on the desktop in pixels, origin at the top left of the desktop.</summary>
public readonly record struct WindowBounds(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    /// <summary>The rectangle of this size centred in <paramref name="area"/>.</summary>
    public static WindowBounds CentredIn(WindowBounds area, int width, int height) =>
        new(area.X + (area.Width - width) / 2, area.Y + (area.Height - height) / 2, width, height);
}
