using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Tutorial;

/// <summary>One answer to "skip the tutorial?": yes ends it at the next frame, no brings the skip button back.</summary>
public sealed class SkipTutorialConfirmation : Behaviour
{
    public const int YES_BUTTON = 1;
    public const int NO_BUTTON = 2;

    public int buttonType;
    public SceneNode? skipTutorialButton;
    public GameManager gameManager = null!;

    private Action? press;

    public override void Start()
    {
        gameManager = GameManager.Of(Node.Scene);
        buttonType = Node.Name switch
        {
            "YesButton" => YES_BUTTON,
            "NoButton" => NO_BUTTON,
            _ => 0,
        };
        skipTutorialButton = Node.Parent?.Parent?.FindChild("SkipTutorialButton");
        press ??= SkipTutorialButtonConfirmationPress;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    public void SkipTutorialButtonConfirmationPress()
    {
        gameManager.ButtonVibration();
        switch (buttonType)
        {
            case YES_BUTTON:
                gameManager.demoState = gameManager.pressHamsterButton + 1;
                gameManager.tutorialCompleteType = GameManager.SkippedTutorial;
                break;
            case NO_BUTTON:
                skipTutorialButton?.SetActive(true);
                Node.Parent?.SetActive(false);
                break;
        }
    }
}
