using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Core;

/// <summary>Starts real games headless, optionally from a save prepared by a test.</summary>
internal static class HeadlessGame
{
    /// <summary>The local time at which prepared saves are written.</summary>
    public static readonly DateTime SavedAt = new(2025, 6, 1, 9, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Writes a save into a new folder, as a game with the given fields would have saved it, at
    /// <see cref="SavedAt"/> unless told (a window test on the real clock saves at <see cref="DateTime.Now"/>,
    /// so its game starts without a welcome back).
    /// </summary>
    public static string FolderWithSave(Action<GameManager> prepare, DateTime? savedAt = null)
    {
        string folder = Directory.CreateTempSubdirectory("wheelwatt-frame-").FullName;
        var game = new GameManager(new GameServices
        {
            Log = new RecordingDebugLog(),
            Clock = new ManualClock(savedAt ?? SavedAt),
            DataDirectory = folder,
            Random = new GameRandom(7),
        });
        prepare(game);
        game.SaveGame();
        return folder;
    }

    /// <summary>
    /// A started game (its first frame run) in that folder; the folder goes with the host. The clock
    /// starts a few seconds after the save was written, so the player has not been away, unless told.
    /// </summary>
    public static HeadlessHost Start(string? folder = null, ScreenInfo? screen = null, DateTime? startTime = null, INetworkCheck? network = null)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            DataDirectory = folder,
            Screen = screen ?? ScreenInfo.Full(1080, 1920),
            StartTime = startTime ?? SavedAt.AddSeconds(5),
            Network = network,
        });
        host.Tick();
        return host;
    }
}
