using Wheelwatt.Core;

namespace Wheelwatt.World;

/// <summary>
/// Once the scroll view has settled the column, scrolls it so that the deepest unlocked floors appear at the top
/// of the view, so a returning player sees the newest floors first: the two deepest when every floor is open,
/// else the deepest and the next floor to unlock, whose unlock buttons would otherwise rest half under the
/// bottom row.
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
            int floorsAbove = game.hamsterUnlocked[3 * (GameManager.numOfPowerGenerationLevels - 1)] ? f - 1 : f;
            game.startingScrollPositionY = game.scrollView.ContentY;
            game.scrollView.ContentY += game.borderHeight + game.scaledPowerGenerationTileHeight * floorsAbove - 0.08f;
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
