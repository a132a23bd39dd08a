using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Services;

/// <summary>
/// Reports the player's milestones to the app-event service: each operation builds a fresh parameter
/// dictionary and logs one event. At start it activates the service, initialising it first if needed;
/// while the service covers the game with its own screens the game is frozen.
/// </summary>
public sealed class AppEventReporter : Behaviour
{
    private const string ContentId = "fb_content_id";
    private const string Description = "fb_description";
    private const string Success = "fb_success";

    private readonly IAppEventService service;
    private readonly IDebugLog log;

    public AppEventReporter(IAppEventService service, IDebugLog log)
    {
        this.service = service;
        this.log = log;
    }

    public override void Start()
    {
        if (service.IsInitialized)
        {
            service.ActivateApp();
            return;
        }
        service.Initialize(OnInitialized, OnHideGame);
    }

    public void AppEventPlantTree() =>
        LogAchievement("fb_mobile_achievement_unlocked", "treePlanted", "Player has planted one real tree", "1");

    /// <summary>A generation floor was unlocked; the floor counts from 0.</summary>
    public void AppEventUnlockHamster(int gameLevel) =>
        LogAchievement("fb_mobile_level_achieved", "hamster" + gameLevel + "unlocked", "Player has unlocked hamster " + gameLevel, "1");

    public void AppEventLevelPlayerUp(int playerLevel) =>
        LogAchievement("fb_mobile_level_achieved", "playerLevel" + playerLevel, "Player has reached level " + playerLevel, "1");

    /// <summary>The tutorial ended as "FullTutorial" or "SkippedTutorial"; any other ending is not reported.</summary>
    public void AppEventTutorialCompleted(string completeType)
    {
        const string name = "fb_mobile_tutorial_completion";
        if (completeType == "FullTutorial")
        {
            LogAchievement(name, "fullTutorialComplete", "Player completed full tutorial", "1");
        }
        else if (completeType == "SkippedTutorial")
        {
            LogAchievement(name, "skippedTutorialComplete", "Player skipped tutorial", "2");
        }
    }

    /// <summary>The answer to the store-rating prompt: "notLikeWheelwatt", "likeButNoRate" or "rated!".</summary>
    public void AppEventStoreRating(string ratingResult)
    {
        var parameters = new Dictionary<string, object>
        {
            ["fb_content_type"] = "storeRating",
            [ContentId] = ratingResult,
            ["fb_max_rating_value"] = 5,
        };
        service.LogAppEvent("fb_mobile_rate", parameters, 0.1);
    }

    private void LogAchievement(string name, string contentId, string description, string success)
    {
        var parameters = new Dictionary<string, object>
        {
            [ContentId] = contentId,
            [Description] = description,
            [Success] = success,
        };
        service.LogAppEvent(name, parameters);
    }

    private void OnInitialized()
    {
        if (service.IsInitialized)
        {
            service.ActivateApp();
            log.Log("App-event service initialised");
        }
        else
        {
            log.Log("App-event service failed to initialise");
        }
    }

    private void OnHideGame(bool gameShown) => Node.Scene.Clock.TimeScale = gameShown ? 1f : 0f;
}
