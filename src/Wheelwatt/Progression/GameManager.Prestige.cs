using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.World;

namespace Wheelwatt.Core;

/// <summary>
/// The prestige reset of a floor at the top level: back to one wheel at level 1, one more star and a
/// multiplied power and price. Also the total-upgrades score that the leaderboard shows.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>A new star starts this many times its size and shrinks to it at this many sizes per second.</summary>
    public const float starAnimationFactor = 25f;
    public const int starAnimationSortingOrder = 50;
    public const int levelsPerPrestige = 30;

    public bool animatePrestigeStar;
    public float finalStarScale;
    public float currentStarScale;
    public SceneNode? starToBeAnimated;
    public int finalStarSortingLayer;

    /// <summary>
    /// Resets the floor for one more prestige: level 1, only its first wheel, the cart back at its bulb.
    /// The first wheel, the bulb and its power, coins and leaves stay. A floor at the top prestige has no
    /// further reset.
    /// </summary>
    public void ResetHamsterLevel(int floor)
    {
        if (hamsterPrestigeLevel[floor] >= GameMechanics.maximumHamsterPrestige)
        {
            Services.Log.LogError("No prestige beyond " + GameMechanics.maximumHamsterPrestige);
            return;
        }
        hamsterPrestigeLevel[floor]++;
        PlaySound(SoundEffect.PrestigeStar);
        animatePrestigeStar = true;
        ChangePrestigeDecorations(floor, hamsterPrestigeLevel[floor]);
        hamsterLevel[floor] = 1;
        for (int slot = 3 * floor + 1; slot <= 3 * floor + 2; slot++)
        {
            hamsterUnlocked[slot] = false;
            EmptyStand(hamsterWheelStand[slot]);
            hamsterWheelStand[slot].SetActive(false);
        }
        hamsterGenerationCar[floor].GetRequiredComponent<GenerationCar>().ResetGenerationCar();
    }

    /// <summary>The plaque and one star per prestige; the newest star grows in when a reset asked for it.</summary>
    public void ChangePrestigeDecorations(int floor, int prestige)
    {
        int stars = Math.Clamp(prestige, 0, GameMechanics.maximumHamsterPrestige);
        for (int i = 0; i <= GameMechanics.maximumHamsterPrestige; i++)
        {
            TileSprite(floor, FloorTemplates.FirstPrestigeSprite + i).SetActive(stars > 0 && i <= stars);
        }
        if (animatePrestigeStar && stars > 0)
        {
            StartStarAnimation(TileSprite(floor, FloorTemplates.FirstPrestigeSprite + stars));
        }
    }

    /// <summary>Every level bought counts once: a reset keeps the 29 levels it takes back, and one more.</summary>
    public int getPlayerTotalUpgrades()
    {
        int total = elevatorLevel + distributionLevel;
        for (int f = 0; f < numOfPowerGenerationLevels; f++)
        {
            total += hamsterLevel[f] + levelsPerPrestige * hamsterPrestigeLevel[f];
        }
        return total;
    }

    /// <summary>Shrinks the new star toward its size; once there it goes back to its own drawing order.</summary>
    public void StepPrestigeStar(float deltaTime)
    {
        if (!animatePrestigeStar || adShowing || starToBeAnimated is null)
        {
            return;
        }
        currentStarScale = Math.Max(finalStarScale, currentStarScale - starAnimationFactor * deltaTime);
        starToBeAnimated.LocalScale = new Vector3(currentStarScale, currentStarScale, 1f);
        if (currentStarScale == finalStarScale)
        {
            FinishStarAnimation();
        }
    }

    private void StartStarAnimation(SceneNode star)
    {
        FinishStarAnimation();
        animatePrestigeStar = true;
        var sprite = star.GetRequiredComponent<Sprite>();
        starToBeAnimated = star;
        finalStarSortingLayer = sprite.SortingOrder;
        sprite.SortingOrder = starAnimationSortingOrder;
        finalStarScale = star.LocalScale.X;
        currentStarScale = starAnimationFactor * finalStarScale;
        star.LocalScale = new Vector3(currentStarScale, currentStarScale, 1f);
    }

    /// <summary>Puts the animated star at its size and drawing order; a star still growing in when another reset comes ends at once.</summary>
    private void FinishStarAnimation()
    {
        if (starToBeAnimated is { } star)
        {
            star.LocalScale = new Vector3(finalStarScale, finalStarScale, 1f);
            star.GetRequiredComponent<Sprite>().SortingOrder = finalStarSortingLayer;
            starToBeAnimated = null;
        }
        animatePrestigeStar = false;
    }

    /// <summary>A stand given up by a reset: its hamster leaves, and its wheel stops and sinks back to the bottom.</summary>
    private static void EmptyStand(SceneNode stand)
    {
        foreach (var child in stand.Children.ToArray())
        {
            if (child.Name == "Hamster(Clone)")
            {
                child.GetComponent<HamsterMovement>()?.DestroyHamster();
            }
        }
        var container = stand.FindChild("HamsterWheelContainer(Clone)");
        if (container?.GetComponent<HamsterWheel>() is { } wheel)
        {
            wheel.spinWheel = false;
            container.LocalPosition = wheel.hamsterWheelBottom;
            wheel.wheelDesiredLocationFromHamsterMovement = wheel.hamsterWheelBottom;
        }
    }
}
