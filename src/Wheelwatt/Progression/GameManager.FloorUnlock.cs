using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.Progression;
using Wheelwatt.World;

namespace Wheelwatt.Core;

/// <summary>Opening the next floor, paid in coins or leaves, and furnishing its room.</summary>
public sealed partial class GameManager
{
    public const string unlockWithCoins = "Coin";
    public const string unlockWithLeaves = "Leaf";

    /// <summary>How the pending unlock is paid: "Coin" or "Leaf".</summary>
    public string hamsterUnlockCurrency = unlockWithCoins;

    public bool[] unlockButtonIncreaseSize = new bool[numOfPowerGenerationLevels];

    private readonly UnlockRow?[] unlockRows = new UnlockRow?[numOfPowerGenerationLevels];

    /// <summary>The floor's coin and leaf unlock buttons and its free-coins button, their parts found once.</summary>
    public UnlockRow UnlockRowOf(int floor)
    {
        var row = unlockRows[floor];
        if (row is null || !row.Stands(unlockHamsterButton[floor], unlockHamsterWithLeavesButton[floor], freeCoinsWithAdButton[floor]))
        {
            row = new UnlockRow(new PricedButtonParts(this, unlockHamsterButton[floor]),
                new PricedButtonParts(this, unlockHamsterWithLeavesButton[floor]), new PricedButtonParts(this, freeCoinsWithAdButton[floor]));
            unlockRows[floor] = row;
        }
        return row;
    }

    /// <summary>
    /// Which of the room's furniture (tile sprites 2 to 7) each room type shows, and where some of it
    /// stands instead of its usual place.
    /// </summary>
    private static readonly (int Sprite, Vector3? At)[][] roomFurniture =
    {
        new (int, Vector3?)[] { (3, null), (4, null), (6, null) },
        new (int, Vector3?)[] { (2, null), (6, new Vector3(0.77f, 2.21f, -1f)), (7, new Vector3(-3.34f, 1.89f, -1f)) },
        new (int, Vector3?)[] { (2, new Vector3(3.85f, -1.65f, -1f)), (3, null), (5, null), (7, null) },
    };

    /// <summary>
    /// Pays for the floor and opens it: its first stand, bulb, counter, cart and upgrade button appear at
    /// level 1 and its room is furnished. The unlock buttons' enabled state was the only price check.
    /// </summary>
    public void UnlockNewHamsterLevel(int floor)
    {
        if (hamsterUnlockCurrency == unlockWithLeaves)
        {
            playerHamsterLeaves -= costOfUnlockHamsterInLeaves;
        }
        else if (hamsterUnlockCurrency == unlockWithCoins)
        {
            double price = GameMechanics.GetCostOfUnlockHamster(floor);
            playerMoney -= price;
            coinLedger.spentOnFloors += price;
        }
        int slot = 3 * floor;
        PlaySound(SoundEffect.FloorUnlocked);
        hamsterWheelStand[slot].SetActive(true);
        hamsterUnlocked[slot] = true;
        lightBulb[floor].SetActive(true);
        lightbulbTextIcon[floor].SetActive(true);
        lightBulbPowerLevelText[floor].Node.SetActive(true);
        hamsterGenerationCar[floor].SetActive(true);
        generationButton[floor].SetActive(true);
        hamsterLevel[floor] = 1;
        EnableDecorationsRoom(floor % 3, floor);
        appEventReporter.AppEventUnlockHamster(floor);
    }

    /// <summary>Shows the furniture of the floor's room type; the top floor has no furniture.</summary>
    public void EnableDecorationsRoom(int roomType, int floor)
    {
        if (floor <= 0 || floor >= numOfPowerGenerationLevels || roomType < 0 || roomType >= roomFurniture.Length)
        {
            return;
        }
        foreach (var (sprite, at) in roomFurniture[roomType])
        {
            var node = TileSprite(floor, sprite);
            node.SetActive(true);
            if (at is { } position)
            {
                node.LocalPosition = position;
            }
        }
    }

    /// <summary>Sprite n of the floor tile's sprite list.</summary>
    public SceneNode TileSprite(int floor, int index) =>
        powerProductionTile[floor].RequireChild(FloorTemplates.TileSpritesName).Children[index];

    /// <summary>The presses of the level-up button and of every floor's unlock and free-coins buttons.</summary>
    private void AttachGrowthButtons()
    {
        levelUpButton!.AddComponent(new LevelUp());
        for (int f = 0; f < numOfPowerGenerationLevels; f++)
        {
            unlockHamsterButton[f].AddComponent(new UnlockHamster { gameLevel = f, unlockButtonType = unlockWithCoins });
            unlockHamsterWithLeavesButton[f].AddComponent(new UnlockHamster { gameLevel = f, unlockButtonType = unlockWithLeaves });
            freeCoinsWithAdButton[f].AddComponent(new SkipLevel());
        }
    }

    /// <summary>At start-up every unlocked floor below the top gets its furniture and every floor its stars.</summary>
    private void DecorateFloors()
    {
        for (int f = 0; f < numOfPowerGenerationLevels; f++)
        {
            if (f > 0 && hamsterUnlocked[3 * f])
            {
                EnableDecorationsRoom(f % 3, f);
            }
            ChangePrestigeDecorations(f, hamsterPrestigeLevel[f]);
        }
    }
}
