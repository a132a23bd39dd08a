using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.World;

namespace Wheelwatt.Progression;

/// <summary>
/// Buying one, ten or as many levels as the coins allow: the selector's modes (one per menu kind, kept
/// while the game runs), the offer of the upgrade button (how many levels and their summed price) and the
/// three purchases.
/// </summary>
public sealed partial class GenerationPowerUpgradeManager
{
    private OfferShown shownOffer;
    private OfferCounted countedOffer;

    public void OnexPress() => StoreModeAndRecompute(MultiLevel.One);

    public void TenxPress() => StoreModeAndRecompute(MultiLevel.Ten);

    public void MaxPress() => StoreModeAndRecompute(MultiLevel.Max);

    /// <summary>
    /// Counts the levels the upgrade button buys in the shown menu's mode and sums their prices, then
    /// writes the button and the rows. Only the per-frame update enables the button again.
    /// </summary>
    public void UpdateUpgradeButtonFromSlider()
    {
        if (!TryGetTrack(out var track))
        {
            return;
        }
        // A MAX offer is asked for every frame; it changes only with the track or the coins.
        double coins = gameManager.playerMoney;
        if (countedOffer.Track != track || countedOffer.Coins != coins)
        {
            var (counted, summed) = CountLevels(track, coins);
            countedOffer = new OfferCounted(track, coins, counted, summed);
        }
        int count = countedOffer.Count;
        double total = countedOffer.Total;
        levelCounter = count;
        var offer = new OfferShown(menuType, activeGameLevel, track.Level, track.Prestige, count, total);
        if (offer != shownOffer)
        {
            shownOffer = offer;
            gameManager.upgradeButtonCostText.Node.LocalPosition = new System.Numerics.Vector3(0f, menuUpgradeYPos, 0f);
            PlaceTextAndIcon(total, count);
            WriteRows();
        }
        if (total > gameManager.playerMoney)
        {
            DisableUpgradeButton();
        }
        costOfCurrentUpgrade = total;
    }

    /// <summary>How many levels the offer holds and what they cost together, from the track's current level.</summary>
    public static (int Count, double Total) CountLevels(UpgradeTrack track, double coins)
    {
        int cap = MultiLevel.Cap(track.Mode, track.IsFloor);
        int count = 0;
        double total = 0;
        for (int k = track.Level; k < track.Level + cap; k++)
        {
            double price = track.Price(k);
            count++;
            total += price;
            if (track.Mode == MultiLevel.Max && total > coins)
            {
                if (count > 1)
                {
                    count--;
                    total -= price;
                }
                break;
            }
            if (track.Mode != MultiLevel.One && count + track.Level >= track.Maximum)
            {
                break;
            }
        }
        return (count, total);
    }

    public void LevelUpHamsters()
    {
        var game = gameManager;
        int g = activeGameLevel;
        game.hamsterLevel[g] += levelCounter;
        int wheels = GameMechanics.GetNumberOfHamsters(game.hamsterLevel[g]);
        if (wheels > currentNumHamsters)
        {
            OpenStands(g, wheels);
        }
        game.playerMoney -= costOfCurrentUpgrade;
        game.coinLedger.spentOnHamsters += costOfCurrentUpgrade;
        game.PlaySound(SoundEffect.Purchase);
        UpdateUpgradeButtonFromSlider();
        if (game.hamsterLevel[g] >= GameMechanics.maximumHamsterLevel)
        {
            openMaxPowerMenu = true;
        }
        UpdateGenerationMenuStatText();
    }

    public void LevelUpElevator()
    {
        var game = gameManager;
        game.elevatorLevel += levelCounter;
        game.playerMoney -= costOfCurrentUpgrade;
        game.coinLedger.spentOnElevator += costOfCurrentUpgrade;
        game.PlaySound(SoundEffect.Purchase);
        UpdateUpgradeButtonFromSlider();
        UpdateElevatorMenuStatText();
        game.GetProductionPerSecond();
        game.freeCoinRewardAmount = game.GetFreeCoinReward();
    }

    public void LevelUpDistribution()
    {
        var game = gameManager;
        game.distributionLevel += levelCounter;
        game.playerMoney -= costOfCurrentUpgrade;
        game.coinLedger.spentOnCoinCar += costOfCurrentUpgrade;
        game.PlaySound(SoundEffect.Purchase);
        UpdateUpgradeButtonFromSlider();
        UpdateDistributionMenuStatText();
        game.freeCoinRewardAmount = game.GetFreeCoinReward();
    }

    /// <summary>The upgrade button's price and its "Level Up x" count, the price and coin icon centred as one.</summary>
    public void PlaceTextAndIcon(double amount, int count)
    {
        var game = gameManager;
        var cost = game.upgradeButtonCostText;
        game.ShowNumber(cost, amount);
        var label = new TextLine(stackalloc char[32]);
        label.Append("Level Up x");
        label.Append(count);
        game.upgradeButtonLevelText.SetText(label.Written);
        var icon = game.menuButtonDollarIcon;
        icon.SetActive(true);
        float w = cost.PreferredWidth(game.Services.TextMeasurer) * cost.Node.LocalScale.X;
        var (textX, iconX) = PriceCentring.Place(w, game.menuButtonCoinWidth, gapBetweenTextAndIcon);
        game.SetX(cost.Node, textX);
        game.SetX(icon, iconX);
    }

    /// <summary>The track of the shown menu, or none for menus that sell no levels.</summary>
    public bool TryGetTrack(out UpgradeTrack track)
    {
        var game = gameManager;
        switch (menuType)
        {
            case MenuTypes.Generation:
                int g = activeGameLevel;
                track = UpgradeTrack.OfFloor(g, game.hamsterLevel[g], game.hamsterPrestigeLevel[g], hamsterBuyMultipler);
                return true;
            case MenuTypes.Elevator:
                track = UpgradeTrack.OfElevator(game.elevatorLevel, elevatorBuyMultipler);
                return true;
            case MenuTypes.Conversion:
                track = UpgradeTrack.OfCoinCar(game.distributionLevel, coinCarBuyMultipler);
                return true;
            default:
                track = default;
                return false;
        }
    }

    private void StoreModeAndRecompute(string mode)
    {
        switch (menuType)
        {
            case MenuTypes.Generation:
                hamsterBuyMultipler = mode;
                break;
            case MenuTypes.Elevator:
                elevatorBuyMultipler = mode;
                break;
            case MenuTypes.Conversion:
                coinCarBuyMultipler = mode;
                break;
        }
        UpdateUpgradeButtonFromSlider();
    }

    private void WriteRows()
    {
        switch (menuType)
        {
            case MenuTypes.Generation:
                UpdateGenerationMenuStatText();
                break;
            case MenuTypes.Elevator:
                UpdateElevatorMenuStatText();
                break;
            case MenuTypes.Conversion:
                UpdateDistributionMenuStatText();
                break;
        }
    }

    /// <summary>
    /// Unlocks the stand of the new wheel count; a jump to three wheels opens the second stand too. The
    /// floor's cart closes its doors over the new stands.
    /// </summary>
    private void OpenStands(int floor, int wheels)
    {
        var game = gameManager;
        int slot = 3 * floor + wheels - 1;
        game.hamsterUnlocked[slot] = true;
        game.hamsterWheelStand[slot].SetActive(true);
        if (slot % 3 == 2)
        {
            game.hamsterUnlocked[slot - 1] = true;
            game.hamsterWheelStand[slot - 1].SetActive(true);
        }
        game.hamsterGenerationCar[floor].GetComponent<GenerationCar>()?.PlayCloseDoorAnimations();
    }

    private readonly record struct OfferCounted(UpgradeTrack Track, double Coins, int Count, double Total);

    /// <summary>What the button and rows were last written for, so an unchanged offer writes nothing.</summary>
    private readonly record struct OfferShown(string? MenuType, int Floor, int Level, int Prestige, int Count, double Total);
}
