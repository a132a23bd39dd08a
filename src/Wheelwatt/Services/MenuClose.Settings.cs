/*
 * Looks up the settings manager on the parent node; until that finds one, closing the settings
 * does nothing.
 */
using Wheelwatt.Services;

namespace Wheelwatt.Progression;

/// <summary>The settings panel's close button.</summary>
public sealed partial class MenuClose
{
    private SettingsManager? settingsManager;

    partial void FindSettingsManager() => settingsManager = Node.Parent?.GetComponent<SettingsManager>();

    partial void CloseSettingsMenu() => settingsManager?.CloseSettingsMenu();
}
