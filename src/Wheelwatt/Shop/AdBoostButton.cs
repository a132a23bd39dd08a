using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Shop;

/// <summary>The bottom bar's x2 button: five minutes of boost for watching an ad.</summary>
public sealed class AdBoostButton : PressBehaviour
{
    public const double boostSeconds = 300.0;

    /// <summary>Does nothing while no ad is loaded.</summary>
    protected override void OnPressed()
    {
        var game = Game;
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
