/*
 * Keeps the selector's knob and the menu's buy mode in step, in both directions. Start reads the
 * label positions and the knob from the button's siblings, puts the knob at x1 and picks the press
 * handler by node name. A press moves the knob and then calls the menu; Update goes the other way,
 * moving the knob when the menu raises updateSliderPosition. Buttons under one parent move the
 * same knob, so its x position is the state they share.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Progression;

/// <summary>
/// One of the selector's three buttons. A press moves the knob to its label and sets the shown menu's buy
/// mode; pressing the mode already shown does nothing. Every frame it also moves the knob to the mode of a
/// menu that has just opened.
/// </summary>
public sealed class SliderButtonPress : Behaviour
{
    public const string OneButton = "x1Button";
    public const string TenButton = "x10Button";
    public const string MaxButton = "MaxButton";

    public GenerationPowerUpgradeManager? generationPowerUpgradeManager;
    public GameManager? gameManager;
    public string levelUpgradeMultiplier = "";
    public float x1Position, x10Position, maxPosition;
    public SceneNode? slider;

    private Text? knobText;

    public override void Start()
    {
        gameManager = Node.Scene.Find("GameManager")?.GetComponent<GameManager>();
        generationPowerUpgradeManager = ButtonManager.FindUpgradeMenu(Node.Scene);
        // Must come before MoveKnob, which does nothing while slider is null and needs x1Position
        // already read.
        FindLabelsAndKnob();
        MoveKnob(x1Position, MultiLevel.OneLabel);
        Node.GetRequiredComponent<Button>().OnPress = Node.Name switch
        {
            TenButton => TenxSliderPress,
            MaxButton => MaxSliderPress,
            _ => OnexSliderPress,
        };
    }

    public override void Update(float deltaTime)
    {
        var menu = generationPowerUpgradeManager;
        if (menu is null || !menu.updateSliderPosition)
        {
            return;
        }
        // The flag lives on the menu, so the first button whose Update sees it clears it and moves
        // the knob for the others; an unmatched sliderPosition leaves the knob where it is.
        menu.updateSliderPosition = false;
        switch (menu.sliderPosition)
        {
            case MultiLevel.One:
                MoveKnob(x1Position, MultiLevel.OneLabel);
                break;
            case MultiLevel.Ten:
                MoveKnob(x10Position, MultiLevel.TenLabel);
                break;
            case MultiLevel.Max:
                MoveKnob(maxPosition, MultiLevel.MaxLabel);
                break;
        }
    }

    public void OnexSliderPress() => Press(x1Position, MultiLevel.OneLabel, m => m.OnexPress());

    public void TenxSliderPress() => Press(x10Position, MultiLevel.TenLabel, m => m.TenxPress());

    public void MaxSliderPress() => Press(maxPosition, MultiLevel.MaxLabel, m => m.MaxPress());

    private void Press(float x, string label, Action<GenerationPowerUpgradeManager> setMode)
    {
        // Exact float comparison works because MoveKnob stores the very value compared here: with
        // the knob at x10Position, a second x10 press returns before the vibration and the mode
        // call.
        if (slider is null || slider.LocalPosition.X == x)
        {
            return;
        }
        gameManager?.ButtonVibration();
        MoveKnob(x, label);
        if (generationPowerUpgradeManager is not null)
        {
            setMode(generationPowerUpgradeManager);
        }
    }

    private void FindLabelsAndKnob()
    {
        var selector = Node.Parent;
        if (selector is null)
        {
            return;
        }
        foreach (var child in selector.Children)
        {
            // These names must match the selector's child nodes; a label not found leaves its
            // position at 0.
            switch (child.Name)
            {
                case "x1Text":
                    x1Position = child.LocalPosition.X;
                    break;
                case "x10Text":
                    x10Position = child.LocalPosition.X;
                    break;
                case "maxText":
                    maxPosition = child.LocalPosition.X;
                    break;
                case "Slider":
                    slider = child;
                    knobText = child.GetComponentInChildren<Text>();
                    break;
            }
        }
    }

    private void MoveKnob(float x, string label)
    {
        if (slider is null)
        {
            return;
        }
        slider.LocalPosition = slider.LocalPosition with { X = x };
        knobText?.SetText(label);
    }
}
