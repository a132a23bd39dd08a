using System.Runtime.InteropServices;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// The C library's heap, where a software renderer keeps its textures and the pictures read back from the window.
/// glibc serves a block of a megabyte or more straight from the system and gives it back when freed, but once such
/// a block is freed it raises that bound to the block's size (up to 32 MB), so the next textures and read-backs
/// come from the heap, and what they leave free there stays counted as the program's. The game's big blocks come
/// and go (a texture's first storage, replaced at once; a window's picture read back now and then), so it holds
/// the bound where it is. Smaller blocks freed in the middle of the heap (the driver's work compiling a shader) stay
/// counted until the heap is asked to hand their pages back. Elsewhere there is nothing to ask and nothing is done.
/// </summary>
internal static partial class NativeMemory
{
    private const int MmapThreshold = -3;
    private const int LargeBlock = 1 << 20;
    private static bool canTrim = true;

    /// <summary>Has blocks of a megabyte or more always come from the system and go back to it when freed.</summary>
    public static void ReturnLargeBlocksAtOnce()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            MallOpt(MmapThreshold, LargeBlock);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it (musl) hands large blocks back on its own.
        }
    }

    /// <summary>Hands the pages of the heap's free blocks back to the system.</summary>
    public static void GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux() || !canTrim)
        {
            return;
        }
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: nothing to ask.
            canTrim = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
