using Wheelwatt.Core;

namespace Wheelwatt.World;

/// <summary>Creates a cloud for each of the four cloud places that has none.</summary>
public sealed class CloudRespawnSection : IFrameSection
{
    public void Run(GameManager game, float deltaTime)
    {
        for (int n = 0; n < game.cloudsInScene.Length; n++)
        {
            if (!game.cloudsInScene[n])
            {
                game.RespawnCloud(n);
            }
        }
    }
}
