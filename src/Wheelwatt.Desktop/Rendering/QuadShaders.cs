using Raylib_cs;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// The two fragment shaders quads are drawn with. An untinted quad only shows its texture, which a software renderer
/// copies through its fast path for textured rectangles. A tinted one multiplies by its vertex colour; that product
/// is clamped at zero (a no-op) because Mesa's fast path takes plain texture-times-colour shaders too and gets their
/// colours wrong on textures in BGRA order, while the clamp keeps the shader on its exact general path.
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

    private Shader plain;
    private Shader tinted;
    private bool loaded;
    private bool? current;

    /// <summary>Makes the shader a quad of this premultiplied colour needs the current one (drawing what went before).</summary>
    public void Use(Rgba color)
    {
        bool untinted = color.R == 255 && color.G == 255 && color.B == 255 && color.A == 255;
        if (current == untinted)
        {
            return;
        }
        Load();
        Raylib.BeginShaderMode(untinted ? plain : tinted);
        current = untinted;
    }

    /// <summary>Back to raylib's own shader for whatever is drawn next.</summary>
    public void Release()
    {
        if (current is not null)
        {
            Raylib.EndShaderMode();
            current = null;
        }
    }

    /// <summary>Draws with the untinted shader until <see cref="Release"/>.</summary>
    public void UsePlain() => Use(new Rgba(255, 255, 255, 255));

    private void Load()
    {
        if (loaded)
        {
            return;
        }
        plain = Raylib.LoadShaderFromMemory(null, Plain);
        tinted = Raylib.LoadShaderFromMemory(null, Tinted);
        loaded = true;
    }

    public void Dispose()
    {
        if (loaded)
        {
            Raylib.UnloadShader(plain);
            Raylib.UnloadShader(tinted);
            loaded = false;
        }
    }
}
