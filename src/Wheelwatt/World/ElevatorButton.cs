using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.World;

/// <summary>The tap target on the elevator: passes the button's press on to the elevator it rides on.</summary>
public sealed class ElevatorButton : PressBehaviour
{
    public BatteryElevatorMovement? batteryElevatorMovement;

    protected override void FindTargets()
    {
        batteryElevatorMovement = FindElevator();
    }

    protected override void OnPressed() => batteryElevatorMovement?.ElevatorButtonPressed();

    private BatteryElevatorMovement? FindElevator()
    {
        for (var n = Node.Parent; n is not null; n = n.Parent)
        {
            var elevator = n.GetComponent<BatteryElevatorMovement>();
            if (elevator is not null)
            {
                return elevator;
            }
        }
        return null;
    }
}
