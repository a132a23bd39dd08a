namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// The game allocates a little as it plays (a save every ten seconds, number texts as their values change), a few
/// kilobytes a second. The runtime sizes its youngest generation by the processor's cache, and on a large machine
/// that took more than an hour to fill: no collection ran, and the window's memory crept up by the garbage, some
/// 20 MB an hour. Collecting the youngest generation every ten seconds of play keeps it flat; with a heap of a
/// megabyte or two that takes well under a millisecond. Start-up leaves garbage in the older generations too (the
/// save read, the first art painted): once, half a minute in, everything is collected and compacted and the heap's
/// empty space handed back, some 5 MB, in about 3 ms. Each sweep also hands the C heap's free pages back (what the
/// graphics driver freed after compiling its shaders), in under a millisecond.
/// </summary>
internal sealed class YoungGarbageSweep
{
    private const int StepsBetweenSweeps = 600;
    private const int SweepsBeforeFullCollection = 3;
    private int steps;
    private int sweeps;

    /// <summary>Call once a loop with the steps the game just took.</summary>
    public void Note(int stepsTaken)
    {
        steps += stepsTaken;
        if (steps < StepsBetweenSweeps)
        {
            return;
        }
        steps = 0;
        if (++sweeps == SweepsBeforeFullCollection)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        else
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        }
        Rendering.NativeMemory.GiveBackFreePages();
    }
}
