using Wheelwatt.Platform;

namespace Wheelwatt.Shop;

/// <summary>
/// The developer's switch hidden over the free gift: seven presses, each within three seconds of the one
/// before, make the gift available at once and multiply the no-ad gift by sixteen for the rest of the run.
/// It gives no sign of itself.
/// </summary>
public sealed class FreeGiftTmrRstBtn : Behaviour
{
    public const int pressesNeeded = 7;
    public const float pressWindowSeconds = 3f;

    public int resetFreeGiftCounter;

    /// <summary>Seconds left, as of the last press, for the next press to count.</summary>
    public float buttonTimer;

    private ShopManager shopManager = null!;
    private double lastPressTime;
    private Action? press;

    /// <summary>The switch sits in the shop's list, five levels below the shop.</summary>
    public override void Start()
    {
        var holder = Node;
        for (int level = 0; level < 5; level++)
        {
            holder = holder.Parent!;
        }
        shopManager = holder.GetRequiredComponent<ShopManager>();
        press ??= DeveloperRstFreeTmrBtnPress;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    /// <summary>The time between presses is read from the game clock, so a closed shop does not hold a count.</summary>
    public void DeveloperRstFreeTmrBtnPress()
    {
        double now = Node.Scene.Clock.Time;
        buttonTimer -= (float)(now - lastPressTime);
        lastPressTime = now;
        if (buttonTimer <= 0f)
        {
            resetFreeGiftCounter = 0;
        }
        resetFreeGiftCounter++;
        buttonTimer = pressWindowSeconds;
        if (resetFreeGiftCounter == pressesNeeded)
        {
            shopManager.secondsSinceLastFreeReward = ShopManager.developerGiftAge;
            shopManager.developerTag = true;
        }
    }
}
