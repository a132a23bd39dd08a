/*
 * Exercises the settings panel through the buttons a player would tap, and in a few places through
 * the game's flags or handlers directly. Most tests start a ServiceGame, open the panel with
 * OpenSettings, tap entries by row, and read the outcome from the panel, the save file or the
 * recording services. The panel shares the dimming layer with the shop and the welcome back, so
 * several tests check who holds that layer, and in which order, after the panel closes.
 */
using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.Services;

namespace Wheelwatt.Tests.Services;

public sealed class SettingsTests
{
    /// <summary>
    /// Opens the panel and waits a second for its slide to end, so that callers find it at rest and
    /// can tap its entries.
    /// </summary>
    private static void OpenSettings(ServiceGame game)
    {
        game.Tap(game.Game.settingsButton!);
        game.Host.Run(1);
    }

    [Fact]
    public void The_settings_button_slides_the_panel_in_over_the_raised_shade_and_its_close_button_parks_it()
    {
        using var game = ServiceGame.Start();
        var panel = game.Game.settingsMenu!;
        float parked = panel.LocalPosition.Y;
        // The panel's top edge is its centre plus half its scaled height. It must lie below the
        // screen's bottom edge, which is the top right corner's height negated, as the view is
        // centred on zero.
        Assert.True(parked + SettingsMenuArt.PanelSize.Y * panel.LocalScale.Y / 2f < -game.Game.topRightCorner.Y, "parked below the screen");

        OpenSettings(game);
        Assert.True(game.Game.settingsActive);
        // The slide has to end exactly at zero, not merely near it.
        Assert.Equal(Vector3.Zero, panel.LocalPosition);
        Assert.True(game.Game.blackScreen!.ActiveSelf);
        Assert.Equal(GameManager.blackScreenFrontOrder, game.Game.BlackScreenOrder);
        Assert.Equal(SettingsManager.VibrationOnText, game.Settings.vibrationText.Content);

        game.Tap(game.Settings.settingsMenuCloseButton);
        Assert.False(game.Game.settingsActive);
        // Closing gets no second to slide in: the panel must be back at its exact parked height
        // once the tap is done.
        Assert.Equal(parked, panel.LocalPosition.Y);
        Assert.False(game.Game.blackScreen.ActiveSelf);
        Assert.Equal(GameManager.blackScreenMenuOrder, game.Game.BlackScreenOrder);
    }

    [Theory]
    [InlineData("leaderboard")]
    [InlineData("options")]
    public void Closed_from_its_leaderboard_or_options_page_the_panel_opens_next_time_on_its_main_page(string page)
    {
        using var game = ServiceGame.Start();
        var settings = game.Settings;
        OpenSettings(game);
        // The leaderboard is entry 1 of the numbered rows, while the options page is opened by a
        // button with a name of its own.
        game.Tap(page == "leaderboard" ? game.SettingsEntry(1) : game.Game.settingsMenu!.RequireChild(OptionsPanelArt.OpenButtonName));
        Assert.True(page == "leaderboard" ? settings.leaderboardPanel.IsShown : settings.optionsPanel.IsShown);

        game.Tap(settings.settingsMenuCloseButton);
        OpenSettings(game);

        Assert.False(settings.leaderboardPanel.IsShown);
        Assert.False(settings.optionsPanel.IsShown);
        // Hidden pages alone do not prove that the main page works again, so its vibration switch
        // is pressed and must answer.
        game.Tap(game.SettingsEntry(0));
        Assert.Equal(SettingsManager.VibrationOffText, settings.vibrationText.Content);
    }

    [Fact]
    public void Export_saves_the_game_then_hands_that_save_over_and_import_asks_for_the_clipboards_save()
    {
        using var game = ServiceGame.Start();
        var transfer = (RecordingSaveTransfer)game.Host.Services.SaveTransfer;
        game.Host.Run(1);
        // Set after the start, so the file can hold this amount only if the game was saved after
        // this point.
        game.Game.playerMoney = 1234;
        OpenSettings(game);

        game.Tap(game.Game.settingsMenu!.RequireChild("ExportSaveButton"));
        // The pair is exports, then imports: exporting must not also start an import.
        Assert.Equal((1, 0), (transfer.Exports, transfer.Imports));
        Assert.Equal(1234, SaveSystem.ReadSaveFile(SaveSystem.GetSavePath(game.Host.DataDirectory), new RecordingDebugLog()).Data!.playerMoney);

        game.Tap(game.Game.settingsMenu!.RequireChild("ImportSaveButton"));
        Assert.Equal((1, 1), (transfer.Exports, transfer.Imports));
    }

    [Fact]
    public void A_return_that_closes_the_panel_and_opens_the_welcome_back_leaves_the_welcome_back_its_dimming_layer()
    {
        using var game = ServiceGame.Start(g => g.hamsterLevel[0] = 5);
        game.Host.Run(3.5);
        OpenSettings(game);

        // Both requests are raised before the same frame, so the closing panel, which drops the
        // dimming layer, meets the welcome back, which needs it. Whatever the order inside the
        // frame, the layer has to end up shown at the menu order.
        game.Game.closeSettings = true;
        game.Game.openWelcomeBackMenu = true;
        game.Host.Run(0.5);

        Assert.False(game.Game.settingsActive);
        Assert.True(game.Game.generationMenuActive);
        Assert.True(game.Game.blackScreen!.ActiveSelf);
        Assert.Equal(GameManager.blackScreenMenuOrder, game.Game.BlackScreenOrder);
    }

    [Fact]
    public void Over_the_open_shop_the_panel_takes_the_dimming_layer_and_gives_it_back_hidden()
    {
        using var game = ServiceGame.Start(g => g.shopUnlocked = true);
        game.Game.shopManager!.OpenShop();
        game.Host.Tick();
        // Recorded rather than assumed, since closing the panel must restore whatever state the
        // shop had left the layer in.
        bool shownForShop = game.Game.blackScreen!.ActiveSelf;
        OpenSettings(game);
        Assert.True(game.Game.blackScreen.ActiveSelf);

        game.Tap(game.Settings.settingsMenuCloseButton);

        Assert.True(game.Game.shopActive);
        Assert.Equal(shownForShop, game.Game.blackScreen.ActiveSelf);
        Assert.Equal(GameManager.blackScreenMenuOrder, game.Game.BlackScreenOrder);
    }

    [Fact]
    public void A_long_absence_closes_the_open_panel()
    {
        using var game = ServiceGame.Start();
        OpenSettings(game);

        // The flag is a request that the next frame carries out and clears; left set, it would
        // close the panel again when it is next opened.
        game.Game.closeSettings = true;
        game.Host.Tick();

        Assert.False(game.Game.settingsActive);
        Assert.False(game.Game.closeSettings);
        Assert.False(game.Game.blackScreen!.ActiveSelf);
    }

    [Fact]
    public void Switching_off_and_on_pulses_once_each_saves_each_time_and_with_vibration_off_no_press_pulses()
    {
        using var game = ServiceGame.Start();
        OpenSettings(game);
        // Opening the panel may already have pulsed, so the counts below are relative to this one.
        int pulses = game.Host.Haptics.Pulses;

        // The press that turns vibration off still gives its own pulse; the silence starts with
        // the next press.
        game.Tap(game.SettingsEntry(0));
        Assert.Equal(pulses + 1, game.Host.Haptics.Pulses);
        Assert.Equal(SettingsManager.VibrationOffText, game.Settings.vibrationText.Content);
        Assert.Equal(ServiceArtKeys.SliderOff, game.Settings.vibrationToggleImage.Key);
        // Read from the file on disk, so the switch itself must have saved the game.
        Assert.False(game.ReadSave().vibrationEnabled);

        foreach (int row in new[] { 1, 2, 3 })
        {
            game.Tap(game.SettingsEntry(row));
        }
        // Entry 1 opened the leaderboard page above, so it is left through its back button before
        // the panel is closed.
        game.Tap(game.Game.settingsMenu!.FindDescendant("LeaderboardBackButton")!);
        game.Tap(game.Settings.settingsMenuCloseButton);
        game.Tap(game.Game.settingsButton!);
        game.Tap(game.Game.buttonMenuScreen);
        game.Game.ButtonVibration();
        // Still the one pulse from switching off: none of the presses since, nor the direct
        // ButtonVibration call, has added to it.
        Assert.Equal(pulses + 1, game.Host.Haptics.Pulses);

        // The settings button was tapped again above, so the panel needs its second to slide in
        // before its switch is tapped.
        game.Host.Run(1);
        game.Tap(game.SettingsEntry(0));
        Assert.Equal(pulses + 2, game.Host.Haptics.Pulses);
        Assert.Equal(SettingsManager.VibrationOnText, game.Settings.vibrationText.Content);
        Assert.Equal(ServiceArtKeys.SliderOn, game.Settings.vibrationToggleImage.Key);
        Assert.True(game.ReadSave().vibrationEnabled);
    }

    /// <summary>
    /// Every press handler of the scene, shown or not, run once as the touch router runs it: with vibration off
    /// none pulses, with it on they do; the vibration switch itself is left out, as it turns vibration on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_vibration_off_no_button_of_the_scene_pulses(bool vibrationEnabled)
    {
        using var game = ServiceGame.Start(g =>
        {
            g.vibrationEnabled = vibrationEnabled;
            // Ample money and leaves, so that handlers which spend are not stopped by the price.
            g.playerMoney = 1e12;
            g.playerHamsterLeaves = 10_000;
        });
        game.Host.Run(1);
        int pulses = game.Host.Haptics.Pulses;
        var vibrationSwitch = game.SettingsEntry(0).GetRequiredComponent<Button>();
        // The list is fixed before the first press, so buttons that a press creates are not
        // visited. OfType drops the nulls of nodes without a Button, and buttons without a handler
        // are left out.
        var buttons = game.Host.Scene.Roots.SelectMany(Descendants)
            .Select(n => n.GetComponent<Button>())
            .OfType<Button>()
            .Where(b => b.OnPress is not null && b != vibrationSwitch)
            .ToList();

        foreach (var button in buttons)
        {
            // Called directly, so hidden buttons are pressed too. The frame after it lets the game
            // react before the next press.
            button.OnPress!();
            game.Host.Tick();
        }

        // Guards against a search that finds few or no buttons, which would pass with nothing
        // tested.
        Assert.True(buttons.Count > 40, $"only {buttons.Count} buttons");
        // Had a press changed the setting, the pulse count below would prove nothing.
        Assert.Equal(vibrationEnabled, game.Game.vibrationEnabled);
        if (vibrationEnabled)
        {
            // Not every handler has to pulse, only more than half: 41 buttons need at least 21
            // pulses, as 41 / 2 rounds down to 20.
            Assert.True(game.Host.Haptics.Pulses > pulses + buttons.Count / 2);
        }
        else
        {
            Assert.Equal(pulses, game.Host.Haptics.Pulses);
        }
    }

    /// <summary>
    /// Yields the node itself, then each child's subtree in turn; a leaf yields just itself.
    /// </summary>
    private static IEnumerable<SceneNode> Descendants(SceneNode node) => node.Children.SelectMany(Descendants).Prepend(node);

    [Fact]
    public void A_saved_switch_shows_off_at_the_next_start()
    {
        // The value goes into the save before the game starts, so the text and the slider must be
        // set from it without a press.
        using var game = ServiceGame.Start(g => g.vibrationEnabled = false);

        Assert.Equal(SettingsManager.VibrationOffText, game.Settings.vibrationText.Content);
        Assert.Equal(ServiceArtKeys.SliderOff, game.Settings.vibrationToggleImage.Key);
    }

    [Fact]
    public void The_leaderboard_entry_submits_the_total_of_upgrades_and_shows_the_board()
    {
        using var game = ServiceGame.Start(g =>
        {
            // The levels add up to 30 + 5 + 10 + 20 = 65, and the one prestige adds 30 more, which
            // gives 95.
            g.hamsterLevel[0] = 30;
            g.hamsterPrestigeLevel[0] = 1;
            g.hamsterLevel[1] = 5;
            g.elevatorLevel = 10;
            g.distributionLevel = 20;
        });
        OpenSettings(game);

        game.Tap(game.SettingsEntry(1));

        Assert.Equal([("totalUpgrades", 95L)], ((RecordingLeaderboard)game.Host.Services.Leaderboard).Scores);
        var board = game.Settings.leaderboardPanel;
        Assert.True(board.IsShown);
        // The score just sent is also the only one on the board, so it ranks first and carries the
        // highlight colour.
        Assert.Equal("<color=#9f583c>Total upgrades: 95</color>\n\n<color=#d4894c>Your best</color>\n1.   <color=#5faf31>95</color>",
            board.Node.RequireChild("LeaderboardText").GetRequiredComponent<Text>().Content);

        game.Tap(board.Node.RequireChild("LeaderboardBackButton"));
        Assert.False(board.IsShown);
        Assert.True(game.Game.settingsActive);
    }

    [Fact]
    public void The_board_ranks_the_best_totals_and_marks_the_one_just_submitted()
    {
        // The total just submitted comes first, then the scores from best to worst. Here 40 is
        // second, so only rank 2 is coloured.
        Assert.Equal("<color=#9f583c>Total upgrades: 40</color>\n\n<color=#d4894c>Your best</color>\n1.   95\n2.   <color=#5faf31>40</color>\n3.   12",
            LeaderboardPanel.Describe(40, [95, 40, 12]));
    }

    [Theory]
    [InlineData(false, false, 2, WebAddresses.StorePage, 0)]
    [InlineData(false, false, 3, WebAddresses.PrivacyPolicy, 0)]
    [InlineData(true, false, 3, WebAddresses.PrivacyPolicy, 0)]
    [InlineData(false, true, 3, WebAddresses.PrivacyPolicy, 0)]
    [InlineData(true, true, 3, null, 1)]
    public void The_rate_and_privacy_entries_open_their_pages_and_both_test_switches_open_the_mediation_screen(
        bool testAds, bool mediationTest, int row, string? page, int testScreens)
    {
        using var game = ServiceGame.Start();
        // Either switch alone leaves the privacy entry as it is; with both on it opens the
        // mediation screen and no page.
        game.Game.showTestAds = testAds;
        game.Game.showMediationTest = mediationTest;
        OpenSettings(game);

        game.Tap(game.SettingsEntry(row));

        Assert.Equal(page is null ? [] : [page], game.Browser.Opened);
        Assert.Equal(testScreens, game.Host.Ads.MediationTestScreens);
    }

    [Fact]
    public void An_unknown_entry_does_nothing()
    {
        using var game = ServiceGame.Start();
        bool vibration = game.Game.vibrationEnabled;

        // The handler is called by name, as no tap could send an entry it does not know; it has to
        // fall through without an effect.
        game.Settings.SettingsButtonClicked("volume");

        Assert.Equal(vibration, game.Game.vibrationEnabled);
        Assert.Empty(game.Browser.Opened);
        Assert.Empty(((RecordingLeaderboard)game.Host.Services.Leaderboard).Scores);
    }
}
