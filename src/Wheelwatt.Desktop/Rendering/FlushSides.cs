namespace Wheelwatt.Desktop.Rendering;

/// <summary>Sides of a layer that run to the edge of its picture's box, so neighbouring pictures meet without a seam.</summary>
[Flags]
public enum FlushSides : byte
{
    None = 0,
    Left = 1,
    Right = 2,
    Bottom = 4,
    Top = 8,
}
