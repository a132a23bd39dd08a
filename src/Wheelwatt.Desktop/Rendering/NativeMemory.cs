using System.Runtime.InteropServices;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// The C library's heap, where the graphics driver keeps its textures. A software renderer's big textures come and go
/// in that heap, and what they leave free in its middle stays counted as the program's until the heap is asked to
/// hand it back; glibc does that on <c>malloc_trim</c>. Elsewhere there is nothing to ask and nothing is done.
/// </summary>
internal static partial class NativeMemory
{
    private static bool missing = !OperatingSystem.IsLinux();

    /// <summary>Hands the heap's free pages back to the system, where the C library can.</summary>
    public static void ReturnFree()
    {
        if (missing)
        {
            return;
        }
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it (musl): its heap hands memory back on its own.
            missing = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
