using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Progression;

/// <summary>
/// The controls on the next floor to unlock: its coin and leaf unlock buttons with their prices, greyed
/// while the player cannot pay and pulsing while they can, and the free-coins button beside them.
/// </summary>
public static class UnlockControls
{
    public const float restScale = 0.0106f;
    public const float peakScale = 0.01272f;
    public const int leafPriceBase = 40;
    public const int leafPriceCap = 9999;

    private static readonly ButtonPulse pulse = new(restScale, peakScale);

    /// <summary>Gap between a price and its currency icon, in the button's units.</summary>
    private const float priceIconGap = 5f;

    /// <summary>The price group sits right of the padlock that the unlock buttons' faces carry.</summary>
    private const float priceGroupCentreX = 30f;


    // Where the row stands across the floor, with the leaf button (shop open) or without it.
    private const float freeCoinsXWithShop = -2.82f, leafXWithShop = 1.43f, coinXWithShop = 5.68f;
    private const float freeCoinsXWithoutShop = -0.695f, coinXWithoutShop = 3.555f;

    public static int LeafPrice(float totalLeafMultiplier) =>
        (int)Math.Min(leafPriceBase * totalLeafMultiplier, leafPriceCap);

    public static void Show(GameManager game, int floor, float deltaTime)
    {
        var (coinButton, leafButton, freeCoins) = game.UnlockRowOf(floor);

        double coinPrice = GameMechanics.GetCostOfUnlockHamster(floor);
        game.costOfUnlockHamsterInLeaves = LeafPrice(game.totalLeafMultiplier);
        bool coinsSuffice = GameManager.Affordable(coinPrice, game.playerMoney);
        bool leavesSuffice = game.playerHamsterLeaves + 0.01f >= game.costOfUnlockHamsterInLeaves;

        WritePrice(game, coinButton, Rounding.ToOneDecimal(coinPrice), coinsSuffice);
        WritePrice(game, leafButton, game.costOfUnlockHamsterInLeaves, leavesSuffice);
        Pulse(game, floor, coinButton.Node, leafButton.Node, coinPrice, deltaTime);
        WriteFreeCoins(game, freeCoins);
        Arrange(game, coinButton.Node, leafButton.Node, freeCoins.Node);
    }

    private static void WritePrice(GameManager game, PricedButtonParts button, double price, bool affordable)
    {
        var text = button.Text;
        game.ShowNumber(text, price);
        var tint = affordable ? GameManager.interactableColor : GameManager.notInteractableColor;
        button.Button.Interactable = affordable;
        text.Color = tint;
        button.IconSprite.Color = tint;
        CentreTextAndIcon(game, button, priceGroupCentreX);
    }

    /// <summary>
    /// Pulses while either currency pays; each button swings only if its own currency pays. The pulse
    /// asks for the whole price in coins, where the enabled state allows a hundredth short.
    /// </summary>
    private static void Pulse(GameManager game, int floor, SceneNode coinButton, SceneNode leafButton, double coinPrice, float deltaTime)
    {
        bool coinPulse = coinPrice <= game.playerMoney;
        bool leafPulse = game.playerHamsterLeaves >= game.costOfUnlockHamsterInLeaves;
        if (coinPulse || leafPulse)
        {
            game.unlockAnimatedScaleFactor[floor] = pulse.Step(game.unlockAnimatedScaleFactor[floor],
                ref game.unlockButtonIncreaseSize[floor], deltaTime, game.options.ReducedMotion);
        }
        SetScale(coinButton, coinPulse ? game.unlockAnimatedScaleFactor[floor] : restScale);
        SetScale(leafButton, leafPulse ? game.unlockAnimatedScaleFactor[floor] : restScale);
    }

    private static void WriteFreeCoins(GameManager game, PricedButtonParts freeCoins)
    {
        game.ShowNumber(freeCoins.Text, game.freeCoinRewardAmount);
        CentreTextAndIcon(game, freeCoins, World.FloorTemplates.FreeCoinsGroupCentreX);
    }

    /// <summary>The leaf button stands in the row only once the shop, where leaves come from, is open.</summary>
    private static void Arrange(GameManager game, SceneNode coinButton, SceneNode leafButton, SceneNode freeCoins)
    {
        coinButton.SetActive(true);
        freeCoins.SetActive(true);
        leafButton.SetActive(game.shopUnlocked);
        if (game.shopUnlocked)
        {
            game.SetX(freeCoins, freeCoinsXWithShop);
            game.SetX(leafButton, leafXWithShop);
            game.SetX(coinButton, coinXWithShop);
        }
        else
        {
            game.SetX(freeCoins, freeCoinsXWithoutShop);
            game.SetX(coinButton, coinXWithoutShop);
        }
    }

    private static void CentreTextAndIcon(GameManager game, PricedButtonParts button, float centreX)
    {
        var (text, icon) = (button.Text, button.Icon);
        float textWidth = game.DrawnWidth(text);
        float iconWidth = button.IconSprite.Size.X * icon.LocalScale.X;
        float left = centreX - (textWidth + priceIconGap + iconWidth) / 2f;
        game.SetX(text.Node, left + textWidth / 2f);
        game.SetX(icon, left + textWidth + priceIconGap + iconWidth / 2f);
    }

    private static void SetScale(SceneNode button, float scale) =>
        button.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
}
