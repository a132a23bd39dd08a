using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Progression;

/// <summary>The left or right reward button of the menu panel; the shown menu decides what a press does.</summary>
public sealed class MenuLevelUpButton : Behaviour
{
    public GenerationPowerUpgradeManager? generationPowerUpgradeManager;
    public GameManager? gameManager;
    public bool buttonTypeLeft;

    private Action? press;

    public override void Start()
    {
        generationPowerUpgradeManager = Node.Parent?.GetComponentInChildren<GenerationPowerUpgradeManager>();
        gameManager = Node.Scene.Find("GameManager")?.GetComponent<GameManager>();
        press ??= TwoButtonPress;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    public void TwoButtonPress()
    {
        gameManager?.ButtonVibration();
        var sparks = gameManager?.buttonPressParticleSystem;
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
