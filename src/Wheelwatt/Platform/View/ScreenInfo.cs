namespace Wheelwatt.Platform;

/// <summary>The screen in pixels, origin at the bottom left, and the safe area free of notches and bars.</summary>
public readonly record struct ScreenInfo(int Width, int Height, PixelRect SafeArea)
{
    /// <summary>A screen whose safe area is all of it, as a desktop window is.</summary>
    public static ScreenInfo Full(int width, int height) => new(width, height, new PixelRect(0, 0, width, height));
}
