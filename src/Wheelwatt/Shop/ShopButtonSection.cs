/*
 * Moves the shop button's scale up and down between its resting size and 1.2 times that, one step
 * per call, keeping size and direction in GameManager between calls.
 */
using System.Numerics;
using Wheelwatt.Core;

namespace Wheelwatt.Shop;

/// <summary>While the free gift waits to be claimed, the shop button pulses and shows its "FREE" label.</summary>
public sealed class ShopButtonSection : IFrameSection
{
    public const float peakShare = 1.2f;
    public const float pulseSeconds = 0.3f;

    public void Run(GameManager game, float deltaTime)
    {
        var button = game.shopButton!;
        var label = button.FindChild("FreeText");
        if (!game.animateShopButton)
        {
            label?.SetActive(false);
            return;
        }
        label?.SetActive(true);
        float b = GameManager.valueToScaleBottomScreenButtons;
        float peak = peakShare * b;
        float step = (peak - b) / pulseSeconds * deltaTime;
        float s = game.shopButtonAnimatedScaleFactor;
        if (game.options.ReducedMotion)
        {
            s = b;
            game.shopButtonIncreaseSize = true;
        }
        else if (game.shopButtonIncreaseSize)
        {
            s += step;
            // The direction flips 1% short of each end: a base of 1 grows until 1.188 and shrinks
            // until 1.01. The scale isn't clamped, so it may pass either mark by less than one
            // step.
            game.shopButtonIncreaseSize = s < 0.99f * peak;
        }
        else
        {
            s -= step;
            game.shopButtonIncreaseSize = s <= 1.01f * b;
        }
        game.shopButtonAnimatedScaleFactor = s;
        button.LocalScale = new Vector3(s, s, 1f);
    }
}
