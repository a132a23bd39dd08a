using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.World;

namespace Wheelwatt.Services;

/// <summary>
/// The staged store-rating prompt. Once due, it waits for three seconds without any menu and then shows
/// the rating button; the button opens the panel, which asks whether the player likes the game and, on
/// yes, for five stars that lead to the store page. Every answer is reported; going to the store ends the
/// prompts for good.
/// </summary>
public sealed class StoreRatingManager : Behaviour
{
    public const string NoLike = "NoLike";
    public const string YesLike = "YesLike";
    public const string NoFiveStar = "NoFiveStar";
    public const string YesFiveStar = "YesFiveStar";
    public const float QuietSeconds = 3f;
    public const float SlideSpeed = 50f;

    private static readonly (string ButtonName, string Type)[] AnswerTypes =
    [
        ("LikeNoButton", NoLike), ("LikeYesButton", YesLike), ("FiveStarNoButton", NoFiveStar), ("FiveStarYesButton", YesFiveStar),
    ];

    public GameManager gameManager = null!;
    public float storeRatingMenuStartingY_Position;
    public float noMenuTimer;
    public SceneNode likeContainer = null!;
    public SceneNode fiveStarContainer = null!;
    public AppEventReporter appEventReporter = null!;

    public override void Start()
    {
        gameManager = Node.Scene.Find("GameManager")!.GetRequiredComponent<GameManager>();
        appEventReporter = gameManager.Node.GetComponentInChildren<AppEventReporter>()!;
        likeContainer = Node.RequireChild("LikeContainer");
        fiveStarContainer = Node.RequireChild("FiveStarContainer");
        foreach (var (buttonName, type) in AnswerTypes)
        {
            Node.FindDescendant(buttonName)!.GetRequiredComponent<RateGameButton>().rateStoreButtonType = type;
        }
        float panelHeight = StoreRatingMenuArt.PanelSize.Y * Node.LocalScale.Y;
        storeRatingMenuStartingY_Position = -0.625f * panelHeight - 0.5f * gameManager.worldSpaceHeight;
        Park();
        gameManager.ratingButton?.AddComponent(new RatingButtonMainScreen());
    }

    public override void Update(float deltaTime)
    {
        if (gameManager.showRatingMenu)
        {
            WaitForQuiet(deltaTime);
        }
        if (gameManager.storeRatingMenuActive)
        {
            Node.LocalPosition = Motion.StepInPlane(Node.LocalPosition, Vector3.Zero, SlideSpeed * deltaTime, Node.LocalPosition.Z);
        }
    }

    public void RatingButtonMainScreenClicked()
    {
        gameManager.ButtonVibration();
        gameManager.ratingButton!.SetActive(false);
        gameManager.storeRatingMenuActive = true;
        gameManager.blackScreen!.SetActive(true);
        likeContainer.SetActive(true);
        fiveStarContainer.SetActive(false);
    }

    /// <summary>Acts on an answer after its pulse; an unknown type does nothing.</summary>
    public void StoreRatingButtonPress(string rateStoreButtonType)
    {
        gameManager.ButtonVibration();
        switch (rateStoreButtonType)
        {
            case NoLike:
                CloseStoreRatingMenu();
                appEventReporter.AppEventStoreRating("notLikeWheelwatt");
                break;
            case YesLike:
                likeContainer.SetActive(false);
                fiveStarContainer.SetActive(true);
                break;
            case NoFiveStar:
                CloseStoreRatingMenu();
                appEventReporter.AppEventStoreRating("likeButNoRate");
                break;
            case YesFiveStar:
                gameManager.requestedRating = true;
                appEventReporter.AppEventStoreRating("rated!");
                gameManager.OpenWebPage(WebAddresses.StorePage);
                CloseStoreRatingMenu();
                break;
        }
    }

    public void CloseStoreRatingMenu()
    {
        gameManager.storeRatingMenuActive = false;
        gameManager.HideBlackScreenUnlessMenuOpen();
        Park();
    }

    /// <summary>
    /// Counts quiet time while the prompt is due; any frame with a menu open starts the count again. The
    /// count is not reset when the button shows.
    /// </summary>
    private void WaitForQuiet(float deltaTime)
    {
        if (gameManager.AnyMenuActive())
        {
            noMenuTimer = 0f;
            return;
        }
        noMenuTimer += deltaTime;
        if (noMenuTimer > QuietSeconds)
        {
            gameManager.showRatingMenu = false;
            gameManager.showRatingMenuThisSession = false;
            gameManager.ratingButton!.SetActive(true);
        }
    }

    private void Park() => Node.LocalPosition = new Vector3(0f, storeRatingMenuStartingY_Position, 0f);
}
