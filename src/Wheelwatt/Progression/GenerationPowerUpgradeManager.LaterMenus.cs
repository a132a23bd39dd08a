namespace Wheelwatt.Progression;

/// <summary>
/// The places where the level-up, max-power, unlock and welcome-back menus join the panel: the upgrade
/// button's unlock, the reward buttons' presses and the per-frame duties after the slide. Those menus fill
/// them in from files of their own.
/// </summary>
public sealed partial class GenerationPowerUpgradeManager
{
    /// <summary>Finds the controllers the later menus talk to, when the scene starts.</summary>
    partial void FindPartners();

    /// <summary>The unlock menu's purchase, run by the upgrade button while <see cref="menuType"/> is "Unlock".</summary>
    partial void UnlockFromMenu();

    /// <summary>The reward buttons' presses, by <see cref="menuType"/> (the RESET press in reset mode).</summary>
    partial void PressLeftButton();

    partial void PressRightButton();

    // The per-frame duties after the slide and the upgrade button, in their order.
    partial void OpenWelcomeBackMenuWhenAsked();

    partial void PulseHeaderIcon(float deltaTime);

    partial void OpenMaxPowerMenuWhenAsked();

    partial void OpenLevelUpMenuWhenAsked();

    partial void RunPresentationMode(float deltaTime);
}
