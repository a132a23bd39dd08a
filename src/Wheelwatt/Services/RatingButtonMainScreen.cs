using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Services;

/// <summary>The small rating button on the main screen: opens the rating panel.</summary>
public sealed class RatingButtonMainScreen : PressBehaviour
{
    public StoreRatingManager storeRatingManager = null!;

    protected override void FindTargets()
    {
        storeRatingManager = Node.Scene.Find("MenuCanvas")!.GetComponentInChildren<StoreRatingManager>()!;
    }

    protected override void OnPressed() => storeRatingManager.RatingButtonMainScreenClicked();
}
