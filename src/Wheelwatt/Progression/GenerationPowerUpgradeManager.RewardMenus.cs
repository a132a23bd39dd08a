using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.World;

namespace Wheelwatt.Progression;

/// <summary>
/// The level-up and max-power menus: a pulsing icon, a header, and two reward buttons, the plain reward
/// and a bigger one behind a rewarded ad. The player must choose; there is no close button.
/// </summary>
public sealed partial class GenerationPowerUpgradeManager
{
    public const string LevelUpUI = "LevelUpUI";
    public const string MaxPowerUI = "MaxPowerUI";
    public const string Coin = "Coin";
    public const string Leaf = "Leaf";

    private const float rewardHeaderIconY = 2.9f;
    private const float rewardButtonY = -4.93f;
    private const float rewardTextScale = 0.018f;
    private const float headerPulseGrowth = 1.1f;

    /// <summary>Gap between the parts of a reward button's label, in the button's units.</summary>
    private const float rewardLabelGap = 8f;

    /// <summary>The share of a reward button's width kept clear at each rounded end.</summary>
    private const float rewardButtonEndShare = 0.06f;

    public static readonly string LevelUpHeader = TitleColour + "Your hamsters make fossil fuels look pathetic!" + CloseColour;
    public static readonly string MaxPowerHeader = TitleColour + "Wow! These hamsters are maxed out." + CloseColour;
    public static readonly string ChooseReward = ImprovementColour + "Choose a reward:" + CloseColour;
    public static readonly string MaxPowerShopOpen = ImprovementColour + "Use tree leaves in the shop to power up your hamsters!" + CloseColour;
    public static readonly string MaxPowerShopLocked = ImprovementColour + "Time to unlock the shop so you can power up your hamsters!" + CloseColour;

    public void OpenLevelUpMenu()
    {
        var game = gameManager;
        ShowRewardHeader(ArtKeys.LevelUpIcon, LevelUpHeader);
        double reward = GameMechanics.GetLevelUpRewardCoins(game.playerLevel);
        menuType = MenuTypes.LevelUp;
        PlaceTextAndIconLeftButton(reward, Coin);
        PlaceTextAndIconRightButton(reward * adCoinMultiplier, Coin);
        ShowRewardBody(ChooseReward);
        UpgradeLevelUI(LevelUpUI);
        OpenMenu();
        game.levelUpButton!.SetActive(false);
        game.levelUpMenuActive = true;
        PlayConfettiAndHideClose();
        if (game.demoState == game.pressLevelUpButton)
        {
            game.worldDemoPointer!.SetActive(false);
            game.demoCounter = 0;
            game.demoState = game.demoComplete;
            game.tutorialCompleteType = GameManager.LevelUpFinished;
        }
    }

    /// <summary>The floor in <see cref="activeGameLevel"/> has just reached the top level.</summary>
    public void OpenMaxPowerMenu()
    {
        var game = gameManager;
        ShowRewardHeader(ArtKeys.MaxPowerIcon, MaxPowerHeader);
        menuType = MenuTypes.MaxPower;
        int leaves = MaxPowerLeaves();
        PlaceTextAndIconLeftButton(leaves, Leaf);
        PlaceTextAndIconRightButton(2 * leaves, Leaf);
        ShowRewardBody(game.shopUnlocked ? MaxPowerShopOpen : MaxPowerShopLocked);
        UpgradeLevelUI(MaxPowerUI);
        OpenMenu();
        PlayConfettiAndHideClose();
    }

    /// <summary>Leaves for a floor at the top level: 5 per prestige reached, counting the first.</summary>
    public int MaxPowerLeaves() => maxPowerReward * (gameManager.hamsterPrestigeLevel[activeGameLevel] + 1);

    /// <summary>Places the header, the sub-header and the two reward buttons of the level-up and max-power menus.</summary>
    public void UpgradeLevelUI(string layout)
    {
        var game = gameManager;
        PlaceCentred(game.upgradeMenuHeaderText, layout == MaxPowerUI ? -0.82f : -1.25f, rewardTextScale);
        PlaceCentred(game.upgradeMenuLevelText, -2.77f, rewardTextScale);
        game.upgradeMenuLevelText.BoxSize = subHeaderRectSizeOtherMenus;
        ShowRewardButtons();
    }

    /// <summary>Writes the left button: a plus, the amount and the coin or leaf, centred as one group.</summary>
    public void PlaceTextAndIconLeftButton(double amount, string currency)
    {
        var game = gameManager;
        game.leftMenuButtonAdIcon.SetActive(false);
        WriteRewardButton(game.upgradeMenuLeftButton, game.leftMenuPlusIcon, game.leftMenuButtonDollarIcon,
            game.leftMenuButtonLeafIcon, null, amount, currency);
    }

    /// <summary>Writes the right button as the left one, after the ad icon that says an ad comes first.</summary>
    public void PlaceTextAndIconRightButton(double amount, string currency)
    {
        var game = gameManager;
        WriteRewardButton(game.upgradeMenuRightButton!, game.rightMenuPlusIcon!, game.rightMenuButtonDollarIcon!,
            game.rightMenuButtonLeafIcon!, game.rightMenuButtonAdIcon, amount, currency);
    }

    /// <summary>One level up, while the top level is not reached: a new count toward the next one.</summary>
    public void LevelPlayerUp()
    {
        var game = gameManager;
        if (game.playerLevel > GameMechanics.maximumPlayerLevel)
        {
            return;
        }
        game.playerLevel++;
        game.PlaySound(SoundEffect.LevelUp);
        game.playerCurrentMoneyEarnedInThisLevel = 0;
        game.playerMoneyRequiredForNextLevel = GameMechanics.GetCostOfNextPlayerLevel(game.playerLevel);
        game.appEventReporter.AppEventLevelPlayerUp(game.playerLevel);
        game.LogLevelUpAnalyticsEvent(game.playerLevel);
        game.OfferRatingAfterLevelUp();
    }

    partial void OpenLevelUpMenuWhenAsked()
    {
        if (gameManager.openLevelUpMenu)
        {
            gameManager.openLevelUpMenu = false;
            OpenLevelUpMenu();
        }
    }

    partial void OpenMaxPowerMenuWhenAsked()
    {
        if (openMaxPowerMenu)
        {
            openMaxPowerMenu = false;
            CloseGenerationUpgradeMenu();
            OpenMaxPowerMenu();
        }
    }

    partial void PulseHeaderIcon(float deltaTime)
    {
        if ((menuType != MenuTypes.LevelUp && menuType != MenuTypes.MaxPower) || !gameManager.generationMenuActive)
        {
            return;
        }
        var pulse = new ButtonPulse(headerScaleFactor, headerPulseGrowth * headerScaleFactor);
        headerAnimatedScaleFactor = pulse.Step(headerAnimatedScaleFactor, ref headerIncreaseSize, deltaTime, gameManager.options.ReducedMotion);
        gameManager.menuHeaderIcon.LocalScale = new Vector3(headerAnimatedScaleFactor, headerAnimatedScaleFactor, 1f);
    }

    partial void PressLeftButton()
    {
        var game = gameManager;
        string destination = Coin;
        switch (menuType)
        {
            case MenuTypes.LevelUp:
                game.rewardAmount = GameMechanics.GetLevelUpRewardCoins(game.playerLevel);
                LevelPlayerUp();
                break;
            case MenuTypes.WelcomeBack:
                TakeWelcomeBackReward();
                return;
            case MenuTypes.MaxPower:
                game.rewardAmount = MaxPowerLeaves();
                game.rewardAdType = Leaf;
                if (!game.shopUnlocked)
                {
                    game.PlayShopUnlockReward();
                    CloseGenerationUpgradeMenu();
                    game.SaveGame();
                    return;
                }
                destination = Leaf;
                break;
        }
        game.PlayMenuButtonParticles(destination, "Game");
        CloseGenerationUpgradeMenu();
        game.SaveGame();
    }

    partial void PressRightButton()
    {
        var game = gameManager;
        switch (menuType)
        {
            case MenuTypes.LevelUp:
                game.rewardAmount = GameMechanics.GetLevelUpRewardCoins(game.playerLevel) * adCoinMultiplier;
                game.rewardAdType = Coin;
                LevelPlayerUp();
                break;
            case MenuTypes.WelcomeBack:
                TakeWelcomeBackAdReward();
                return;
            case MenuTypes.MaxPower:
                TakeMaxPowerAdReward();
                break;
            case MenuTypes.GenerationReset:
                PressReset();
                return;
        }
        ShowRewardedAdIfLoaded();
        CloseGenerationUpgradeMenu();
        game.SaveGame();
    }

    /// <summary>
    /// The doubled leaves after an ad. With the shop still locked they come with the shop's opening
    /// instead, and the ad itself then pays nothing more.
    /// </summary>
    private void TakeMaxPowerAdReward()
    {
        var game = gameManager;
        game.rewardAmount = 2 * MaxPowerLeaves();
        game.rewardAdType = Leaf;
        if (!game.shopUnlocked)
        {
            game.PlayShopUnlockReward();
            game.rewardAdType = GameManager.shopUnlockRewardType;
        }
        if (!game.RewardedAdLoaded)
        {
            game.MakeRewardAdButtonInteractable();
        }
        game.LoadAds();
    }

    /// <summary>The RESET button: the floor starts over at level 1 with one more prestige.</summary>
    private void PressReset()
    {
        var game = gameManager;
        CloseGenerationUpgradeMenu();
        game.LoadAds();
        game.ResetHamsterLevel(activeGameLevel);
        game.SaveGame();
    }

    /// <summary>Without a loaded ad the menu closes without its reward; what the press did before stays done.</summary>
    private void ShowRewardedAdIfLoaded()
    {
        var game = gameManager;
        if (game.RewardedAdLoaded)
        {
            game.ShowRewardedAd(game.rewardAdType, game.rewardAmount, menuType!);
        }
    }

    private void ShowRewardHeader(string iconKey, string header)
    {
        var game = gameManager;
        var icon = game.menuHeaderIcon;
        icon.SetActive(true);
        icon.LocalPosition = new Vector3(0f, rewardHeaderIconY, icon.LocalPosition.Z);
        ShowHeaderIcon(iconKey);
        icon.GetRequiredComponent<Sprite>().Size = UpgradeMenuArt.RewardHeaderIconSize;
        headerAnimatedScaleFactor = headerScaleFactor;
        var text = game.upgradeMenuHeaderText;
        text.SetText(header);
        text.Alignment = TextAlignment.Center;
    }

    /// <summary>The reward menus' background and sub-header, without the stat rows or the selector.</summary>
    private void ShowRewardBody(string subHeader)
    {
        var game = gameManager;
        SetBackground(ArtKeys.MenuBackgroundLevelUp, UpgradeMenuArt.PanelSize);
        game.upgradeMenuLevelText.SetText(subHeader);
        game.upgradeMenuLevelText.Alignment = TextAlignment.Center;
        ShowRows(Array.Empty<string>(), Array.Empty<string>());
        game.multiLevelSlider.SetActive(false);
        game.upgradeMenuResetText.Node.SetActive(false);
        game.menuButtonReplacementText.Node.SetActive(false);
    }

    /// <summary>Both reward buttons side by side under the text; the upgrade button gives way to them.</summary>
    private void ShowRewardButtons()
    {
        var game = gameManager;
        Put(game.upgradeMenuLeftButton, game.leftMenuButtonWidth / 2f - game.totalButtonWidth / 2f, rewardButtonY);
        Put(game.upgradeMenuRightButton!, game.totalButtonWidth / 2f - game.rightMenuButtonWidth / 2f, rewardButtonY);
        game.upgradeMenuLeftButton.SetActive(true);
        game.upgradeMenuRightButton!.SetActive(true);
        game.buttonMenuScreen.SetActive(false);
        game.menuButtonReplacementText.Node.SetActive(false);
    }

    private void PlayConfettiAndHideClose()
    {
        gameManager.confettiParticleSystem!.Play();
        gameManager.upgradeMenuCloseButton.SetActive(false);
    }

    private static void PlaceCentred(Text text, float y, float scale, float lineSpacing = 0f)
    {
        text.Alignment = TextAlignment.Center;
        text.LineSpacing = lineSpacing;
        text.Node.LocalPosition = new Vector3(0f, y, text.Node.LocalPosition.Z);
        text.Node.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>[ad] + amount [coin or leaf], centred on the button as one row.</summary>
    private void WriteRewardButton(SceneNode button, SceneNode plus, SceneNode coin, SceneNode leaf, SceneNode? ad,
        double amount, string currency)
    {
        var game = gameManager;
        var text = game.ButtonText(button);
        game.ShowNumber(text, amount);
        text.Alignment = TextAlignment.Center;
        text.Node.LocalScale = Vector3.One;
        bool leaves = currency == Leaf;
        coin.SetActive(!leaves);
        leaf.SetActive(leaves);
        plus.SetActive(true);
        ad?.SetActive(true);
        var icon = leaves ? leaf : coin;
        float adWidth = ad is null ? 0f : Width(ad) + rewardLabelGap;
        float icons = adWidth + Width(plus) + rewardLabelGap + rewardLabelGap + Width(icon);
        float textWidth = FitRewardAmount(text, button.GetRequiredComponent<Sprite>().Size.X, icons);
        float total = icons + textWidth;
        float x = -total / 2f;
        if (ad is not null)
        {
            x = PlaceInRow(ad, x);
            x += rewardLabelGap;
        }
        x = PlaceInRow(plus, x) + rewardLabelGap;
        game.SetX(text.Node, x + textWidth / 2f);
        x += textWidth + rewardLabelGap;
        PlaceInRow(icon, x);
        plus.LocalPosition = plus.LocalPosition with { Y = 0f };
    }

    /// <summary>
    /// Draws the amount smaller when it would not leave the button's rounded ends clear (a four-character amount
    /// beside the ad badge); returns its drawn width.
    /// </summary>
    private float FitRewardAmount(Text text, float faceWidth, float icons)
    {
        float width = gameManager.DrawnWidth(text);
        float fits = faceWidth * (1f - 2f * rewardButtonEndShare) - icons;
        if (width > fits && width > 0f)
        {
            float scale = fits / width;
            text.Node.LocalScale = new Vector3(scale, scale, 1f);
            width = fits;
        }
        return width;
    }

    /// <summary>Puts a node's left edge at x and returns its right edge.</summary>
    private static float PlaceInRow(SceneNode node, float x)
    {
        float width = Width(node);
        node.LocalPosition = new Vector3(x + width / 2f, 0f, node.LocalPosition.Z);
        return x + width;
    }

    private static float Width(SceneNode node) => node.GetRequiredComponent<Sprite>().Size.X * node.LocalScale.X;
}
