using Wheelwatt.Platform;

namespace Wheelwatt.World;

/// <summary>The tap target on the elevator: passes the button's press on to the elevator it rides on.</summary>
public sealed class ElevatorButton : Behaviour
{
    public BatteryElevatorMovement? batteryElevatorMovement;

    private Action? press;

    public override void Start()
    {
        batteryElevatorMovement = Node.Parent?.GetComponent<BatteryElevatorMovement>();
        press ??= ElevatorButtonPress;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    public void ElevatorButtonPress() => batteryElevatorMovement?.ElevatorButtonPressed();
}
