/*
 * Checks that a particle system with no living particles takes up work again, whether a particle
 * is written straight into its pool or Play sends out a new burst. Equal minimum and maximum
 * settings fix lifetime and speed, so the results can be worked out exactly.
 */
using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Platform;

public sealed class ParticleSystemTests
{
    [Fact]
    public void A_system_whose_particles_all_died_flies_one_brought_to_life_through_its_pool_or_a_new_burst()
    {
        var scene = new Scene();
        var system = scene.CreateNode("sparks").AddComponent(new ParticleSystem(new GameRandom(1), 4)
        {
            BurstCount = 2,
            MinLifetime = 0.1f,
            MaxLifetime = 0.1f,
            MinSpeed = 1f,
            MaxSpeed = 1f,
        });
        system.Play();
        system.Stop();
        // Ten frames of 0.05 s outlast the 0.1 s lifetime.
        for (int frame = 0; frame < 10; frame++)
        {
            scene.RunFrame(0.05f);
        }
        Assert.Equal(0, system.LiveCount);

        system.Particles[3] = new Particle { Alive = true, RemainingLifetime = 1f, Velocity = new Vector3(2f, 0f, 0f) };
        scene.RunFrame(0.25f);

        // After 0.25 s, 1 - 0.25 leaves 0.75 s of life, and a speed of 2 moves it 0.5.
        var revived = system.Particles[3];
        Assert.Equal(0.75f, revived.RemainingLifetime, 5);
        Assert.Equal(0.5f, revived.Position.X, 5);

        // Three steps, because the scene cuts a frame to a third of a second; together they
        // outlast the 0.75 s left.
        scene.RunFrame(1f / 3f);
        scene.RunFrame(1f / 3f);
        scene.RunFrame(1f / 3f);
        Assert.Equal(0, system.LiveCount);
        system.Play();
        Assert.Equal(2, system.LiveCount);
        scene.RunFrame(0.05f);
        Assert.All(system.Particles.ToArray().Where(p => p.Alive), p => Assert.Equal(0.05f, p.RemainingLifetime, 5));
    }
}
