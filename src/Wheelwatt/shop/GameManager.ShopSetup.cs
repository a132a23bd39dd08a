using Wheelwatt.Shop;

namespace Wheelwatt.Core;

/// <summary>The shop and its buttons are set up once the world stands.</summary>
public sealed partial class GameManager
{
    partial void OnWorldBuilt()
    {
        adsX2Button!.AddComponent(new AdBoostButton());
        freeCoinRewardAmount = GetFreeCoinReward();
    }
}
