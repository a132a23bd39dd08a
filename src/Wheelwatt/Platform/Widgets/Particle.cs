using System.Numerics;

namespace Wheelwatt.Platform;

/// <summary>One live particle, in its system's own frame.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float RemainingLifetime;
    public float StartLifetime;
    public float Size;
    public float Rotation;
    public bool Alive;

    /// <summary>Alive but not drawn: the far part of a flight to a counter, under reduced motion.</summary>
    public bool Hidden;
}
