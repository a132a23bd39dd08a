namespace Wheelwatt.Core;

/// <summary>The run-time state of the store-rating prompt (whether the player went to rate is saved) and its trigger.</summary>
public sealed partial class GameManager
{
    /// <summary>This run may still show the prompt: set when the welcome back opens, cleared when the rating button shows.</summary>
    public bool showRatingMenuThisSession;

    /// <summary>The prompt is due: the rating button shows at the next quiet moment.</summary>
    public bool showRatingMenu;

    /// <summary>
    /// After a level-up: in a run that may still ask, to an even level of 4 or more, and only if the player
    /// never went to rate, the prompt becomes due once the device is found online.
    /// </summary>
    public void RequestStoreRatingAfterLevelUp()
    {
        if (!requestedRating && showRatingMenuThisSession && playerLevel >= 4 && playerLevel % 2 == 0)
        {
            showRatingMenuOnline ??= MakeRatingDueWhenOnline;
            CheckInternetConnection(showRatingMenuOnline);
        }
    }

    private Action<bool>? showRatingMenuOnline;

    private void MakeRatingDueWhenOnline(bool connected)
    {
        if (connected)
        {
            showRatingMenu = true;
        }
    }
}
