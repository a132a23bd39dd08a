using Raylib_cs;

namespace Wheelwatt.Desktop.Text;

/// <summary>
/// The one font the game draws and measures with: loaded large with the glyphs the game's texts use, filtered
/// smoothly, with a glyph lookup that needs no native call per character.
/// </summary>
public sealed unsafe class GameFont : IDisposable, IGlyphAdvances
{
    /// <summary>The pointer that marks improvements in menu texts.</summary>
    public const char Pointer = '\u25BA';

    public const int LoadSize = 96;

    private readonly int[] asciiGlyph = new int[128];
    private readonly int pointerGlyph;
    private GameFont(Font font)
    {
        Font = font;
        Array.Fill(asciiGlyph, -1);
        int fallback = -1;
        int pointer = -1;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int value = font.Glyphs[i].Value;
            if (value is >= 0 and < 128)
            {
                asciiGlyph[value] = i;
            }
            else if (value == Pointer)
            {
                pointer = i;
            }
            if (value == '?')
            {
                fallback = i;
            }
        }
        FallbackGlyph = Math.Max(0, fallback);
        pointerGlyph = pointer >= 0 ? pointer : FallbackGlyph;
    }

    public Font Font { get; }

    public Texture2D Texture => Font.Texture;

    public float BaseSize => Font.BaseSize;

    public int FallbackGlyph { get; }

    /// <summary>The font that ships with the game, beside the program (its licence beside it).</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans-Bold.ttf");

    /// <summary>Loads the TrueType file at <paramref name="path"/>; the game draws with no other font.</summary>
    public static GameFont Load(string path)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"The game's font is missing: {path} (reinstall or rebuild the game).");
        }
        var codepoints = GameCodepoints();
        var font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            throw new InvalidDataException($"The game's font could not be read: {path}.");
        }
        ForgetGlyphImages(font);
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new GameFont(font);
    }

    public int GlyphIndex(char c)
    {
        if (c < 128)
        {
            int index = asciiGlyph[c];
            return index >= 0 ? index : FallbackGlyph;
        }
        return c == Pointer ? pointerGlyph : FallbackGlyph;
    }

    /// <summary>How far the pen moves after the glyph, in pixels of the loaded size.</summary>
    public float Advance(int glyph)
    {
        int advance = Font.Glyphs[glyph].AdvanceX;
        return advance != 0 ? advance : Font.Recs[glyph].Width;
    }

    public float AdvanceOf(char c) => Advance(GlyphIndex(c));

    public GlyphInfo Glyph(int glyph) => Font.Glyphs[glyph];

    public Rectangle AtlasRect(int glyph) => Font.Recs[glyph];

    public int Padding => Font.GlyphPadding;

    public void Dispose() => Raylib.UnloadFont(Font);

    /// <summary>Each glyph's own picture is in the texture now; only its measures are read from here on.</summary>
    private static void ForgetGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    private static int[] GameCodepoints()
    {
        var codepoints = new int[96];
        for (int i = 0; i < 95; i++)
        {
            codepoints[i] = 32 + i;
        }
        codepoints[95] = Pointer;
        return codepoints;
    }
}
