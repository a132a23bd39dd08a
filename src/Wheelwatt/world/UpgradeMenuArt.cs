/*
 * Builds the menu in one pass as a tree of named nodes under the given node. Place creates a node,
 * sets its position and scale and hands it to a callback that adds the content; AddText does the
 * like for texts through TextTemplate. Texts start with filler content, and several parts start
 * inactive, so they stay hidden until other code activates them.
 */
using System.Numerics;
using Wheelwatt.Platform;

namespace Wheelwatt.World;

/// <summary>
/// The one menu panel that shows every upgrade, level-up, unlock and welcome-back menu: its frame, texts,
/// stat rows, icons and buttons, laid out in the menu's own units.
/// </summary>
public static class UpgradeMenuArt
{
    /// <summary>
    /// Also the scale of the reset and offline-boost texts, so a change here reaches further than
    /// the header.
    /// </summary>
    public const float TextScaleHeader = 0.016f;
    public const float TextScaleLevel = 0.022f;

    public static void Build(SceneNode menu)
    {
        var scene = menu.Scene;
        FloorTemplates.AddSprite(menu, ArtKeys.MenuPanel, new Vector2(12f, 16f), 90);
        Place(scene, menu, "CloseButton", new Vector3(4.8f, 6.67f, 0f), 0.12f, n => ButtonArt.Build(n, ArtKeys.CloseButton, new Vector2(11f, 11f), 101));
        // Sizes inside the callback are in the node's own units: at scale 0.01272 the 420 by 150
        // button comes to about 5.3 by 1.9 menu units.
        Place(scene, menu, "MainUpgradeButton", new Vector3(0f, -6.67f, 0f), 0.01272f, n =>
        {
            ButtonArt.Build(n, ArtKeys.UpgradeButton, new Vector2(420f, 150f), 101);
            // The icon's parent is the button, so it moves and scales with it, and -150 is in
            // button units; order 105 puts it above the button's 101.
            Place(scene, n, "DollarIcon", new Vector3(-150f, 0f, 0f), 1f, i => FloorTemplates.AddSprite(i, ArtKeys.CoinIcon, new Vector2(70f, 70f), 105));
        });
        Place(scene, menu, "MultiLevelSlider", Vector3.Zero, 1.2f, n => FloorTemplates.AddSprite(n, ArtKeys.RoundButton, new Vector2(6f, 0.8f), 101)).SetActive(false);
        Place(scene, menu, "MaxText", Vector3.Zero, 0.05f, n => n.AddComponent(new Text("MAX") { BoxSize = new Vector2(450f, 0f), CharacterSpacing = -2f, SortingOrder = 100, Color = new Rgba(95, 175, 49) })).SetActive(false);
        AddText(scene, menu, "HeaderText", new Vector3(0f, 6.77f, 0f), TextScaleHeader, 500f, "Menu Header");
        AddText(scene, menu, "LevelText", new Vector3(0f, 5.69f, 0f), TextScaleLevel, 500f, "Level X <color=#22D313>► Level Y</color>");
        AddText(scene, menu, "ResetText", new Vector3(0f, -5.29f, 0f), TextScaleHeader, 700f, "").Node.SetActive(false);
        AddText(scene, menu, "OfflineBoostText", new Vector3(0f, -3.15f, 0f), TextScaleHeader, 700f, "<color=#e0196f>OFFLINE BOOST BONUS!</color>").Node.SetActive(false);
        Place(scene, menu, "HeaderIcon", new Vector3(0f, 5.69f, 0f), 1f, n => FloorTemplates.AddSprite(n, ArtKeys.LightningIcon, ArtSizes.LightningIcon, 100));
        // Rows lie 3.66 apart, and each value sits 0.8 below its title.
        float[] titleY = { 4.06f, 0.4f, -3.26f };
        float[] valueY = { 3.26f, -0.4f, -4.06f };
        for (int row = 0; row < 3; row++)
        {
            var title = AddText(scene, menu, "StatTitle" + row, new Vector3(0f, titleY[row], 0f), 0.018f, 500f, "Stat Title " + row);
            // Replaces the zero-height box from AddText with one 50 high.
            title.BoxSize = new Vector2(500f, 50f);
            var value = AddText(scene, menu, "StatValue" + row, new Vector3(0f, valueY[row], 0f), 0.02f, 500f, "Stat Value " + row);
            value.BoxSize = new Vector2(500f, 50f);
            value.CharacterSpacing = -1f;
            // The icon is centred between title and value: row 0 gives (4.06 + 3.26) / 2 = 3.66,
            // row 1 gives 0.
            Place(scene, menu, "StatIcon" + row, new Vector3(-3.1f, (titleY[row] + valueY[row]) / 2f, 0f), 1f,
                n => FloorTemplates.AddSprite(n, ArtKeys.LightningIcon, ArtSizes.LightningIcon, 100));
        }
        // The two choices share one line. Each is 300 × 0.01219, about 3.66, wide, so with centres
        // 4 apart a gap of about 0.34 remains.
        Place(scene, menu, "LeftLevelUpButton", new Vector3(-2f, 2.07f, 0f), 0.012189999f, n => ButtonArt.Build(n, ArtKeys.UpgradeButton, new Vector2(300f, 140f), 101)).SetActive(false);
        Place(scene, menu, "RightLevelUpButton", new Vector3(2f, 2.07f, 0f), 0.012189999f, n => ButtonArt.Build(n, ArtKeys.AdButton, new Vector2(300f, 140f), 101)).SetActive(false);
    }

    /// <summary>
    /// Position, box, colour and outline are set after the template has run, so these values win
    /// over its own.
    /// </summary>
    private static Text AddText(Scene scene, SceneNode menu, string name, Vector3 at, float scale, float width, string content)
    {
        var text = TextTemplate.Create(scene, menu, name, content, scale, 100);
        text.Node.LocalPosition = at;
        text.BoxSize = new Vector2(width, 0f);
        text.Color = Rgba.Black;
        text.Outlined = false;
        return text;
    }

    /// <summary>
    /// Returns the node once its content is built, which lets callers hide it in the same
    /// statement.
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
