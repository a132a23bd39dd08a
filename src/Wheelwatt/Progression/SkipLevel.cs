using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Progression;

/// <summary>A locked floor's free-coins button: a rewarded ad pays the free-coins reward.</summary>
public sealed class SkipLevel : PressBehaviour
{
    public const string freeCoinsPlacement = "freeCoins";

    public GenerationPowerUpgradeManager? generationPowerUpgradeManager;
    public bool foundGenerationPowerUpgradeManager;

    protected override void FindTargets()
    {
        FindUpgradeMenu();
    }

    /// <summary>The menu panel may come into the scene after this button; the search goes on until it has.</summary>
    public override void Update(float deltaTime)
    {
        if (!foundGenerationPowerUpgradeManager)
        {
            FindUpgradeMenu();
        }
    }

    protected override void OnPressed()
    {
        var game = Game;
        game.ButtonVibration();
        if (game.buttonPressParticleSystem is { } sparks)
        {
            sparks.Node.WorldPosition = Node.WorldPosition;
        }
        game.ShowRewardedAd(GenerationPowerUpgradeManager.Coin, game.freeCoinRewardAmount, freeCoinsPlacement);
    }

    private void FindUpgradeMenu()
    {
        generationPowerUpgradeManager = ButtonManager.FindUpgradeMenu(Node.Scene);
        foundGenerationPowerUpgradeManager = generationPowerUpgradeManager is not null;
    }
}
