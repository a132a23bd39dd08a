using Wheelwatt.Platform;
using Wheelwatt.Shop;

namespace Wheelwatt.Core;

/// <summary>The shop and its buttons are set up once the world stands.</summary>
public sealed partial class GameManager
{
    public bool animateShopButton;
    public bool shopButtonIncreaseSize = true;
    public float shopButtonAnimatedScaleFactor = valueToScaleBottomScreenButtons;

    partial void OnWorldBuilt()
    {
        setupShop();
        TopBannerToBack();
        adsX2Button!.AddComponent(new AdBoostButton());
        freeCoinRewardAmount = GetFreeCoinReward();
    }

    /// <summary>The going-green tile's button, for the trees' plant-a-real-tree page.</summary>
    public void AttachGoingGreenButton(SceneNode button) => OnGoingGreenButtonBuilt(button);

    partial void OnGoingGreenButtonBuilt(SceneNode button);
}
