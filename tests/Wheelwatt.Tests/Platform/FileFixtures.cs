using System.Diagnostics;

namespace Wheelwatt.Tests.Platform;

/// <summary>Hostile files a player or another program could leave in the data folder.</summary>
internal static class FileFixtures
{
    public static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>A file that claims a size without taking the disk space (its bytes are all zero).</summary>
    public static void MakeSparse(string path, long length)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.SetLength(length);
    }

    /// <summary>Each kind of file the game must never read whole or wait on.</summary>
    public static TheoryData<string> HostileKinds() => new() { "pipe", "zero", "huge", "folder" };

    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "pipe": MakePipe(path); break;
            case "zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "huge": MakeSparse(path, 1L << 30); break;
            case "folder": Directory.CreateDirectory(path); break;
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>Runs the work on another thread and fails when it has not ended within a few seconds.</summary>
    public static T WithoutHanging<T>(Func<T> work, string what)
    {
        var task = Task.Run(work);
        Assert.True(task.Wait(TimeSpan.FromSeconds(10)), what + " hangs");
        return task.Result;
    }

    /// <summary>Bytes allocated on this thread while the work ran.</summary>
    public static long AllocatedBy(Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
