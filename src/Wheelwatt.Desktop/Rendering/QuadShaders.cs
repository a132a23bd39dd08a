using Raylib_cs;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// The fragment shaders quads are drawn and shapes painted with. An untinted quad only shows its texture, which a
/// software renderer copies through its fast path for textured rectangles. A tinted one multiplies by its vertex
/// colour; that product is clamped at zero (a no-op) because Mesa's fast path takes plain texture-times-colour shaders
/// too and gets their colours wrong on textures in BGRA order, while the clamp keeps the shader on its exact general
/// path. A glyph quad takes only its texel's alpha, the glyph's coverage, as the share of its premultiplied colour,
/// so the font's one texture (white, coverage in alpha) serves painting and drawing alike. Shapes painted into the
/// art atlas have no texture: their colour is their vertex colour alone, exactly what raylib's own shader gives with
/// its white texture, without a texture read for every fine texel painted.
/// </summary>
public sealed class QuadShaders : IDisposable
{
    private const string Plain = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    private const string Tinted = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = max(texture(texture0, fragTexCoord) * fragColor, vec4(0.0)); }
        """;

    private const string Coverage = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = fragColor * texture(texture0, fragTexCoord).a; }
        """;

    private const string Shapes = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private Shader plain;
    private Shader tinted;
    private Shader shapes;
    private Shader coverage;
    private bool loaded;
    private Kind current;

    /// <summary>The texture whose quads are glyphs: white, with their coverage in alpha.</summary>
    public uint GlyphTexture { get; set; }

    /// <summary>Makes the shader a quad of this texture and premultiplied colour needs the current one (drawing what went before).</summary>
    public void Use(uint texture, Rgba color)
    {
        if (texture == GlyphTexture && texture != 0)
        {
            Use(Kind.Coverage);
            return;
        }
        bool untinted = color.R == 255 && color.G == 255 && color.B == 255 && color.A == 255;
        Use(untinted ? Kind.Plain : Kind.Tinted);
    }

    /// <summary>Back to raylib's own shader for whatever is drawn next.</summary>
    public void Release()
    {
        if (current != Kind.None)
        {
            Raylib.EndShaderMode();
            current = Kind.None;
        }
    }

    /// <summary>Draws with the untinted shader until <see cref="Release"/>.</summary>
    public void UsePlain() => Use(Kind.Plain);

    /// <summary>Paints untextured shapes until <see cref="Release"/>; a textured quad drawn meanwhile would come out flat.</summary>
    public void UseShapes() => Use(Kind.Shapes);

    private void Use(Kind kind)
    {
        if (current == kind)
        {
            return;
        }
        Load();
        Raylib.BeginShaderMode(kind switch
        {
            Kind.Plain => plain,
            Kind.Tinted => tinted,
            Kind.Coverage => coverage,
            _ => shapes,
        });
        current = kind;
    }

    private void Load()
    {
        if (loaded)
        {
            return;
        }
        plain = Raylib.LoadShaderFromMemory(null, Plain);
        tinted = Raylib.LoadShaderFromMemory(null, Tinted);
        shapes = Raylib.LoadShaderFromMemory(null, Shapes);
        coverage = Raylib.LoadShaderFromMemory(null, Coverage);
        loaded = true;
    }

    public void Dispose()
    {
        if (loaded)
        {
            Raylib.UnloadShader(plain);
            Raylib.UnloadShader(tinted);
            Raylib.UnloadShader(shapes);
            Raylib.UnloadShader(coverage);
            loaded = false;
        }
    }

    private enum Kind
    {
        None,
        Plain,
        Tinted,
        Coverage,
        Shapes,
    }
}
