/*
 * Checks the upgrade buttons that stand in the world: the labels they show, when they light up and
 * pulse, and which menu a press opens. Tests change levels, coins or tutorial gates on GameManager
 * and then run frames, because the buttons pick up the new state while the game runs. Being lit
 * and being pressable are separate: coins and level decide the look, while a closed gate also
 * blocks the press. A floor label shows the stored level, and the elevator and coin car labels
 * show one more than is stored.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Progression;

namespace Wheelwatt.Tests.Progression;

/// <summary>The world's upgrade buttons: level, price or word, greyed or pulsing, and what a press opens.</summary>
public sealed class WorldUpgradeButtonTests
{
    /// <summary>
    /// Coins relative to the price, which is only known once the test runs. Half a cent short still
    /// counts as affordable, two cents short does not.
    /// </summary>
    public enum Coins { None, HalfCentShort, TwoCentsShort, Plenty }

    /// <summary>
    /// The third case needs no coins, since a reset is on offer at level 30 with prestige left. The
    /// fourth stays grey despite plenty, since nothing is left to buy, and the last is grey only
    /// because its gate is closed.
    /// </summary>
    [Theory]
    // level, prestige, coins, gate, active, price text ("" means the price), coin icon shown
    [InlineData(5, 0, Coins.HalfCentShort, true, true, "", true)]
    [InlineData(5, 0, Coins.TwoCentsShort, true, false, "", true)]
    [InlineData(30, 1, Coins.None, true, true, "RESET", false)]
    [InlineData(30, 3, Coins.Plenty, true, false, "MAX", false)]
    [InlineData(5, 0, Coins.Plenty, false, false, "", true)]
    public void A_floor_button_reads_and_pulses_by_its_level_prestige_coins_and_the_tutorial_gate(
        int level, int prestige, Coins coins, bool gate, bool active, string word, bool coinShown)
    {
        double price = GameMechanics.GetCostOfNextUpgrade(0, level, prestige);
        using var game = MenuGame.Start(g =>
        {
            g.hamsterLevel[0] = level;
            g.hamsterPrestigeLevel[0] = prestige;
            g.playerMoney = coins switch
            {
                Coins.HalfCentShort => price - 0.005,
                Coins.TwoCentsShort => price - 0.02,
                Coins.Plenty => price * 10,
                _ => 0,
            };
        });
        var g = game.Game;
        // The gate is changed after the start, so frames must run before the button shows it. They
        // also give a pulse time to lift the scale above its base.
        g.hamsterUpgradeButtonsEnabled = gate;
        game.Host.Run(0.2);
        var button = g.generationButton[0];

        Assert.Equal("LVL " + level, g.ButtonText(button).Content);
        Assert.Equal(word == "" ? g.DoubleToDisplayString(price) : word, Price(button).Content);
        Assert.Equal(coinShown, button.RequireChild("CoinIcon").ActiveSelf);
        Assert.Equal(active, button.RequireChild("Highlight").ActiveSelf);
        Assert.Equal(active ? GameManager.interactableColor : GameManager.notInteractableColor, Price(button).Color);
        // A button at rest keeps its base scale, so anything larger means it is pulsing.
        Assert.Equal(active, button.LocalScale.X > GameManager.upgradeButtonBaseScale);
        // Only the gate decides whether a press is accepted. The button that is two cents short is
        // grey but can still be pressed to look at its menu.
        Assert.Equal(gate, button.GetRequiredComponent<Button>().Interactable);
    }

    /// <summary>
    /// Takes one button through poor, rich, poor, reset and back to an ordinary level, so a look
    /// that is set but not undone shows up in the next step.
    /// </summary>
    [Fact]
    public void A_floor_button_follows_the_coins_and_its_level_back_and_forth()
    {
        using var game = MenuGame.Start(g => g.playerMoney = 0);
        var g = game.Game;
        var button = g.generationButton[0];
        var coin = button.RequireChild("CoinIcon");

        // A single lit value has to agree with the highlight, both colours and the pulse. The coin
        // icon is hidden exactly when a word stands in place of the price.
        void Expect(bool lit, int level, string price)
        {
            Assert.Equal(lit, button.RequireChild("Highlight").ActiveSelf);
            Assert.Equal(lit ? GameManager.interactableColor : GameManager.notInteractableColor, Price(button).Color);
            Assert.Equal(lit ? GameManager.interactableColor : GameManager.notInteractableColor, coin.GetRequiredComponent<Sprite>().Color);
            Assert.Equal(lit, button.LocalScale.X > GameManager.upgradeButtonBaseScale);
            Assert.Equal("LVL " + level, g.ButtonText(button).Content);
            Assert.Equal(price, Price(button).Content);
            Assert.Equal(price is "RESET" or "MAX", !coin.ActiveSelf);
        }

        game.Host.Run(0.2);
        int level = g.hamsterLevel[0];
        string priceText = g.DoubleToDisplayString(GameMechanics.GetCostOfNextUpgrade(0, level, 0));
        Expect(lit: false, level, priceText);

        g.playerMoney = 1e30;
        game.Host.Run(0.2);
        Expect(lit: true, level, priceText);

        g.playerMoney = 0;
        game.Host.Run(0.2);
        Expect(lit: false, level, priceText);

        // The balance is still zero here, so the button is lit by the reset alone.
        g.hamsterLevel[0] = 30;
        game.Host.Run(0.2);
        Expect(lit: true, 30, "RESET");

        // Going back below the top level has to bring back the price and the coin icon and end the
        // pulse.
        g.hamsterLevel[0] = 7;
        game.Host.Run(0.2);
        Expect(lit: false, 7, g.DoubleToDisplayString(GameMechanics.GetCostOfNextUpgrade(0, 7, 0)));
    }

    /// <summary>
    /// No frame is run by the test itself, so the labels must already be right when MenuGame.Start
    /// returns. Stored levels 4 and 7 read as 5 and 8, while the floors show their level unchanged.
    /// </summary>
    [Fact]
    public void After_the_first_frame_every_world_button_reads_its_level_not_its_build_time_label()
    {
        using var game = MenuGame.Start(g => { g.elevatorLevel = 4; g.distributionLevel = 7; });
        var g = game.Game;

        for (int f = 0; f < GameManager.numOfPowerGenerationLevels; f++)
        {
            Assert.Equal("LVL " + g.hamsterLevel[f], g.ButtonText(g.generationButton[f]).Content);
        }
        Assert.Equal("LVL. 5", g.ButtonText(g.towerButton!).Content);
        Assert.Equal("LVL. 8", g.ButtonText(g.conversionButton!).Content);
    }

    /// <summary>
    /// Records a floor button's scale for sixty frames, one second, which is long enough to hold a
    /// peak and the low point after it.
    /// </summary>
    [Fact]
    public void A_pulse_swings_between_base_and_peak_in_three_tenths_of_a_second()
    {
        using var game = MenuGame.Start(g => g.playerMoney = 1e12);
        var g = game.Game;
        var seen = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            game.Host.Tick();
            seen.Add(g.generationButton[0].LocalScale.X);
        }

        // The peak of 0.01272 is 1.2 times the base of 0.0106. The frames need not hit either end
        // exactly, so one percent or so is allowed.
        Assert.InRange(seen.Max(), 0.99f * 0.01272f, 0.01272f);
        Assert.InRange(seen.Min(), 0.0106f, 1.011f * 0.0106f);
        int peak = seen.FindIndex(s => s >= 0.99f * 0.01272f);
        // The search starts at the peak, so a low point from before it is not picked up.
        int trough = seen.FindIndex(peak, s => s <= 1.01f * 0.0106f);
        // Three tenths of a second are 18 frames, but the one percent margins cut a little off
        // both ends, which leaves 15 to 17 between the two marks.
        Assert.InRange(trough - peak, 15, 17);
        // The elevator button swings less: 0.01166 is 1.1 times the base.
        Assert.InRange(g.towerButton!.LocalScale.X, 0.0106f, 0.01166f);
    }

    /// <summary>
    /// The grey look of a finished floor is not a closed gate, so the press must still lead to the
    /// menu, which then reports the floor as maxed out.
    /// </summary>
    [Fact]
    public void A_finished_floor_button_is_greyed_but_still_opens_its_menu()
    {
        using var game = MenuGame.Start(g => { g.hamsterLevel[0] = 30; g.hamsterPrestigeLevel[0] = 3; });
        game.Host.Tick();

        game.TapOpen(game.Game.generationButton[0]);

        Assert.Equal(0, game.Menu.activeGameLevel);
        Assert.True(game.Menu.itemMaxedOut);
    }

    /// <summary>
    /// With the same huge balance the elevator at its top level goes grey while the coin car at 41
    /// stays lit, so being finished is judged for each on its own.
    /// </summary>
    [Fact]
    public void The_elevator_button_at_the_top_level_is_greyed_and_reads_MAX()
    {
        using var game = MenuGame.Start(g => { g.elevatorLevel = 5999; g.distributionLevel = 41; g.playerMoney = 1e300; });
        var g = game.Game;
        game.Host.Tick();

        Assert.Equal("LVL. 6000", g.ButtonText(g.towerButton!).Content);
        Assert.Equal("MAX", Price(g.towerButton!).Content);
        Assert.False(g.towerButton!.RequireChild("CoinIcon").ActiveSelf);
        Assert.False(g.towerButton!.RequireChild("Highlight").ActiveSelf);
        Assert.Equal("LVL. 42", g.ButtonText(g.conversionButton!).Content);
        Assert.True(g.conversionButton!.RequireChild("Highlight").ActiveSelf);
    }

    /// <summary>
    /// Closes one gate at a time and taps the button it guards. There are coins enough, so only the
    /// gate can stop the menu.
    /// </summary>
    [Theory]
    [InlineData("hamster")]
    [InlineData("elevator")]
    [InlineData("distribution")]
    public void A_closed_tutorial_gate_stops_the_press(string gate)
    {
        using var game = MenuGame.Start(g => g.playerMoney = 1e12);
        var g = game.Game;
        g.hamsterUpgradeButtonsEnabled = gate != "hamster";
        g.elevatorUpgradeButtonEnabled = gate != "elevator";
        g.distributionUpgradeButtonsEnabled = gate != "distribution";
        // This frame lets the buttons take in the changed gates before the tap.
        game.Host.Tick();
        var button = gate switch { "hamster" => g.generationButton[0], "elevator" => g.towerButton!, _ => g.conversionButton! };

        game.Host.Tap(button);
        // One more frame gives a wrongly accepted press the chance to open its menu.
        game.Host.Tick();

        Assert.False(g.generationMenuActive);
    }

    /// <summary>
    /// Opens the three kinds of menu in turn within one game, so each button is also tried after
    /// another menu has been used.
    /// </summary>
    [Fact]
    public void Each_world_button_opens_its_own_menu()
    {
        // Index 3 is the first stand of floor 1, which needs a stand and a level before its button
        // can be used.
        using var game = MenuGame.Start(g => { g.hamsterUnlocked[3] = true; g.hamsterLevel[1] = 1; });
        var g = game.Game;
        game.Host.Tick();

        game.TapOpen(g.generationButton[1]);
        Assert.Equal((MenuTypes.Generation, 1), (game.Menu.menuType, game.Menu.activeGameLevel));
        // Escape closes the open panel, so the next world button can be reached.
        game.Host.Host.Escape();
        game.TapOpen(g.towerButton!);
        Assert.Equal(MenuTypes.Elevator, game.Menu.menuType);
        game.Host.Host.Escape();
        game.TapOpen(g.conversionButton!);
        Assert.Equal(MenuTypes.Conversion, game.Menu.menuType);
    }

    /// <summary>
    /// The price label is a child of its own, separate from the level label that ButtonText
    /// returns.
    /// </summary>
    private static Text Price(SceneNode button) => button.RequireChild("PriceText").GetRequiredComponent<Text>();
}
