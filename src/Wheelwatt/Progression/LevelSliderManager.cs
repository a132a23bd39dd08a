using Wheelwatt.Platform;

namespace Wheelwatt.Progression;

/// <summary>The 1x / 10x / MAX selector: names each of its three buttons' labels when the scene starts.</summary>
public sealed class LevelSliderManager : Behaviour
{
    public override void Start()
    {
        foreach (var child in Node.Children)
        {
            var press = child.GetComponent<SliderButtonPress>();
            if (press is null)
            {
                continue;
            }
            press.levelUpgradeMultiplier = child.Name switch
            {
                SliderButtonPress.OneButton => MultiLevel.OneLabel,
                SliderButtonPress.TenButton => MultiLevel.TenLabel,
                SliderButtonPress.MaxButton => MultiLevel.MaxLabel,
                _ => press.levelUpgradeMultiplier,
            };
        }
    }
}
