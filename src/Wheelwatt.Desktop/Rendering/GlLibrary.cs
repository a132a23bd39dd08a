using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls raylib does not offer, taken from the platform's OpenGL library where it exports them
/// (Linux, Windows); elsewhere they are missing and their callers do without.
/// </summary>
internal static unsafe class GlLibrary
{
    private static readonly nint Handle = Load();
    private static readonly delegate* unmanaged<void> GlFinish = (delegate* unmanaged<void>)Export("glFinish");

    private static readonly delegate* unmanaged<uint, byte*> GlGetString = (delegate* unmanaged<uint, byte*>)Export("glGetString");
    private const uint GlRenderer = 0x1F01;

    /// <summary>The name the current context's driver gives its renderer ("llvmpipe (LLVM 15.0.6, 256 bits)"), or empty.</summary>
    public static string Renderer =>
        GlGetString != null && GlGetString(GlRenderer) is var name && name != null ? Marshal.PtrToStringUTF8((nint)name) ?? "" : "";

    /// <summary>The address of an exported function, or zero.</summary>
    public static nint Export(string name) =>
        Handle != 0 && NativeLibrary.TryGetExport(Handle, name, out nint function) ? function : 0;

    /// <summary>
    /// Draws what raylib has batched and waits until the driver has finished every picture asked of it, so a clock
    /// read afterwards sees what the drawing really cost: a software renderer draws on its own threads, long after
    /// the call that asked for it returned.
    /// </summary>
    public static void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        if (GlFinish != null)
        {
            GlFinish();
        }
    }

    private static nint Load()
    {
        string? library = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? "libGL.so.1"
            : OperatingSystem.IsWindows() ? "opengl32.dll"
            : null;
        return library is not null && NativeLibrary.TryLoad(library, out nint handle) ? handle : 0;
    }
}
