using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Tutorial;

/// <summary>
/// The step panel: "Tutorial / Step n of 6" and a button that asks whether to skip the rest of the
/// tutorial. The question and its two answers wait hidden inside the panel.
/// </summary>
public sealed class SkipTutorial : PressBehaviour
{
    public const int StepCount = 6;

    private static readonly string[] stepTexts = BuildStepTexts();

    public SceneNode SkipTutorialConfirmationMenu = null!;
    public Text tutorialStepsText = null!;

    private SceneNode skipButton = null!;

    protected override void FindTargets()
    {
        SkipTutorialConfirmationMenu = Node.RequireChild("SkipTutorialConfirmationContainer");
        tutorialStepsText = Node.RequireChild("DemoCounter").GetRequiredComponent<Text>();
        skipButton = Node.RequireChild("SkipTutorialButton");
        SkipTutorialConfirmationMenu.SetActive(false);
    }

    protected override Button PressedButton => skipButton.GetRequiredComponent<Button>();

    public override void Update(float deltaTime) => tutorialStepsText.SetText(StepText(Game.demoStepCount));

    /// <summary>"Tutorial\nStep n of 6" for a step index 0 to 5.</summary>
    public static string StepText(int stepIndex) => stepTexts[Math.Clamp(stepIndex, 0, StepCount - 1)];

    /// <summary>The skip button: the question replaces it until it is answered.</summary>
    protected override void OnPressed()
    {
        Game.ButtonVibration();
        SkipTutorialConfirmationMenu.SetActive(true);
        skipButton.SetActive(false);
    }

    private static string[] BuildStepTexts()
    {
        var texts = new string[StepCount];
        for (int i = 0; i < StepCount; i++)
        {
            texts[i] = "Tutorial\nStep " + (i + 1) + " of " + StepCount;
        }
        return texts;
    }
}
