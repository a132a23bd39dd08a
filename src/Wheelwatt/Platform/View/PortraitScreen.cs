namespace Wheelwatt.Platform;

/// <summary>
/// The game is laid out for a portrait phone screen whatever shape the window has: a window wider than 9:16
/// gets a 9:16 screen as tall as the window, which the window then letterboxes; a taller window keeps its shape.
/// </summary>
public static class PortraitScreen
{
    public const float WidestAspect = 9f / 16f;

    public static ScreenInfo For(int windowWidth, int windowHeight)
    {
        int height = Math.Max(1, windowHeight);
        int width = Math.Max(1, windowWidth);
        if (width > height * WidestAspect)
        {
            width = Math.Max(1, (int)MathF.Round(height * WidestAspect));
        }
        return ScreenInfo.Full(width, height);
    }
}
