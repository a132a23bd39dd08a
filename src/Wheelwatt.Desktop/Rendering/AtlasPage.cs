using Raylib_cs;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>One texture of the art atlas, filled shelf by shelf.</summary>
public sealed class AtlasPage : IDisposable
{
    public const int Size = 2048;

    /// <summary>Transparent texels kept between neighbours so filtering never mixes two entries.</summary>
    public const int Gap = 2;

    private readonly List<AtlasShelf> shelves = new();
    private int shelfBottom;

    public AtlasPage()
    {
        Target = Raylib.LoadRenderTexture(Size, Size);
        // Quads drawn from the page take a software renderer's fast path only from this byte order.
        BgraStorage.TryApply(Target.Texture.Id, Size, Size);
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Target.Texture, TextureWrap.Clamp);
        Clear();
    }

    public RenderTexture2D Target { get; }

    /// <summary>
    /// Finds room for a width × height block: along the first shelf tall enough that has the width left (small
    /// pictures fill out the rows of big ones), else on a new shelf; false when the page is full.
    /// </summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        int w = width + Gap;
        int h = height + Gap;
        foreach (var shelf in shelves)
        {
            if (h <= shelf.Height && shelf.Used + w <= Size)
            {
                x = shelf.Used;
                y = shelf.Top;
                shelf.Used += w;
                return true;
            }
        }
        if (shelfBottom + h <= Size && w <= Size)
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

    public void Clear()
    {
        shelves.Clear();
        shelfBottom = 0;
        Raylib.BeginTextureMode(Target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
    }

    public void Dispose() => Raylib.UnloadRenderTexture(Target);
}
