using Wheelwatt.Platform;

namespace Wheelwatt.Core;

/// <summary>
/// What a text and the icon beside it were last placed from: the text as it read, its scale, the icon's width and
/// the gap. A counter that reads the same as last frame need not be measured and placed again.
/// </summary>
public struct PlacementMemo
{
    private Text? text;
    private int revision;
    private float scale;
    private float iconWidth;
    private float gap;

    public readonly bool Holds(Text text, float iconWidth, float gap) =>
        ReferenceEquals(this.text, text) && revision == text.Revision && scale.Equals(text.Node.LocalScale.X)
        && this.iconWidth.Equals(iconWidth) && this.gap.Equals(gap);

    public void Note(Text text, float iconWidth, float gap) =>
        (this.text, revision, scale, this.iconWidth, this.gap) = (text, text.Revision, text.Node.LocalScale.X, iconWidth, gap);
}
