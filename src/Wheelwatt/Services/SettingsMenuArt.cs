using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Services;

/// <summary>
/// The settings panel: its frame and title, four rows (an icon, a wide button and a label each; the first
/// button carries the vibration switch), the export and import buttons below them and the leaderboard board
/// that covers the rows when shown.
/// <see cref="SettingsManager"/> places the rows and fills them in when the game starts.
/// </summary>
public static class SettingsMenuArt
{
    public const int PanelOrder = 190;
    public static readonly Vector2 PanelSize = new(12f, 14.6f);

    private static readonly string[] Icons = [ServiceArtKeys.VibrationIcon, ServiceArtKeys.LeaderboardIcon, ServiceArtKeys.RateIcon, ServiceArtKeys.PrivacyIcon];
    private static readonly string[] Labels = ["", "Leaderboard", "Rate Wheelwatt", "Privacy Policy"];

    public static void Build(SceneNode menu)
    {
        menu.AddComponent(new Sprite(ArtKeys.MenuPanel, PanelSize) { SortingOrder = PanelOrder });
        PanelArt.AddText(menu, "MenuTitle", "Settings", new Vector3(0f, 5.75f, 0f), 0.03f, 300f, PanelOrder + 2).Color = new Rgba(212, 137, 76);
        for (int row = 0; row < 4; row++)
        {
            var button = PanelArt.AddButton(menu, "Button" + row, ServiceArtKeys.SettingsRow, new Vector2(8.2f, 2.1f), Vector3.Zero, PanelOrder + 4);
            button.Node.AddComponent(new SettingsMenuPress());
            PanelArt.AddSprite(menu, "Sprite" + (row + 1), Icons[row], new Vector2(1.9f, 1.9f), Vector3.Zero, PanelOrder + 6);
            // Small enough that the longest label stays on its row's button, whose end is 2.1 units right of the label's centre.
            PanelArt.AddText(menu, "Text" + (row + 1), Labels[row], Vector3.Zero, 0.0142f, 280f, PanelOrder + 6);
        }
        // The version, small in the top right corner under the close button (the save's buttons fill the bottom),
        // as a player quotes it in a report.
        PanelArt.AddText(menu, "VersionText", GameVersion.Label, new Vector3(4.55f, 4.72f, 0f), 0.011f, 200f, PanelOrder + 2).Color = new Rgba(159, 88, 60);
        AddSaveTransferButtons(menu);
        PanelArt.AddSprite(menu.RequireChild("Button0"), "ToggleImage", ServiceArtKeys.SliderOn, new Vector2(1.9f, 1.05f), new Vector3(-1.95f, 0f, 0f), PanelOrder + 6);
        BuildLeaderboardBoard(menu);
        OptionsPanelArt.Build(menu);
        menu.AddComponent(new SettingsManager());
    }

    /// <summary>Two small buttons side by side below the rows, to carry the save to another computer.</summary>
    private static void AddSaveTransferButtons(SceneNode menu)
    {
        // Centred under the rows, which run from the icons' left edge to the buttons' right edge.
        var size = new Vector2(4f, 1f);
        var export = PanelArt.AddButton(menu, "ExportSaveButton", ArtKeys.UpgradeButton, size, new Vector3(-1.65f, -6.3f, 0f), PanelOrder + 4, "Export save");
        export.Node.AddComponent(new SettingsMenuPress { settingsButtonType = SettingsManager.ExportSave });
        var import = PanelArt.AddButton(menu, "ImportSaveButton", ArtKeys.UpgradeButton, size, new Vector3(2.67f, -6.3f, 0f), PanelOrder + 4, "Import save");
        import.Node.AddComponent(new SettingsMenuPress { settingsButtonType = SettingsManager.ImportSave });
    }

    private static void BuildLeaderboardBoard(SceneNode menu)
    {
        const int order = PanelOrder + 10;
        var board = PanelArt.Place(menu, "LeaderboardBoard", new Vector3(0f, -0.87f, 0f));
        board.AddComponent(new Sprite(ServiceArtKeys.InsetBoard, new Vector2(10.6f, 10.4f)) { SortingOrder = order });
        PanelArt.AddText(board, "LeaderboardTitle", "Leaderboard", new Vector3(0f, 4.3f, 0f), 0.026f, 300f, order + 1).Color = new Rgba(212, 137, 76);
        PanelArt.AddText(board, "LeaderboardText", "", new Vector3(0f, 0.2f, 0f), 0.02f, 420f, order + 1);
        PanelArt.AddButton(board, "LeaderboardBackButton", ArtKeys.UpgradeButton, new Vector2(3.6f, 1.4f), new Vector3(0f, -4.1f, 0f), order + 2, "Back");
        board.AddComponent(new LeaderboardPanel());
        board.SetActive(false);
    }
}
