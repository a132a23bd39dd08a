namespace Wheelwatt.Core;

/// <summary>Pause and focus notifications of the application.</summary>
public sealed partial class GameManager
{
    /// <summary>The application was paused or resumed; both ways the game saves, once saving is enabled.</summary>
    public void OnApplicationPause()
    {
        if (enableGameSaves)
        {
            SaveGameNow();
        }
    }

    /// <summary>On regaining focus, the free gift's age is read from the clock and a returning player's time away is checked.</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            shopManager?.UpdateFreeButtonTimer();
        }
        if (hasFocus && enableGameSaves)
        {
            CheckTimeSinceLastPlay();
        }
    }
}
