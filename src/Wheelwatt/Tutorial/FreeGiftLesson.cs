using System.Numerics;
using Wheelwatt.Core;

namespace Wheelwatt.Tutorial;

/// <summary>
/// The lesson on the shop's first free gift: a finger on the shop button, then inside the open shop on
/// the gift's button, with two arrows asking to scroll while that button is below the screen's edge.
/// </summary>
public static class FreeGiftLesson
{
    private const float pointerGap = 0.3f;
    private const int overShopButtonOrder = 26;
    private const int insideShopOrder = 175;

    public static void Step(GameManager game, float deltaTime)
    {
        game.LockAllUpgradeButtons();
        if (game.demoCounter >= 1)
        {
            game.demoPointer!.SetActive(false);
            HideArrows(game);
            game.HideSpeechBubble();
            game.freeShopItemUsed = true;
            if (!game.rewardScreenActive)
            {
                game.AdvanceDemo();
            }
            return;
        }
        game.ShowScrollPointerAt(game.shopButton!.WorldPosition, pointerGap, overShopButtonOrder);
        game.AnimateDemoPointer(GameManager.ScrollWindowPointDown, deltaTime);
        var gift = game.shopActive ? game.freeGiftButtonTransform : null;
        if (gift is null)
        {
            HideArrows(game);
            game.demoPointer!.SetActive(!game.shopActive);
            return;
        }
        game.ShowScrollPointerAt(gift.WorldPosition, -pointerGap, insideShopOrder);
        game.demoPointer!.LocalScale = new Vector3(0.4f, 0.4f, 0.4f);
        bool belowEdge = gift.WorldPosition.Y < game.bottomSafeY + 0.9f;
        game.animateScrollArrows = belowEdge;
        foreach (var arrow in game.scrollDownArrow)
        {
            arrow.SetActive(belowEdge);
        }
    }

    /// <summary>The gift is taken: the lesson ends as every lesson does.</summary>
    public static void End(GameManager game)
    {
        game.demoState = game.demoComplete;
        game.demoCounter = 0;
        game.tutorialCompleteType = GameManager.FreeGiftFinished;
    }

    public static void HideArrows(GameManager game)
    {
        game.animateScrollArrows = false;
        foreach (var arrow in game.scrollDownArrow)
        {
            arrow.SetActive(false);
        }
    }
}
