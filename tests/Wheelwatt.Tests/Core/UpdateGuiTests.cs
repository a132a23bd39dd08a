/*
 * Pins what GameManager.UpdateGUI derives from a game's levels: the next floor to unlock and the
 * leaf factor. The tests build a game through GameWithFloorsUnlocked, overwrite the levels they
 * care about, call UpdateGUI once and read nextHamsterToUnlock and totalLeafMultiplier back. The
 * levels have to be set before that call, because the results are checked straight after it.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Core;

public sealed class UpdateGuiTests
{
    [Fact]
    public void A_new_game_asks_for_the_second_floor_at_factor_2_49()
    {
        GameManager game = GameWithFloorsUnlocked(1);

        game.UpdateGUI();

        Assert.Equal(1, game.nextHamsterToUnlock);
        // Compared as exact floats: 2.4899998f is not the float nearest to 2.49, so even
        // reordering the float arithmetic can fail here.
        Assert.Equal(2.4899998f, game.totalLeafMultiplier);
    }

    [Theory]
    [InlineData(0, 0, 2.5)]
    [InlineData(0, 3, 2.0)]
    [InlineData(2, 0, 4.5)]
    public void Without_any_floor_the_first_floor_is_next_and_the_factor_is_defined(
        int upgradeLevel, int playerLevel, double expected)
    {
        GameManager game = GameWithFloorsUnlocked(0);
        game.elevatorLevel = upgradeLevel;
        game.distributionLevel = upgradeLevel;
        game.playerLevel = playerLevel;

        game.UpdateGUI();

        Assert.Equal(0, game.nextHamsterToUnlock);
        Assert.Equal(expected, game.totalLeafMultiplier, 5);
    }

    /// <summary>
    /// With five floors open, levels far past the next mark stop at 1.0 (2000, 3000, 40), but
    /// levels below the previous mark are not capped at 2.5: 449 with player level 10 gives 4.0.
    /// </summary>
    [Theory]
    [InlineData(649, 649, 20, 2.5)]
    [InlineData(749, 849, 22, 1.55)]
    [InlineData(2000, 3000, 40, 1.0)]
    [InlineData(449, 649, 10, 4.0)]
    public void Each_term_falls_from_2_5_at_the_previous_mark_to_1_at_the_next(
        int elevatorLevel, int distributionLevel, int playerLevel, double expected)
    {
        GameManager game = GameWithFloorsUnlocked(5);
        game.elevatorLevel = elevatorLevel;
        game.distributionLevel = distributionLevel;
        game.playerLevel = playerLevel;

        game.UpdateGUI();

        Assert.Equal(5, game.nextHamsterToUnlock);
        Assert.Equal(expected, game.totalLeafMultiplier, 5);
    }

    [Fact]
    public void With_every_floor_unlocked_the_next_floor_keeps_its_value()
    {
        GameManager game = GameWithFloorsUnlocked(30);
        // 12 is neither the first floor nor the count of 30, so a value written by UpdateGUI would
        // show.
        game.nextHamsterToUnlock = 12;
        game.elevatorLevel = game.distributionLevel = 2049;
        game.playerLevel = 55;

        game.UpdateGUI();

        Assert.Equal(12, game.nextHamsterToUnlock);
        Assert.Equal(2.5f, game.totalLeafMultiplier);
    }

    private static GameManager GameWithFloorsUnlocked(int floors)
    {
        var game = new GameManager(new GameServices
        {
            Log = new RecordingDebugLog(),
            Clock = new ManualClock(new DateTime(2024, 1, 1, 12, 0, 0, DateTimeKind.Local)),
            DataDirectory = Path.GetTempPath(),
            Random = new GameRandom(1),
        });
        for (int floor = 0; floor < floors; floor++)
        {
            // A floor owns three flags and its first one is enough to open it here: floors = 2
            // sets indexes 0 and 3.
            game.hamsterUnlocked[3 * floor] = true;
        }
        return game;
    }
}
