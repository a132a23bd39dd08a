using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Shop;

/// <summary>
/// Opens the shop once it is unlocked. Before that, seven presses each within three seconds of the one
/// before unlock it early.
/// </summary>
public sealed class ShopButton : Behaviour
{
    public const int earlyUnlockPresses = 7;
    public const float pressWindowSeconds = 3f;

    public int unlockShopCounter;

    /// <summary>Seconds left, as of the last press, for the next press to count.</summary>
    public float countDownTimer;

    private GameManager? gameManager;
    private double lastPressTime;
    private Action? press;

    public override void Start()
    {
        gameManager ??= GameManager.Of(Node.Scene);
        press ??= ShopButtonPress;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    /// <summary>
    /// The time between presses is read from the game clock: the buttons that carry this are hidden while
    /// the shop is locked, and a hidden button runs no frames.
    /// </summary>
    public void ShopButtonPress()
    {
        gameManager ??= GameManager.Of(Node.Scene);
        if (gameManager.shopUnlocked)
        {
            gameManager.ButtonVibration();
            gameManager.shopManager!.OpenShop();
            return;
        }
        double now = Node.Scene.Clock.Time;
        countDownTimer -= (float)(now - lastPressTime);
        lastPressTime = now;
        if (countDownTimer <= 0f)
        {
            unlockShopCounter = 0;
        }
        unlockShopCounter++;
        countDownTimer = pressWindowSeconds;
        if (unlockShopCounter >= earlyUnlockPresses)
        {
            gameManager.UnlockShop();
        }
    }
}
