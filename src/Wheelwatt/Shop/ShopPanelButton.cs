using Wheelwatt.Core;

namespace Wheelwatt.Shop;

/// <summary>A button on the shop's own panels: it finds the shop at start and answers its presses.</summary>
public abstract class ShopPanelButton : PressBehaviour
{
    protected ShopManager shopManager = null!;

    protected override void FindTargets() => shopManager = Game.shopManager!;
}
