/*
 * Makes one reward choice per run and then loads the save to see that the choice is already in it.
 * The test seeds a game to suit the choice, and Choose plays it and returns a condition on the
 * saved data, built from values it noted before or during the press. The condition is applied to a
 * save loaded right after Choose returns, with no further frames in between. Ad choices are
 * pressed through RewardMenuTests.PressRight with no ad loaded.
 */
using Wheelwatt.Core;
using Wheelwatt.Progression;
using Wheelwatt.Tests.Core;
using Wheelwatt.Tests.World;

namespace Wheelwatt.Tests.Progression;

/// <summary>
/// Every choice of a reward menu, and the end of the shop's reward screen, is saved at once: a game
/// closed straight after loses nothing it gave or took, and pays no reward twice.
/// </summary>
public sealed class RewardSaveTests
{
    /// <summary>
    /// The texts steer the test: the seeding looks at how they begin and Choose matches them whole.
    /// One without its own case there would be played as the shop reward screen.
    /// </summary>
    public static TheoryData<string> Choices => new()
    {
        "level-up plain",
        "level-up ad",
        "max power plain, shop locked",
        "max power ad, shop locked",
        "reset",
        "welcome back plain",
        "welcome back ad",
        "shop reward screen",
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_reward_choice_is_saved_at_once(string choice)
    {
        bool returning = choice.StartsWith("welcome back", StringComparison.Ordinal);
        using var chain = ChainGame.Start(g =>
        {
            // Level 30 is needed for the max-power and reset menus; the other choices use 2, so
            // that neither gets in their way.
            g.hamsterLevel[0] = choice.StartsWith("max power", StringComparison.Ordinal) || choice == "reset" ? 30 : 2;
            g.playerLevel = 3;
            g.playerCurrentMoneyEarnedInThisLevel = GameMechanics.GetCostOfNextPlayerLevel(3) + 1;
            g.shopUnlocked = choice == "shop reward screen";
            g.freeShopItemUsed = true;
            // Returning players start an hour after the save was written, which opens the
            // welcome-back menu by itself. A null start time leaves the others without time away.
            g.playerHamsterLeaves = 500;
        }, returning ? HeadlessGame.SavedAt + TimeSpan.FromHours(1) : null);
        chain.HoldHamsters();
        GameManager game = chain.Game;
        var menu = ButtonManager.FindUpgradeMenu(chain.Host.Scene)!;
        // Past the save every ten seconds from four, so only the choice itself can save before the check.
        chain.Host.Run(4.5);

        // Choose acts at once, but the function it hands back has not run yet; it is given the
        // loaded save below.
        Func<GameData, bool> saved = Choose(chain, menu, choice);

        Assert.True(saved(SaveSystem.LoadGameData(chain.Host.Services)!), choice + " is not in the save");
    }

    /// <summary>Makes the choice and says what the save must hold afterwards.</summary>
    private static Func<GameData, bool> Choose(ChainGame chain, GenerationPowerUpgradeManager menu, string choice)
    {
        GameManager game = chain.Game;
        var host = chain.Host;
        switch (choice)
        {
            case "level-up plain":
            case "level-up ad":
                host.Tap(game.levelUpButton!);
                host.Run(0.5);
                Press(chain, right: choice == "level-up ad");
                return s => s.playerLevel == 4;
            case "max power plain, shop locked":
            case "max power ad, shop locked":
                menu.activeGameLevel = 0;
                menu.openMaxPowerMenu = true;
                host.Run(0.5);
                Press(chain, right: choice == "max power ad, shop locked");
                return s => s.shopUnlocked;
            // An ad must be loaded before the menu opens, or the RESET button would be greyed out
            // and the tap ignored.
            case "reset":
                host.Ads.SimulateLoaded();
                host.Tick();
                host.Tap(game.generationButton[0]);
                host.Run(0.5);
                host.Tap(game.upgradeMenuRightButton!);
                return s => s.hamsterPrestigeLevel[0] == 1 && s.hamsterLevel[0] == 1;
            case "welcome back plain":
            case "welcome back ad":
                Assert.Equal(MenuTypes.WelcomeBack, menu.menuType);
                // Computed before the press, since the choice itself adds the right button's
                // reward to the progress. A reward paid twice or left out of the save would break
                // the equality.
                double progress = game.playerCurrentMoneyEarnedInThisLevel + menu.rightButtonReward;
                var now = host.Clock.Now;
                Press(chain, right: choice == "welcome back ad");
                // The time away is paid once: the save is dated from the choice.
                return choice == "welcome back ad"
                    ? s => s.playerCurrentMoneyEarnedInThisLevel == progress && s.saveTime >= now
                    : s => s.saveTime >= now;
            default:
                var shop = game.shopManager!;
                host.Tap(game.shopButton!);
                host.Run(0.5);
                host.Tap(shop.shopScrollContainer.FindChild("BoostTile0")!.RequireChild("BuyButton"));
                host.Run(0.3);
                host.Tap(shop.shopConfirmationButton.Node);
                // The save is due when the reward screen ends, so the wait goes up to that moment
                // and no further.
                Assert.True(chain.RunUntil(() => !game.rewardScreenActive, maxSeconds: 5));
                // The boost costs 80 of the 500 leaves seeded, leaving 420. Time left is only
                // required to be above zero because it may already be running down.
                return s => s.boostMultipler == 2 && s.timeLeftForBoost > 0 && s.playerHamsterLeaves == 420;
        }
    }

    private static void Press(ChainGame chain, bool right)
    {
        if (right)
        {
            // No ad was loaded for these choices, so the button is greyed and its handler is
            // invoked directly.
            RewardMenuTests.PressRight(chain, adLoaded: false);
        }
        else
        {
            chain.Host.Tap(chain.Game.upgradeMenuLeftButton);
        }
    }
}
