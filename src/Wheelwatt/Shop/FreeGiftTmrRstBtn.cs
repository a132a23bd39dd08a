using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Shop;

/// <summary>
/// The developer's switch hidden over the free gift: seven presses, each within three seconds of the one
/// before, make the gift available at once and multiply the no-ad gift by sixteen for the rest of the run.
/// It gives no sign of itself.
/// </summary>
public sealed class FreeGiftTmrRstBtn : PressBehaviour
{
    public const int pressesNeeded = 7;
    public const float pressWindowSeconds = 3f;

    private readonly QuickPresses presses = new(pressWindowSeconds);
    private ShopManager shopManager = null!;

    /// <summary>The switch sits in the shop's list, five levels below the shop.</summary>
    protected override void FindTargets()
    {
        var holder = Node;
        for (int level = 0; level < 5; level++)
        {
            holder = holder.Parent!;
        }
        shopManager = holder.GetRequiredComponent<ShopManager>();
    }

    /// <summary>The time between presses is read from the game clock, so a closed shop does not hold a count.</summary>
    protected override void OnPressed()
    {
        if (presses.Press(Node.Scene.Clock.Time) == pressesNeeded)
        {
            shopManager.secondsSinceLastFreeReward = ShopManager.developerGiftAge;
            shopManager.developerTag = true;
        }
    }
}
