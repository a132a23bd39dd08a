using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.World;

/// <summary>The tap target on the coin car's tiny hamster: passes the press on to the car.</summary>
public sealed class TinyHamsterButton : PressBehaviour
{
    public ConversionCarMovement? conversionCarMovement;

    protected override void FindTargets()
    {
        conversionCarMovement = Node.Parent?.Parent?.FindChild("TinyHamsterConversion(Clone)")?.GetComponent<ConversionCarMovement>();
    }

    protected override void OnPressed() => conversionCarMovement?.TinyHamsterPressed();
}
