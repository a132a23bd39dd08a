using System.Globalization;
using System.Runtime.InteropServices;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// How many threads Mesa's software renderer (llvmpipe, what OpenGL draws with on a machine without a graphics card)
/// draws with. Left alone it starts one a core and wakes them all for every batch, however little it holds: on
/// fifteen cores that took more of the game's processor time than the game itself, half of it waking and sleeping.
/// The game draws little each picture (only what changed): a window of up to 1200 × 1200 pixels holds 60 pictures
/// a second drawn on the game's own thread (no worker threads at all) at the least cost, and a larger one with four
/// threads, at about half the processor time of one a core. The renderer reads <c>LP_NUM_THREADS</c> once, when
/// the OpenGL context is made; a player who has set it keeps their choice, and no other driver reads it. A window
/// made larger later keeps the count it opened with.
/// </summary>
public static partial class SoftwareRendererThreads
{
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>Windows of up to this many pixels hold 60 pictures a second drawn on the game's thread.</summary>
    private const int SmallWindowPixels = 1200 * 1200;

    /// <summary>None: the renderer draws on the thread that asks, when it asks.</summary>
    private const int SmallWindowThreads = 0;
    private const int LargeWindowThreads = 4;

    /// <summary>
    /// The thread count for a window of <paramref name="size"/> (the largest a window opens at, when not known),
    /// never more than the machine's cores.
    /// </summary>
    public static int For(WindowSize? size)
    {
        bool small = size is { } known && (long)known.Width * known.Height <= SmallWindowPixels;
        return Math.Min(small ? SmallWindowThreads : LargeWindowThreads, Environment.ProcessorCount);
    }

    /// <summary>
    /// Sets the count for the window about to open unless the player has chosen one; call before the OpenGL
    /// context is made. Returns the count set, or null when the player's own stands or there is nothing to set.
    /// </summary>
    public static int? ChooseBeforeContext(WindowSize? size)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() || Environment.GetEnvironmentVariable(Variable) is not null)
        {
            return null;
        }
        int threads = For(size);
        // The driver reads the C library's environment, which the runtime's own copy does not reach.
        return SetEnv(Variable, threads.ToString(CultureInfo.InvariantCulture), 0) == 0 ? threads : null;
    }

    /// <summary>
    /// Once the context is made: takes the setting back out of the environment, so programs the game starts (a
    /// browser) draw as they would have.
    /// </summary>
    public static void AfterContext(int? chosen)
    {
        if (chosen is not null)
        {
            UnsetEnv(Variable);
        }
    }

    /// <summary>
    /// Whether textures the game lets go give their memory back, for the driver named <paramref name="renderer"/>
    /// with the count <paramref name="chosen"/> (or the player's own). Drawing with worker threads, llvmpipe was seen
    /// to keep the memory of one to all four of the art's pages let go at once, as long as the game ran; drawing on
    /// the game's thread it gave all of it back within a second. Other drivers are taken to give it back.
    /// </summary>
    public static bool TexturesGiveMemoryBack(string renderer, int? chosen)
    {
        if (!renderer.StartsWith("llvmpipe", StringComparison.Ordinal))
        {
            return true;
        }
        string? count = chosen?.ToString(CultureInfo.InvariantCulture) ?? Environment.GetEnvironmentVariable(Variable);
        return count == "0";
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);
}
