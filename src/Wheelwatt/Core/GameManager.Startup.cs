namespace Wheelwatt.Core;

/// <summary>
/// Start-up, once before the first frame: load the save, rebuild the stands, build the world and its
/// controls, show the loading screen, start the ads and the two repeating timers.
/// </summary>
public sealed partial class GameManager
{
    private Action? saveGameCall;
    private Action? loadAdsCall;

    public override void Start()
    {
        scene.Clock.TargetFrameRate = targetFrameRate;
        Array.Clear(hamsterLevel);
        Array.Clear(lightBulbPower);
        Array.Clear(displayLightBulbPower);
        numTreesForRealTree = 10;
        scoreChangeTime = 1f;
        NumberTutorialStates();
        LoadOptions();
        enableGameSaves = false;
        if (LoadGame())
        {
            Services.Log.Log("No file to load");
        }
        if (hamsterLevel[0] > 1 || elevatorLevel > 0 || distributionLevel > 0)
        {
            CheckTimeSinceLastPlay();
        }
        if (hamsterLevel[0] == 0)
        {
            hamsterLevel[0] = 1;
        }
        for (int slot = 0; slot < timeUntilNextHamsterDeployed.Length; slot++)
        {
            timeUntilNextHamsterDeployed[slot] = Services.Random.RangeExclusive(0f, 3f);
        }
        RebuildUnlockedStands();
        MoveHalfOfElevatorLoadIntoTower();
        BuildWorld();
        LoadingScreenAndLoadingCircle();
        StartAds();
        StartTimers();
        ResetTutorialPointers();
        OnStartupFinishing();
    }

    /// <summary>Stands in use after loading are exactly those that play would have opened.</summary>
    public void RebuildUnlockedStands()
    {
        for (int f = 0; f < numOfPowerGenerationLevels; f++)
        {
            int level = hamsterLevel[f];
            if (level > 0)
            {
                hamsterUnlocked[3 * f] = true;
            }
            if (level >= 11)
            {
                hamsterUnlocked[3 * f + 1] = true;
            }
            if (level >= 21)
            {
                hamsterUnlocked[3 * f + 2] = true;
            }
        }
    }

    /// <summary>A game closed while the elevator was unloading gets half of its load in the tower.</summary>
    public void MoveHalfOfElevatorLoadIntoTower()
    {
        double half = GameMechanics.ShortenFourDigitDisplayNumbers(elevatorPower * 0.5);
        elevatorPower -= half;
        // Two of the largest amounts would add up to infinity, which no save can hold.
        towerPower = Math.Min(towerPower + half, double.MaxValue);
    }

    private void BuildWorld()
    {
        nextObjectTop = worldSpaceHeight * 0.5f;
        scaleAndPlaceConversionTile();
        UpdateGUI();
        scaleAndPlacePowerGenerationTiles();
        DecorateFloors();
        BuildSaveFailedNotice();
        BuildWebPageNotice();
        AttachGrowthButtons();
        OnWorldBuilt();
    }

    private void StartAds()
    {
        OnMakeRewardAdButtonsNotInteractable();
        Services.Ads.Initialize(static () => { });
        Services.Ads.InitializeMediation(userConsent: true);
        OnRequestRewardedAd();
    }

    private void StartTimers()
    {
        saveGameCall ??= SaveGame;
        loadAdsCall ??= LoadAds;
        scene.Timers.InvokeRepeating(nameof(SaveGame), saveGameCall, autosaveFirstDelay, autosaveInterval);
        scene.Timers.InvokeRepeating(nameof(LoadAds), loadAdsCall, adReloadFirstDelay, adReloadInterval);
        LoadAds();
    }

    /// <summary>The repeating ad check: re-arms the rewarded ad when it is needed.</summary>
    public void LoadAds() => OnLoadAds();

    /// <summary>Checks the time since the last play and prepares the welcome back.</summary>
    partial void CheckTimeSinceLastPlay();

    /// <summary>The shop is set up once the world stands.</summary>
    partial void OnWorldBuilt();

    partial void OnMakeRewardAdButtonsNotInteractable();

    partial void OnRequestRewardedAd();

    partial void OnLoadAds();

    /// <summary>The last steps: the event reporter and the free-coins reward.</summary>
    partial void OnStartupFinishing();
}
