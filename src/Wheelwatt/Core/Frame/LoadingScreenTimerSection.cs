namespace Wheelwatt.Core;

/// <summary>
/// Closes the loading screen once both 2 seconds and 60 frames have passed (with the default times),
/// or after 3 seconds at the latest.
/// </summary>
public sealed class LoadingScreenTimerSection : IFrameSection
{
    public void Run(GameManager game, float deltaTime)
    {
        if (!game.loadingScreenActive)
        {
            return;
        }
        game.loadingScreenTime -= deltaTime;
        game.loadingScreenFrameCounts--;
        if (game.loadingScreenTime <= 0f || (game.loadingScreenTime <= 1f && game.loadingScreenFrameCounts <= 0))
        {
            game.loadingScreen!.SetActive(false);
            game.loadingScreenActive = false;
        }
    }
}
