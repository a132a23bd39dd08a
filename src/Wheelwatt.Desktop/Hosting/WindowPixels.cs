using System.Numerics;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// The window in the desktop's points, the unit it is sized in and the mouse is reported in, beside its picture in
/// the monitor's pixels, the unit everything is drawn in. On a Retina screen a point is two pixels; where the two
/// are the same (Windows and X11 windows, a screen at 1x) the scale is 1 and every mapping here is the identity.
/// Pixels have their origin at the top left, as the game's drawing has; OpenGL counts its scissor box from the
/// bottom left.
/// </summary>
public readonly record struct WindowPixels(int PointWidth, int PointHeight, int PixelWidth, int PixelHeight)
{
    /// <summary>A window whose points are its pixels.</summary>
    public static WindowPixels OneToOne(int width, int height) => new(width, height, width, height);

    /// <summary>Pixels per point across; 1 while either size is not known (a minimised window reports zero).</summary>
    public float ScaleX => PointWidth > 0 && PixelWidth > 0 ? (float)PixelWidth / PointWidth : 1f;

    /// <summary>Pixels per point down.</summary>
    public float ScaleY => PointHeight > 0 && PixelHeight > 0 ? (float)PixelHeight / PointHeight : 1f;

    /// <summary>A mouse position in points as the pixel under it.</summary>
    public Vector2 ToPixels(Vector2 point) => new(point.X * ScaleX, point.Y * ScaleY);

    /// <summary>
    /// The scissor box that keeps drawing inside the rectangle of pixels at (<paramref name="x"/>, <paramref name="y"/>)
    /// from the top left, as OpenGL takes it on this picture: its left, its bottom from the picture's bottom, its size.
    /// </summary>
    public (int X, int Y, int Width, int Height) ScissorBox(int x, int y, int width, int height) =>
        (x, PixelHeight - (y + height), width, height);
}
