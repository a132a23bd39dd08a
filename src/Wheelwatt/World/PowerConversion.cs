using System.Numerics;
using Wheelwatt.Platform;

namespace Wheelwatt.World;

/// <summary>
/// The conversion tile's own controller: steers the tower's power stream up its path, each particle
/// toward the point that matches how long it still has to live.
/// </summary>
public sealed class PowerConversion : Behaviour
{
    public const float streamSpeed = 2f;

    public readonly SceneNode[] particleWaypoints = new SceneNode[5];
    public ParticleSystem elevatorPowerParticleSystem = null!;

    // The path's points in the stream's own frame, where its particles live.
    private readonly Vector3[] pathInStream = new Vector3[5];

    public override void Start()
    {
        elevatorPowerParticleSystem = Node.RequireChild("PowerParticleSystem").GetRequiredComponent<ParticleSystem>();
        var stream = elevatorPowerParticleSystem.Node;
        for (int i = 0; i < particleWaypoints.Length; i++)
        {
            particleWaypoints[i] = Node.RequireChild("ParticleSystemWaypoint" + (i + 1));
            pathInStream[i] = stream.ParentToLocal(particleWaypoints[i].LocalPosition);
        }
    }

    public override void Update(float deltaTime)
    {
        var particles = elevatorPowerParticleSystem.Particles;
        float step = streamSpeed * deltaTime;
        for (int i = 0; i < particles.Length; i++)
        {
            ref var p = ref particles[i];
            if (p.Alive)
            {
                var target = TargetFor(p.RemainingLifetime);
                p.Position = Motion.StepInPlane(p.Position, target, step, p.Position.Z);
            }
        }
    }

    public void StartParticlesToTower() => elevatorPowerParticleSystem.Play();

    public void StopParticlesToTower() => elevatorPowerParticleSystem.Stop();

    private Vector3 TargetFor(float remainingLife) => remainingLife switch
    {
        > 5f => pathInStream[0],
        > 4f => pathInStream[1],
        > 3f => pathInStream[2],
        > 2f => pathInStream[3],
        > 1f => pathInStream[4],
        _ => Vector3.Zero,
    };
}
