using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.World;

/// <summary>The tap target on a hamster: passes the button's press on to the hamster it belongs to.</summary>
public sealed class HamsterPress : PressBehaviour
{
    public HamsterMovement? hamsterMovement;

    protected override void FindTargets()
    {
        hamsterMovement = FindHamster();
    }

    protected override void OnPressed() => hamsterMovement?.HamsterPressed();

    private HamsterMovement? FindHamster()
    {
        for (var n = Node.Parent; n is not null; n = n.Parent)
        {
            var hamster = n.GetComponent<HamsterMovement>();
            if (hamster is not null)
            {
                return hamster;
            }
        }
        return null;
    }
}
