namespace Wheelwatt.Core;

/// <summary>
/// What the upgrade menus ask of other subsystems after a purchase or when the panel opens or closes:
/// the chain's production per second, the free coin reward (which follows the elevator and coin car
/// levels) and the top bar's place behind the dimming layer. Their subsystems fill these in.
/// </summary>
public sealed partial class GameManager
{
    public void RefreshProductionPerSecond() => RecomputeProductionPerSecond();

    public void RefreshFreeCoinReward() => RecomputeFreeCoinReward();

    public void SendTopBannerBack() => MoveTopBannerBack();

    partial void RecomputeProductionPerSecond();

    partial void RecomputeFreeCoinReward();

    partial void MoveTopBannerBack();
}
