/*
 * Turns floor, elevator and coin car levels plus the player's money into the look, press state and
 * caption of the world's upgrade buttons. Two public methods run with the frame's delta time; each
 * builds its button wrappers on first use and then passes them to a private refresh method. Both
 * refresh methods decide whether a button is active, step its pulse or rest it at base scale, then
 * pick a word or a price. Pulse scale and direction live in GameManager fields, so they carry over
 * between frames.
 */
using Wheelwatt.Progression;

namespace Wheelwatt.Core;

/// <summary>
/// The world's upgrade buttons, refreshed every frame: each floor's button, the elevator's on the tower and
/// the coin car's on the conversion tile show the level and the next level's price, and pulse while it is
/// affordable. A greyed button still opens its menu; only the tutorial's gates stop the presses.
/// </summary>
public sealed partial class GameManager
{
    public const float upgradeButtonBaseScale = 0.0106f;

    /// <summary>
    /// The peaks are 1.2 and 1.1 times the base: 0.0106 * 1.2 = 0.01272 and 0.0106 * 1.1 = 0.01166.
    /// The coin car's button also uses the tower pulse.
    /// </summary>
    public static readonly ButtonPulse generationButtonPulse = new(upgradeButtonBaseScale, 0.01272f);
    public static readonly ButtonPulse towerButtonPulse = new(upgradeButtonBaseScale, 0.01166f);

    public bool[] generationButtonIncreaseSize = new bool[numOfPowerGenerationLevels];
    public bool towerButtonIncreaseSize, conversionButtonIncreaseSize;

    /// <summary>
    /// Built once and kept, so a button node replaced after the first refresh would not be picked
    /// up here.
    /// </summary>
    private WorldUpgradeButton[]? floorUpgradeButtons;
    private WorldUpgradeButton? towerUpgradeButton, conversionUpgradeButton;

    /// <summary>Refreshes the 30 floor buttons; locked floors' buttons are hidden but kept up to date.</summary>
    public void UpdatePowerGenerationButtons(float deltaTime)
    {
        floorUpgradeButtons ??= Array.ConvertAll(generationButton, b => new WorldUpgradeButton(b, Services.TextMeasurer));
        for (int g = 0; g < numOfPowerGenerationLevels; g++)
        {
            RefreshFloorButton(g, deltaTime);
        }
    }

    /// <summary>Refreshes the elevator's and the coin car's buttons.</summary>
    public void UpdateTowerAndConversionButtons(float deltaTime)
    {
        towerUpgradeButton ??= new WorldUpgradeButton(towerButton!, Services.TextMeasurer);
        conversionUpgradeButton ??= new WorldUpgradeButton(conversionButton!, Services.TextMeasurer);
        RefreshBandButton(towerUpgradeButton, elevatorLevel, GameMechanics.maximumElevatorLevel,
            GameMechanics.GetCostOfNextElevatorUpgrade(elevatorLevel), elevatorUpgradeButtonEnabled,
            ref towerAnimatedScaleFactor, ref towerButtonIncreaseSize, deltaTime);
        RefreshBandButton(conversionUpgradeButton, distributionLevel, GameMechanics.maximumPowerPlantLevel,
            GameMechanics.GetCostOfNextDistributionUpgrade(distributionLevel), distributionUpgradeButtonsEnabled,
            ref conversionAnimatedScaleFactor, ref conversionButtonIncreaseSize, deltaTime);
    }

    private void RefreshFloorButton(int g, float deltaTime)
    {
        var button = floorUpgradeButtons![g];
        int level = hamsterLevel[g];
        int prestige = hamsterPrestigeLevel[g];
        double price = button.FloorPrice(g, level, prestige);
        bool atTop = level >= GameMechanics.maximumHamsterLevel;
        bool finished = atTop && prestige >= GameMechanics.maximumHamsterPrestige;
        // A reset costs no coins, so at the top level the price tested is 0 instead of the next
        // level's. Below it, the money must reach the price within 0.01.
        bool active = !finished && Affordable(atTop ? 0 : price, playerMoney) && hamsterUpgradeButtonsEnabled;
        button.ShowLevel("LVL ", level);
        if (active)
        {
            button.Interactable = true;
            // The array elements go in and come back each frame; an inactive button leaves them
            // untouched, so its pulse resumes from the scale where it stopped.
            generationAnimatedScaleFactor[g] = generationButtonPulse.Step(generationAnimatedScaleFactor[g], ref generationButtonIncreaseSize[g], deltaTime, options.ReducedMotion);
            button.SetLook(affordable: true, GameManager.interactableColor, generationAnimatedScaleFactor[g]);
        }
        else
        {
            button.SetLook(affordable: false, GameManager.notInteractableColor, upgradeButtonBaseScale);
            button.Interactable = hamsterUpgradeButtonsEnabled;
        }
        if (active && atTop)
        {
            button.ShowWord(this, "RESET");
        }
        else if (finished)
        {
            // A finished floor is never active, so it cannot reach the RESET branch above.
            button.ShowWord(this, GenerationPowerUpgradeManager.MaxText);
        }
        else
        {
            button.ShowPrice(this, price);
        }
    }

    /// <summary>
    /// The scale and direction are passed by ref because each button keeps its own pair, which must
    /// survive until the next frame.
    /// </summary>
    private void RefreshBandButton(WorldUpgradeButton button, int level, int maximum, double price, bool gate,
        ref float scale, ref bool growing, float deltaTime)
    {
        // These levels count from zero, unlike the floors': level 0 reads "LVL. 1".
        button.ShowLevel("LVL. ", level + 1);
        bool active = Affordable(price, playerMoney) && level < maximum && gate;
        if (active)
        {
            button.Interactable = true;
            scale = towerButtonPulse.Step(scale, ref growing, deltaTime, options.ReducedMotion);
            button.SetLook(affordable: true, GameManager.interactableColor, scale);
        }
        else
        {
            button.SetLook(affordable: false, GameManager.notInteractableColor, upgradeButtonBaseScale);
            button.Interactable = gate;
        }
        if (level >= maximum)
        {
            button.ShowWord(this, GenerationPowerUpgradeManager.MaxText);
        }
        else
        {
            button.ShowPrice(this, price);
        }
    }
}
