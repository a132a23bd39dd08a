using System.Numerics;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>A 2D affine map: x' = A·x + C·y + E, y' = B·x + D·y + F.</summary>
public readonly record struct Affine2D(float A, float B, float C, float D, float E, float F)
{
    public static readonly Affine2D Identity = new(1f, 0f, 0f, 1f, 0f, 0f);

    /// <summary>The map that sends the origin and the two unit points where the three images say.</summary>
    public static Affine2D FromImages(Vector2 origin, Vector2 unitX, Vector2 unitY) =>
        new(unitX.X - origin.X, unitX.Y - origin.Y, unitY.X - origin.X, unitY.Y - origin.Y, origin.X, origin.Y);

    public static Affine2D Translation(float x, float y) => new(1f, 0f, 0f, 1f, x, y);

    public static Affine2D Scaling(float x, float y) => new(x, 0f, 0f, y, 0f, 0f);

    public static Affine2D Rotation(float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        return new(cos, sin, -sin, cos, 0f, 0f);
    }

    public Vector2 Apply(Vector2 p) => new(A * p.X + C * p.Y + E, B * p.X + D * p.Y + F);

    public Vector2 Apply(float x, float y) => new(A * x + C * y + E, B * x + D * y + F);

    /// <summary>How much the map scales areas; its square root is the typical length scale.</summary>
    public float Determinant => A * D - B * C;

    public float LengthScale => MathF.Sqrt(MathF.Abs(Determinant));

    /// <summary>This map after <paramref name="inner"/>: first inner, then this.</summary>
    public Affine2D Then(in Affine2D inner) => new(
        A * inner.A + C * inner.B,
        B * inner.A + D * inner.B,
        A * inner.C + C * inner.D,
        B * inner.C + D * inner.D,
        A * inner.E + C * inner.F + E,
        B * inner.E + D * inner.F + F);
}
