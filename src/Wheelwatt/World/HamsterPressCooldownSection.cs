using Wheelwatt.Core;

namespace Wheelwatt.World;

/// <summary>Counts down the pause after a hamster tap.</summary>
public sealed class HamsterPressCooldownSection : IFrameSection
{
    public void Run(GameManager game, float deltaTime)
    {
        if (game.hamsterPressCooldown > 0f)
        {
            game.hamsterPressCooldown -= deltaTime;
        }
    }
}
