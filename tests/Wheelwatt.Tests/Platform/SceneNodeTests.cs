/*
 * Checks how scene nodes combine position, scale, rotation, visibility and order along their
 * parent chain. Each test builds its own Scene, links nodes through CreateNode or SetParent,
 * changes a node somewhere above the one it watches, and then reads the result from the lower
 * node. Expected vectors are worked out by hand from the local values, and Round strips float
 * noise where scaling or turning would spoil an exact comparison.
 */
using System.Numerics;
using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Platform;

public sealed class SceneNodeTests
{
    [Fact]
    public void World_positions_follow_the_parent_chain_both_ways()
    {
        var scene = new Scene();
        var column = scene.CreateNode("column");
        column.LocalPosition = new Vector3(0f, 10f, 0f);
        var tile = scene.CreateNode("tile", column);
        tile.LocalPosition = new Vector3(1f, -2f, 0f);
        tile.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        var stand = scene.CreateNode("stand", tile);
        stand.LocalPosition = new Vector3(2.5f, -1.8f, -0.5f);

        // Each local value is scaled by the parent, then shifted: X is 1 + 0.4 * 2.5 = 2, Y is 10
        // - 2 + 0.4 * -1.8 = 7.28, and Z keeps -0.5 because the tile's Z scale is 1.
        Assert.Equal(new Vector3(2f, 7.28f, -0.5f), Round(stand.WorldPosition));

        // Setting the world position runs the chain backwards into the local one: (3 - 1) / 0.4 =
        // 5 and (8 - 8) / 0.4 = 0.
        stand.WorldPosition = new Vector3(3f, 8f, 0f);
        Assert.Equal(new Vector3(5f, 0f, 0f), Round(stand.LocalPosition));
    }

    [Fact]
    public void A_turned_parent_turns_its_children()
    {
        var scene = new Scene();
        var parent = scene.CreateNode("parent");
        parent.LocalRotation = 90f;
        var child = scene.CreateNode("child", parent);
        child.LocalPosition = new Vector3(1f, 0f, 0f);

        // Rotation is in degrees and counterclockwise, so the child's X axis lands on the world's
        // Y axis.
        Assert.Equal(new Vector3(0f, 1f, 0f), Round(child.WorldPosition));
        Assert.Equal(new Vector3(1f, 0f, 0f), Round(parent.WorldToLocal(new Vector3(0f, 1f, 0f))));
    }

    [Fact]
    public void Find_looks_at_roots_first_then_depth_first_in_child_order()
    {
        var scene = new Scene();
        var a = scene.CreateNode("a");
        var deep = scene.CreateNode("x", scene.CreateNode("a1", a));
        var shallow = scene.CreateNode("x", scene.CreateNode("b"));
        var root = scene.CreateNode("x");

        // The root "x" was made last, yet it wins over both nested ones.
        Assert.Same(root, scene.Find("x"));
        Assert.Same(deep, a.FindDescendant("x"));
        // FindChild looks at direct children only, and this "x" is a grandchild of "a".
        Assert.Null(a.FindChild("x"));
        Assert.Same(shallow, scene.Roots[1].FindChild("x"));
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));

    [Fact]
    public void A_node_is_active_in_the_hierarchy_only_while_it_and_every_node_above_it_are_shown()
    {
        var scene = new Scene();
        var root = scene.CreateNode("root");
        var middle = scene.CreateNode("middle", root);
        var leaf = scene.CreateNode("leaf", middle);
        var hiddenRoot = scene.CreateNode("hidden root");
        hiddenRoot.SetActive(false);

        root.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        root.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);

        // The middle node's own flag stays on, so the leaf is hidden purely by its new root.
        middle.SetParent(hiddenRoot);
        Assert.False(leaf.ActiveInHierarchy);
        leaf.SetParent(root);
        Assert.True(leaf.ActiveInHierarchy);
        leaf.SetActive(false);
        // A null parent makes the node a root. The leaf now hangs under the shown root, so only
        // its own flag hides it.
        middle.SetParent(null);
        Assert.True(middle.ActiveInHierarchy);
        Assert.False(leaf.ActiveInHierarchy);

        // Turned on again first, so that the next result can come only from destroying the root
        // above it.
        leaf.SetActive(true);
        scene.Destroy(root);
        Assert.False(leaf.ActiveInHierarchy);
    }

    [Fact]
    public void Scene_order_is_depth_first_a_node_before_its_children_and_roots_in_order()
    {
        var scene = new Scene();
        var first = scene.CreateNode("first");
        var a = scene.CreateNode("a", first);
        var deep = scene.CreateNode("deep", a);
        var b = scene.CreateNode("b", first);
        var second = scene.CreateNode("second");

        Assert.True(deep.IsAfterInSceneOrder(a));
        Assert.False(a.IsAfterInSceneOrder(deep));
        // Depth does not count: the whole subtree of "a" comes before its sibling "b".
        Assert.True(b.IsAfterInSceneOrder(deep));
        Assert.True(second.IsAfterInSceneOrder(deep));
        Assert.False(first.IsAfterInSceneOrder(second));
        Assert.False(b.IsAfterInSceneOrder(b));

        // A detached node joins the end of the roots, behind "second".
        b.SetParent(null);
        Assert.True(b.IsAfterInSceneOrder(second));
    }

    [Fact]
    public void A_world_position_read_once_follows_every_later_move_scale_turn_or_new_parent_above_it()
    {
        var scene = new Scene();
        var top = scene.CreateNode("top");
        var middle = scene.CreateNode("middle", top);
        var leaf = scene.CreateNode("leaf", middle);
        var other = scene.CreateNode("other");
        leaf.LocalPosition = new Vector3(1f, 0f, 0f);
        // This early read matters: a world position cached here would be stale after each change
        // below.
        Assert.Equal(new Vector3(1f, 0f, 0f), leaf.WorldPosition);

        top.LocalPosition = new Vector3(0f, 5f, 0f);
        Assert.Equal(new Vector3(1f, 5f, 0f), leaf.WorldPosition);
        middle.LocalScale = new Vector3(2f, 2f, 1f);
        Assert.Equal(new Vector3(2f, 5f, 0f), leaf.WorldPosition);
        top.LocalRotation = 90f;
        // The turn carries the offset (2, 0) to (0, 2) around the top node at (0, 5). Sine and
        // cosine leave small errors, hence five decimals.
        Assert.Equal(0f, leaf.WorldPosition.X, 5);
        Assert.Equal(7f, leaf.WorldPosition.Y, 5);
        other.LocalPosition = new Vector3(-3f, 0f, 0f);
        middle.SetParent(other);
        // Reparenting keeps the local values, not the world place: -3 + 2 * 1 = -1, with no turn
        // from the old parent left.
        Assert.Equal(new Vector3(-1f, 0f, 0f), leaf.WorldPosition);
        Assert.Equal(leaf.LocalToWorld(Vector3.Zero), leaf.WorldPosition);
    }
}
