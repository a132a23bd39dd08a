using System.Diagnostics;

namespace Wheelwatt.Platform.Services;

/// <summary>
/// How often the save file may be written. A game on the player's clock writes every save at once. A run that
/// plays days of game time in seconds asks for a save many times a second of real time, and each write waits for
/// the disk; <see cref="OncePer"/> lets it write at most once per gap of real time, the saves asked for meanwhile
/// written together as the next one (every write still whole and forced to the disk).
/// </summary>
public class SavePacing
{
    /// <summary>Every save is written when it is asked for.</summary>
    public static SavePacing EverySave { get; } = new();

    public static SavePacing OncePer(TimeSpan gap) => new RealTimeSavePacing(gap);

    /// <summary>Whether a save asked for now is written now.</summary>
    public virtual bool MayWrite => true;

    /// <summary>Told after every write of the save.</summary>
    public virtual void Written()
    {
    }

    private sealed class RealTimeSavePacing(TimeSpan gap) : SavePacing
    {
        private long lastWrite;
        private bool everWritten;

        public override bool MayWrite => !everWritten || Stopwatch.GetElapsedTime(lastWrite) >= gap;

        public override void Written()
        {
            lastWrite = Stopwatch.GetTimestamp();
            everWritten = true;
        }
    }
}
