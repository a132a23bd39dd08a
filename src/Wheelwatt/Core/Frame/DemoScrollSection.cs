/*
 * Moves the scroll view's ContentY at a constant speed while demoScrollActive is set, turning at
 * startingScrollPositionY and at its negation. The direction lives in demoScrollUp on the game, so
 * it carries over between frames.
 */
namespace Wheelwatt.Core;

/// <summary>Sweeps the column up and down for a demonstration, when the scene switches it on.</summary>
public sealed class DemoScrollSection : IFrameSection
{
    public const float Speed = 1.25f;

    public void Run(GameManager game, float deltaTime)
    {
        if (!game.demoScrollActive)
        {
            return;
        }
        var view = game.scrollView;
        if (game.demoScrollUp)
        {
            view.ContentY -= Speed * deltaTime;
            // The limit is tested after the step, so ContentY can pass it by up to one frame's
            // movement.
            if (view.ContentY < game.startingScrollPositionY)
            {
                game.demoScrollUp = false;
            }
        }
        else
        {
            view.ContentY += Speed * deltaTime;
            if (view.ContentY > -game.startingScrollPositionY)
            {
                game.demoScrollUp = true;
            }
        }
    }
}
