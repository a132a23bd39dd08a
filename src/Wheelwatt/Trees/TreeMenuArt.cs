/*
 * Builds the tree menu's nodes under a given node, using names that TreeMenuManager looks up in
 * Start, so a renamed child has to be renamed there too.
 */
using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.Services;
using Wheelwatt.World;

namespace Wheelwatt.Trees;

/// <summary>The tree menu: a headline, a tree, the story text, the count line and the one action button.</summary>
public static class TreeMenuArt
{
    public const int PanelOrder = 90;
    /// <summary>
    /// The height also sets where TreeMenuManager parks the menu: at scale 1, 11.6 times 1.25
    /// halved is 7.25 below the bottom edge of the view.
    /// </summary>
    public static readonly Vector2 PanelSize = new(12f, 11.6f);

    public static void Build(SceneNode menu)
    {
        menu.AddComponent(new Sprite(ArtKeys.MenuPanel, PanelSize) { SortingOrder = PanelOrder });
        PanelArt.AddText(menu, "TreeHeaderText", "", new Vector3(0f, 4.5f, 0f), 0.026f, 300f, PanelOrder + 2).Color = new Rgba(212, 137, 76);
        PanelArt.AddSprite(menu, "TreePicture", ArtKeys.Tree, new Vector2(1.9f, 2.2f), new Vector3(0f, 2.6f, 0f), PanelOrder + 2);
        PanelArt.AddText(menu, "TreeBodyText", "", new Vector3(0f, -0.25f, 0f), 0.018f, 540f, PanelOrder + 2);
        PanelArt.AddText(menu, "TreeCountText", "", new Vector3(0f, -2.75f, 0f), 0.02f, 500f, PanelOrder + 2).Color = new Rgba(95, 175, 49);
        var ack = PanelArt.AddButton(menu, "AckButton", ArtKeys.UpgradeButton, new Vector2(4.6f, 1.6f), new Vector3(0f, -4.5f, 0f), PanelOrder + 4);
        ack.Node.AddComponent(new TreeAckPress());
        // Added last, once the children that its Start requires exist.
        menu.AddComponent(new TreeMenuManager());
    }
}
