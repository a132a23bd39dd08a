using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Tutorial;

/// <summary>
/// The artwork of the tutorial's props and of the message menu: the pointing finger, the step panel with
/// its skip question, and the message box with its one button.
/// </summary>
public static class TutorialTemplates
{
    public static readonly Vector2 PointerSize = new(1.2f, 1.45f);

    /// <summary>Step panel units: the panel is drawn at 0.175, so one unit is about fifteen pixels on a 540-wide window.</summary>
    public static readonly Vector2 StepPanelSize = new(21f, 6f);

    public static readonly Vector2 MessagePanelSize = new(12f, 8f);

    /// <summary>
    /// The finger points up with its tip at the top of its art, a little left of the middle; the child
    /// "PointerTip" marks the tip, so whoever follows the finger knows where it points, whichever way it
    /// is turned.
    /// </summary>
    public static void BuildPointer(SceneNode pointer)
    {
        FloorTemplates.AddSprite(pointer, ArtKeys.Pointer, PointerSize, 48);
        pointer.AddComponent(new Animator());
        var tip = pointer.Scene.CreateNode("PointerTip", pointer);
        tip.LocalPosition = new Vector3(-PointerSize.X * 0.1f, PointerSize.Y * 0.46f, 0f);
    }

    public static void BuildStepPanel(SceneNode panel)
    {
        var scene = panel.Scene;
        FloorTemplates.AddSprite(panel, ArtKeys.StepPanel, StepPanelSize, 30);
        var steps = TextTemplate.Create(scene, panel, "DemoCounter", "Tutorial\nStep 1 of 6", 1f, 31);
        steps.FontSize = 1.55f;
        steps.BoxSize = new Vector2(11f, 0f);
        steps.Node.LocalPosition = new Vector3(-4.6f, 0.1f, 0f);
        var skip = Child(panel, "SkipTutorialButton", new Vector3(5.4f, 0f, 0f));
        ButtonArt.Build(skip, ArtKeys.SkipButton, new Vector2(8.6f, 4.2f), 31);
        Label(skip, "SKIP", 1.5f, new Vector3(-1.1f, 0.15f, 0f));
        BuildSkipQuestion(panel);
        panel.AddComponent(new SkipTutorial());
    }

    public static void BuildMessageMenu(SceneNode menu)
    {
        var scene = menu.Scene;
        FloorTemplates.AddSprite(menu, ArtKeys.MessagePanel, MessagePanelSize, 200);
        // The panel takes the taps that land on it, so nothing behind the message is pressed by mistake.
        menu.AddComponent(new Button(MessagePanelSize) { SortingOrder = 200 });
        var text = TextTemplate.Create(scene, menu, "MessageText", "", 1f, 201);
        text.FontSize = 0.6f;
        text.BoxSize = new Vector2(10f, 0f);
        text.Color = new Rgba(92, 56, 40);
        text.Outlined = false;
        text.Node.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var ok = Child(menu, "AckButton", new Vector3(0f, -2.4f, 0f));
        ButtonArt.Build(ok, ArtKeys.UpgradeButton, new Vector2(4.4f, 1.8f), 202);
        Label(ok, "OK", 0.9f, new Vector3(0f, 0.08f, 0f));
        ok.AddComponent(new MessageMenuAckButton());
        menu.AddComponent(new MessageMenuManager());
    }

    /// <summary>"Skip the tutorial?" above the panel, with its two answers.</summary>
    private static void BuildSkipQuestion(SceneNode panel)
    {
        var question = Child(panel, "SkipTutorialConfirmationContainer", new Vector3(0f, 7.2f, 0f));
        FloorTemplates.AddSprite(question, ArtKeys.StepPanel, new Vector2(21f, 8f), 33);
        var ask = TextTemplate.Create(panel.Scene, question, "SkipQuestionText", "Skip the tutorial?", 1f, 34);
        ask.FontSize = 1.6f;
        ask.Node.LocalPosition = new Vector3(0f, 2f, 0f);
        Answer(question, "YesButton", "YES", ArtKeys.UpgradeButton, -4.8f);
        Answer(question, "NoButton", "NO", ArtKeys.RoundButton, 4.8f);
    }

    private static void Answer(SceneNode question, string name, string label, string art, float x)
    {
        var button = Child(question, name, new Vector3(x, -1.3f, 0f));
        ButtonArt.Build(button, art, new Vector2(8f, 3.6f), 34);
        Label(button, label, 1.5f, new Vector3(0f, 0.12f, 0f));
        button.AddComponent(new SkipTutorialConfirmation());
    }

    private static SceneNode Child(SceneNode parent, string name, Vector3 at)
    {
        var node = parent.Scene.CreateNode(name, parent);
        node.LocalPosition = at;
        return node;
    }

    private static void Label(SceneNode button, string content, float fontSize, Vector3 at)
    {
        var text = button.RequireChild("Text");
        text.LocalPosition = at;
        var label = text.GetRequiredComponent<Text>();
        label.SetText(content);
        label.FontSize = fontSize;
    }
}
