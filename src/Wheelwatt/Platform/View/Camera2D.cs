using System.Numerics;

namespace Wheelwatt.Platform;

/// <summary>
/// An orthographic camera looking down the view axis: <see cref="HalfHeight"/> world units from the centre
/// to the top of the screen, the width following the screen's shape.
/// </summary>
public sealed class Camera2D
{
    public Vector3 Position { get; set; } = new(0f, 0f, -10f);

    public float HalfHeight { get; set; } = 5f;

    public ScreenInfo Screen { get; set; } = ScreenInfo.Full(1080, 1920);

    public float HalfWidth => HalfHeight * Screen.Width / Screen.Height;

    /// <summary>The world point under a screen pixel (origin at the bottom left).</summary>
    public Vector3 ScreenToWorld(float pixelX, float pixelY)
    {
        float x = (pixelX / Screen.Width * 2f - 1f) * HalfWidth + Position.X;
        float y = (pixelY / Screen.Height * 2f - 1f) * HalfHeight + Position.Y;
        return new Vector3(x, y, 0f);
    }

    /// <summary>The screen pixel (origin at the bottom left) of a world point.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        float px = ((world.X - Position.X) / HalfWidth + 1f) * 0.5f * Screen.Width;
        float py = ((world.Y - Position.Y) / HalfHeight + 1f) * 0.5f * Screen.Height;
        return new Vector2(px, py);
    }
}
