using System.Numerics;
using Wheelwatt.Platform;

namespace Wheelwatt.World;

/// <summary>
/// How everything in the world moves: toward a target by at most a step, never past it, landing exactly
/// on the target when it is within the step, so that "arrived" can be a plain equality of positions.
/// Things move in the plane of their parent and keep their own depth.
/// </summary>
public static class Motion
{
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        // Most things stand still most frames: one already there need not be measured.
        if (current == target)
        {
            return target;
        }
        var gap = target - current;
        float distance = gap.Length();
        if (distance <= maxDistance || distance == 0f)
        {
            return target;
        }
        return current + gap / distance * maxDistance;
    }

    /// <summary>One step toward the target in the xy plane, at the given depth.</summary>
    public static Vector3 StepInPlane(Vector3 current, Vector3 target, float maxDistance, float depth)
    {
        var moved = MoveTowards(Flat(current), Flat(target), maxDistance);
        return new Vector3(moved.X, moved.Y, depth);
    }

    /// <summary>Moves the node one step toward a point of its parent's frame, keeping the depth.</summary>
    public static void StepToward(SceneNode node, Vector3 target, float maxDistance, float depth) =>
        node.LocalPosition = StepInPlane(node.LocalPosition, target, maxDistance, depth);

    /// <summary>Exactly on the point in the plane, whatever the depths.</summary>
    public static bool IsAt(Vector3 position, Vector3 point) => position.X == point.X && position.Y == point.Y;

    public static float PlaneDistance(Vector3 a, Vector3 b) => Vector2.Distance(Flat(a), Flat(b));

    /// <summary>
    /// Where a node sits in the frame of one of its ancestors, computed along the chain of parents so the
    /// result does not depend on where that ancestor is in the world.
    /// </summary>
    public static Vector3 PositionIn(SceneNode node, SceneNode frame)
    {
        var point = node.LocalPosition;
        for (var n = node.Parent; n is not null; n = n.Parent)
        {
            if (n == frame)
            {
                return point;
            }
            point = n.LocalToParent(point);
        }
        return frame.WorldToLocal(point);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
