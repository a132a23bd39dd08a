using Wheelwatt.Platform;

namespace Wheelwatt.Core;

/// <summary>The settings' test switch and the dimming layer's two places: behind ordinary menus and in front of the top bar.</summary>
public sealed partial class GameManager
{
    public const int blackScreenMenuOrder = 50;
    public const int blackScreenFrontOrder = 180;

    /// <summary>With <see cref="showTestAds"/>, the privacy entry opens the ad service's mediation test screen instead.</summary>
    public bool showMediationTest;

    /// <summary>Puts the dimming layer at a draw order; the taps it catches follow it.</summary>
    public void SetBlackScreenOrder(int order) => blackScreen!.GetRequiredComponent<Image>().SortingOrder = order;

    public int BlackScreenOrder => blackScreen!.GetRequiredComponent<Image>().SortingOrder;

    /// <summary>A closing panel takes the dimming layer with it, unless another menu is still open beneath.</summary>
    public void HideBlackScreenUnlessMenuOpen() => blackScreen!.SetActive(AnyMenuActive());
}
