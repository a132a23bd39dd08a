using Wheelwatt.Platform;
using Wheelwatt.Shop;
using Wheelwatt.Trees;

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

    /// <summary>The going-green tile's button opens the page of the real trees.</summary>
    public void AttachGoingGreenButton(SceneNode button) => button.AddComponent(new PlantTreesButton());
}
