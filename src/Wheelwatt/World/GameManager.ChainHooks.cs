using Wheelwatt.Platform;

namespace Wheelwatt.Core;

/// <summary>
/// Where the world build hands the moving parts of the production chain to their controllers. The chain
/// implements these; without it the world stands still.
/// </summary>
public sealed partial class GameManager
{
    partial void OnFloorCartCreated(int floor, SceneNode cart);

    partial void OnWheelCreated(SceneNode wheel, int standPosition);

    partial void OnElevatorCreated(SceneNode elevator);

    partial void OnCoinCarCreated(SceneNode car);

    /// <summary>Creates cloud n on the conversion tile; the first clouds of a run start further left.</summary>
    partial void SpawnCloud(int cloudNumber, float? startingXPosition);
}
