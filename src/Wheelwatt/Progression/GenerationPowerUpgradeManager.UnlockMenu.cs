using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Progression;

/// <summary>
/// The unlock menu: the new floor's hamster, what it likes and dislikes, and one "OK" that pays and opens
/// the floor. Nothing is paid until "OK"; the menu has no other way out.
/// </summary>
public sealed partial class GenerationPowerUpgradeManager
{
    public const string OkText = "OK";
    public const int menuHamsterLayer = 105;
    public const float menuHamsterScale = 0.005f;
    public const float unlockLineSpacing = -24f;
    public static readonly Vector3 menuHamsterPosition = new(0f, 1.11f, 1f);

    /// <summary>The unlock menu's hamster stands higher, clear of its two-line header.</summary>
    public static readonly Vector3 unlockHamsterPosition = new(0f, 1.91f, 1f);

    public void OpenUnlockHamsterMenu(int floor)
    {
        var game = gameManager;
        levelToUnlock = floor;
        ShowShadowIcon(unlockHamsterPosition.Y + 0.02f);
        SetBackground(ArtKeys.MenuBackgroundLevelUp);
        var header = game.upgradeMenuHeaderText;
        header.SetText(TitleColour + "You unlocked\n" + GameMechanics.GetHamsterType(floor) + "!" + CloseColour);
        header.Alignment = TextAlignment.Center;
        var subHeader = game.upgradeMenuLevelText;
        subHeader.SetText(TitleColour + "Likes:" + CloseColour + "\n" + ImprovementColour + GameMechanics.GetHamsterLikes(floor) + CloseColour +
            "\n\n" + TitleColour + "Dislikes:" + CloseColour + "\n" + ImprovementColour + GameMechanics.GetHamsterDislikes(floor) + CloseColour);
        subHeader.Alignment = TextAlignment.Center;
        menuType = MenuTypes.Unlock;
        ShowRows(Array.Empty<string>(), Array.Empty<string>());
        ShowMenuHamster(GameMechanics.GetHamsterSkin(floor), "Idle", unlockHamsterPosition);
        UnlockHamsterUI();
        costOfCurrentUpgrade = 0;
        OpenMenu();
        game.confettiParticleSystem!.Play();
    }

    /// <summary>Header and sub-header centred over the "OK" button, which takes the upgrade button's place.</summary>
    public void UnlockHamsterUI()
    {
        var game = gameManager;
        PlaceCentred(game.upgradeMenuHeaderText, -0.05f, 1.1f * GameManager.valueToScaleMenuLevelText, unlockLineSpacing);
        PlaceCentred(game.upgradeMenuLevelText, -2.29f, 0.75f * GameManager.valueToScaleMenuLevelText, unlockLineSpacing);
        game.upgradeMenuLevelText.BoxSize = subHeaderRectSizeUnlockMenu;
        game.upgradeMenuCloseButton.SetActive(false);
        game.upgradeMenuLeftButton.SetActive(false);
        game.upgradeMenuRightButton!.SetActive(false);
        game.multiLevelSlider.SetActive(false);
        game.upgradeMenuResetText.Node.SetActive(false);
        game.menuButtonReplacementText.Node.SetActive(false);
        var button = game.buttonMenuScreen;
        button.LocalPosition = new Vector3(0f, rewardButtonY, button.LocalPosition.Z);
        button.SetActive(true);
        var text = game.upgradeButtonCostText;
        text.SetText(OkText);
        text.Node.LocalPosition = new Vector3(0f, 0f, text.Node.LocalPosition.Z);
        game.upgradeButtonLevelText.Node.SetActive(false);
        game.menuButtonDollarIcon.SetActive(false);
    }

    /// <summary>"OK": the floor is paid for and opened, the panel closes, and the progress is reported.</summary>
    partial void UnlockFromMenu()
    {
        var game = gameManager;
        game.UnlockNewHamsterLevel(levelToUnlock);
        CloseGenerationUpgradeMenu();
        game.menuButtonDollarIcon.SetActive(true);
        game.TrackFloorUnlockProgress(levelToUnlock);
    }

    /// <summary>The header icon becomes the shadow of a hamster, over which the menu's hamster stands.</summary>
    private void ShowShadowIcon(float y)
    {
        var icon = gameManager.menuHeaderIcon;
        icon.SetActive(true);
        icon.LocalPosition = new Vector3(0f, y, icon.LocalPosition.Z);
        icon.LocalScale = Vector3.One;
        ShowHeaderIcon(ArtKeys.HamsterUnlockShadow);
    }

    /// <summary>A hamster of the given skin inside the panel, made once per menu and removed when the panel closes.</summary>
    private void ShowMenuHamster(string skin, string animation, Vector3 at)
    {
        if (hamsterObject is not null)
        {
            return;
        }
        var hamster = Node.Scene.Instantiate(gameManager.templates.Floors.hamsterTemplate, Node);
        hamster.LocalScale = new Vector3(menuHamsterScale, menuHamsterScale, 1f);
        hamster.LocalPosition = at;
        var movement = hamster.GetRequiredComponent<HamsterMovement>();
        movement.hamsterSkin = skin;
        movement.zLayer = menuHamsterLayer;
        movement.menuHamster = true;
        movement.animationType = animation;
        hamster.FindChild("HamsterPress")?.SetActive(false);
        hamsterObject = hamster;
        hamsterMovement = movement;
    }
}
