using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Progression;

/// <summary>The left or right reward button of the menu panel; the shown menu decides what a press does.</summary>
public sealed class MenuLevelUpButton : PressBehaviour
{
    public GenerationPowerUpgradeManager? generationPowerUpgradeManager;
    public bool buttonTypeLeft;

    protected override void FindTargets()
    {
        generationPowerUpgradeManager = Node.Parent?.GetComponentInChildren<GenerationPowerUpgradeManager>();
    }

    protected override void OnPressed()
    {
        Game.ButtonVibration();
        var sparks = Game.buttonPressParticleSystem;
        if (sparks is not null)
        {
            sparks.Node.WorldPosition = Node.WorldPosition;
        }
        if (buttonTypeLeft)
        {
            generationPowerUpgradeManager?.LeftButtonPressed();
        }
        else
        {
            generationPowerUpgradeManager?.RightButtonPressed();
        }
    }
}
