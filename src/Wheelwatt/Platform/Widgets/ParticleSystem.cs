using System.Numerics;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Platform;

/// <summary>
/// Particles that live in the system's own frame: a burst when played, an optional steady emission while
/// playing, straight flight with gravity, and a fixed pool of at most <see cref="MaxParticles"/>.
/// Game code may read and move live particles and end their lives early.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private readonly GameRandom random;
    private Particle[] particles;
    private float emissionDebt;
    private float elapsed;

    // False only once a frame found no particle alive and none has been made or handed out for writing since:
    // a system at rest skips its frame.
    private bool mayHaveLive;

    public ParticleSystem(GameRandom random, int maxParticles)
    {
        this.random = random;
        particles = new Particle[Math.Max(1, maxParticles)];
    }

    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            if (value != particles.Length)
            {
                Array.Resize(ref particles, Math.Max(1, value));
                mayHaveLive = true;
            }
        }
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Particles made at once by <see cref="Play"/>.</summary>
    public int BurstCount { get; set; }

    /// <summary>Particles made per second while playing.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Seconds the system plays before it stops by itself, unless it loops.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    public float MinLifetime { get; set; } = 1f;

    public float MaxLifetime { get; set; } = 1f;

    public float MinSpeed { get; set; }

    public float MaxSpeed { get; set; } = 1f;

    /// <summary>Direction of emission in degrees (0 is along x, 90 straight up) and the spread either side.</summary>
    public float Direction { get; set; } = 90f;

    public float Spread { get; set; } = 180f;

    public Vector3 Gravity { get; set; }

    public float StartSize { get; set; } = 1f;

    /// <summary>What the renderer draws for each particle ("Coin", "Leaf", "Star", "Spark" ...).</summary>
    public string Look { get; set; } = "Spark";

    public int SortingOrder { get; set; }

    public Rgba Color { get; set; } = Rgba.White;

    public int LiveCount
    {
        get
        {
            int n = 0;
            foreach (ref readonly var p in particles.AsSpan())
            {
                if (p.Alive)
                {
                    n++;
                }
            }
            return n;
        }
    }

    /// <summary>The pool: entries that are not alive are free places.</summary>
    public Span<Particle> Particles
    {
        get
        {
            // Whoever writes through the pool may bring a particle to life.
            mayHaveLive = true;
            return particles;
        }
    }

    public void Play()
    {
        IsPlaying = true;
        elapsed = 0f;
        for (int i = 0; i < BurstCount; i++)
        {
            Emit();
        }
    }

    /// <summary>No new particles; those alive fly on.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear()
    {
        particles.AsSpan().Clear();
    }

    public void Kill(int index) => particles[index].Alive = false;

    public Vector3 WorldPositionOf(int index) => Node.LocalToWorld(particles[index].Position);

    public void SetWorldPosition(int index, Vector3 world) => particles[index].Position = Node.WorldToLocal(world);

    /// <summary>Makes one particle at the origin, if the pool has room.</summary>
    public bool Emit()
    {
        int free = FreeIndex();
        if (free < 0)
        {
            return false;
        }
        float life = random.Range(MinLifetime, MaxLifetime);
        float speed = random.Range(MinSpeed, MaxSpeed);
        float angle = (Direction + random.Range(-Spread, Spread)) * MathF.PI / 180f;
        mayHaveLive = true;
        particles[free] = new Particle
        {
            Alive = true,
            Position = Vector3.Zero,
            Velocity = new Vector3(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed, 0f),
            RemainingLifetime = life,
            StartLifetime = life,
            Size = StartSize,
            Rotation = random.Range(0f, 360f),
        };
        return true;
    }

    public override void Update(float deltaTime)
    {
        if (IsPlaying)
        {
            EmitSteadily(deltaTime);
        }
        if (!mayHaveLive)
        {
            return;
        }
        bool anyLive = false;
        for (int i = 0; i < particles.Length; i++)
        {
            ref var p = ref particles[i];
            if (!p.Alive)
            {
                continue;
            }
            p.RemainingLifetime -= deltaTime;
            if (p.RemainingLifetime <= 0f)
            {
                p.Alive = false;
                continue;
            }
            p.Velocity += Gravity * deltaTime;
            p.Position += p.Velocity * deltaTime;
            anyLive = true;
        }
        mayHaveLive = anyLive;
    }

    private void EmitSteadily(float deltaTime)
    {
        elapsed += deltaTime;
        emissionDebt += EmissionRate * deltaTime;
        while (emissionDebt >= 1f)
        {
            emissionDebt -= 1f;
            Emit();
        }
        if (!Looping && elapsed >= Duration)
        {
            IsPlaying = false;
        }
    }

    private int FreeIndex()
    {
        for (int i = 0; i < particles.Length; i++)
        {
            if (!particles[i].Alive)
            {
                return i;
            }
        }
        return -1;
    }
}
