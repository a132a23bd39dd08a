/*
 * Checks GameInvariants against a running headless game: a sound game yields null, and each
 * deliberate change yields a message naming it. The checker is built from the game before the
 * changes are made, and the same instance is then asked again.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Core;

public sealed class GameInvariantsTests
{
    /// <summary>
    /// Each row pairs a text the message must contain with the change that causes it. The last
    /// three leave every value within its range and upset only the totals of power or coins.
    /// </summary>
    public static TheoryData<string, Action<GameManager>> Breaches => new()
    {
        { "playerMoney is -0.02", g => g.playerMoney = -0.02 },
        { "towerPower is NaN", g => g.towerPower = double.NaN },
        { "the bulb of floor 4", g => g.displayLightBulbPower[4] = double.PositiveInfinity },
        { "hamsterLevel[3] is 31", g => g.hamsterLevel[3] = 31 },
        { "hamsterLevel[0] is 0", g => g.hamsterLevel[0] = 0 },
        { "hamsterPrestigeLevel[2] is 4", g => g.hamsterPrestigeLevel[2] = 4 },
        { "elevatorLevel is 6000", g => g.elevatorLevel = 6000 },
        { "playerLevel is 151", g => g.playerLevel = 151 },
        { "demoState is 16", g => g.demoState = 16 },
        { "boostMultipler is 0", g => g.boostMultipler = 0 },
        { "elevatorWaypointLocation is 31, outside 0 to 30", g => g.elevatorWaypointLocation = 31 },
        { "playerTrees is 11, outside 0 to 10", g => g.playerTrees = 11 },
        { "timeLeftForBoost is -1", g => g.timeLeftForBoost = -1f },
        { "books do not balance", g => g.lightBulbPower[0] += 5 },
        { "books do not balance", g => g.towerPower -= 1 },
        { "the coins' books do not balance", g => g.playerMoney += 5 },
    };

    [Theory]
    [MemberData(nameof(Breaches))]
    public void A_breach_is_named_and_a_sound_game_has_none(string named, Action<GameManager> breakIt)
    {
        // Money starts at −0.01, just short of the −0.02 listed as a breach.
        using var host = HeadlessGame.Start(HeadlessGame.FolderWithSave(g =>
        {
            g.demoState = 1001;
            g.towerPower = 40;
            g.playerMoney = -0.01;
        }));
        host.Run(30);
        var invariants = new GameInvariants(host.Game);
        // Running on after the checker is built lets power and coins move, so the null result
        // covers normal play and not just an unchanged state.
        host.Run(30);
        Assert.Null(invariants.FindBreach(host.Game));

        // No frame runs between the change and the check, so the game cannot correct the value or
        // add a breach of its own.
        breakIt(host.Game);

        Assert.Contains(named, invariants.FindBreach(host.Game));
    }

    /// <summary>The deepest floor's stop is where the elevator stands while it drains the last floor's bulb.</summary>
    [Fact]
    public void The_elevator_at_the_deepest_floors_stop_is_in_range()
    {
        using var host = HeadlessGame.Start(HeadlessGame.FolderWithSave(g => g.demoState = 1001));
        host.Run(5);
        var invariants = new GameInvariants(host.Game);

        // The upper end is inclusive: with 30 floors, stop 30 is valid and 31 is a breach.
        host.Game.elevatorWaypointLocation = GameManager.numOfPowerGenerationLevels;

        Assert.Null(invariants.FindBreach(host.Game));
    }
}
