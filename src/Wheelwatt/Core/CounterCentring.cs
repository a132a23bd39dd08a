namespace Wheelwatt.Core;

/// <summary>
/// Places a power counter's text and its lightning icon side by side, centred as a pair about the
/// counter's own x: the text to the right of the centre, the icon to its left. The elevator and
/// tower pairs count only three quarters of the icon's width, which tucks those icons closer to the text.
/// </summary>
public static class CounterCentring
{
    private const float elevatorAndTowerIconShare = 0.75f;
    private const float bulbCentreX = -4.1f;
    private const float elevatorCentreX = -0.025f;
    private const float towerCentreX = -6.18f;

    /// <param name="textWidth">The text's preferred width times its horizontal scale.</param>
    /// <param name="iconWidth"><c>electricityIconWidth</c>.</param>
    /// <param name="gapHundredths"><c>gapBetweenTextAndIcon</c>, in hundredths of a unit.</param>
    public static (float TextX, float IconX) BulbCounter(float textWidth, float iconWidth, float gapHundredths) =>
        Place(textWidth, iconWidth, iconWidth, gapHundredths, bulbCentreX);

    public static (float TextX, float IconX) ElevatorCounter(float textWidth, float iconWidth, float gapHundredths) =>
        Place(textWidth, iconWidth, elevatorAndTowerIconShare * iconWidth, gapHundredths, elevatorCentreX);

    public static (float TextX, float IconX) TowerCounter(float textWidth, float iconWidth, float gapHundredths) =>
        Place(textWidth, iconWidth, elevatorAndTowerIconShare * iconWidth, gapHundredths, towerCentreX);

    private static (float TextX, float IconX) Place(
        float textWidth, float iconWidth, float countedIconWidth, float gapHundredths, float centreX)
    {
        float halfWidth = (textWidth + countedIconWidth + gapHundredths / 100f) * 0.5f;
        return (halfWidth - textWidth * 0.5f + centreX, iconWidth * 0.5f - halfWidth + centreX);
    }
}
