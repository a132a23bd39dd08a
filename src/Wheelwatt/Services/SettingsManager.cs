/*
 * Moves the settings panel between its parking spot and the screen's centre and carries out what
 * its entries ask for. The state lives in flags on GameManager: OpenSettings sets settingsActive,
 * Update slides the panel in while it is set, and a raised closeSettings makes the next Update
 * close the panel. Presses come in from SettingsMenuPress through SettingsButtonClicked. Start
 * finds rows and boards by node name, so SettingsMenuArt.Build has to create them first. Opening
 * borrows the shared dimming layer, and closing hands it back as it was recorded.
 */
using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.Progression;
using Wheelwatt.World;

namespace Wheelwatt.Services;

/// <summary>
/// The settings panel: parked below the screen, slides in when opened, and acts on its four entries (the
/// vibration switch, the leaderboard, the store page and the privacy policy) and on its two buttons that carry
/// the save to another computer.
/// </summary>
public sealed class SettingsManager : Behaviour
{
    public const string VibrationOnText = "<color=#9f583c>Vibration: On</color>";
    public const string VibrationOffText = "<color=#9f583c>Vibration: Off</color>";
    public const float SlideSpeed = 50f;

    /// <summary>
    /// RowY and EntryTypes are read with the same row index, and SettingsMenuArt lists its icons
    /// and labels in that order too, so a row is added or moved in all four together.
    /// </summary>
    private static readonly float[] RowY = [2.94f, 0.43f, -2.14f, -4.67f];
    private static readonly string[] EntryTypes = [Vibrate, Leaderboard, Rate, Privacy];

    public const string Vibrate = "vibrate";
    public const string Leaderboard = "leaderboard";
    public const string Rate = "rate";
    public const string Privacy = "privacy";
    public const string ExportSave = "exportSave";
    public const string ImportSave = "importSave";

    public GameManager gameManager = null!;
    public float settingsMenuStartingY_Position;
    public SceneNode settingsMenuCloseButton = null!;
    public Sprite vibrationToggleImage = null!;
    public Text vibrationText = null!;
    public LeaderboardPanel leaderboardPanel = null!;
    public OptionsPanel optionsPanel = null!;

    // The dimming layer as the panel found it: the top bar's button can open the panel over the shop.
    private bool blackScreenShownBeneath;
    private int blackScreenOrderBeneath = GameManager.blackScreenMenuOrder;

    public override void Start()
    {
        gameManager = Node.Scene.Find("GameManager")!.GetRequiredComponent<GameManager>();
        float panelHeight = SettingsMenuArt.PanelSize.Y * Node.LocalScale.Y;
        // The panel's top edge is half its height above its centre, so 0.625 of the height leaves
        // a gap of 0.125 below the lower screen edge. At scale 1 the height is 14.6 and the gap
        // 1.825 units.
        settingsMenuStartingY_Position = -0.625f * panelHeight - 0.5f * gameManager.worldSpaceHeight;
        Node.LocalPosition = new Vector3(0f, settingsMenuStartingY_Position, 0f);
        CreateCloseButton();
        PlaceRows();
        leaderboardPanel = Node.RequireChild("LeaderboardBoard").GetRequiredComponent<LeaderboardPanel>();
        optionsPanel = Node.RequireChild(OptionsPanelArt.BoardName).GetRequiredComponent<OptionsPanel>();
        optionsPanel.Wire();
        gameManager.settingsButton?.AddComponent(new SettingsButton());
        // Has to follow PlaceRows, which fetches the text and the sprite that ShowSwitch writes
        // to.
        ShowSwitch();
    }

    public override void Update(float deltaTime)
    {
        if (gameManager.settingsActive)
        {
            // Scaling by deltaTime keeps the speed independent of the frame rate: a frame of 0.02
            // s allows a step of 1 unit.
            Node.LocalPosition = Motion.StepInPlane(Node.LocalPosition, Vector3.Zero, SlideSpeed * deltaTime, Node.LocalPosition.Z);
        }
        // Checked after the slide, so in a frame that does both the panel ends up parked.
        if (gameManager.closeSettings)
        {
            // Clearing the flag makes one request close the panel once.
            gameManager.closeSettings = false;
            CloseSettingsMenu();
        }
    }

    public void OpenSettings()
    {
        gameManager.settingsActive = true;
        // Both values are read before the layer is changed below; read later, they would only
        // report this panel's own settings.
        blackScreenShownBeneath = gameManager.blackScreen!.ActiveSelf;
        blackScreenOrderBeneath = gameManager.BlackScreenOrder;
        gameManager.SetBlackScreenOrder(GameManager.blackScreenFrontOrder);
        gameManager.blackScreen!.SetActive(true);
    }

    public void CloseSettingsMenu()
    {
        Node.LocalPosition = new Vector3(0f, settingsMenuStartingY_Position, 0f);
        gameManager.settingsActive = false;
        leaderboardPanel.Hide();
        optionsPanel.Hide();
        GiveBackBlackScreen();
    }

    /// <summary>What an entry does, after its own vibration; an unknown type does nothing.</summary>
    public void SettingsButtonClicked(string settingsButtonType)
    {
        switch (settingsButtonType)
        {
            case Vibrate:
                ToggleVibrate();
                break;
            case Leaderboard:
                int score = gameManager.getPlayerTotalUpgrades();
                // The current total is handed in before the best scores are read for the board.
                gameManager.leaderboardServices.SumbitTotalUpgradesToLeaderboard(score);
                leaderboardPanel.Show(score, gameManager.Services.Leaderboard.BestScores(LeaderboardServices.TotalUpgradesLeaderboard));
                break;
            case Rate:
                gameManager.OpenWebPage(WebAddresses.StorePage);
                break;
            case Privacy:
                // Both flags must be set for the mediation test; with either one off, the entry
                // opens the privacy policy.
                if (gameManager.showTestAds && gameManager.showMediationTest)
                {
                    ShowMediationTestSuite();
                }
                else
                {
                    gameManager.OpenWebPage(WebAddresses.PrivacyPolicy);
                }
                break;
            case ExportSave:
                // ExportSave is given no game state, so the current progress is saved before it is
                // called.
                gameManager.SaveGame();
                gameManager.Services.SaveTransfer.ExportSave();
                break;
            case ImportSave:
                gameManager.Services.SaveTransfer.ImportSave();
                break;
        }
    }

    /// <summary>
    /// Flips the switch and saves. The entry's press already vibrated while the switch was on, so switching
    /// off pulses once; switching on pulses once here, now that vibration is on.
    /// </summary>
    public void ToggleVibrate()
    {
        if (gameManager.vibrationEnabled)
        {
            gameManager.vibrationEnabled = false;
        }
        else
        {
            gameManager.vibrationEnabled = true;
            gameManager.ButtonVibration();
        }
        ShowSwitch();
        gameManager.SaveGame();
    }

    /// <summary>
    /// Leaves the dimming layer as the panel found it. A menu that has taken the layer since (the welcome back
    /// after a long absence) keeps it.
    /// </summary>
    private void GiveBackBlackScreen()
    {
        // Opening the panel put the layer at the front order, so any other order here means
        // another menu has set its own since.
        if (gameManager.BlackScreenOrder != GameManager.blackScreenFrontOrder)
        {
            return;
        }
        gameManager.blackScreen!.SetActive(blackScreenShownBeneath);
        // The recorded order is restored only if the layer was visible before; a layer that was
        // hidden goes back to the standard menu order.
        gameManager.SetBlackScreenOrder(blackScreenShownBeneath ? blackScreenOrderBeneath : GameManager.blackScreenMenuOrder);
    }

    public void ShowMediationTestSuite() => gameManager.Services.Ads.OpenMediationTestScreen();

    private void ShowSwitch()
    {
        // The picture and the text both follow this one flag, so they cannot disagree; call this
        // again after changing it.
        bool on = gameManager.vibrationEnabled;
        vibrationToggleImage.Key = on ? ServiceArtKeys.SliderOn : ServiceArtKeys.SliderOff;
        vibrationText.SetText(on ? VibrationOnText : VibrationOffText);
    }

    private void CreateCloseButton()
    {
        settingsMenuCloseButton = Node.Scene.Instantiate(PanelArt.CloseButton, Node);
        settingsMenuCloseButton.LocalPosition = new Vector3(3.84f, 5.61f, 0f);
        settingsMenuCloseButton.LocalScale = new Vector3(0.096f, 0.096f, 1f);
        // The leaderboard board and its parts are given orders 200 to 202, so 210 keeps the close
        // button above them while the board covers the rows.
        PanelArt.SetOrders(settingsMenuCloseButton, 210);
        settingsMenuCloseButton.AddComponent(new MenuClose { closingWhatMenu = MenuClose.SettingsMenu });
    }

    private void PlaceRows()
    {
        // Sprites and texts are numbered from 1 but buttons from 0: row 0 is Sprite1, Text1 and
        // Button0, all at height 2.94, with the type vibrate.
        for (int row = 0; row < RowY.Length; row++)
        {
            float y = RowY[row];
            Node.RequireChild("Sprite" + (row + 1)).LocalPosition = new Vector3(-3.1f, y, 0f);
            Node.RequireChild("Text" + (row + 1)).LocalPosition = new Vector3(2.93f, y, 0f);
            var button = Node.RequireChild("Button" + row);
            button.LocalPosition = new Vector3(0.97f, y, 0f);
            button.GetRequiredComponent<SettingsMenuPress>().settingsButtonType = EntryTypes[row];
        }
        // The first row is the vibration row, so its label and the toggle inside its button are
        // kept for ShowSwitch.
        vibrationText = Node.RequireChild("Text1").GetRequiredComponent<Text>();
        vibrationToggleImage = Node.RequireChild("Button0").RequireChild("ToggleImage").GetRequiredComponent<Sprite>();
    }
}
