/*
 * Checks RegularFile and AtomicFile, which read, replace and open small files, against pipes,
 * devices, oversized files, folders and symbolic links. Tests plant such a file in a temporary
 * folder with FileFixtures, call the code, and then look at the result and at what happened to a
 * file outside the folder. Calls that could block on a pipe run under a time limit, so a hang
 * shows as a failure.
 */
using Wheelwatt.Platform.Files;

namespace Wheelwatt.Tests.Platform;

/// <summary>The one way the game reads and writes its small files, against files planted to hang, flood or redirect it.</summary>
public sealed class RegularFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wheelwatt-files-").FullName;
    /// <summary>
    /// Only a name at first; the tests that plant links create the file. It lies outside the folder
    /// so that a write through a link would show in its text.
    /// </summary>
    private readonly string outside = Path.Combine(Path.GetTempPath(), "wheelwatt-outside-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        // Deleting the folder removes links but not their targets, so this file goes separately.
        // Deleting a file that was never made does nothing.
        File.Delete(outside);
    }

    [UnixTheory]
    [MemberData(nameof(FileFixtures.HostileKinds), MemberType = typeof(FileFixtures))]
    public void A_pipe_device_huge_file_or_folder_is_refused_at_once_without_reading_it(string kind)
    {
        string path = Path.Combine(folder, "side.json");
        FileFixtures.Make(kind, path);

        FileContents read = default;
        long allocated = FileFixtures.AllocatedBy(() => read = FileFixtures.WithoutHanging(() => RegularFile.Read(path, 4096), kind));

        // The huge file is a regular one of 2^30 bytes, so only the 4096 byte limit rules it out.
        // The other kinds fail for what they are, whatever their size.
        Assert.Equal(kind == "huge" ? FileReadStatus.TooLarge : FileReadStatus.NotRegular, read.Status);
        Assert.Null(read.Bytes);
        Assert.True(allocated < 1 << 20, $"{allocated} bytes allocated reading a {kind}");
    }

    [Fact]
    public void A_small_file_is_read_whole_and_a_missing_one_is_missing()
    {
        string path = Path.Combine(folder, "side.json");
        Assert.Equal(FileReadStatus.Missing, RegularFile.Read(path, 10).Status);
        File.WriteAllText(path, "0123456789");
        // The limit is inclusive: ten bytes pass with a limit of 10 and are too large for 9.
        Assert.Equal("0123456789"u8.ToArray(), RegularFile.Read(path, 10).Bytes);
        Assert.Equal(FileReadStatus.TooLarge, RegularFile.Read(path, 9).Status);
    }

    [Fact]
    public void Replacing_a_file_never_writes_through_a_link_planted_at_its_name_or_an_old_temporary_name()
    {
        File.WriteAllText(outside, "keep me");
        string path = Path.Combine(folder, "Wheelwatt.window.json");
        File.CreateSymbolicLink(path + ".tmp", outside);
        File.CreateSymbolicLink(path, outside);

        AtomicFile.Replace(path, "{}"u8, durable: true);

        Assert.Equal("keep me", File.ReadAllText(outside));
        // No link target means that the name now holds a file of its own: the link was replaced,
        // not followed.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("{}", File.ReadAllText(path));
    }

    [Fact]
    public void Temporary_names_are_never_shared_and_leftovers_are_removed()
    {
        string path = Path.Combine(folder, "Wheelwatt.save");
        var names = Enumerable.Range(0, 100).Select(_ => AtomicFile.TemporaryPathFor(path)).ToHashSet();
        // The set drops duplicates, so a count of 100 proves that all the names differ. The
        // process id in each keeps two running games apart as well.
        Assert.Equal(100, names.Count);
        Assert.All(names, n => Assert.Contains(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture), n));

        // TemporaryPathFor gives only a name, so the leftover is written by hand. The real save
        // starts with the same prefix as the one passed below, and the clean-up must still spare
        // it.
        File.WriteAllText(names.First(), "torn");
        File.WriteAllText(path, "save");
        AtomicFile.RemoveLeftovers(folder, "Wheelwatt.");
        Assert.Equal(["Wheelwatt.save"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [UnixFact]
    public void Writing_in_place_refuses_a_link_and_a_pipe_and_creates_a_missing_file()
    {
        File.WriteAllText(outside, "keep me");
        string link = Path.Combine(folder, "events.jsonl");
        File.CreateSymbolicLink(link, outside);
        Assert.Throws<NotRegularFileException>(() => RegularFile.OpenToWriteHere(link));
        Assert.Equal("keep me", File.ReadAllText(outside));

        string pipe = Path.Combine(folder, "pipe.jsonl");
        FileFixtures.MakePipe(pipe);
        // Opening a pipe for writing normally blocks until someone reads from it, so the refusal
        // has to come before such an open.
        FileFixtures.WithoutHanging(() => Assert.Throws<NotRegularFileException>(() => RegularFile.OpenToWriteHere(pipe)), "opening a pipe");

        string fresh = Path.Combine(folder, "fresh.jsonl");
        // The stream is closed at the end of this block, so the text is on file before it is read
        // back.
        using (var stream = RegularFile.OpenToWriteHere(fresh))
        {
            stream.Write("x"u8);
        }
        Assert.Equal("x", File.ReadAllText(fresh));
    }
}
