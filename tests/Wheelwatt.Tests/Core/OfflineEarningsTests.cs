/*
 * Follows offline earnings from the clock to the coins. Gaining focus or starting up measures the
 * time since the save and decides on the welcome back; GetProductionPerSecond takes the least of
 * the hamster, elevator and coin car rates; OfflineReward.Compute turns time, boost and rate into
 * coins. Rate and time tests mostly use a bare game whose fields they set before the call. The
 * warning sign and pointer are scene nodes, so their tests start a whole game through ChainGame,
 * and call GetProductionPerSecond for its effect on them.
 */
using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.Tests.World;

namespace Wheelwatt.Tests.Core;

public sealed class OfflineEarningsTests
{
    private static readonly DateTime savedAt = new(2026, 3, 1, 8, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The limit is exclusive: exactly 120 s brings no welcome, 121 s does. A clock set back gives
    /// a negative time that is kept as it is, not raised to zero. The last row, about 95 years, is
    /// more seconds than an int can hold.
    /// </summary>
    [Theory]
    [InlineData(100.0, false)]
    [InlineData(120.0, false)]
    [InlineData(121.0, true)]
    [InlineData(-3600.0, false)]
    [InlineData(3.0e9, true)]
    public void A_return_after_two_minutes_asks_for_the_welcome_back_and_a_clock_set_back_does_not(
        double secondsAway, bool welcomed)
    {
        var clock = new ManualClock(savedAt.AddSeconds(secondsAway));
        GameManager game = BareGame(clock);
        game.saveTime = savedAt;
        game.enableGameSaves = true;

        game.OnApplicationFocus(true);

        Assert.Equal(secondsAway, game.secondsSinceLastPlay, 3);
        Assert.Equal(welcomed, game.openWelcomeBackMenu);
        // A welcome must close all three menus. Without one, this only shows that not all three
        // flags are set.
        Assert.Equal(welcomed, game.closeShop && game.closeSettings && game.closeTrees);
    }

    [Fact]
    public void Time_away_counts_ticks_only_whatever_kind_the_saved_time_carries()
    {
        // One time is local and the other UTC, yet 9:00 less 8:00 must give 3600 s. Converting
        // either to the other's zone would add the machine's UTC offset, which goes unnoticed on a
        // machine set to UTC.
        var clock = new ManualClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local));
        GameManager game = BareGame(clock);
        game.saveTime = new DateTime(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc);
        game.enableGameSaves = true;

        game.OnApplicationFocus(true);

        Assert.Equal(3600, game.secondsSinceLastPlay, 6);
    }

    [Fact]
    public void Start_up_measures_the_time_away_of_a_player_who_has_upgraded()
    {
        // The expected 3600 s puts the save at 9:00 of the same day, the time in
        // HeadlessGame.SavedAt.
        var start = new DateTime(2025, 6, 1, 10, 0, 0, DateTimeKind.Local);
        using var game = ChainGame.Start(g => g.hamsterLevel[0] = 2, start);

        Assert.Equal(3600, game.Game.secondsSinceLastPlay, 1);
        Assert.True(game.Game.openWelcomeBackMenu);
    }

    [Theory]
    // A new game: one hamster on floor 0 makes 1 per second, less than the elevator or the coin car take.
    [InlineData(1, 0, 0, 1.0)]
    // Three hamsters at level 30 make 30; the elevator moves 16 per round trip of 11.312 s.
    [InlineData(30, 0, 0, 16 / 11.312)]
    // The elevator at level 50 moves 533 per 16.9 s; the coin car sells 16 every 1 + 5 s.
    [InlineData(30, 50, 0, 16 / 6.0)]
    public void Production_is_the_least_of_hamsters_elevator_and_coin_car(
        int floorLevel, int elevatorLevel, int distributionLevel, double expected)
    {
        GameManager game = BareGame(new ManualClock(savedAt));
        Unlock(game, 0, floorLevel);
        game.elevatorLevel = elevatorLevel;
        game.distributionLevel = distributionLevel;

        // The first row compares 1 with about 1.414 for the elevator and 2.667 for the coin car,
        // so the hamsters decide. In the second the hamsters rise to 30 and the elevator's 1.414
        // is least. In the third the elevator reaches about 31.5 and the coin car's 2.667 is left
        // as the limit.
        Assert.Equal(expected, game.GetProductionPerSecond(), 9);
    }

    [Theory]
    // At level 0 the elevator carries 16, fills at 5 per second and rides at 0.5: each floor below the
    // first adds 2.608 of shaft each way and a 0.6 s stop, so one floor takes 11.312 s, three 33.376 s
    // and ten 110.6 s.
    [InlineData(1, 16 / 11.312)]
    [InlineData(3, 16 / 33.376)]
    [InlineData(10, 16 / 110.6)]
    public void The_elevator_s_round_trip_grows_with_the_shaft_and_a_stop_for_every_floor(int floors, double expected)
    {
        // Each further floor adds 2 * 2.608 / 0.5 + 0.6 = 11.032 s to the 11.312 s of the first.
        // Three floors take 11.312 + 2 * 11.032 = 33.376 s, and ten take 11.312 + 9 * 11.032 =
        // 110.6 s.
        Assert.Equal(expected, GameManager.ElevatorRate(floors, elevatorLevel: 0), 9);
    }

    [Fact]
    public void Only_floors_unlocked_in_a_row_from_the_top_produce()
    {
        GameManager game = BareGame(new ManualClock(savedAt));
        Unlock(game, 0, 1);
        // Floor 1 stays locked, so the level 30 hamsters on floor 2 must count neither as
        // production nor as a longer elevator trip; the result is that of floor 0 alone.
        Unlock(game, 2, 30);

        Assert.Equal(1.0, game.GetProductionPerSecond(), 9);
    }

    [Fact]
    public void With_every_floor_unlocked_the_hamsters_of_all_thirty_floors_count()
    {
        GameManager game = BareGame(new ManualClock(savedAt));
        double expected = 0;
        for (int floor = 0; floor < GameManager.numOfPowerGenerationLevels; floor++)
        {
            Unlock(game, floor, 1);
            expected += GameMechanics.GetWheelwatt(floor, 1, 0) * GameMechanics.GetNumberOfHamsters(1);
        }

        // The separate rates are read because the least of them would hide the hamsters: with
        // thirty floors the elevator's trip takes about 331 s for 16, far below what the hamsters
        // make.
        var rates = game.GetChainRates();

        Assert.Equal(expected, rates.Hamsters, 9);
        Assert.Equal(GameManager.ElevatorRate(GameManager.numOfPowerGenerationLevels, 0), rates.Elevator, 9);
    }

    [Fact]
    public void Without_any_floor_nothing_is_produced()
    {
        GameManager game = BareGame(new ManualClock(savedAt));

        // Compared without a tolerance, so a NaN from a trip over zero floors would fail as well.
        Assert.Equal(0.0, game.GetProductionPerSecond());
    }

    [Fact]
    public void The_warning_sign_shows_while_the_elevator_lags_the_hamsters_and_hides_once_upgraded()
    {
        // Two floors get hamsters because a single floor shows no warning, however far the
        // elevator lags.
        using var chain = ChainGame.Start(g =>
        {
            g.hamsterLevel[0] = 30;
            g.hamsterLevel[1] = 1;
        });
        GameManager game = chain.Game;
        var sign = game.elevatorProductionWarningSign!;
        var pointer = game.worldDemoPointer!;

        // The returned rate is ignored; the call matters because it also updates the sign and the
        // pointer.
        game.GetProductionPerSecond();
        Assert.True(sign.ActiveSelf);
        Assert.True(pointer.ActiveSelf);
        // Under the button's rim and to its right, clear of its price and of the tower's label below it.
        Assert.Equal(game.towerButton!.LocalPosition.Y - 0.9f, pointer.LocalPosition.Y, 5);
        Assert.Equal(game.towerButton.LocalPosition.X + 1.5f, pointer.LocalPosition.X, 5);

        game.elevatorLevel = 50;
        // Raising the level changes nothing on screen by itself; the next rate calculation hides
        // both nodes.
        game.GetProductionPerSecond();
        Assert.False(sign.ActiveSelf);
        Assert.False(pointer.ActiveSelf);
    }

    [Fact]
    public void The_warning_sign_stands_on_screen_in_front_of_the_elevator_button_and_clear_of_the_pointer()
    {
        using var chain = ChainGame.Start(g =>
        {
            g.hamsterLevel[0] = 30;
            g.hamsterLevel[1] = 1;
        });
        GameManager game = chain.Game;
        game.GetProductionPerSecond();
        var sign = game.elevatorProductionWarningSign!;
        var (low, high) = Bounds(sign);
        var (pointerLow, pointerHigh) = Bounds(game.worldDemoPointer!);
        // The button is a tree of drawables, so the sign has to be above the highest sorting order
        // among them, not just that of the root.
        int buttonOrder = Drawables(game.towerButton!).Max(d => d.SortingOrder);

        Assert.True(low.X >= -game.topRightCorner.X && high.X <= game.topRightCorner.X, $"sign from {low.X} to {high.X}");
        Assert.True(high.Y <= game.topRightSafeCorner.Y, $"sign top {high.Y} above the safe area's {game.topRightSafeCorner.Y}");
        Assert.True(sign.GetRequiredComponent<Sprite>().SortingOrder > buttonOrder, $"sign {low} to {high}, button at {game.towerButton!.WorldPosition}, order {buttonOrder}, screen {game.topRightCorner} safe {game.topRightSafeCorner}");
        // Two boxes are apart as soon as one axis separates them, so lying above the pointer or to
        // its left is enough.
        Assert.True(low.Y >= pointerHigh.Y || high.X <= pointerLow.X, $"the pointer {pointerLow} to {pointerHigh} covers the sign {low} to {high}");
    }

    /// <summary>
    /// Takes the first sprite found in the node's tree and works out its box in world units: a size
    /// of 2 at scale 0.5 reaches 0.5 to each side of the centre. Rotation does not enter the
    /// extents, so the box fits upright sprites.
    /// </summary>
    private static (Vector3 Low, Vector3 High) Bounds(SceneNode node)
    {
        var sprite = node.GetComponentInChildren<Sprite>()!;
        var scale = sprite.Node.WorldScale;
        var centre = sprite.Node.LocalToWorld(new Vector3(sprite.Offset, 0f));
        var half = new Vector3(sprite.Size.X * scale.X, sprite.Size.Y * scale.Y, 0f) / 2f;
        return (centre - half, centre + half);
    }

    /// <summary>
    /// Walks the node and its descendants depth first. An empty result would make the caller's Max
    /// throw, so the button needs at least one drawable.
    /// </summary>
    private static IEnumerable<Drawable> Drawables(SceneNode node) =>
        node.Components.OfType<Drawable>().Concat(node.Children.SelectMany(Drawables));

    [Fact]
    public void Without_a_warning_a_lesson_s_pointer_stays_where_the_lesson_put_it()
    {
        using var chain = ChainGame.Start();
        GameManager game = chain.Game;
        // Lessons and the warning share this pointer. A rate calculation that has no warning to
        // end must not switch it off.
        game.worldDemoPointer!.SetActive(true);

        game.GetProductionPerSecond();

        Assert.True(game.worldDemoPointer.ActiveSelf);
        Assert.False(game.elevatorProductionWarningSign!.ActiveSelf);
    }

    [Fact]
    public void A_lagging_elevator_with_a_single_floor_shows_no_warning()
    {
        using var chain = ChainGame.Start(g => g.hamsterLevel[0] = 30);

        chain.Game.GetProductionPerSecond();

        Assert.False(chain.Game.elevatorProductionWarningSign!.ActiveSelf);
    }

    [Theory]
    // seconds away, boost left, multiplier, coins, unboosted seconds left, boost left after
    [InlineData(100.0, 0f, 1, 1000.0, 100.0, 0f)]
    [InlineData(121.0, 0f, 1, 1210.0, 121.0, 0f)]
    [InlineData(3600.0, 0f, 1, 4800.0, 480.0, 0f)]
    [InlineData(3600.0, 600f, 2, 16800.0, 480.0, 0f)]
    [InlineData(300.0, 1000f, 2, 6000.0, 0.0, 700f)]
    // A boost that runs out after 600 of 700 seconds leaves 100 plain seconds, well under the cap.
    [InlineData(700.0, 600f, 2, 13000.0, 100.0, 0f)]
    [InlineData(-86400.0, 1000f, 2, 0.0, 0.0, 1000f)]
    [InlineData(double.NaN, 1000f, 2, 0.0, 0.0, 1000f)]
    [InlineData(1.0e15, 3.0e7f, 2, 6.0e8 + 4800.0, 480.0, 0f)]
    public void The_welcome_back_pays_boosted_time_at_its_multiple_and_at_most_eight_plain_minutes(
        double secondsAway, float boostLeft, int multiplier, double coins, double secondsLeft, float boostAfter)
    {
        // At a rate of 10, 3600 s with 600 s of double boost pays 600 * 2 * 10 = 12000, and of the
        // remaining 3000 s only 480 count, for 4800 more: 16800. Boosted time has no such cap.
        // Negative and NaN times pay nothing and leave the boost untouched. The two-minute limit
        // is not applied here, so 100 s still pays 1000.
        var reward = OfflineReward.Compute(secondsAway, boostLeft, multiplier, productionRate: 10);

        Assert.Equal(coins, reward.Coins, 6);
        Assert.Equal(3 * coins, reward.AdCoins, 6);
        Assert.Equal(secondsLeft, reward.SecondsLeft, 6);
        Assert.Equal(boostAfter, reward.BoostLeft);
    }

    /// <summary>
    /// The unlock flags are three to a floor and only the first is set, so floor 2 uses index 6,
    /// while the level is indexed by the floor itself.
    /// </summary>
    private static void Unlock(GameManager game, int floor, int level)
    {
        game.hamsterUnlocked[3 * floor] = true;
        game.hamsterLevel[floor] = level;
    }

    /// <summary>
    /// The game is built but not started, so it has only the state its constructor gives it; tests
    /// must set the floors, levels and save time they rely on.
    /// </summary>
    private static GameManager BareGame(ManualClock clock) => new(new GameServices
    {
        Log = new RecordingDebugLog(),
        Clock = clock,
        DataDirectory = Path.GetTempPath(),
        Random = new GameRandom(1),
    });
}
