using System.Numerics;

namespace Wheelwatt.Platform;

/// <summary>A user-interface picture that can be partly filled, left to right (a bar or a gauge).</summary>
public sealed class Image : Drawable
{
    private float fillAmount = 1f;

    public Image(string key, Vector2 size)
    {
        Key = key;
        Size = size;
    }

    public string Key { get; set; }

    public Vector2 Size { get; set; }

    public Vector2 Offset { get; set; }

    /// <summary>The filled share, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Fills bottom to top instead of left to right.</summary>
    public bool FillsVertically { get; set; }
}
