using Wheelwatt.Platform;

namespace Wheelwatt.World;

/// <summary>Marks the coin car's coin burst among the tile's particle systems.</summary>
public sealed class CoinParticleSystem : Component
{
}
