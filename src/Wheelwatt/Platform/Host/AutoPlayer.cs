using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Progression;
using Wheelwatt.Shop;

namespace Wheelwatt.Platform;

/// <summary>
/// A built-in player for headless runs. Twice a second of game time it looks at what the screen shows and
/// presses one button through the same touch path a click takes: it follows the tutorial's finger, takes every
/// reward a menu offers, unlocks the next floor, buys the upgrade that lifts production most for its price (the
/// elevator or the coin car first when they hold the chain back), resets finished floors for prestige, watches an
/// ad break whenever one doubles or triples a reward, uses the shop's free gift and boosts, and taps the running
/// hamsters, the elevator and the coin car now and then. It reads the game; it never sets a field.
/// A <see cref="PlayStrategy"/> other than greedy holds some of that back.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>How far from the finger, in world units, the button it points at may stand.</summary>
    private const float FingerReach = 1.6f;

    private readonly HeadlessHost host;
    private readonly PlayStrategy strategy;
    private readonly List<Button> shown = new();
    private float untilNextPress;
    private int presses;
    private int idleTurns;

    public AutoPlayer(HeadlessHost host, PlayStrategy? strategy = null)
    {
        this.host = host;
        this.strategy = strategy ?? PlayStrategy.Greedy;
    }

    /// <summary>Presses made so far.</summary>
    public int Presses => presses;

    private GameManager Game => host.Game;

    private GenerationPowerUpgradeManager Panel => Game.upgradeMenu!.GetRequiredComponent<GenerationPowerUpgradeManager>();

    /// <summary>Call once before every frame with that frame's time.</summary>
    public void BeforeFrame(float deltaTime)
    {
        untilNextPress -= deltaTime;
        if (untilNextPress > 0f || Game.loadingScreenActive)
        {
            return;
        }
        untilNextPress = strategy.SecondsBetweenTurns;
        if (PressOne())
        {
            presses++;
        }
    }

    private bool PressOne()
    {
        if (Game.TutorialRunning && FollowFinger())
        {
            return true;
        }
        if (Game.adShowing)
        {
            return CollectAdReward();
        }
        if (Game.rewardScreenActive)
        {
            return false;
        }
        if (Game.generationMenuActive)
        {
            return AnswerPanel();
        }
        if (Game.shopActive)
        {
            return AnswerShop();
        }
        if (Game.AnyMenuActive())
        {
            return CloseTopmostMenu();
        }
        // The tutorial keeps the rest of the world for later.
        return !Game.TutorialRunning && PlayTheWorld();
    }

    private bool PlayTheWorld()
    {
        return Press(Game.levelUpButton)
            || strategy.Spends && UnlockNextFloor()
            || VisitShop()
            || strategy.Spends && OpenBestUpgrade()
            || TapSomethingThatRuns();
    }

    /// <summary>The tutorial shows a finger below (or above) what it wants pressed: press the button nearest it.</summary>
    private bool FollowFinger()
    {
        foreach (var finger in new[] { Game.worldDemoPointer, Game.demoPointer })
        {
            if (finger is { } shown && shown.ActiveInHierarchy && NearestButton(shown.WorldPosition) is { } target)
            {
                return Press(target.Node);
            }
        }
        return false;
    }

    /// <summary>An ad break runs until its countdown ends; then its close button collects the reward.</summary>
    private bool CollectAdReward() =>
        host.Services.Ads is AdBreakService { IsShowing: true, RewardIsEarned: true }
        && Press(host.Scene.Find("AdBreak")?.FindDescendant("AdBreakCloseButton"));

    /// <summary>The shop is worth a visit for a free gift, or for a boost when none runs and the leaves pay for one.</summary>
    private bool VisitShop()
    {
        var shop = Game.shopManager;
        return shop is not null && (shop.FreeGiftAvailable || WantsBoost(shop)) && Press(Game.shopButton);
    }

    private bool WantsBoost(ShopManager shop) =>
        strategy.Spends && Game.timeLeftForBoost <= 0f && Game.playerHamsterLeaves >= shop.boostLeafCost[0];

    /// <summary>In the shop: confirm a purchase, take the gift, buy the first boost, or leave.</summary>
    private bool AnswerShop()
    {
        var shop = Game.shopManager!;
        if (shop.shopMenuActive)
        {
            return Press(shop.shopConfirmationMenu.FindChild("ConfirmationButton")) || CloseTopmostMenu();
        }
        if (shop.FreeGiftAvailable)
        {
            return strategy.WatchesAds && Press(Game.freeGiftRewardAdButton) || Press(shop.rewardNoAdButton) || Press(shop.freeRewardExpireButton);
        }
        if (WantsBoost(shop))
        {
            return Press(shop.shopScrollContainer.FindDescendant("BoostTile0")?.FindChild("BuyButton"));
        }
        return CloseTopmostMenu();
    }

    /// <summary>Taps the close button of the menu on top, as the player would to get back to the world.</summary>
    private bool CloseTopmostMenu()
    {
        SceneNode? best = null;
        int bestOrder = int.MinValue;
        foreach (var close in host.Scene.BehavioursOf<MenuClose>())
        {
            if (close.Node.GetComponent<Button>() is { } button && button.SortingOrder >= bestOrder && close.Node.ActiveInHierarchy
                && Reachable(button))
            {
                best = close.Node;
                bestOrder = button.SortingOrder;
            }
        }
        return Press(best);
    }

    private Button? NearestButton(Vector3 at)
    {
        Button? best = null;
        float bestDistance = FingerReach;
        foreach (var button in ShownButtons())
        {
            float distance = Vector2.Distance(Flat(button.Node.WorldPosition), Flat(at));
            if (distance < bestDistance && Reachable(button))
            {
                best = button;
                bestDistance = distance;
            }
        }
        return best;
    }

    private List<Button> ShownButtons()
    {
        shown.Clear();
        foreach (var root in host.Scene.Roots)
        {
            Collect(root, shown);
        }
        return shown;
    }

    private static void Collect(SceneNode node, List<Button> found)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }
        if (node.GetComponent<Button>() is { Interactable: true } button)
        {
            found.Add(button);
        }
        foreach (var child in node.Children)
        {
            Collect(child, found);
        }
    }

    /// <summary>An open menu: buy while the upgrade button is lit, take the plain reward, otherwise close it.</summary>
    private bool AnswerPanel()
    {
        var game = Game;
        var panel = Panel;
        switch (panel.menuType)
        {
            case MenuTypes.Generation or MenuTypes.Elevator or MenuTypes.Conversion:
                return Press(game.buttonMenuScreen) || Press(game.upgradeMenuCloseButton);
            case MenuTypes.Unlock:
                return Press(game.buttonMenuScreen);
            case MenuTypes.GenerationReset:
                return Press(game.upgradeMenuRightButton) || Press(game.upgradeMenuCloseButton);
            default:
                // The reward after an ad is worth three times the coins or twice the leaves.
                return AdWorthWatching && Press(game.upgradeMenuRightButton)
                    || Press(game.upgradeMenuLeftButton)
                    || Press(game.upgradeMenuCloseButton);
        }
    }

    private bool UnlockNextFloor()
    {
        int next = Game.nextHamsterToUnlock;
        return next is > 0 and < GameManager.numOfPowerGenerationLevels && !Game.hamsterUnlocked[3 * next]
            && (Press(Game.unlockHamsterButton[next]) || Press(Game.unlockHamsterWithLeavesButton[next]));
    }

    /// <summary>
    /// Opens the menu of the upgrade worth most: the stage that holds the chain back when it is the elevator or
    /// the coin car, otherwise the floor whose next level adds the most power per coin, or a finished floor's reset.
    /// </summary>
    private bool OpenBestUpgrade()
    {
        var game = Game;
        var rates = game.GetChainRates();
        if (rates.Elevator <= rates.CoinCar && rates.Elevator < rates.Hamsters)
        {
            return PressIfAffordable(game.towerButton, GameMechanics.GetCostOfNextElevatorUpgrade(game.elevatorLevel));
        }
        if (rates.CoinCar < rates.Hamsters)
        {
            return PressIfAffordable(game.conversionButton, GameMechanics.GetCostOfNextDistributionUpgrade(game.distributionLevel));
        }
        return OpenBestFloor();
    }

    private bool OpenBestFloor()
    {
        var game = Game;
        int best = -1;
        double bestValue = 0;
        for (int f = 0; f < GameManager.numOfPowerGenerationLevels; f++)
        {
            if (!game.hamsterUnlocked[3 * f])
            {
                continue;
            }
            int level = game.hamsterLevel[f], prestige = game.hamsterPrestigeLevel[f];
            if (level >= GameMechanics.maximumHamsterLevel)
            {
                // A reset stands behind a rewarded ad: without one loaded the panel would only close again.
                if (prestige < GameMechanics.maximumHamsterPrestige && AdWorthWatching && Press(game.generationButton[f]))
                {
                    return true;
                }
                continue;
            }
            double price = GameMechanics.GetCostOfNextUpgrade(f, level, prestige);
            double gain = FloorPower(f, level + 1, prestige) - FloorPower(f, level, prestige);
            if (price <= game.playerMoney && gain / price > bestValue)
            {
                best = f;
                bestValue = gain / price;
            }
        }
        return best >= 0 && Press(game.generationButton[best]);
    }

    private bool AdWorthWatching => strategy.WatchesAds && Game.RewardedAdLoaded;

    private static double FloorPower(int floor, int level, int prestige) =>
        GameMechanics.GetWheelwatt(floor, level, prestige) * GameMechanics.GetNumberOfHamsters(level);

    private bool PressIfAffordable(SceneNode? button, double price) => price <= Game.playerMoney && Press(button);

    /// <summary>Now and then a tap on a running hamster, the elevator or the coin car, as an idle player does.</summary>
    private bool TapSomethingThatRuns()
    {
        if (strategy.TurnsPerTap == 0 || ++idleTurns % strategy.TurnsPerTap != 0)
        {
            return false;
        }
        // In scene order (the order a walk of the scene meets them): the first that takes the tap.
        var targets = ShownTapTargets();
        while (targets.Count > 0)
        {
            int first = FirstInSceneOrder(targets);
            if (Press(targets[first].Node))
            {
                return true;
            }
            targets.RemoveAt(first);
        }
        return false;
    }

    private static int FirstInSceneOrder(List<Button> buttons)
    {
        int first = 0;
        for (int i = 1; i < buttons.Count; i++)
        {
            if (buttons[first].Node.IsAfterInSceneOrder(buttons[i].Node))
            {
                first = i;
            }
        }
        return first;
    }

    /// <summary>
    /// The shown, pressable running hamsters, elevator and coin car, found among the scene's buttons rather than
    /// by walking every node.
    /// </summary>
    private List<Button> ShownTapTargets()
    {
        shown.Clear();
        var buttons = host.Scene.Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            var node = button.Node;
            if (node.Name is "HamsterPress" or "ElevatorButton" or "TinyHamsterButton" && button.Interactable
                && node.ActiveInHierarchy && ReferenceEquals(node.GetComponent<Button>(), button))
            {
                shown.Add(button);
            }
        }
        return shown;
    }

    /// <summary>Scrolls the node into view when it is in the column, then taps it if a tap there reaches it.</summary>
    private bool Press(SceneNode? node)
    {
        if (node?.GetComponent<Button>() is not { } button || !node.ActiveInHierarchy || !button.Interactable)
        {
            return false;
        }
        BringIntoView(node);
        if (!Reachable(button))
        {
            return false;
        }
        host.Tap(node);
        return true;
    }

    private bool Reachable(Button button) =>
        host.Host.Touch.TopmostButtonAt(button.Node.LocalToWorld(new Vector3(button.HitOffset, 0f))) == button;

    /// <summary>A button in a scroll view's column that the view cuts away: the wheel brings it to the view's middle.</summary>
    private void BringIntoView(SceneNode node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
        {
            if (n.GetComponent<ScrollView>() is { } view)
            {
                if (!view.Locked && !view.Contains(node.WorldPosition))
                {
                    var centre = view.Node.WorldPosition;
                    host.Host.Touch.Wheel(centre, centre.Y - node.WorldPosition.Y);
                }
                return;
            }
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
