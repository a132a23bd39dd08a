namespace Wheelwatt.Platform.Services;

/// <summary>Uniform random numbers from a seed, so a headless run can be repeated exactly.</summary>
public sealed class GameRandom
{
    private readonly Random random;

    public GameRandom(int seed) => random = new Random(seed);

    /// <summary>A uniform float between min and max, both included.</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>A uniform float in [min, max).</summary>
    public float RangeExclusive(float min, float max)
    {
        float value = min + (float)(random.NextDouble() * (max - min));
        return value < max ? value : min;
    }
}
