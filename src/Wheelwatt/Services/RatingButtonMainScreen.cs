using Wheelwatt.Platform;

namespace Wheelwatt.Services;

/// <summary>The small rating button on the main screen: opens the rating panel.</summary>
public sealed class RatingButtonMainScreen : Behaviour
{
    public StoreRatingManager storeRatingManager = null!;

    private Action? press;

    public override void Start()
    {
        storeRatingManager = Node.Scene.Find("MenuCanvas")!.GetComponentInChildren<StoreRatingManager>()!;
        press ??= RatingButtonPress;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    public void RatingButtonPress() => storeRatingManager.RatingButtonMainScreenClicked();
}
