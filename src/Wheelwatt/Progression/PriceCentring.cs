namespace Wheelwatt.Progression;

/// <summary>
/// Centres a price and its coin icon as one group about the button's middle: the text to the right, the
/// icon to its left, with a gap between them. Widths are in the button's own units.
/// </summary>
public static class PriceCentring
{
    public static (float TextX, float IconX) Place(float textWidth, float coinWidth, float gap)
    {
        float half = (textWidth + coinWidth + gap) / 2f;
        return (half - textWidth / 2f, coinWidth / 2f - half);
    }
}
