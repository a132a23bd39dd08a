/*
 * Checks that each of the three counters places its text and icon so that the pair, from the
 * icon's left edge to the text's right edge, is centred on that counter's fixed x.
 */
using Wheelwatt.Core;

namespace Wheelwatt.Tests.Core;

public sealed class CounterCentringTests
{
    public enum Counter
    {
        Bulb,
        Elevator,
        Tower,
    }

    [Theory]
    [InlineData(Counter.Bulb, -4.1f, 1f)]
    [InlineData(Counter.Elevator, -0.025f, 0.75f)]
    [InlineData(Counter.Tower, -6.18f, 0.75f)]
    public void Text_and_icon_are_centred_as_a_pair_about_the_counters_x(Counter counter, float centreX, float iconShare)
    {
        const float textWidth = 1.3f, iconWidth = 0.4f, gapHundredths = 5f;

        (float textX, float iconX) = counter switch
        {
            Counter.Bulb => CounterCentring.BulbCounter(textWidth, iconWidth, gapHundredths),
            Counter.Elevator => CounterCentring.ElevatorCounter(textWidth, iconWidth, gapHundredths),
            _ => CounterCentring.TowerCounter(textWidth, iconWidth, gapHundredths),
        };

        float iconLeft = iconX - iconWidth / 2, textLeft = textX - textWidth / 2, textRight = textX + textWidth / 2;
        Assert.Equal(centreX, (iconLeft + textRight) / 2, 5);
        // The icon counts with only a share of its width. With share 1 the gap is 0.05; with 0.75
        // it is 0.3 + 0.05 − 0.4 = −0.05, so the text overlaps the icon's box.
        Assert.Equal(iconShare * iconWidth + gapHundredths / 100 - iconWidth, textLeft - (iconX + iconWidth / 2), 5);
        Assert.True(textX > centreX && iconX < centreX);
    }
}
