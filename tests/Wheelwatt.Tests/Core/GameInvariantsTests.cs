using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Core;

public sealed class GameInvariantsTests
{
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
        { "books do not balance", g => g.lightBulbPower[0] += 5 },
        { "books do not balance", g => g.towerPower -= 1 },
    };

    [Theory]
    [MemberData(nameof(Breaches))]
    public void A_breach_is_named_and_a_sound_game_has_none(string named, Action<GameManager> breakIt)
    {
        using var host = HeadlessGame.Start(HeadlessGame.FolderWithSave(g =>
        {
            g.demoState = 1001;
            g.towerPower = 40;
            g.playerMoney = -0.01;
        }));
        host.Run(30);
        var invariants = new GameInvariants(host.Game);
        host.Run(30);
        Assert.Null(invariants.FindBreach(host.Game));

        breakIt(host.Game);

        Assert.Contains(named, invariants.FindBreach(host.Game));
    }
}
