using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Progression;

/// <summary>
/// The dimming layer behind an open menu catches the taps that miss the menu: they do not reach the world
/// below, a drag on it scrolls nothing, and they close the menu when its close button is shown. Its
/// pressable area follows the layer's draw order, which the menus raise and lower.
/// </summary>
public sealed class MenuBackdrop : PressBehaviour
{
    private Image? shade;
    private Button? button;

    protected override void FindTargets()
    {
        shade = Node.GetRequiredComponent<Image>();
        button = Node.GetRequiredComponent<Button>();
        button.HitSize = shade.Size;
        button.BlocksScrolling = true;
    }

    public override void Update(float deltaTime)
    {
        if (button is not null && shade is not null)
        {
            button.SortingOrder = shade.SortingOrder;
            button.HitSize = shade.Size;
        }
    }

    protected override void OnPressed() => MenuDismissal.CloseTopmostMenu(Node.Scene, Game.topRightCorner);
}
