using Raylib_cs;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// The picture the renderer draws into before the window shows it: a texture the window's size in pixels, in BGRA order and
/// with no depth buffer, the target a software renderer draws upright textured rectangles into through its fast
/// path (the window's own buffer always has a depth buffer). It keeps its picture from one frame to the next
/// whatever the window's buffers do, so only what changed is drawn into it; the window then gets a copy of those
/// parts, or of everything when its buffer does not hold the last picture. As a back buffer it reports its age:
/// nothing defined when new or resized, else the last picture.
/// </summary>
public sealed class WindowCanvas : IBackBuffer, IDisposable
{
    private RenderTexture2D target;
    private bool holdsPicture;

    private WindowCanvas(RenderTexture2D target) => this.target = target;

    public int Width => target.Texture.Width;

    public int Height => target.Texture.Height;

    /// <summary>A canvas the given size, or null where textures cannot be given BGRA storage or drawn into.</summary>
    public static WindowCanvas? TryCreate(int width, int height) =>
        BgraStorage.Available && TryMake(width, height, out var target) ? new WindowCanvas(target) : null;

    /// <summary>Makes the canvas this size; a resized canvas holds no picture until it is drawn whole.</summary>
    public void Fit(int width, int height)
    {
        if (width == Width && height == Height)
        {
            return;
        }
        if (!TryMake(Math.Max(width, 1), Math.Max(height, 1), out var resized))
        {
            throw new InvalidOperationException($"The graphics driver could not make a {width}x{height} canvas.");
        }
        Raylib.UnloadRenderTexture(target);
        target = resized;
        holdsPicture = false;
    }

    public int? Age() => holdsPicture ? 1 : 0;

    public void Mark(int x, int y) => throw new NotSupportedException("The canvas reports its age and is never marked.");

    public bool MarkKept(int x, int y) => throw new NotSupportedException("The canvas reports its age and is never marked.");

    /// <summary>Draws into the canvas until <see cref="Show"/>.</summary>
    public void Begin() => Raylib.BeginTextureMode(target);

    /// <summary>
    /// Ends drawing into the canvas and copies it to the window: every pixel when <paramref name="whole"/>, else the
    /// changed rectangles (widened to whole pixels; the canvas holds the whole picture, so a wider copy is still right).
    /// </summary>
    public void Show(bool whole, DirtyRegion changed, QuadShaders shaders)
    {
        WindowFramebuffer.EndTextureMode();
        shaders.UsePlain();
        // A copy replaces what the window held: nothing of it needs reading.
        Rlgl.DisableColorBlend();
        if (whole)
        {
            Copy(0, 0, Width, Height);
        }
        else
        {
            for (int i = 0; i < changed.Count; i++)
            {
                var rect = changed[i];
                int left = Math.Max(0, (int)MathF.Floor(rect.Left));
                int top = Math.Max(0, (int)MathF.Floor(rect.Top));
                Copy(left, top, Math.Min(Width, (int)MathF.Ceiling(rect.Right)), Math.Min(Height, (int)MathF.Ceiling(rect.Bottom)));
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        shaders.Release();
        holdsPicture = true;
    }

    public void Dispose() => Raylib.UnloadRenderTexture(target);

    /// <summary>One window rectangle from the same place of the canvas.</summary>
    private void Copy(int left, int top, int right, int bottom)
    {
        if (right > left && bottom > top)
        {
            TargetBlock.Draw(target, left, top, right - left, bottom - top, left, top, right, bottom);
        }
    }

    private static bool TryMake(int width, int height, out RenderTexture2D made)
    {
        if (!ColorTarget.TryCreate(width, height, bgra: true, out made))
        {
            return false;
        }
        // Copies land texel for pixel; nearest sampling keeps them exact.
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Point);
        return true;
    }
}
