/*
 * Flies one pooled spark through six points on its parent tile, then hands the node back to the
 * spark pool. SetUp must run before the first Update, since it supplies the controller, the points
 * and the starting pose. Update steps toward the point at waypointIndex and raises the index on
 * arrival, so the index is the only progress the flight keeps.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.World;

/// <summary>A spark that climbs from the elevator's dock up into the tower while the elevator unloads.</summary>
public sealed class ElevatorPowerParticleMovement : Behaviour
{
    public const int pointCount = 6;

    private static readonly string[] pointNames =
    {
        "ParticleSystemWaypoint0", "ParticleSystemWaypoint1", "ParticleSystemWaypoint2",
        "ParticleSystemWaypoint3", "ParticleSystemWaypoint4", "ParticleSystemWaypoint5",
    };

    public readonly SceneNode?[] waypoints = new SceneNode?[pointCount];
    public int waypointIndex;
    public float moveSpeed = 5f;

    private GameManager gameManager = null!;

    /// <summary>As it is created: on the first point of the path, at a random size and tilt.</summary>
    public void SetUp(GameManager game)
    {
        gameManager = game;
        var tile = Node.Parent ?? throw new InvalidOperationException("A spark flies on the conversion tile.");
        for (int i = 0; i < pointCount; i++)
        {
            waypoints[i] = tile.RequireChild(pointNames[i]);
        }
        // A returned spark has its index at pointCount, so without this reset a reused one would
        // go back to the pool on its first Update.
        waypointIndex = 0;
        var random = game.Services.Random;
        float size = random.Range(0.375f, 0.625f);
        Node.LocalScale = new System.Numerics.Vector3(size, size, 1f);
        Node.LocalRotation = random.Range(-25f, 25f);
        // Only X and Y come from the point; the node keeps its own Z.
        Node.LocalPosition = waypoints[0]!.LocalPosition with { Z = Node.LocalPosition.Z };
    }

    public override void Update(float deltaTime)
    {
        if (waypointIndex >= pointCount)
        {
            gameManager.Pools.Sparks.Return(Node);
            return;
        }
        var target = waypoints[waypointIndex]!.LocalPosition;
        Motion.StepToward(Node, target, moveSpeed * deltaTime, Node.LocalPosition.Z);
        if (Motion.IsAt(Node.LocalPosition, target))
        {
            waypointIndex++;
        }
    }
}
