namespace Wheelwatt.Shop;

/// <summary>The six things a rewarded ad can report.</summary>
public enum AdCallbackKind
{
    Loaded,
    FailedToLoad,
    Opening,
    FailedToShow,
    RewardEarned,
    Closed,
}
