/*
 * Opens a real window on a prepared save, clicks through to a button of the settings panel and
 * checks that vibration is off in the save. The save is read only after the window has closed with
 * exit code 0.
 */
using Wheelwatt.Core;
using Wheelwatt.Tests.Core;

namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>The settings panel in the real window, through the mouse the player uses.</summary>
public sealed class SettingsWindowTests
{
    [WindowFact]
    public void The_settings_button_opens_the_panel_and_switching_vibration_off_is_in_the_save_after_closing()
    {
        string folder = HeadlessGame.FolderWithSave(g => g.demoState = 1001);
        try
        {
            string data = Path.Combine(folder, "data");
            Directory.CreateDirectory(data);
            File.Move(SaveSystem.GetSavePath(folder), SaveSystem.GetSavePath(data));
            using var window = GameWindow.Start(data);

            window.Click(window.WaitFor("/SettingsButton(Clone)", n => n.OnScreen(window.Read())));
            // The click goes to a position on the screen, so the button has to have stopped moving
            // first.
            window.Click(window.WaitForResting("/SettingsMenu(Clone)/Button0"));

            Assert.Equal(0, window.Close());
            Assert.False(window.ReadSave().vibrationEnabled, window.Output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
