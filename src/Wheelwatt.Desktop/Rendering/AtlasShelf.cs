namespace Wheelwatt.Desktop.Rendering;

/// <summary>A row of an atlas page: entries of about its height are placed along it from the left.</summary>
public sealed class AtlasShelf
{
    public AtlasShelf(int top, int height)
    {
        Top = top;
        Height = height;
    }

    public int Top { get; }

    public int Height { get; }

    public int Used { get; set; }
}
