/*
 * Checks when the level-up button shows, how it pulses and when the tutorial points to it. Each
 * test prepares the player's level and the coins earned within it, starts a headless game and
 * reads the button after some frames, or straight after the start for the tutorial.
 */
using Wheelwatt.Core;
using Wheelwatt.Tests.World;

namespace Wheelwatt.Tests.Progression;

public sealed class LevelBarTests
{
    /// <summary>
    /// A shortfall up to 0.01 still counts as full. The negative one of -1e30 is a huge surplus,
    /// which shows that level 150 hides the button because it is the top and not for lack of coins.
    /// </summary>
    [Theory]
    // player level, coins short of the level's requirement, button shown, label
    [InlineData(3, 0.0, true, "LVL. 3")]
    [InlineData(3, 0.005, true, "LVL. 3")]
    [InlineData(3, 0.02, false, "LVL. 3")]
    [InlineData(149, -1e30, true, "LVL. 149")]
    [InlineData(150, -1e30, false, "LVL. MAX")]
    public void The_level_up_button_shows_while_the_bar_is_full_below_the_top_level(
        int level, double coinsShort, bool shown, string label)
    {
        using var chain = ChainGame.Start(g =>
        {
            g.playerLevel = level;
            g.playerCurrentMoneyEarnedInThisLevel = GameMechanics.GetCostOfNextPlayerLevel(level) - coinsShort;
        });
        chain.HoldHamsters();
        GameManager game = chain.Game;

        chain.Host.Run(2);

        Assert.Equal(shown, game.levelUpButton!.ActiveSelf);
        Assert.Equal(label, game.levelText!.Content);
        if (level == 150)
        {
            Assert.Equal(1f, game.playerLevelFillBar!.FillAmount, 3);
        }
    }

    [Fact]
    public void The_level_up_button_pulses_between_its_rest_and_peak_sizes()
    {
        using var chain = ChainGame.Start(g => g.playerCurrentMoneyEarnedInThisLevel = 1e6);
        GameManager game = chain.Game;
        var scales = new List<float>();

        for (int frame = 0; frame < 90; frame++)
        {
            chain.Host.Tick();
            scales.Add(game.levelUpButton!.LocalScale.X);
        }

        // The peak, 0.01166, is 1.1 times the rest scale of 0.0106.
        Assert.All(scales, s => Assert.InRange(s, 0.0106f, 0.01166f));
        Assert.True(scales.Max() >= 0.99f * 0.01166f);
        // The first 30 frames are skipped so that the starting size does not count: the button
        // must come back to rest after growing. Frames only sample the pulse, hence the one
        // percent margin.
        Assert.True(scales.Skip(30).Min() <= 1.01f * 0.0106f);
    }

    [Fact]
    public void An_open_level_up_menu_hides_the_button_of_a_full_bar()
    {
        using var chain = ChainGame.Start(g => g.playerCurrentMoneyEarnedInThisLevel = 1e6);
        GameManager game = chain.Game;

        // Only the flag is set, so the button must react to it even though no menu was really
        // opened.
        game.levelUpMenuActive = true;
        chain.Host.Tick();

        Assert.False(game.levelUpButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_first_full_bar_starts_the_tutorial_s_level_up_lesson(int level, bool pointed)
    {
        using var chain = ChainGame.Start(g =>
        {
            g.playerLevel = level;
            g.playerCurrentMoneyEarnedInThisLevel = 1e9;
        });

        // No frame is run here, so the lesson must have begun during the start, and only for level
        // 0.
        Assert.Equal(pointed, chain.Game.levelUpPointerShown);
        Assert.Equal(pointed, chain.Game.demoState == chain.Game.pressLevelUpButton);
    }
}
