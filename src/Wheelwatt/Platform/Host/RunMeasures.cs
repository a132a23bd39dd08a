using System.Diagnostics;
using System.Globalization;

namespace Wheelwatt.Platform;

/// <summary>
/// What a long run costs the machine: the bytes it allocates per frame once the first simulated hour has filled
/// the pools, the managed heap after each simulated hour (flat when nothing leaks), and the process's peak memory.
/// </summary>
public sealed class RunMeasures
{
    public const long FramesPerHour = 60L * 60 * 60;

    private readonly List<long> heapEachHour = new();
    private long allocatedAfterFirstHour = -1;
    private long framesAfterFirstHour;

    public IReadOnlyList<long> HeapEachHour => heapEachHour;

    /// <summary>Bytes allocated per frame after the first simulated hour; null for a shorter run.</summary>
    public double? BytesPerFrameAfterFirstHour { get; private set; }

    public long PeakWorkingSet { get; private set; }

    public void AfterFrame(long frame)
    {
        if (frame % FramesPerHour != 0)
        {
            return;
        }
        if (allocatedAfterFirstHour < 0)
        {
            allocatedAfterFirstHour = GC.GetTotalAllocatedBytes(precise: true);
            framesAfterFirstHour = frame;
        }
        heapEachHour.Add(GC.GetTotalMemory(forceFullCollection: true));
    }

    public void Finish(long frames)
    {
        if (allocatedAfterFirstHour >= 0 && frames > framesAfterFirstHour)
        {
            BytesPerFrameAfterFirstHour = (GC.GetTotalAllocatedBytes(precise: true) - allocatedAfterFirstHour) /
                (double)(frames - framesAfterFirstHour);
        }
        using var process = Process.GetCurrentProcess();
        PeakWorkingSet = process.PeakWorkingSet64;
    }

    public string Summary(double simulatedSeconds, TimeSpan wallTime)
    {
        var text = string.Create(CultureInfo.InvariantCulture,
            $"speed {simulatedSeconds / Math.Max(wallTime.TotalSeconds, 1e-9):0} simulated seconds per wall second, peak memory {PeakWorkingSet / 1048576.0:0} MiB");
        if (BytesPerFrameAfterFirstHour is { } perFrame)
        {
            text += string.Create(CultureInfo.InvariantCulture,
                $", after the first hour {perFrame:0.0} B allocated per frame, managed heap each hour {string.Join(" ", heapEachHour.Select(b => (b / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture)))} MiB");
        }
        return text;
    }
}
