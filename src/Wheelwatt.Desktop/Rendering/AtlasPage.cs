using Raylib_cs;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>One texture of the art atlas, filled from its skyline up: <see cref="Size"/> texels wide and, unless made to hold a known set of art, as tall.</summary>
public sealed class AtlasPage : IDisposable
{
    public const int Size = 2048;

    /// <summary>Transparent texels kept between neighbours so filtering never mixes two entries.</summary>
    public const int Gap = 2;

    private readonly SkylinePacker packer;

    public AtlasPage(int height = Size)
    {
        Height = height;
        packer = new SkylinePacker(Size, height, Gap);
        Target = ColorTarget.Create(Size, height, bgra: true);
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Target.Texture, TextureWrap.Clamp);
        ClearTexels();
    }

    public RenderTexture2D Target { get; }

    public int Height { get; }

    /// <summary>Finds room for a width × height block; false when the page is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y) => packer.TryPlace(width, height, out x, out y);

    /// <summary>Texels its art takes, gaps included.</summary>
    public long UsedTexels => packer.UsedArea;

    /// <summary>Empties the page; one that holds nothing yet is left as it is, already clear.</summary>
    public void Clear()
    {
        if (packer.IsEmpty)
        {
            return;
        }
        packer.Clear();
        ClearTexels();
    }

    private void ClearTexels()
    {
        Raylib.BeginTextureMode(Target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        WindowFramebuffer.EndTextureMode();
    }

    public void Dispose() => Raylib.UnloadRenderTexture(Target);
}
