using Wheelwatt.Platform;

namespace Wheelwatt.World;

/// <summary>The tap target on a hamster: passes the button's press on to the hamster it belongs to.</summary>
public sealed class HamsterPress : Behaviour
{
    public HamsterMovement? hamsterMovement;

    private Action? press;

    public override void Start()
    {
        hamsterMovement = FindHamster();
        press ??= HamsterButtonPress;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    public void HamsterButtonPress() => hamsterMovement?.HamsterPressed();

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
