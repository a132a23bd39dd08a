namespace Wheelwatt.Platform;

/// <summary>A colour with alpha, 0 to 255 per channel.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(255, 255, 255, 0);

    public Rgba WithAlpha(byte alpha) => this with { A = alpha };

    public Rgba WithAlpha(float alpha) => this with { A = (byte)Math.Clamp((int)MathF.Round(alpha * 255f), 0, 255) };

    /// <summary>Channel by channel product, as a tint multiplies a sprite's colour.</summary>
    public Rgba Tint(Rgba tint) =>
        new((byte)(R * tint.R / 255), (byte)(G * tint.G / 255), (byte)(B * tint.B / 255), (byte)(A * tint.A / 255));
}
