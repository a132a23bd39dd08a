using System.Numerics;

namespace Wheelwatt.Platform;

/// <summary>
/// A named object of the scene: a position, scale and rotation relative to its parent, a draw order,
/// shown or hidden, with children in order and components attached.
/// </summary>
public sealed class SceneNode
{
    private readonly List<SceneNode> children = new();
    private readonly List<Component> components = new();
    private bool isDestroyed;
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private float localRotation;

    // The node's origin in world space, worked out when first asked for after this node or one above it moved:
    // many behaviours ask where their node is every frame, and most nodes stand still. It is worked out the same
    // way as ever, through the parent's frame, so it is the same number to the last bit.
    private Vector3 worldPosition;
    private bool worldPositionKnown;

    internal SceneNode(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    public SceneNode? Parent { get; private set; }

    public ReadOnlyItems<SceneNode> Children => new(children);

    public ReadOnlyItems<Component> Components => new(components);

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetTransform(ref localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => SetTransform(ref localScale, value);
    }

    /// <summary>Turn about the view axis, in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (BitConverter.SingleToInt32Bits(value) != BitConverter.SingleToInt32Bits(localRotation))
            {
                localRotation = value;
                ForgetWorldPositions();
            }
        }
    }

    /// <summary>Turn about the vertical axis, in degrees; only effects that aim a stream read it.</summary>
    public float LocalYaw { get; set; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>The node was removed from the scene.</summary>
    public bool IsDestroyed
    {
        get => isDestroyed;
        internal set
        {
            isDestroyed = value;
            RefreshActiveInHierarchy();
        }
    }

    /// <summary>
    /// Shown itself, with every node above it shown, and not removed. Kept up to date as nodes are shown, hidden,
    /// moved or removed, since every behaviour asks it every frame.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
        {
            return;
        }
        ActiveSelf = active;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        if (component is Behaviour behaviour)
        {
            behaviour.NodeShown(ActiveInHierarchy);
            Scene.Register(behaviour);
        }
        else if (component is Button button)
        {
            Scene.RegisterButton(button);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T match)
            {
                return match;
            }
        }
        return null;
    }

    public T GetRequiredComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    /// <summary>The first component of the kind on this node or below it, depth first.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>A direct child by name.</summary>
    public SceneNode? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>A node of that name below this one, depth first in child order.</summary>
    public SceneNode? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
            var found = child.FindDescendant(name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public SceneNode RequireChild(string name) =>
        FindDescendant(name) ?? throw new InvalidOperationException($"\"{Name}\" has no child \"{name}\".");

    public void SetParent(SceneNode? parent)
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
        }
        else
        {
            Scene.RemoveRoot(this);
        }
        Parent = parent;
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            parent.children.Add(this);
        }
        RefreshActiveInHierarchy();
        ForgetWorldPositions();
    }

    internal void SetParentUnchecked(SceneNode parent)
    {
        Parent = parent;
        parent.children.Add(this);
        RefreshActiveInHierarchy();
        ForgetWorldPositions();
    }

    internal void DetachFromParent()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
        }
        else
        {
            Scene.RemoveRoot(this);
        }
    }

    /// <summary>
    /// Whether this node comes after the other in scene order: depth first, a node before its children, children
    /// in order, roots in order.
    /// </summary>
    public bool IsAfterInSceneOrder(SceneNode other)
    {
        if (ReferenceEquals(this, other))
        {
            return false;
        }
        SceneNode? a = this, b = other;
        int depthA = Depth(a), depthB = Depth(b);
        while (depthA > depthB)
        {
            if (ReferenceEquals(a!.Parent, b))
            {
                return true;
            }
            a = a.Parent;
            depthA--;
        }
        while (depthB > depthA)
        {
            if (ReferenceEquals(b!.Parent, a))
            {
                return false;
            }
            b = b.Parent;
            depthB--;
        }
        while (!ReferenceEquals(a!.Parent, b!.Parent))
        {
            a = a.Parent;
            b = b.Parent;
        }
        var siblings = a.Parent is null ? Scene.Roots : a.Parent.Children;
        return IndexOf(siblings, a) > IndexOf(siblings, b);
    }

    private static int Depth(SceneNode node)
    {
        int depth = 0;
        for (var n = node.Parent; n is not null; n = n.Parent)
        {
            depth++;
        }
        return depth;
    }

    private static int IndexOf(ReadOnlyItems<SceneNode> nodes, SceneNode node)
    {
        for (int i = 0; i < nodes.Count; i++)
        {
            if (ReferenceEquals(nodes[i], node))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>This node or one above it moved: the world positions of this node and all below it are worked out anew.</summary>
    private void ForgetWorldPositions()
    {
        if (!worldPositionKnown)
        {
            return;
        }
        worldPositionKnown = false;
        foreach (var child in children)
        {
            child.ForgetWorldPositions();
        }
    }

    private void SetTransform(ref Vector3 part, Vector3 value)
    {
        if (!Same(value, part))
        {
            part = value;
            ForgetWorldPositions();
        }
    }

    private static bool Same(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private void RefreshActiveInHierarchy()
    {
        bool active = ActiveSelf && !isDestroyed && (Parent is null || Parent.ActiveInHierarchy);
        if (active == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = active;
        foreach (var c in components)
        {
            if (c is Behaviour b)
            {
                b.NodeShown(active);
            }
        }
        if (active)
        {
            Scene.NoteMayStart();
        }
        foreach (var child in children)
        {
            child.RefreshActiveInHierarchy();
        }
    }

    /// <summary>A point in this node's frame, expressed in its parent's frame.</summary>
    public Vector3 LocalToParent(Vector3 point)
    {
        var scaled = point * LocalScale;
        // Most nodes are not turned: the frame's many world positions skip the turn's call.
        var turned = LocalRotation == 0f ? new Vector2(scaled.X, scaled.Y) : Turn(new Vector2(scaled.X, scaled.Y), LocalRotation);
        return new Vector3(turned.X, turned.Y, scaled.Z) + LocalPosition;
    }

    public Vector3 ParentToLocal(Vector3 point)
    {
        var moved = point - LocalPosition;
        var turned = Turn(new Vector2(moved.X, moved.Y), -LocalRotation);
        return new Vector3(turned.X, turned.Y, moved.Z) / LocalScale;
    }

    public Vector3 LocalToWorld(Vector3 point)
    {
        for (SceneNode? n = this; n is not null; n = n.Parent)
        {
            point = n.LocalToParent(point);
        }
        return point;
    }

    public Vector3 WorldToLocal(Vector3 point)
    {
        point = Parent is null ? point : Parent.WorldToLocal(point);
        return ParentToLocal(point);
    }

    /// <summary>The node's origin in world space.</summary>
    public Vector3 WorldPosition
    {
        get => worldPositionKnown ? worldPosition : WorkOutWorldPosition();
        set => LocalPosition = Parent is null ? value : Parent.WorldToLocal(value);
    }

    private Vector3 WorkOutWorldPosition()
    {
        // A node's position is known only while its parent's is, so forgetting can stop at a node already forgotten.
        _ = Parent?.WorldPosition;
        worldPosition = Parent is null ? LocalPosition : Parent.LocalToWorld(LocalPosition);
        worldPositionKnown = true;
        return worldPosition;
    }

    /// <summary>The product of the scales from the root down to this node.</summary>
    public Vector3 WorldScale
    {
        get
        {
            var scale = LocalScale;
            for (SceneNode? n = Parent; n is not null; n = n.Parent)
            {
                scale *= n.LocalScale;
            }
            return scale;
        }
    }

    public override string ToString() => Name;

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        if (degrees == 0f)
        {
            return v;
        }
        double radians = degrees * Math.PI / 180.0;
        float cos = (float)Math.Cos(radians);
        float sin = (float)Math.Sin(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
