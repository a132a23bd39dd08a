using Wheelwatt.Core;

namespace Wheelwatt.World;

/// <summary>Pumps the docked elevator's charge into the tower at its fill rate; the tower takes everything.</summary>
public sealed class ElevatorUnloadingSection : IFrameSection
{
    public void Run(GameManager game, float deltaTime)
    {
        if (!game.transferPowerFromElevator)
        {
            return;
        }
        float tapBoost = game.batteryElevatorMovementScript?.buttonBoost ?? 1f;
        double amount = GameMechanics.GetElevatorFillRate(game.elevatorLevel) * deltaTime * game.boostMultipler * tapBoost;
        amount = Math.Min(amount, game.elevatorPower);
        game.elevatorPower -= amount;
        game.towerPower += amount;
        if (game.elevatorPower <= 0)
        {
            game.transferPowerFromElevator = false;
        }
    }
}
