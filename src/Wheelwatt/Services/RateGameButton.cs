using Wheelwatt.Platform;

namespace Wheelwatt.Services;

/// <summary>An answer button of the rating panel; its type comes from its object name when the panel starts.</summary>
public sealed class RateGameButton : Behaviour
{
    public string rateStoreButtonType = "";
    public StoreRatingManager storeRatingManager = null!;

    private Action? press;

    public override void Start()
    {
        storeRatingManager = Node.Parent!.Parent!.GetRequiredComponent<StoreRatingManager>();
        press ??= rateStoreButtonPress;
        Node.GetRequiredComponent<Button>().OnPress = press;
    }

    public void rateStoreButtonPress() => storeRatingManager.StoreRatingButtonPress(rateStoreButtonType);
}
