namespace Wheelwatt.Core;

/// <summary>The run-time flags and values that several controllers share; none of them is saved.</summary>
public sealed partial class GameManager
{
    public const float autosaveFirstDelay = 4f;
    public const float autosaveInterval = 10f;
    public const float adReloadFirstDelay = 6f;
    public const float adReloadInterval = 10f;
    public const int targetFrameRate = 60;

    public double secondsSinceLastPlay;
    public bool openWelcomeBackMenu;
    public bool closeShop, closeSettings, closeTrees;
    public bool generationMenuActive;
    public bool levelUpMenuActive;
    public bool shopActive;
    public bool settingsActive;
    public bool adShowing;
    public bool treeMenuActive;
    public bool storeRatingMenuActive;
    public bool rewardScreenActive;
    public bool loadingScreenActive;
    public float loadingScreenTime;
    public int loadingScreenFrameCounts;
    public float minLoadScreenTime = 1.5f;
    public bool loadingCircleActive;
    public bool scrollStartPosSet;

    public int numTreesForRealTree;
    public double freeCoinRewardAmount;

    /// <summary>Seconds until each stand receives its next hamster, by slot.</summary>
    public float[] timeUntilNextHamsterDeployed = new float[3 * numOfPowerGenerationLevels];

    /// <summary>Seconds until the next hamster tap is accepted; one value for all hamsters.</summary>
    public float hamsterPressCooldown;

    /// <summary>The elevator stands at its dock with charge and pumps it into the tower.</summary>
    public bool transferPowerFromElevator;

    // The demo scroll of the world, which only the scene can switch on.
    public bool demoScrollActive;
    public bool demoScrollUp = true;

    /// <summary>True while any menu, ad or reward screen covers the world; the level-up flag and the loading screen do not count.</summary>
    public bool AnyMenuActive() =>
        generationMenuActive || shopActive || settingsActive || adShowing || treeMenuActive ||
        storeRatingMenuActive || rewardScreenActive;
}
