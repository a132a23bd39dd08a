namespace Wheelwatt.Platform;

/// <summary>A piece of data or behaviour attached to one scene node.</summary>
public abstract class Component
{
    private SceneNode? node;

    /// <summary>The node this component is attached to.</summary>
    public SceneNode Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    public bool IsAttached => node is not null;

    internal void Attach(SceneNode owner) => node = owner;
}
