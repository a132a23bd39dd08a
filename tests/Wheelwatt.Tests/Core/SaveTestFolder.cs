using Wheelwatt.Core;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Core;

/// <summary>A data folder of its own for one test, removed afterwards; games started in it log to their own recorder.</summary>
internal sealed class SaveTestFolder : IDisposable
{
    public static readonly DateTime LocalNow = new DateTime(2024, 3, 5, 10, 20, 30, DateTimeKind.Local).AddTicks(1234567);

    public SaveTestFolder()
        : this(Path.GetTempPath())
    {
    }

    private SaveTestFolder(string parent)
    {
        DataDirectory = Path.Combine(parent, "wheelwatt-tests-" + Guid.NewGuid().ToString("N"));
    }

    /// <summary>A folder in memory where the system has one, for tests that save thousands of times: a save waits for the disk.</summary>
    public static SaveTestFolder InMemory() => new(Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath());

    /// <summary>Not created up front: the first save must create it.</summary>
    public string DataDirectory { get; }

    public string SavePath => Path.Combine(DataDirectory, "Wheelwatt.save");

    public string UnreadablePath => Path.Combine(DataDirectory, "Wheelwatt.save.unreadable");

    public static RecordingDebugLog LogOf(GameManager game) => (RecordingDebugLog)game.Services.Log;

    public GameManager StartGame() => StartGame(LocalNow);

    public GameManager StartGame(DateTime now) => new(new GameServices
    {
        Log = new RecordingDebugLog(),
        Clock = new ManualClock(now),
        DataDirectory = DataDirectory,
        Random = new GameRandom(1),
    });

    public void WriteSave(byte[] bytes)
    {
        Directory.CreateDirectory(DataDirectory);
        File.WriteAllBytes(SavePath, bytes);
    }

    public string[] FileNames() =>
        Directory.GetFiles(DataDirectory).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        if (Directory.Exists(DataDirectory))
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
    }
}
