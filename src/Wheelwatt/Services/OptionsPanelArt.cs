using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Services;

/// <summary>
/// The options page of the settings panel: a board over the settings rows, like the leaderboard's, with a row
/// per option (the two volumes with a "-" and a "+" beside their row) and "Back". The panel's "Options" button,
/// in its top left corner across from the close button, opens it.
/// </summary>
public static class OptionsPanelArt
{
    public const string BoardName = "OptionsBoard";
    public const string OpenButtonName = "OptionsButton";
    public const string BackButtonName = "OptionsBackButton";

    /// <summary>The rows, top to bottom; the volume rows are narrower, between their "-" and "+".</summary>
    public static readonly string[] RowNames =
        ["NotationRow", "ReducedMotionRow", "FullScreenRow", "EffectsVolumeRow", "MusicVolumeRow", "MusicRow", "MuteRow", "BackgroundSoundRow"];

    public const float RowTop = 3.5f;
    public const float RowStep = 0.95f;

    private static readonly Vector2 BoardSize = new(10.6f, 10.3f);
    private static readonly Vector2 RowSize = new(8.8f, 0.85f);
    private static readonly Vector2 VolumeRowSize = new(6.6f, 0.85f);
    private static readonly Vector2 StepButtonSize = new(0.95f, 0.85f);
    private const float StepButtonX = 3.9f;
    private const float RowTextSize = 0.4f;
    private const float StepTextSize = 0.7f;

    public static void Build(SceneNode menu)
    {
        int order = SettingsMenuArt.PanelOrder + 10;
        var open = PanelArt.AddButton(menu, OpenButtonName, ArtKeys.UpgradeButton, new Vector2(2.5f, 1.15f), new Vector3(-4.2f, 5.61f, 0f), SettingsMenuArt.PanelOrder + 4, "Options");
        Caption(open).FontSize = 0.42f;
        var board = PanelArt.Place(menu, BoardName, new Vector3(0f, -0.6f, 0f));
        board.AddComponent(new Sprite(ServiceArtKeys.InsetBoard, BoardSize) { SortingOrder = order });
        // The board catches the clicks that miss its rows, so the settings rows beneath it are neither pressed
        // nor reached by Tab while the options show.
        board.AddComponent(new Button(BoardSize) { SortingOrder = order, BlocksScrolling = true });
        PanelArt.AddText(board, "OptionsTitle", "Options", new Vector3(0f, 4.45f, 0f), 0.026f, 300f, order + 1).Color = new Rgba(212, 137, 76);
        for (int row = 0; row < RowNames.Length; row++)
        {
            float y = RowTop - row * RowStep;
            bool volume = IsVolumeRow(row);
            var button = PanelArt.AddButton(board, RowNames[row], ServiceArtKeys.SettingsRow, volume ? VolumeRowSize : RowSize, new Vector3(0f, y, 0f), order + 2);
            var label = Caption(button);
            label.Color = PanelArt.TextColor;
            label.Outlined = false;
            label.FontSize = RowTextSize;
            if (volume)
            {
                Caption(PanelArt.AddButton(board, RowNames[row] + "Down", ArtKeys.UpgradeButton, StepButtonSize, new Vector3(-StepButtonX, y, 0f), order + 2, "-")).FontSize = StepTextSize;
                Caption(PanelArt.AddButton(board, RowNames[row] + "Up", ArtKeys.UpgradeButton, StepButtonSize, new Vector3(StepButtonX, y, 0f), order + 2, "+")).FontSize = StepTextSize;
            }
        }
        Caption(PanelArt.AddButton(board, BackButtonName, ArtKeys.UpgradeButton, new Vector2(3.6f, 0.95f), new Vector3(0f, -4.3f, 0f), order + 2, "Back")).FontSize = 0.45f;
        board.AddComponent(new OptionsPanel());
        board.SetActive(false);
    }

    private static Text Caption(Button button) => button.Node.RequireChild("Text").GetRequiredComponent<Text>();

    public static bool IsVolumeRow(int row) => RowNames[row] is "EffectsVolumeRow" or "MusicVolumeRow";
}
