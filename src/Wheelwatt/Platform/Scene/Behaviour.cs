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

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (value && IsAttached)
            {
                Node.Scene.NoteMayStart();
            }
        }
    }

    internal bool Started { get; set; }

    /// <summary>Waits in the scene's list of behaviours to start.</summary>
    internal bool Pending { get; set; }

    /// <summary>Order of registration: start steps that are due together run in this order.</summary>
    internal long Sequence { get; set; }

    internal bool Removed { get; set; }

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
