using System.Diagnostics;
using System.Globalization;

namespace Wheelwatt.Desktop.Measuring;

/// <summary>
/// What a run of frames cost the machine: processor seconds of the whole process (every thread, the graphics
/// driver's included) and wall seconds, from the end of the first frame to the end of the last, and the processor
/// seconds spent until the first frame was shown. The first frame belongs to starting up: the window's first
/// picture is where the program's code is compiled and its first art painted. <see cref="Report"/> is one line
/// that the window cost bench reads.
/// </summary>
public sealed class FrameCostMeter
{
    private readonly Stopwatch wall = new();
    private TimeSpan cpuAtStart;
    private TimeSpan startUpCpu;
    private int frames;
    private bool started;

    /// <summary>Counts a frame shown; the first one ends start-up and starts the count.</summary>
    public void CountFrame()
    {
        if (started)
        {
            frames++;
            return;
        }
        started = true;
        startUpCpu = ProcessorTime();
        cpuAtStart = startUpCpu;
        wall.Restart();
    }

    /// <summary>"frames=600 seconds=10.02 cpu=3.21 startup-cpu=0.41 fps=59.9 rss-mb=120.3", numbers in invariant form.</summary>
    public string Report()
    {
        double cpu = (ProcessorTime() - cpuAtStart).TotalSeconds;
        double seconds = wall.Elapsed.TotalSeconds;
        double fps = seconds > 0 ? frames / seconds : 0;
        double rssMb = Environment.WorkingSet / (1024.0 * 1024.0);
        return string.Create(CultureInfo.InvariantCulture,
            $"frames={frames} seconds={seconds:F2} cpu={cpu:F2} startup-cpu={startUpCpu.TotalSeconds:F2} fps={fps:F1} rss-mb={rssMb:F1}");
    }

    private static TimeSpan ProcessorTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }
}
