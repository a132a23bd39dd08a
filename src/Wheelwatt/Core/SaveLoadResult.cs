namespace Wheelwatt.Core;

/// <summary>The outcome of reading a save file: the save, or why there is none.</summary>
public sealed class SaveLoadResult
{
    private SaveLoadResult(SaveLoadStatus status, GameData? data, string? problem)
    {
        Status = status;
        Data = data;
        Problem = problem;
    }

    public SaveLoadStatus Status { get; }

    /// <summary>The save when <see cref="Status"/> is <see cref="SaveLoadStatus.Loaded"/>.</summary>
    public GameData? Data { get; }

    /// <summary>Why the file was rejected when <see cref="Status"/> is <see cref="SaveLoadStatus.Unreadable"/>.</summary>
    public string? Problem { get; }

    public static SaveLoadResult Loaded(GameData data) => new(SaveLoadStatus.Loaded, data, null);

    public static SaveLoadResult NotFound() => new(SaveLoadStatus.NotFound, null, null);

    public static SaveLoadResult Unreadable(string problem) => new(SaveLoadStatus.Unreadable, null, problem);
}
