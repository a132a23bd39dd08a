using Wheelwatt.Core;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Platform;

/// <summary>The checks and records of one run, between its frames.</summary>
internal sealed class SimulationRun
{
    private const int FramesPerSecond = 60;
    private const int FramesPerMinute = 60 * FramesPerSecond;

    private readonly HeadlessHost host;
    private readonly SimulationOptions options;
    private readonly string savePath;
    private readonly List<LevelReached> levelUps = new();
    private GameInvariants? invariants;
    private DateTime lastSaveWrite;
    private int lastLevel = -1;

    public SimulationRun(HeadlessHost host, SimulationOptions options)
    {
        this.host = host;
        this.options = options;
        savePath = SaveSystem.GetSavePath(options.DataDirectory);
        lastSaveWrite = LastWrite();
    }

    public RunReport Report { get; } = new();

    public RunMeasures Measures { get; } = new();

    /// <summary>The levels reached during the run (not those the save began with), each at the frame it was first reached.</summary>
    public IReadOnlyList<LevelReached> LevelUps => levelUps;

    public string? AfterFrame(long frame, long frames)
    {
        // The stores' contents are counted once start-up has moved power between them.
        invariants ??= new GameInvariants(host.Game);
        Measures.AfterFrame(frame);
        NoteLevelUps(frame);
        string? breach = null;
        if (frame % FramesPerSecond == 0)
        {
            breach = CheckSave();
        }
        // The first row is the game as start-up left it; the last is the run's end, whole minute or not.
        bool minute = frame % FramesPerMinute == 1;
        if (minute || frame == frames)
        {
            double seconds = (minute ? frame - 1 : frame) / (double)FramesPerSecond;
            Report.Add(seconds, host.Game);
            breach ??= Describe(invariants.FindBreach(host.Game), seconds);
            options.Progress?.Report(frames == 0 ? 1 : (double)frame / frames);
        }
        return breach;
    }

    private void NoteLevelUps(long frame)
    {
        int level = host.Game.playerLevel;
        if (lastLevel < 0)
        {
            lastLevel = level;
        }
        for (; lastLevel < level; lastLevel++)
        {
            levelUps.Add(new LevelReached(lastLevel + 1, frame / (double)FramesPerSecond));
        }
    }

    /// <summary>
    /// Reads the save back whenever the game has written it since the last look; a save that failed stops the run.
    /// No file at all is no new write: an unreadable save kept aside at start-up leaves none until the first save.
    /// </summary>
    public string? CheckSave()
    {
        if (host.Game.saveFailure is { } failure)
        {
            return $"the game could not save: {failure}";
        }
        var written = LastWrite();
        bool unchanged = written == lastSaveWrite;
        lastSaveWrite = written;
        if (unchanged || written == DateTime.MinValue)
        {
            return null;
        }
        var read = SaveSystem.ReadSaveFile(savePath, new RecordingDebugLog());
        return read.Status == SaveLoadStatus.Loaded ? null : $"the save just written cannot be read back: {read.Problem}";
    }

    // One look at the file: a missing file reads as written at the start of the file-time epoch.
    private static readonly DateTime NoFile = DateTime.FromFileTimeUtc(0);

    private DateTime LastWrite()
    {
        var written = File.GetLastWriteTimeUtc(savePath);
        return written == NoFile ? DateTime.MinValue : written;
    }

    private static string? Describe(string? breach, double seconds) =>
        breach is null ? null : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"at {seconds:0.##} s of game time, {breach}");
}
