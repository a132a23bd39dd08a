using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Services;

/// <summary>An answer button of the rating panel; its type comes from its object name when the panel starts.</summary>
public sealed class RateGameButton : PressBehaviour
{
    public string rateStoreButtonType = "";
    public StoreRatingManager storeRatingManager = null!;

    protected override void FindTargets()
    {
        storeRatingManager = Node.Parent!.Parent!.GetRequiredComponent<StoreRatingManager>();
    }

    protected override void OnPressed() => storeRatingManager.StoreRatingButtonPress(rateStoreButtonType);
}
