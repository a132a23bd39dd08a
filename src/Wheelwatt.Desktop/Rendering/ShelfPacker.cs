namespace Wheelwatt.Desktop.Rendering;

/// <summary>Places blocks in a square texture shelf by shelf, leaving a gap of transparent texels between neighbours.</summary>
public sealed class ShelfPacker
{
    private readonly List<AtlasShelf> shelves = new();
    private readonly int size;
    private readonly int gap;
    private int shelfBottom;

    public ShelfPacker(int size, int gap)
    {
        this.size = size;
        this.gap = gap;
    }

    /// <summary>
    /// Finds room for a width × height block: along the first shelf tall enough that has the width left (small
    /// blocks fill out the rows of big ones), else on a new shelf; false when the texture is full.
    /// </summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        int w = width + gap;
        int h = height + gap;
        foreach (var shelf in shelves)
        {
            if (h <= shelf.Height && shelf.Used + w <= size)
            {
                x = shelf.Used;
                y = shelf.Top;
                shelf.Used += w;
                return true;
            }
        }
        if (shelfBottom + h <= size && w <= size)
        {
            var shelf = new AtlasShelf(shelfBottom, h) { Used = w };
            shelves.Add(shelf);
            shelfBottom += h;
            x = 0;
            y = shelf.Top;
            return true;
        }
        x = y = 0;
        return false;
    }

    /// <summary>Whether no block has been placed since the packer was made or cleared.</summary>
    public bool IsEmpty => shelves.Count == 0;

    public void Clear()
    {
        shelves.Clear();
        shelfBottom = 0;
    }
}
