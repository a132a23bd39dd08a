using Wheelwatt.Core;

namespace Wheelwatt.Progression;

/// <summary>The floors' upgrade buttons: level, price, greyed or pulsing.</summary>
public sealed class GenerationButtonsSection : IFrameSection
{
    public void Run(GameManager game, float deltaTime) => game.UpdatePowerGenerationButtons(deltaTime);
}
