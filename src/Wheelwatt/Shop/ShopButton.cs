using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Shop;

/// <summary>
/// Opens the shop once it is unlocked. Before that, seven presses each within three seconds of the one
/// before unlock it early.
/// </summary>
public sealed class ShopButton : PressBehaviour
{
    public const int earlyUnlockPresses = 7;
    public const float pressWindowSeconds = 3f;

    private readonly QuickPresses earlyUnlock = new(pressWindowSeconds);

    /// <summary>
    /// The time between presses is read from the game clock: the buttons that carry this are hidden while
    /// the shop is locked, and a hidden button runs no frames.
    /// </summary>
    protected override void OnPressed()
    {
        if (Game.shopUnlocked)
        {
            Game.ButtonVibration();
            Game.shopManager!.OpenShop();
            return;
        }
        if (earlyUnlock.Press(Node.Scene.Clock.Time) >= earlyUnlockPresses)
        {
            Game.UnlockShop();
        }
    }
}
