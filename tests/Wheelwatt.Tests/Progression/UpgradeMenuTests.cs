/*
 * Drives the upgrade panel inside a started game and checks what the player would see and what the
 * purchase does to the game state. A test passes a setup action to MenuGame.Start for levels and
 * coins, opens a menu by tapping its world button or by calling the menu directly, then reads the
 * shared text and node fields of GameManager. The same header, rows, buttons and selector serve
 * the floor, elevator and coin car menus, so many tests open one menu after another to catch
 * leftovers. Floor levels are shown as stored, while elevator and coin car levels are stored from
 * zero and shown from one. Expected strings include the colour markup, so a changed colour or
 * arrow fails them.
 */
using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Progression;

namespace Wheelwatt.Tests.Progression;

/// <summary>The upgrade panel: opening, sliding, closing, the level lines, MAX and reset mode, and buying.</summary>
public sealed class UpgradeMenuTests
{
    /// <summary>
    /// Follows one purchase from tap to save file. Floor 0 starts at level 1, so the panel offers
    /// level 2 and, once that is bought, level 3 without being reopened.
    /// </summary>
    [Fact]
    public void Buying_a_level_from_the_floor_menu_raises_the_level_takes_the_shown_price_and_saves()
    {
        using var game = MenuGame.Start(g => g.playerMoney = 1000);
        var g = game.Game;
        // The price depends on the current level, so it is worked out before the purchase and
        // reused for the label, the remaining coins and the save.
        double price = GameMechanics.GetCostOfNextUpgrade(0, 1, 0);
        // The count is taken before the menu opens, so the two extra pulses expected below cover
        // both the opening tap and the buying tap.
        int buzzes = game.Host.Haptics.Pulses;
        game.TapOpen(g.generationButton[0]);

        Assert.True(g.generationMenuActive);
        Assert.True(g.blackScreen!.ActiveSelf);
        // The top bar has to drop below sorting order 50 while the panel is up, or it would stay
        // bright above the dimming layer.
        Assert.True(g.topMenuBar!.GetRequiredComponent<Wheelwatt.Platform.Sprite>().SortingOrder < 50, "the top bar sorts behind the dimming layer");
        Assert.Equal(MenuTypes.Generation, game.Menu.menuType);
        Assert.Equal("<color=#9f583c>Level 1</color><color=#5faf31>►2</color>", g.upgradeMenuLevelText.Content);
        Assert.Equal("<color=#d4894c>" + GameMechanics.GetHamsterType(0) + "</color>", g.upgradeMenuHeaderText.Content);
        Assert.Equal(g.DoubleToDisplayString(price), g.upgradeButtonCostText.Content);
        Assert.Equal("Level Up x1", g.upgradeButtonLevelText.Content);
        var hamster = g.menuHeaderHamster.GetRequiredComponent<Wheelwatt.Platform.SkeletonFigure>();
        Assert.True(g.menuHeaderHamster.ActiveInHierarchy);
        Assert.Equal((GameMechanics.GetHamsterSkin(0), "Run"), (hamster.Skin, hamster.AnimationName));

        game.Host.Tap(g.buttonMenuScreen);

        Assert.Equal(2, g.hamsterLevel[0]);
        Assert.Equal(1000 - price, g.playerMoney, 9);
        Assert.Equal("<color=#9f583c>Level 2</color><color=#5faf31>►3</color>", g.upgradeMenuLevelText.Content);
        Assert.Equal(buzzes + 2, game.Host.Haptics.Pulses);
        // Nothing in the test asks for a save, so finding the new level and coins on disk shows
        // that the purchase itself wrote them.
        var saved = game.ReadSave();
        Assert.Equal(2, saved.hamsterLevel[0]);
        Assert.Equal(1000 - price, saved.playerMoney, 9);
    }

    /// <summary>
    /// The figure before the arrow belongs to the current level and the one after it to the level
    /// on offer. The elevator is opened afterwards to show that the shared rows take over its
    /// titles and units.
    /// </summary>
    [Fact]
    public void The_rows_compare_the_value_now_with_the_value_after_the_offer()
    {
        // Level 10 is the last level with one wheel, so the step to 11 changes the wheel count as
        // well as the output per wheel. With no coins at all the comparison must still be shown.
        using var game = MenuGame.Start(g => { g.hamsterLevel[0] = 10; g.playerMoney = 0; });
        var g = game.Game;
        game.TapOpen(g.generationButton[0]);
        var rows = g.upgradeMenuStatValueText;
        double now = GameMechanics.GetWheelwatt(0, 10, 0), after = GameMechanics.GetWheelwatt(0, 11, 0);

        Assert.Equal("<color=#9f583c>1</color><color=#5faf31>►2</color>", rows[0].Content);
        Assert.Equal($"<color=#9f583c>{g.DoubleToDisplayString(now)}</color><color=#5faf31>►{g.DoubleToDisplayString(after)}</color>", rows[1].Content);
        // The total row multiplies output by wheels: one wheel at level 10 leaves the figure as it
        // is, two wheels at level 11 double it.
        Assert.Equal($"<color=#9f583c>{g.DoubleToDisplayString(now)}</color><color=#5faf31>►{g.DoubleToDisplayString(after * 2)}</color>", rows[2].Content);
        Assert.Equal("<color=#d4894c>Hamster Wheels</color>", g.upgradeMenuStatTitleText[0].Content);

        game.Host.Tap(g.upgradeMenuCloseButton);
        game.TapOpen(g.towerButton!);
        Assert.Equal("<color=#d4894c>Movement Speed</color>", g.upgradeMenuStatTitleText[0].Content);
        Assert.False(g.menuHeaderHamster.ActiveSelf);
        Assert.EndsWith("/s</color>", rows[0].Content);
        Assert.Contains("/s</color><color=#5faf31>►", rows[1].Content);
    }

    /// <summary>
    /// Measures the header in world units against the close button for three floors, and checks
    /// that making a long name fit does not move its left edge.
    /// </summary>
    [Theory]
    [InlineData(18)]
    [InlineData(24)]
    [InlineData(27)]
    public void A_long_hamster_name_ends_before_the_close_button_and_starts_where_the_others_do(int floor)
    {
        using var game = MenuGame.Start(g =>
        {
            // Stands are numbered three to a floor, so 3 * floor is the floor's first one; floor
            // 18 starts at index 54.
            g.hamsterUnlocked[3 * floor] = true;
            g.hamsterLevel[floor] = 1;
        });
        var g = game.Game;
        var header = g.upgradeMenuHeaderText;
        game.Menu.OpenElevatorUpgradeMenu();
        // The elevator's header gives the reference for the left edge, so it must be read before
        // the floor menu replaces it in the same text.
        float usualLeft = Left(header);

        game.Menu.OpenGenerationUpgradeMenu(floor);
        // The box can be wider than the words in it, so the right end comes from the measured text
        // width and the node's scale, counted from the left edge.
        float right = Left(header) + header.PreferredWidth(g.Services.TextMeasurer) * header.Node.WorldScale.X;
        var close = g.upgradeMenuCloseButton;
        // The button's position is its centre, so half of the scaled hit area is taken off to find
        // where a tap begins to count.
        float closeLeft = close.WorldPosition.X - close.GetRequiredComponent<Wheelwatt.Platform.Button>().HitSize.X * close.WorldScale.X / 2f;

        Assert.Contains(GameMechanics.GetHamsterType(floor), header.Content);
        Assert.True(right < closeLeft, $"the header runs to {right}, under the close button from {closeLeft}");
        Assert.Equal(usualLeft, Left(header), 4);
    }

    /// <summary>Where a left-aligned text starts: the left edge of its box.</summary>
    private static float Left(Wheelwatt.Platform.Text text) => text.Node.WorldPosition.X - text.BoxSize.X / 2f * text.Node.WorldScale.X;

    /// <summary>
    /// What a menu shows in a fresh game is the expected value for the same menu opened second. Any
    /// title, figure or row left over from the first menu makes the two readings differ.
    /// </summary>
    [Theory]
    [InlineData("floor", "elevator")]
    [InlineData("coin car", "elevator")]
    [InlineData("floor", "coin car")]
    [InlineData("elevator", "coin car")]
    [InlineData("elevator", "floor")]
    public void An_upgrade_menu_shows_its_own_title_and_rows_whatever_menu_was_open_before(string before, string menu)
    {
        string[] alone;
        // The block disposes the fresh game before the second one starts, so only the strings are
        // carried over.
        using (var fresh = MenuGame.Start(AtLevelTwelve))
        {
            alone = OpenAndRead(fresh, menu);
        }
        using var game = MenuGame.Start(AtLevelTwelve);
        OpenAndRead(game, before);
        game.Host.Tap(game.Game.upgradeMenuCloseButton);

        Assert.Equal(alone, OpenAndRead(game, menu));
    }

    /// <summary>
    /// Puts the floor, elevator and coin car at stored level 12, with enough coins for the
    /// ten-level purchases below. The floor then reads level 12 and the other two level 13.
    /// </summary>
    private static void AtLevelTwelve(GameManager g)
    {
        g.hamsterLevel[0] = 12;
        g.elevatorLevel = 12;
        g.distributionLevel = 12;
        g.playerMoney = 1e6;
    }

    /// <summary>Opens the menu from its world button and reads the header, the level line and every row shown.</summary>
    private static string[] OpenAndRead(MenuGame game, string menu)
    {
        var g = game.Game;
        game.TapOpen(menu switch
        {
            "floor" => g.generationButton[0],
            "elevator" => g.towerButton!,
            _ => g.conversionButton!,
        });
        // The header and level line come first, then one string per visible row, so a comparison
        // also fails when the number or order of rows differs.
        var texts = new List<string> { g.upgradeMenuHeaderText.Content, g.upgradeMenuLevelText.Content };
        for (int row = 0; row < g.upgradeMenuStatValueText.Length; row++)
        {
            // A hidden row may still hold text from an earlier menu. The player cannot see it, so
            // it is left out.
            if (g.upgradeMenuStatValueText[row].Node.ActiveSelf)
            {
                texts.Add(g.upgradeMenuStatTitleText[row].Content + " " + g.upgradeMenuStatValueText[row].Content);
            }
        }
        return texts.ToArray();
    }

    /// <summary>
    /// Each row's "after" figure is the figure the menu shows as "now" once the offered levels are bought:
    /// ten levels up from 12 on the 10x offer.
    /// </summary>
    [Theory]
    [InlineData("elevator")]
    [InlineData("coin car")]
    public void The_after_figures_of_a_ten_level_offer_are_the_figures_shown_once_those_levels_are_bought(string menu)
    {
        // Reads the offer, buys it, and reads the same rows again. The purchase moves the stored
        // level from 12 to 22, and the menu then makes a new offer from 22, whose current figures
        // must equal the earlier promises.
        using var game = MenuGame.Start(AtLevelTwelve);
        var g = game.Game;
        game.TapOpen(menu == "elevator" ? g.towerButton! : g.conversionButton!);
        game.Host.Tap(game.SelectorButton(SliderButtonPress.TenButton));
        game.Settle();
        // The strings are copied into an array before the purchase, because the row texts are
        // overwritten by it. A row without an arrow counts as unchanged, with After equal to Now.
        var offered = ShownRows(g).Select(row => (Now: NowPart(row), After: AfterPart(row))).ToArray();
        // If no row promised a change, the final comparison would prove little, so at least one
        // row has to differ.
        Assert.Contains(offered, row => row.Now != row.After);

        game.Host.Tap(g.buttonMenuScreen);
        game.Settle();

        Assert.Equal(22, menu == "elevator" ? g.elevatorLevel : g.distributionLevel);
        Assert.Equal(offered.Select(row => row.After), ShownRows(g).Select(NowPart));
    }

    /// <summary>
    /// ToArray reads the texts at the moment of the call. A lazy query would read them later, after
    /// the menu had changed.
    /// </summary>
    private static IEnumerable<string> ShownRows(GameManager g) =>
        g.upgradeMenuStatValueText.Where(row => row.Node.ActiveSelf).Select(row => row.Content).ToArray();

    /// <summary>A row's figure now: its first coloured part.</summary>
    private static string NowPart(string row) =>
        row.Split(GenerationPowerUpgradeManager.CloseColour)[0].Replace(GenerationPowerUpgradeManager.CurrentColour, "");

    /// <summary>A row's figure after the offer: the part after the arrow, or the figure now where nothing changes.</summary>
    private static string AfterPart(string row) => row.Contains('►')
        ? row.Split(GenerationPowerUpgradeManager.CloseColour)[1].Replace(GenerationPowerUpgradeManager.ImprovementColour + "►", "")
        : NowPart(row);

    /// <summary>The floor and the elevator have three rows, the coin car two: nothing of a third row stays on from the menu before.</summary>
    [Theory]
    [InlineData("floor")]
    [InlineData("elevator")]
    public void The_coin_car_menu_after_a_three_row_menu_shows_two_titles_two_figures_and_two_icons(string before)
    {
        // Opens a three-row menu first so that there is a third title, figure and icon to clear
        // away.
        using var game = MenuGame.Start(AtLevelTwelve);
        var g = game.Game;
        OpenAndRead(game, before);
        // Confirms the starting condition: without three visible rows here, finding two later
        // would say nothing about clearing.
        Assert.Equal(3, g.upgradeMenuStatTitleText.Count(t => t.Node.ActiveSelf));
        game.Host.Tap(g.upgradeMenuCloseButton);

        OpenAndRead(game, "coin car");

        Assert.Equal(2, g.upgradeMenuStatTitleText.Count(t => t.Node.ActiveSelf));
        Assert.Equal(2, g.upgradeMenuStatValueText.Count(t => t.Node.ActiveSelf));
        Assert.Equal(2, g.menuBodyIcons.Count(icon => icon.ActiveSelf));
    }

    /// <summary>
    /// Checks the coin car's own layout: two rows, the third figure and icon off, and the buy
    /// button at a fixed place within the panel.
    /// </summary>
    [Fact]
    public void The_coin_car_menu_has_two_rows_and_writes_its_wait_in_plain_seconds()
    {
        using var game = MenuGame.Start();
        var g = game.Game;
        game.TapOpen(g.conversionButton!);

        Assert.Equal(MenuTypes.Conversion, game.Menu.menuType);
        Assert.Equal("<color=#d4894c>Coin Car</color>", g.upgradeMenuHeaderText.Content);
        // The closing tag right after the 5 shows that no unit follows the number. Only the start
        // is compared, since an improved figure may come after it.
        Assert.StartsWith("<color=#9f583c>5</color>", g.upgradeMenuStatValueText[0].Content);
        Assert.False(g.upgradeMenuStatValueText[2].Node.ActiveSelf);
        Assert.False(g.menuBodyIcons[2].ActiveSelf);
        Assert.Equal(new Vector3(2.3f, -4.86f, 0f), g.buttonMenuScreen.LocalPosition);
    }

    /// <summary>
    /// The stored level runs one behind the shown one, so 5998 reads as 5999 with 6000 on offer,
    /// and 5999 is the top and reads as 6000. At the top MAX replaces the buy button, yet the
    /// selector stays, unlike on a finished floor.
    /// </summary>
    [Theory]
    [InlineData(5998, "<color=#9f583c>Level 5999</color><color=#5faf31>►6000</color>", false)]
    [InlineData(5999, "<color=#9f583c>Level 6000</color>", true)]
    public void The_elevator_shows_its_level_from_one_and_MAX_at_the_top(int level, string line, bool maxed)
    {
        // The huge balance rules out a lack of coins as the reason for a missing button.
        using var game = MenuGame.Start(g => { g.elevatorLevel = level; g.playerMoney = 1e300; });
        var g = game.Game;
        game.TapOpen(g.towerButton!);

        Assert.Equal(line, g.upgradeMenuLevelText.Content);
        Assert.Equal(maxed, g.menuButtonReplacementText.Node.ActiveSelf);
        Assert.Equal(!maxed, g.buttonMenuScreen.ActiveSelf);
        Assert.True(g.multiLevelSlider.ActiveSelf);
    }

    /// <summary>
    /// The level line is one text shared between menus, so its alignment is checked both in a newly
    /// started game and after the level-up menu has used the panel.
    /// </summary>
    [Theory]
    [InlineData("tower", false)]
    [InlineData("conversion", false)]
    [InlineData("tower", true)]
    [InlineData("conversion", true)]
    public void The_elevator_and_coin_car_menus_read_their_level_line_from_the_left_whatever_came_before(string button, bool afterLevelUp)
    {
        using var game = MenuGame.Start();
        var g = game.Game;
        if (afterLevelUp)
        {
            game.Menu.OpenLevelUpMenu();
            game.RunUntilOpen();
            // The level-up menu is closed through the menu's own method, and only then can a world
            // button open the next one.
            game.Menu.CloseGenerationUpgradeMenu();
        }

        game.TapOpen(button == "tower" ? g.towerButton! : g.conversionButton!);

        Assert.Equal(Wheelwatt.Platform.TextAlignment.Left, g.upgradeMenuLevelText.Alignment);
    }

    /// <summary>
    /// The selector stays visible at the top level, so the word MAX and the selector share the
    /// space and must not overlap.
    /// </summary>
    [Theory]
    [InlineData("tower")]
    [InlineData("conversion")]
    public void At_the_top_level_MAX_stands_clear_of_the_selector_beside_it(string button)
    {
        using var game = MenuGame.Start(g => { g.elevatorLevel = 5999; g.distributionLevel = 5999; });
        var g = game.Game;
        game.TapOpen(button == "tower" ? g.towerButton! : g.conversionButton!);
        var max = g.menuButtonReplacementText;
        // MAX is centred on its node, so its left end lies half the measured width from the node's
        // position; the selector's right edge is found the same way from its sprite.
        float maxLeft = max.Node.WorldPosition.X - max.PreferredWidth(g.Services.TextMeasurer) * max.Node.WorldScale.X / 2f;
        var selector = g.multiLevelSlider;
        float selectorRight = selector.WorldPosition.X + selector.GetRequiredComponent<Wheelwatt.Platform.Sprite>().Size.X * selector.WorldScale.X / 2f;

        // Positions mean nothing for hidden nodes, so both must really be on screen before they
        // are compared.
        Assert.True(max.Node.ActiveInHierarchy && selector.ActiveInHierarchy);
        Assert.True(maxLeft > selectorRight, $"MAX starts at {maxLeft}, left of the selector's right edge {selectorRight}");
    }

    /// <summary>
    /// Stored level 5998 is one below the top, so a single purchase reaches 5999 and the open panel
    /// must switch to its finished look without being reopened.
    /// </summary>
    [Fact]
    public void Buying_the_last_elevator_level_puts_MAX_in_place_of_the_button()
    {
        using var game = MenuGame.Start(g => { g.elevatorLevel = 5998; g.playerMoney = 1e300; });
        var g = game.Game;
        game.TapOpen(g.towerButton!);
        game.Host.Tap(g.buttonMenuScreen);

        Assert.Equal(5999, g.elevatorLevel);
        // The reward is computed again here, after the purchase, so the stored amount has to have
        // been refreshed for the new level.
        Assert.Equal(g.GetFreeCoinReward(), g.freeCoinRewardAmount);
        Assert.False(g.buttonMenuScreen.ActiveSelf);
        Assert.True(g.menuButtonReplacementText.Node.ActiveSelf);
        Assert.Equal("<color=#9f583c>Level 6000</color>", g.upgradeMenuLevelText.Content);
    }

    /// <summary>
    /// Level 30 is the top for a floor. With prestige 0, 1 or 2 there is still a reset to offer, so
    /// the panel drops the buy button and selector and uses the right button instead; prestige 3 is
    /// covered by the next test.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_floor_at_the_top_level_below_full_prestige_opens_in_reset_mode(int prestige)
    {
        using var game = MenuGame.Start(g => { g.hamsterLevel[0] = 30; g.hamsterPrestigeLevel[0] = prestige; });
        var g = game.Game;
        game.TapOpen(g.generationButton[0]);

        Assert.Equal(MenuTypes.GenerationReset, game.Menu.menuType);
        Assert.Equal("<color=#9f583c>Level 30</color>", g.upgradeMenuLevelText.Content);
        Assert.True(g.upgradeMenuResetText.Node.ActiveSelf);
        Assert.Equal("<color=#e0196f>Wheelwatt will increase 999%</color>", g.upgradeMenuResetText.Content);
        Assert.False(g.buttonMenuScreen.ActiveSelf);
        Assert.False(g.multiLevelSlider.ActiveSelf);
        Assert.True(g.upgradeMenuRightButton!.ActiveSelf);
        Assert.Equal(new Vector3(0f, -6.75f, 0f), g.upgradeMenuRightButton!.LocalPosition);
        Assert.Equal("RESET", g.ButtonText(g.upgradeMenuRightButton!).Content);
        Assert.False(g.rightMenuButtonDollarIcon!.ActiveSelf);

        game.Host.Tap(g.upgradeMenuCloseButton);
        // The right button also serves other menus, so closing has to leave its label with a
        // character spacing of -10 and hide the reset text.
        Assert.Equal(-10f, g.ButtonText(g.upgradeMenuRightButton!).CharacterSpacing);
        Assert.False(g.upgradeMenuResetText.Node.ActiveSelf);
    }

    /// <summary>
    /// At level 30 with prestige 3 neither a level nor a reset is left, so the menu keeps its
    /// ordinary type, shows MAX and hides both buttons and the selector.
    /// </summary>
    [Fact]
    public void A_floor_at_the_top_level_with_full_prestige_shows_MAX_and_single_values()
    {
        using var game = MenuGame.Start(g => { g.hamsterLevel[0] = 30; g.hamsterPrestigeLevel[0] = 3; });
        var g = game.Game;
        game.TapOpen(g.generationButton[0]);

        Assert.Equal(MenuTypes.Generation, game.Menu.menuType);
        Assert.True(game.Menu.itemMaxedOut);
        Assert.Equal("MAX", g.menuButtonReplacementText.Content);
        Assert.True(g.menuButtonReplacementText.Node.ActiveSelf);
        Assert.False(g.buttonMenuScreen.ActiveSelf);
        Assert.False(g.multiLevelSlider.ActiveSelf);
        Assert.False(g.upgradeMenuRightButton!.ActiveSelf);
        // With no next level there is nothing to compare, so an arrow in any row would promise a
        // change that cannot be bought.
        Assert.All(g.upgradeMenuStatValueText, row => Assert.DoesNotContain("►", row.Content));
    }

    /// <summary>
    /// One purchase crosses more than one wheel threshold, so both new stands must open, not just
    /// the last one reached. Level 21 is still below 30, so the max power menu is not asked for.
    /// </summary>
    [Fact]
    public void Levels_nine_to_twenty_one_in_one_purchase_open_both_new_stands_and_ask_for_nothing_more()
    {
        // The second argument of Range is a count, so this adds the prices at levels 9 to 20, the
        // twelve steps that lead to level 21.
        double twelveLevels = Enumerable.Range(9, 12).Sum(k => GameMechanics.GetCostOfNextUpgrade(0, k, 0));
        using var game = MenuGame.Start(g => { g.hamsterLevel[0] = 9; g.playerMoney = twelveLevels; });
        var g = game.Game;
        game.TapOpen(g.generationButton[0]);
        game.Host.Tap(game.SelectorButton(SliderButtonPress.MaxButton));
        // The coins cover exactly twelve levels, so the Max selector must count 12 and the
        // purchase must leave nothing but rounding.
        Assert.Equal(12, game.Menu.levelCounter);

        game.Host.Tap(g.buttonMenuScreen);

        Assert.Equal(21, g.hamsterLevel[0]);
        Assert.True(g.hamsterUnlocked[1] && g.hamsterUnlocked[2]);
        Assert.True(g.hamsterWheelStand[1].ActiveSelf && g.hamsterWheelStand[2].ActiveSelf);
        Assert.Equal(0, g.playerMoney, 6);
        Assert.False(game.Menu.openMaxPowerMenu);
    }

    /// <summary>
    /// The step from 29 to 30 reaches a floor's top level and must raise the request flag for the
    /// max power menu.
    /// </summary>
    [Fact]
    public void Reaching_the_top_level_asks_for_the_max_power_menu()
    {
        using var game = MenuGame.Start(g => { g.hamsterLevel[0] = 29; g.playerMoney = 1e12; });
        game.TapOpen(game.Game.generationButton[0]);
        game.Host.Tap(game.Game.buttonMenuScreen);

        Assert.Equal(30, game.Game.hamsterLevel[0]);
        Assert.True(game.Menu.openMaxPowerMenu);
    }

    /// <summary>
    /// Affordability has a small tolerance: 0.005 short still buys here, while 0.02 short is
    /// refused in the next test. The full price is taken, so the balance ends at -0.005 and is not
    /// raised to zero.
    /// </summary>
    [Fact]
    public void A_button_short_by_less_than_the_tolerance_is_enabled_and_buying_leaves_the_coins_just_below_zero()
    {
        double price = GameMechanics.GetCostOfNextUpgrade(0, 1, 0);
        using var game = MenuGame.Start(g => g.playerMoney = price - 0.005);
        var g = game.Game;
        game.TapOpen(g.generationButton[0]);

        Assert.True(game.UpgradeButton.Interactable);
        Assert.True(game.Menu.buttonEnabled);
        Assert.Equal(GameManager.interactableColor, g.upgradeButtonCostText.Color);

        game.Host.Tap(g.buttonMenuScreen);
        Assert.Equal(2, g.hamsterLevel[0]);
        Assert.Equal(-0.005, g.playerMoney, 9);
    }

    /// <summary>
    /// The button has to follow the balance while the menu stays open, not just at the moment of
    /// opening.
    /// </summary>
    [Fact]
    public void An_unaffordable_button_is_greyed_and_turns_active_as_coins_arrive()
    {
        double price = GameMechanics.GetCostOfNextUpgrade(0, 1, 0);
        using var game = MenuGame.Start(g => g.playerMoney = price - 0.02);
        var g = game.Game;
        game.TapOpen(g.generationButton[0]);
        Assert.False(game.UpgradeButton.Interactable);
        Assert.Equal(GameManager.notInteractableColor, g.upgradeButtonCostText.Color);
        // A tap on the greyed button must do nothing, so the level stays at 1.
        game.Host.Tap(g.buttonMenuScreen);
        Assert.Equal(1, g.hamsterLevel[0]);

        // The coins are set directly, without telling the menu; the frames run by Settle are what
        // let it notice.
        g.playerMoney = price;
        game.Settle();

        Assert.True(game.UpgradeButton.Interactable);
        Assert.Equal(GameManager.interactableColor, g.upgradeButtonCostText.Color);
    }

    /// <summary>
    /// At sixty frames a second, fifty units a second is about 0.83 units per frame. Closing during
    /// the slide must put the panel back at once instead of sliding it down.
    /// </summary>
    [Fact]
    public void The_panel_slides_up_at_fifty_units_a_second_and_closing_mid_way_parks_it_at_once()
    {
        using var game = MenuGame.Start();
        var menu = game.Menu;
        float parked = menu.menuStartingY_Position;
        Assert.Equal(parked, menu.Node.LocalPosition.Y);
        // The parked height lies below the negated top corner, so the panel waits under the lower
        // edge of the view.
        Assert.True(parked < -game.Game.topRightCorner.Y);

        // A plain tap is used here instead of TapOpen, because the slide has to be watched frame
        // by frame.
        game.Host.Tap(game.Game.generationButton[0]);
        game.Host.Tick();
        Assert.Equal(parked + 50f / 60f, menu.Node.LocalPosition.Y, 4);
        game.Host.Tick();

        game.Host.Tap(game.Game.upgradeMenuCloseButton);

        Assert.Equal(parked, menu.Node.LocalPosition.Y);
        Assert.False(game.Game.generationMenuActive);
        Assert.False(game.Game.blackScreen!.ActiveSelf);
        Assert.Equal(0, menu.costOfCurrentUpgrade);
        // One more frame shows that the interrupted slide does not carry on after the close.
        game.Host.Tick();
        Assert.Equal(parked, menu.Node.LocalPosition.Y);
    }
}
