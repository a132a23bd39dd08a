/*
 * Moves both scroll arrows as one pair while FreeGiftLesson keeps animateScrollArrows set; the
 * first arrow's height is the only position carried between frames, with scrollArrowsMovingDown as
 * the direction.
 */
using System.Numerics;
using Wheelwatt.Core;

namespace Wheelwatt.Tutorial;

/// <summary>The two arrows that ask the player to scroll the shop down bob between two heights.</summary>
public sealed class ScrollArrowsSection : IFrameSection
{
    public const float ArrowX = 2.3f;

    public void Run(GameManager game, float deltaTime)
    {
        if (!game.animateScrollArrows)
        {
            return;
        }
        float low = game.bottomSafeY + 0.9f;
        float high = low + 0.7f;
        float step = low / high / 0.6f * deltaTime;
        float y = game.scrollDownArrow[0].WorldPosition.Y;
        if (game.scrollArrowsMovingDown)
        {
            // The clamp lands y exactly on low, so the comparison below turns the pair upward for
            // the next frame.
            y = MathF.Max(y - step, low);
            game.scrollArrowsMovingDown = y > low;
        }
        else
        {
            y = MathF.Min(y + step, high);
            game.scrollArrowsMovingDown = y >= high;
        }
        game.scrollDownArrow[0].WorldPosition = new Vector3(-ArrowX, y, 0f);
        game.scrollDownArrow[1].WorldPosition = new Vector3(ArrowX, y, 0f);
    }
}
