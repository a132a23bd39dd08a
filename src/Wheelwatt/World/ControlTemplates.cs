using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.Services;
using Wheelwatt.Tutorial;

namespace Wheelwatt.World;

/// <summary>
/// The artwork of the screen's controls and menus as templates: the buttons on the conversion tile and
/// along the bottom, the level bar, the tutorial's pointers, arrows and speech bubble, the boost banner,
/// the dimming layer and the menu panels.
/// </summary>
public sealed class ControlTemplates
{
    public ControlTemplates()
    {
        settingsButton = Button("SettingsButton", ArtKeys.SettingsButton, ArtSizes.SettingsButton);
        levelUpButton = Button("LevelUpButton", ArtKeys.LevelUpButton, ArtSizes.LevelUpButton);
        shopButton = new Template("ShopButton", BuildShopButton);
        ratingButton = Button("RatingButton", ArtKeys.RatingButton, ArtSizes.RatingButton);
        treeButton = Button("TreeButton", ArtKeys.TreeButton, ArtSizes.BottomButton);
        adsX2Button = new Template("AdsX2Button", BuildAdsX2Button);
        skipTutorialButtons = new Template("SkipTutorialButtons", TutorialTemplates.BuildStepPanel);
        levelBar = new Template("PlayerLevelProgressBar", BuildLevelBar);
        demoPointer = new Template("DemoPointer", TutorialTemplates.BuildPointer);
        scrollArrow = new Template("ScrollDownArrow", n => FloorTemplates.AddSprite(n, ArtKeys.ScrollArrow, new Vector2(0.8f, 0.9f), 48));
        speechBubble = new Template("SpeechBubble", BuildSpeechBubble);
        boostBanner = new Template("BoostBanner", BuildBoostBanner);
        blackScreen = new Template("BlackScreen", BuildBlackScreen);
        GenerationMenuTemplate = new Template("GenerationUpgradeMenuContainer", BuildUpgradeMenu);
        bottomGradient = new Template("BottomGradient", n => FloorTemplates.AddSprite(n, ArtKeys.Gradient, new Vector2(15.6f, 2.5f), 24));
        settingsMenu = new Template("SettingsMenu", SettingsMenuArt.Build);
        messageMenu = new Template("MessageMenu", TutorialTemplates.BuildMessageMenu);
        storeRatingMenu = new Template("StoreRatingMenu", StoreRatingMenuArt.Build);
        treeMenu = new Template("TreeMenu", Trees.TreeMenuArt.Build);
    }

    /// <summary>The x2 button's second label, which keeps its colour when the button is disabled.</summary>
    public const string AdsX2SecondTextName = "AdTimeText";

    public Template settingsButton { get; }

    public Template levelBar { get; }

    public Template levelUpButton { get; }

    public Template demoPointer { get; }

    public Template speechBubble { get; }

    public Template scrollArrow { get; }

    public Template shopButton { get; }

    public Template ratingButton { get; }

    public Template treeButton { get; }

    public Template adsX2Button { get; }

    public Template skipTutorialButtons { get; }

    public Template boostBanner { get; }

    public Template blackScreen { get; }

    public Template GenerationMenuTemplate { get; }

    public Template bottomGradient { get; }

    public Template settingsMenu { get; }

    public Template messageMenu { get; }

    public Template storeRatingMenu { get; }

    public Template treeMenu { get; }

    private static Template Button(string name, string key, Vector2 size) => new(name, n => ButtonArt.Build(n, key, size));

    /// <summary>The shop button, with the "FREE" tag it wears while the free gift waits.</summary>
    private static void BuildShopButton(SceneNode button)
    {
        ButtonArt.Build(button, ArtKeys.ShopButton, ArtSizes.BottomButton);
        // Across the foot of the face, as large as the x2 button's time, so it reads as the button's word.
        var free = TextTemplate.Create(button.Scene, button, "FreeText", "FREE", 1.5f, 27);
        free.Node.LocalPosition = new Vector3(0f, -64f, 0f);
        free.Color = new Rgba(255, 226, 120);
        free.Node.SetActive(false);
    }

    /// <summary>The x2 button: "x2" on its face and, below, how long the boost it buys runs.</summary>
    private static void BuildAdsX2Button(SceneNode button)
    {
        ButtonArt.Build(button, ArtKeys.AdButton, ArtSizes.BottomButton);
        var label = button.RequireChild("Text");
        label.LocalPosition = new Vector3(0f, 40f, 0f);
        label.GetRequiredComponent<Text>().SetText("x2");
        var time = TextTemplate.Create(button.Scene, button, AdsX2SecondTextName, "5 MIN", 1.2f, 27);
        time.Node.LocalPosition = new Vector3(0f, -62f, 0f);
        time.Color = new Rgba(255, 226, 120);
    }

    private static void BuildLevelBar(SceneNode bar)
    {
        bar.AddComponent(new Image(ArtKeys.LevelBar, ArtSizes.LevelBar) { SortingOrder = 210 });
        var fill = bar.Scene.CreateNode("LevelFillBar", bar);
        fill.AddComponent(new Image(ArtKeys.LevelBarFill, ArtSizes.LevelBar * new Vector2(0.94f, 0.7f)) { SortingOrder = 211, FillAmount = 0f });
    }

    private static void BuildSpeechBubble(SceneNode bubble)
    {
        FloorTemplates.AddSprite(bubble, ArtKeys.SpeechBubble, new Vector2(9f, 3.2f), 60);
        var text = TextTemplate.Create(bubble.Scene, bubble, "SpeechText", "", 0.02f, 61);
        text.BoxSize = new Vector2(400f, 120f);
        var next = bubble.Scene.CreateNode("SpeechNextButton", bubble);
        next.LocalPosition = new Vector3(3.6f, -1.1f, 0f);
        ButtonArt.Build(next, ArtKeys.RoundButton, new Vector2(1.2f, 1.2f), 61).Interactable = false;
    }

    /// <summary>The boost's ribbon in the bottom row: its strength above, the time left below, narrow enough to stay on screen.</summary>
    private static void BuildBoostBanner(SceneNode banner)
    {
        // Its tails stop short of the window's edge, and both lines fit between them.
        FloorTemplates.AddSprite(banner, ArtKeys.BoostBanner, new Vector2(2.25f, 1.5f), 22);
        var strength = TextTemplate.Create(banner.Scene, banner, "BoostMultiplerText", "x2", 0.0095f, 23);
        strength.Node.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var time = TextTemplate.Create(banner.Scene, banner, "TimeLeftForBoostText", "", 0.0115f, 23);
        time.Node.LocalPosition = new Vector3(0f, -0.2f, 0f);
        banner.SetActive(false);
    }

    private static void BuildUpgradeMenu(SceneNode menu) => UpgradeMenuArt.Build(menu);

    private static void BuildBlackScreen(SceneNode shade)
    {
        shade.AddComponent(new Image(ArtKeys.Shade, Vector2.One) { Color = new Rgba(0, 0, 0, 128), SortingOrder = 50 });
        shade.AddComponent(new Button(Vector2.One) { SortingOrder = 50 });
        shade.AddComponent(new Progression.MenuBackdrop());
    }
}
