using Wheelwatt.Core;

namespace Wheelwatt.World;

/// <summary>
/// Once the scroll view has settled the column, scrolls it so that the two deepest unlocked floors
/// appear at the top of the view, so a returning player sees the newest floors first.
/// </summary>
public sealed class StartupScrollSection : IFrameSection
{
    public void Run(GameManager game, float deltaTime)
    {
        if (game.scrollStartPosSet || !game.scrollView.HasSettled)
        {
            return;
        }
        game.scrollStartPosSet = true;
        int f = LowestUnlockedFloor(game);
        if (f > 1)
        {
            game.startingScrollPositionY = game.scrollView.ContentY;
            game.scrollView.ContentY += game.borderHeight + game.scaledPowerGenerationTileHeight * (f - 1) - 0.08f;
        }
    }

    /// <summary>The floor before the first floor whose middle stand is locked; the last floor when all are open.</summary>
    public static int LowestUnlockedFloor(GameManager game)
    {
        for (int f = 0; f < GameManager.numOfPowerGenerationLevels; f++)
        {
            if (!game.hamsterUnlocked[3 * f])
            {
                return f - 1;
            }
        }
        return GameManager.numOfPowerGenerationLevels - 1;
    }
}
