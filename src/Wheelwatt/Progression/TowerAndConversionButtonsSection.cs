using Wheelwatt.Core;

namespace Wheelwatt.Progression;

/// <summary>The elevator's and the coin car's upgrade buttons, right after the floors' buttons.</summary>
public sealed class TowerAndConversionButtonsSection : IFrameSection
{
    public void Run(GameManager game, float deltaTime) => game.UpdateTowerAndConversionButtons(deltaTime);
}
