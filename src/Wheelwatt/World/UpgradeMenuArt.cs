/*
 * Dresses an existing menu node as one shared panel by hanging child nodes, sprites, texts and
 * behaviours on it. Build goes piece by piece through private helpers, which lean on Place to
 * create a node, position and scale it, and fill it through a callback. Layering rests on sorting
 * orders: the background at 90, panel texts and icons at 100, button faces at 101, and labels and
 * icons above those. Parts that only some menus need are built at once but left inactive, so
 * showing a menu means switching nodes on, not building them.
 */
using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.Progression;

namespace Wheelwatt.World;

/// <summary>
/// The one menu panel that shows every upgrade, level-up, unlock and welcome-back menu: its background,
/// texts, stat rows, icons, the upgrade button, the two reward buttons, the close button and the 1x / 10x /
/// MAX selector, in the menu's own units, with the behaviours that answer their presses.
/// </summary>
public static class UpgradeMenuArt
{
    /// <summary>
    /// Multiplies the template's font size of 36, so header text comes out at 36 * 0.016 = 0.576
    /// menu units.
    /// </summary>
    public const float TextScaleHeader = 0.016f;
    public const float TextScaleLevel = 0.022f;

    /// <summary>The three-row background; the two-row one is shorter and the panel is parked by this one.</summary>
    public static readonly Vector2 PanelSize = new(12f, 16f);
    public static readonly Vector2 PanelSizeTwoItems = new(12f, 12.6f);
    /// <summary>
    /// In the button's own units: at the node's scale of 0.01272 the face is about 5.34 by 1.91
    /// menu units.
    /// </summary>
    public static readonly Vector2 UpgradeButtonSize = new(420f, 150f);
    /// <summary>Wide enough for the ad badge, the plus, a four-character amount and its coin in one row.</summary>
    public static readonly Vector2 RewardButtonSize = new(380f, 140f);
    /// <summary>
    /// Measured in the units of the button that holds the icon, so 64 shrinks to about 0.8 menu
    /// units on the panel.
    /// </summary>
    public static readonly Vector2 MenuCoinSize = new(64f, 64f);

    public static readonly Vector2 HeaderIconSize = new(2f, 2f);

    /// <summary>The reward menus' header icon: large enough to fill the space above their header.</summary>
    public static readonly Vector2 RewardHeaderIconSize = new(3.8f, 3.8f);
    /// <summary>
    /// Before the selector node's scale of 1.2, which makes the track 4.2 by 1.2 menu units.
    /// </summary>
    public static readonly Vector2 SelectorSize = new(3.5f, 1f);

    private static readonly Rgba Ink = new(74, 44, 34);

    /// <summary>
    /// Expects a node that has not been dressed yet: nothing here checks for existing children, so
    /// a second call would add a second set.
    /// </summary>
    public static void Build(SceneNode menu)
    {
        var scene = menu.Scene;
        FloorTemplates.AddSprite(menu, ArtKeys.MenuBackgroundThreeItems, PanelSize, 90);
        // Taps on the panel between its buttons stop here instead of reaching the dimming layer behind.
        menu.AddComponent(new Button(PanelSize) { SortingOrder = 90, BlocksScrolling = true });
        menu.AddComponent(new GenerationPowerUpgradeManager());
        BuildCloseButton(scene, menu);
        BuildUpgradeButton(scene, menu);
        BuildSelector(scene, menu);
        // Made without TextTemplate, so the template's font size of 36 is not applied and colour,
        // outline and order are set here.
        var max = Place(scene, menu, "MaxText", Vector3.Zero, 0.05f, n => n.AddComponent(new Text("MAX")
        {
            BoxSize = new Vector2(450f, 0f), CharacterSpacing = -2f, SortingOrder = 100, Color = new Rgba(95, 175, 49), Outlined = true,
        }));
        max.SetActive(false);
        // The box is 500 * 0.016 = 8 menu units wide, so it ends at x = 4, just short of the close
        // button, whose left edge is at 4.8 - 0.66 = 4.14.
        AddText(scene, menu, "HeaderText", new Vector3(0f, 6.77f, 0f), TextScaleHeader, 500f, "Menu Header");
        AddText(scene, menu, "LevelText", new Vector3(0f, 5.69f, 0f), TextScaleLevel, 500f, "Level X <color=#22D313>► Level Y</color>");
        // Width 700 gives 700 * 0.016 = 11.2 menu units, which still fits the panel's 12.
        AddText(scene, menu, "ResetText", new Vector3(0f, -5.29f, 0f), TextScaleHeader, 700f, "").Node.SetActive(false);
        AddText(scene, menu, "OfflineBoostText", new Vector3(0f, -3.15f, 0f), TextScaleHeader, 700f, "<color=#e0196f>OFFLINE BOOST BONUS!</color>").Node.SetActive(false);
        BuildHeaderIcon(scene, menu);
        BuildRows(scene, menu);
        BuildRewardButton(scene, menu, "LeftLevelUpButton", -2f, ArtKeys.UpgradeButton, left: true);
        BuildRewardButton(scene, menu, "RightLevelUpButton", 2f, ArtKeys.RewardAdButton, left: false);
    }

    private static void BuildCloseButton(Scene scene, SceneNode menu) =>
        Place(scene, menu, "CloseButton", new Vector3(4.8f, 6.67f, 0f), 0.12f, n =>
        {
            ButtonArt.Build(n, ArtKeys.CloseButton, new Vector2(11f, 11f), 101);
            n.AddComponent(new MenuClose { closingWhatMenu = MenuClose.Generation });
        });

    /// <summary>
    /// The face reaches down to about -6.67 - 0.95 = -7.62, inside the three-row panel's edge at -8
    /// but past the two-row panel's at -6.3, so its place depends on which background is in use.
    /// </summary>
    private static void BuildUpgradeButton(Scene scene, SceneNode menu) =>
        Place(scene, menu, "MainUpgradeButton", new Vector3(0f, -6.67f, 0f), 0.01272f, n =>
        {
            FloorTemplates.AddSprite(n, ArtKeys.UpgradeButton, UpgradeButtonSize, 101);
            n.AddComponent(new Button(UpgradeButtonSize) { SortingOrder = 101 });
            // Sits above the cost line and starts hidden; both labels are empty until other code
            // writes them.
            var levelUp = ButtonLabel(scene, n, "LevelUpText", new Vector3(0f, 30f, 0f), 44f);
            levelUp.Node.SetActive(false);
            // The cost is the button's main label.
            ButtonLabel(scene, n, "Text", new Vector3(0f, -24f, 0f), 50f);
            Place(scene, n, "DollarIcon", new Vector3(-60f, -24f, 0f), 1f, i => FloorTemplates.AddSprite(i, ArtKeys.CoinIcon, MenuCoinSize, 105));
            n.AddComponent(new MenuUpgradeButton());
        });

    private static void BuildSelector(Scene scene, SceneNode menu)
    {
        var selector = Place(scene, menu, "MultiLevelSlider", Vector3.Zero, 1.2f, n =>
        {
            FloorTemplates.AddSprite(n, ArtKeys.SelectorTrack, SelectorSize, 101);
            n.AddComponent(new LevelSliderManager());
        });
        // One third of the track: 3.5 / 3 is about 1.17, the width of one choice and the distance
        // between their centres.
        float step = SelectorSize.X / 3f;
        // The three arrays run in parallel, left to right: index i picks the label node, the press
        // node and the word of the same choice, so reorder them together.
        string[] labels = { "x1Text", "x10Text", "maxText" };
        string[] buttons = { SliderButtonPress.OneButton, SliderButtonPress.TenButton, SliderButtonPress.MaxButton };
        string[] words = { MultiLevel.OneLabel, MultiLevel.TenLabel, MultiLevel.MaxLabel };
        for (int i = 0; i < 3; i++)
        {
            // Centres the middle choice on the track: i = 0, 1, 2 gives about -1.17, 0 and 1.17.
            float x = (i - 1) * step;
            // Order 102 lies below the knob's 103, so the knob covers the word it rests on and
            // shows its own white text instead.
            var label = TextTemplate.Create(scene, selector, labels[i], words[i], 0.011f, 102);
            label.Node.LocalPosition = new Vector3(x, 0f, 0f);
            label.Color = new Rgba(140, 96, 70);
            label.Outlined = false;
            // The three press nodes get identical components, so here only the node's name and
            // place tell the choices apart. Their order of 104 puts them above the knob.
            Place(scene, selector, buttons[i], new Vector3(x, 0f, 0f), 1f, b =>
            {
                b.AddComponent(new Button(new Vector2(step, SelectorSize.Y)) { SortingOrder = 104 });
                b.AddComponent(new SliderButtonPress());
            });
        }
        // Starts over the leftmost choice, which matches its initial text; a different starting
        // choice needs both changed. It is slightly larger than a choice so that it covers the
        // track's edge.
        Place(scene, selector, "Slider", new Vector3(-step, 0f, 0f), 1f, knob =>
        {
            FloorTemplates.AddSprite(knob, ArtKeys.SelectorKnob, new Vector2(step * 1.05f, SelectorSize.Y * 1.1f), 103);
            var text = TextTemplate.Create(scene, knob, "Text", MultiLevel.OneLabel, 0.012f, 104);
            text.Color = Rgba.White;
        });
        selector.SetActive(false);
    }

    private static void BuildHeaderIcon(Scene scene, SceneNode menu)
    {
        var icon = Place(scene, menu, "HeaderIcon", new Vector3(0f, 5.69f, 0f), 1f, n => FloorTemplates.AddSprite(n, ArtKeys.MenuIconElevator, HeaderIconSize, 100));
        // A child of the icon, so it moves with it, and one order higher so that it draws in
        // front.
        var hamster = Place(scene, icon, "HeaderHamster", new Vector3(0.05f, -0.5f, 0f), 1f,
            n => n.AddComponent(new SkeletonFigure(ArtKeys.HamsterFigure, 1.2f) { SortingOrder = 101 }));
        hamster.SetActive(false);
    }

    private static void BuildRows(Scene scene, SceneNode menu)
    {
        // Rows are 3.66 apart with each title 0.8 above its value. The icon takes the midpoint,
        // giving 3.66, 0 and -3.66, so the middle row is centred on the menu.
        float[] titleY = { 4.06f, 0.4f, -3.26f };
        float[] valueY = { 3.26f, -0.4f, -4.06f };
        for (int row = 0; row < 3; row++)
        {
            var title = AddText(scene, menu, "StatTitle" + row, new Vector3(0f, titleY[row], 0f), 0.018f, 500f, "Stat Title " + row);
            // Replaces the box AddText has just set, which has no height, with one 50 high.
            title.BoxSize = new Vector2(500f, 50f);
            var value = AddText(scene, menu, "StatValue" + row, new Vector3(0f, valueY[row], 0f), 0.02f, 500f, "Stat Value " + row);
            value.BoxSize = new Vector2(500f, 50f);
            value.CharacterSpacing = -1f;
            Place(scene, menu, "StatIcon" + row, new Vector3(-3.1f, (titleY[row] + valueY[row]) / 2f, 0f), 1f,
                n => FloorTemplates.AddSprite(n, ArtKeys.LightningIcon, new Vector2(1.7f, 1.7f), 100));
        }
    }

    /// <summary>
    /// The coin and the leaf share one spot, so only one of them should be active; the coin is the
    /// initial one. The ad icon starts hidden on both buttons, whatever their face.
    /// </summary>
    private static void BuildRewardButton(Scene scene, SceneNode menu, string name, float x, string face, bool left)
    {
        var button = Place(scene, menu, name, new Vector3(x, 2.07f, 0f), 0.012189999f, n =>
        {
            ButtonArt.Build(n, face, RewardButtonSize, 101);
            Place(scene, n, "DollarIcon", new Vector3(-90f, 0f, 0f), 1f, i => FloorTemplates.AddSprite(i, ArtKeys.CoinIcon, MenuCoinSize, 105));
            Place(scene, n, "LeafIcon", new Vector3(-90f, 0f, 0f), 1f, i => FloorTemplates.AddSprite(i, ArtKeys.LeafIcon, MenuCoinSize, 105)).SetActive(false);
            Place(scene, n, "AdIcon", new Vector3(-110f, 0f, 0f), 1f, i => FloorTemplates.AddSprite(i, ArtKeys.AdIcon, MenuCoinSize, 105)).SetActive(false);
            Place(scene, n, "PlusIcon", new Vector3(110f, 40f, 0f), 1f, i => FloorTemplates.AddSprite(i, ArtKeys.PlusIcon, MenuCoinSize * 0.6f, 105));
            n.AddComponent(new MenuLevelUpButton { buttonTypeLeft = left });
        });
        button.SetActive(false);
    }

    /// <summary>
    /// Keeps the node at scale 1, so the font size is given directly in the button's units, and
    /// keeps the template's outline.
    /// </summary>
    private static Text ButtonLabel(Scene scene, SceneNode button, string name, Vector3 at, float size)
    {
        var text = TextTemplate.Create(scene, button, name, "", 1f, 102);
        text.FontSize = size;
        text.Node.LocalPosition = at;
        return text;
    }

    /// <summary>
    /// Panel text in the ink colour without the template's outline. The width is in the text's own
    /// units, before scaling.
    /// </summary>
    private static Text AddText(Scene scene, SceneNode menu, string name, Vector3 at, float scale, float width, string content)
    {
        var text = TextTemplate.Create(scene, menu, name, content, scale, 100);
        text.Node.LocalPosition = at;
        text.BoxSize = new Vector2(width, 0f);
        text.Color = Ink;
        text.Outlined = false;
        return text;
    }

    /// <summary>
    /// Position and scale are set before the callback runs, so the callback can override them. It
    /// finishes before the node is returned, which lets callers hide the completed piece.
    /// </summary>
    private static SceneNode Place(Scene scene, SceneNode parent, string name, Vector3 at, float scale, Action<SceneNode> build)
    {
        var node = scene.CreateNode(name, parent);
        node.LocalPosition = at;
        node.LocalScale = new Vector3(scale, scale, 1f);
        build(node);
        return node;
    }
}
