/*
 * Handles both answers with one class, told apart by node name: yes only rewrites the tutorial
 * state, which TutorialSection acts on, while no swaps the question for the skip button.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Tutorial;

/// <summary>One answer to "skip the tutorial?": yes ends it at the next frame, no brings the skip button back.</summary>
public sealed class SkipTutorialConfirmation : PressBehaviour
{
    public const int YES_BUTTON = 1;
    public const int NO_BUTTON = 2;

    public int buttonType;
    public SceneNode? skipTutorialButton;

    protected override void FindTargets()
    {
        // Another name gives 0, and a press then only vibrates.
        buttonType = Node.Name switch
        {
            "YesButton" => YES_BUTTON,
            "NoButton" => NO_BUTTON,
            _ => 0,
        };
        // The skip button is a sibling of the container that holds both answers.
        skipTutorialButton = Node.Parent?.Parent?.FindChild("SkipTutorialButton");
    }

    protected override void OnPressed()
    {
        Game.ButtonVibration();
        switch (buttonType)
        {
            case YES_BUTTON:
                // This jumps past the last upgrade step from whichever step was running.
                Game.demoState = Game.pressHamsterButton + 1;
                Game.tutorialCompleteType = GameManager.SkippedTutorial;
                break;
            case NO_BUTTON:
                skipTutorialButton?.SetActive(true);
                Node.Parent?.SetActive(false);
                break;
        }
    }
}
