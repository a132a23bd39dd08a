using Wheelwatt.Desktop.Hosting;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// When the window must be redrawn in full rather than only where it changed: at the first picture, whenever the
/// letterboxed frame moves or scales, whenever the art was painted anew, and whenever the back buffer may not hold
/// the last picture. Where the platform reports the buffer's age, that decides every picture. Where it does not,
/// a pixel is marked after a full picture and looked for before the next one (itself drawn in full, so the mark
/// never lasts): only a buffer found holding it is redrawn in part, and the test is repeated every ten seconds.
/// </summary>
public sealed class RedrawPolicy
{
    /// <summary>Pictures between tests of a buffer that reports no age.</summary>
    public const int RetestFrames = 600;

    private readonly IBackBuffer buffer;
    private Letterbox last;
    private int lastArtResets;
    private bool started;
    private int framesSinceFull;
    private bool ageKnown;
    private bool testDue = true;
    private bool testing;
    private bool keeps;

    public RedrawPolicy(IBackBuffer buffer) => this.buffer = buffer;

    /// <summary>Whether this picture must be drawn in full; <paramref name="artResets"/> counts how often the art was dropped.</summary>
    public bool FullRedrawDue(in Letterbox frame, int artResets)
    {
        bool moved = !started || frame != last || artResets != lastArtResets;
        last = frame;
        lastArtResets = artResets;
        started = true;
        framesSinceFull++;
        int? age = buffer.Age();
        ageKnown = age is not null;
        if (age is { } known)
        {
            return moved || known != 1;
        }
        if (testing)
        {
            // A window resized since the mark was made has a new buffer: try again after this picture.
            testing = false;
            keeps = !moved && buffer.MarkKept(MarkX(frame), MarkY(frame));
            testDue = moved;
            return true;
        }
        if (keeps && framesSinceFull >= RetestFrames)
        {
            testDue = true;
            return true;
        }
        return moved || !keeps;
    }

    /// <summary>Called once a picture has been drawn in full, before it is shown.</summary>
    public void AfterFullRedraw(in Letterbox frame)
    {
        framesSinceFull = 0;
        if (!ageKnown && testDue)
        {
            buffer.Mark(MarkX(frame), MarkY(frame));
            testDue = false;
            testing = true;
        }
    }

    private static int MarkX(in Letterbox frame) => (int)MathF.Ceiling(frame.OffsetX);

    private static int MarkY(in Letterbox frame) => (int)MathF.Ceiling(frame.OffsetY);
}
