namespace Wheelwatt.Platform;

/// <summary>A rectangle of pixels, origin at the bottom left.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height);
