using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Shop;

/// <summary>The bottom bar's x2 button: five minutes of boost for watching an ad.</summary>
public sealed class AdBoostButton : Behaviour
{
    public const double boostSeconds = 300.0;

    public GameManager? gameManager;

    private Action? press;

    public override void Start()
    {
        gameManager = GameManager.Of(Node.Scene);
        press ??= AdButtonPress;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    /// <summary>Does nothing while no ad is loaded.</summary>
    public void AdButtonPress()
    {
        var game = gameManager!;
        if (!game.RewardedAdLoaded)
        {
            return;
        }
        game.ButtonVibration();
        game.MakeAdX2NotInteractable();
        game.ShowRewardedAd("AdButtonBoost", boostSeconds, "fiveMinBoost");
        game.adShowing = true;
    }
}
