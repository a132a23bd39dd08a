using System.Numerics;
using System.Text;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Services;

/// <summary>The small panel F1 or ? shows over the game: every key and what it does. Any of those keys or Escape hides it.</summary>
public sealed class KeyboardHelpOverlay
{
    public const string NodeName = "KeyboardHelp";
    public const int Order = 880;

    private readonly SceneNode panel;

    public KeyboardHelpOverlay(Scene scene)
    {
        panel = scene.CreateNode(NodeName);
        panel.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        panel.AddComponent(new Sprite(ArtKeys.MenuPanel, new Vector2(13f, 12.4f)) { SortingOrder = Order });
        PanelArt.AddText(panel, "KeyboardHelpTitle", "Keys", new Vector3(0f, 5.1f, 0f), 0.03f, 300f, Order + 1).Color = new Rgba(212, 137, 76);
        var keys = new StringBuilder();
        var does = new StringBuilder();
        foreach (var (key, what) in KeyboardShortcuts.Help)
        {
            keys.Append("<color=#9f583c>").Append(key).Append("</color>\n");
            does.Append(what).Append('\n');
        }
        var left = PanelArt.AddText(panel, "KeyboardHelpKeys", keys.ToString(), new Vector3(-2.9f, -0.5f, 0f), 0.017f, 330f, Order + 1);
        left.Alignment = TextAlignment.Left;
        var right = PanelArt.AddText(panel, "KeyboardHelpActions", does.ToString(), new Vector3(2.75f, -0.5f, 0f), 0.017f, 370f, Order + 1);
        right.Alignment = TextAlignment.Left;
        panel.SetActive(false);
    }

    public bool IsShown => panel.ActiveSelf;

    public void Toggle() => panel.SetActive(!panel.ActiveSelf);

    public void Hide() => panel.SetActive(false);
}
