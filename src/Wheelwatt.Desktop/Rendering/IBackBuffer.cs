namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// The picture the window is about to draw into. After a swap its contents may be the last picture, an older one
/// or nothing defined, depending on the platform; only the first can be redrawn in part.
/// </summary>
public interface IBackBuffer
{
    /// <summary>
    /// How many pictures ago this buffer was last drawn, as the platform reports it: 1 is the last picture, 0 means
    /// its contents are undefined; null when the platform does not say.
    /// </summary>
    int? Age();

    /// <summary>Marks one pixel of the picture just drawn, invisibly to the eye, so the next picture can look for it.</summary>
    void Mark(int x, int y);

    /// <summary>Whether the buffer still holds the pixel marked in the last picture.</summary>
    bool MarkKept(int x, int y);
}
