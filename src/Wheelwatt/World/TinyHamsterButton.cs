using Wheelwatt.Platform;

namespace Wheelwatt.World;

/// <summary>The tap target on the coin car's tiny hamster: passes the press on to the car.</summary>
public sealed class TinyHamsterButton : Behaviour
{
    public ConversionCarMovement? conversionCarMovement;

    private Action? press;

    public override void Start()
    {
        conversionCarMovement = Node.Parent?.Parent?.FindChild("TinyHamsterConversion(Clone)")?.GetComponent<ConversionCarMovement>();
        press ??= TinyHamsterPress;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    public void TinyHamsterPress() => conversionCarMovement?.TinyHamsterPressed();
}
