using System.Numerics;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Desktop.Rendering;

/// <summary>
/// A settled text's recorded layers stand in for recording it again only while nothing that changes its look has
/// changed: its characters, colour, size, spacing, line spacing, box, alignment, outline, or the scale it is drawn at.
/// </summary>
public sealed class TextRecordingTests
{
    private static readonly Vector2 Scale = new(2f, 2f);

    public static TheoryData<string, Action<Text>> Changes => new()
    {
        { "characters", t => t.SetText("Level 13") },
        { "colour", t => t.Color = new Rgba(255, 0, 0) },
        { "font size", t => t.FontSize = 30f },
        { "character spacing", t => t.CharacterSpacing = 5f },
        { "line spacing", t => t.LineSpacing = -10f },
        { "box", t => t.BoxSize = new Vector2(4f, 1f) },
        { "alignment", t => t.Alignment = TextAlignment.Left },
        { "outline", t => t.Outlined = true },
    };

    [Fact]
    public void A_text_that_reads_the_same_at_the_same_scale_fits_its_recording()
    {
        var text = Label();
        var recording = new TextRecording(text, Scale, Layers());

        Assert.True(recording.Fits(text, Scale));
        Assert.False(recording.Fits(text, Scale * 1.1f));
        Assert.Equal(Layers().ToArray(), recording.Layers.ToArray());
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_text_changed_in_any_way_it_looks_no_longer_fits(string change, Action<Text> apply)
    {
        var text = Label();
        var recording = new TextRecording(text, Scale, Layers());

        apply(text);

        Assert.False(recording.Fits(text, Scale), change);
    }

    private static Text Label() => new("Level 12") { FontSize = 24f, BoxSize = new Vector2(3f, 1f) };

    private static ReadOnlySpan<PenLayer> Layers() =>
        new[] { new PenLayer(0, 42UL, new Vector2(-1f, -0.5f), new Vector2(1f, 0.5f), false, Affine2D.Identity, Vector2.One, 1f, Scale, Vector2.Zero, Vector2.Zero) };
}
