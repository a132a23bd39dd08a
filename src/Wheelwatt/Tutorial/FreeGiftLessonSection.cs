using System.Numerics;
using Wheelwatt.Core;

namespace Wheelwatt.Tutorial;

/// <summary>
/// Once the shop is open for the first time and its first free gift is untaken, the lesson on the free
/// gift takes over from whatever the tutorial is doing, as soon as no menu covers the world.
/// </summary>
public sealed class FreeGiftLessonSection : IFrameSection
{
    /// <summary>A day long enough ago that the gift is ready the moment the shop opens.</summary>
    public static readonly DateTime LongAgo = new(1, 6, 9, 0, 0, 0, DateTimeKind.Unspecified);

    public void Run(GameManager game, float deltaTime)
    {
        if (game.freeShopItemUsed || !game.shopUnlocked || game.demoState == game.showFreeGift || game.AnyMenuActive())
        {
            return;
        }
        game.demoCounter = 0;
        game.demoState = game.showFreeGift;
        game.demoPointer!.LocalScale = new Vector3(0.4f, -0.4f, 0.4f);
        game.lastFreeGiftUseTime = LongAgo;
        game.SetScaleForNextPointer(GameManager.ScrollWindow);
    }
}
