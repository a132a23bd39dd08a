namespace Wheelwatt.Core;

/// <summary>
/// When the menu panel opens, the top bar goes behind the dimming layer; the shop, which owns the top
/// bar's two places, fills this in.
/// </summary>
public sealed partial class GameManager
{
    public void SendTopBannerBack() => MoveTopBannerBack();

    partial void MoveTopBannerBack();
}
