/*
 * Builds the key list once, in the constructor, as one scene node holding a board and two text
 * columns filled from KeyboardShortcuts.Help. After that, showing and hiding only switch the
 * node's active flag, which is also the one record of whether the panel is open. No key is read
 * here: the caller reacts to the keys through Toggle and Hide.
 */
using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Services;

/// <summary>The small panel F1 or ? shows over the game: every key and what it does. Any of those keys or Escape hides it.</summary>
public sealed class KeyboardHelpOverlay
{
    public const string NodeName = "KeyboardHelp";
    public const int Order = 880;

    private const float TextScale = 0.0135f;
    private const float FirstRowY = 3.9f;
    private const float RowStep = 0.82f;
    private const float KeyColumnLeft = -5.7f;
    /// <summary>
    /// Column widths are in text units: times TextScale, 340 spans 4.59 panel units, from -5.7 to
    /// -1.11, just short of the action column at -0.9.
    /// </summary>
    private const float KeyColumnWidth = 340f;
    private const float ActionColumnLeft = -0.9f;
    private const float ActionColumnWidth = 500f;

    private readonly SceneNode panel;

    public KeyboardHelpOverlay(Scene scene)
    {
        panel = scene.CreateNode(NodeName);
        panel.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        panel.AddComponent(new Sprite(ArtKeys.MenuPanel, new Vector2(13f, 12.4f)) { SortingOrder = Order });
        PanelArt.AddText(panel, "KeyboardHelpTitle", "Keys", new Vector3(0f, 5.1f, 0f), 0.03f, 300f, Order + 1).Color = new Rgba(212, 137, 76);
        for (int row = 0; row < KeyboardShortcuts.Help.Length; row++)
        {
            var (keys, does) = KeyboardShortcuts.Help[row];
            float y = FirstRowY - row * RowStep;
            // A text is placed by the middle of its box, so half the scaled width is added to the
            // column's left edge: -5.7 + 2.295 = -3.405.
            var key = PanelArt.AddText(panel, "Keys" + row, "<color=#9f583c>" + keys + "</color>", new Vector3(KeyColumnLeft + KeyColumnWidth * TextScale / 2f, y, 0f), TextScale, KeyColumnWidth, Order + 1);
            key.Alignment = TextAlignment.Left;
            var what = PanelArt.AddText(panel, "Does" + row, does, new Vector3(ActionColumnLeft + ActionColumnWidth * TextScale / 2f, y, 0f), TextScale, ActionColumnWidth, Order + 1);
            what.Alignment = TextAlignment.Left;
        }
        panel.SetActive(false);
    }

    public bool IsShown => panel.ActiveSelf;

    public void Toggle() => panel.SetActive(!panel.ActiveSelf);

    public void Hide() => panel.SetActive(false);
}
