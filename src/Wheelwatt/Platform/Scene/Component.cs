namespace Wheelwatt.Platform;

/// <summary>A piece of data or behaviour attached to one scene node.</summary>
public abstract class Component
{
    private SceneNode? node;

    /// <summary>The node this component is attached to.</summary>
    public SceneNode Node => node ?? NotAttached();

    public bool IsAttached => node is not null;

    internal void Attach(SceneNode owner) => node = owner;

    // Kept out of the getter, which every behaviour's frame reads, so that the getter stays small enough to inline.
    private SceneNode NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");
}
