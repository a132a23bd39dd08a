using System.Diagnostics.CodeAnalysis;

namespace Wheelwatt.Platform;

/// <summary>
/// A component with steps on the frame loop: <see cref="Start"/> once before its first frame,
/// <see cref="Update"/> every frame and <see cref="LateUpdate"/> after every behaviour's update.
/// Behaviours on hidden nodes do not run. A kind's public methods are kept in a trimmed build, where the scene
/// looks up which steps a kind has a body for.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)]
public abstract class Behaviour : Component
{
    private bool enabled = true;
    private bool removed;
    private bool nodeShown;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
            if (value && IsAttached)
            {
                Node.Scene.NoteMayStart();
            }
        }
    }

    /// <summary>
    /// Enabled, not removed and on a node shown in the hierarchy: the scene runs its steps. Kept on the behaviour
    /// itself, so the frame need not look at the nodes of the many behaviours that do not run.
    /// </summary>
    internal bool Runs { get; private set; }

    internal bool Started { get; set; }

    /// <summary>Waits in the scene's list of behaviours to start.</summary>
    internal bool Pending { get; set; }

    /// <summary>Order of registration: start steps that are due together run in this order.</summary>
    internal long Sequence { get; set; }

    internal bool Removed
    {
        get => removed;
        set
        {
            removed = value;
            Refresh();
        }
    }

    /// <summary>Its node was shown or hidden in the hierarchy (or it was just attached).</summary>
    internal void NodeShown(bool shown)
    {
        nodeShown = shown;
        Refresh();
    }

    private void Refresh() => Runs = enabled && !removed && nodeShown;

    public virtual void Start()
    {
    }

    public virtual void Update(float deltaTime)
    {
    }

    public virtual void LateUpdate(float deltaTime)
    {
    }
}
