using BenchmarkDotNet.Attributes;
using Wheelwatt.Core;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Benchmarks;

/// <summary>
/// The number text runs for every counter and price button every frame: it must stay a few divisions,
/// one rounding and one formatting, allocating nothing but the string it returns.
/// </summary>
[MemoryDiagnoser]
public class NumberTextBenchmarks
{
    private readonly GameManager game = new(new GameServices
    {
        Log = new RecordingDebugLog(),
        Clock = new ManualClock(new DateTime(2024, 1, 1, 12, 0, 0, DateTimeKind.Local)),
        DataDirectory = Path.GetTempPath(),
        Random = new GameRandom(1),
    });

    [Params(0, 12.34, 150.5, 9999.89, 12345, 1234567, 2.5e16, 1e180, -5.25)]
    public double Number { get; set; }

    [Benchmark]
    public string DoubleToDisplayString() => game.DoubleToDisplayString(Number);

    [Benchmark]
    public double ShortenFourDigitDisplayNumbers() => GameMechanics.ShortenFourDigitDisplayNumbers(Number);
}
