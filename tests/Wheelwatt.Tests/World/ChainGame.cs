using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Tests.Core;
using Wheelwatt.World;

namespace Wheelwatt.Tests.World;

/// <summary>A real headless game started from a prepared save, its save folder removed with it.</summary>
internal sealed class ChainGame : IDisposable
{
    private readonly string folder;

    private ChainGame(string folder, DateTime? startTime)
    {
        this.folder = folder;
        Host = HeadlessGame.Start(folder, startTime: startTime);
    }

    public HeadlessHost Host { get; }

    public GameManager Game => Host.Game;

    public BatteryElevatorMovement Elevator => Game.batteryElevatorMovementScript!;

    public ConversionCarMovement CoinCar => Game.conversionCarMovement!;

    /// <summary>
    /// A game past the tutorial with the save prepared as given, started at the given local time. A save
    /// carries only the boost the shop sells (×2); tests of stronger factors set
    /// <see cref="GameManager.boostMultipler"/> once it runs.
    /// </summary>
    public static ChainGame Start(Action<GameManager>? prepare = null, DateTime? startTime = null) =>
        new(HeadlessGame.FolderWithSave(g =>
        {
            g.demoState = 1001;
            prepare?.Invoke(g);
        }), startTime);

    /// <summary>A running boost of the given strength, with an hour left so it does not run out in a test.</summary>
    public static void Boost(GameManager game, int boost)
    {
        game.boostMultipler = boost;
        game.timeLeftForBoost = boost > 1 ? 3600f : 0f;
    }

    public GenerationCar Cart(int floor) => Game.hamsterGenerationCar[floor].GetRequiredComponent<GenerationCar>();

    /// <summary>No hamster comes any more and those on their way leave, so no cart delivers.</summary>
    public void HoldHamsters()
    {
        Array.Fill(Game.timeUntilNextHamsterDeployed, 1e9f);
        foreach (var hamster in ActiveHamsters())
        {
            hamster.DestroyHamster();
        }
    }

    public List<HamsterMovement> ActiveHamsters() =>
        Host.Scene.BehavioursOf<HamsterMovement>().Where(h => h.Node.ActiveInHierarchy).ToList();

    /// <summary>Sends floor 0's middle stand a hamster now and returns it once it stands at the entry.</summary>
    public HamsterMovement SendHamster()
    {
        Game.timeUntilNextHamsterDeployed[0] = 0f;
        Host.Tick();
        Game.timeUntilNextHamsterDeployed[0] = 1e9f;
        var hamster = Assert.Single(ActiveHamsters());
        Host.Tick();
        return hamster;
    }

    /// <summary>Ticks until the condition holds; false when it did not within the time.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds) => Host.RunUntil(condition, maxSeconds);

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
