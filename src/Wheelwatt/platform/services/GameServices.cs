namespace Wheelwatt.Platform.Services;

/// <summary>Everything the game needs from outside itself, handed to it by the host.</summary>
public sealed class GameServices
{
    public required IDebugLog Log { get; init; }

    public required ILocalClock Clock { get; init; }

    /// <summary>The folder that holds the save file.</summary>
    public required string DataDirectory { get; init; }

    public required GameRandom Random { get; init; }
}
