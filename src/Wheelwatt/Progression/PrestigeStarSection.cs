using Wheelwatt.Core;

namespace Wheelwatt.Progression;

/// <summary>The star a prestige reset adds shrinks from a big flash to its place on the floor; it waits while an ad plays.</summary>
public sealed class PrestigeStarSection : IFrameSection
{
    public void Run(GameManager game, float deltaTime) => game.StepPrestigeStar(deltaTime);
}
