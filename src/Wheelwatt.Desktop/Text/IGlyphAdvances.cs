namespace Wheelwatt.Desktop.Text;

/// <summary>How far the pen moves after each character, in pixels of the font's loaded size.</summary>
public interface IGlyphAdvances
{
    float BaseSize { get; }

    float AdvanceOf(char c);
}
