/*
 * Runs the game headless where a save cannot be written, and checks that a notice appears, names
 * the reason and goes away once a save succeeds. The theory puts an obstacle on disk, runs the
 * host, removes the obstacle and runs the same host again, so the node found in the first half is
 * the one checked at the end. The other tests cover a run whose saves succeed and the wording for
 * a full disk.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.Tests.Core;

namespace Wheelwatt.Tests.Core;

/// <summary>While saving fails the game plays on, and the window says so until a save is written again.</summary>
public sealed class SaveFailureNoticeTests
{
    [Theory]
    [InlineData("folder in the way", "a folder named Wheelwatt.save is in the way")]
    [InlineData("file in the way of the folder", "cannot be made")]
    public void ANoticeSaysWhyProgressIsNotSavedUntilASaveIsWrittenAgain(string obstacle, string reason)
    {
        using var folder = new SaveTestFolder();
        Directory.CreateDirectory(folder.DataDirectory);
        // The obstacles block different steps: a directory at the save path keeps the file from
        // being put there, while a plain file named data keeps the directory data/inside from
        // being made.
        string blocked = obstacle == "folder in the way" ? folder.SavePath : Path.Combine(folder.DataDirectory, "data");
        string dataDirectory = obstacle == "folder in the way" ? folder.DataDirectory : Path.Combine(blocked, "inside");
        if (obstacle == "folder in the way")
        {
            Directory.CreateDirectory(blocked);
        }
        else
        {
            File.WriteAllText(blocked, "a file where the save folder should be");
        }
        using var host = new HeadlessHost(new HeadlessOptions { DataDirectory = dataDirectory, Screen = ScreenInfo.Full(1080, 1920) });

        host.Run(5);

        SceneNode notice = host.Scene.Find("SaveFailedNotice")!;
        Assert.True(notice.ActiveInHierarchy);
        string text = notice.RequireChild("SaveFailedText").GetRequiredComponent<Text>().Content;
        Assert.StartsWith("Progress cannot be saved: ", text);
        Assert.Contains(reason, text);
        Assert.Contains(host.Log.Lines, l => l.IsError && l.Message.StartsWith("save failed: "));
        // The log covers the whole run, so its absence here is what lets the later check for the
        // same text prove the retry.
        Assert.False(host.Log.Contains("Game saved"));
        AssertOnScreen(host, notice);

        if (obstacle == "folder in the way")
        {
            // A non-recursive delete throws if the directory has content, so this also shows that
            // the failed saves left nothing inside.
            Directory.Delete(blocked);
        }
        else
        {
            File.Delete(blocked);
        }
        host.Run(10);

        Assert.False(notice.ActiveInHierarchy);
        Assert.True(host.Log.Contains("Game saved"));
        Assert.True(File.Exists(SaveSystem.GetSavePath(dataDirectory)));
    }

    [Fact]
    public void AGameThatSavesShowsNoNotice()
    {
        using var host = HeadlessGame.Start();

        host.Run(5);

        Assert.True(host.Log.Contains("Game saved"));
        Assert.False(host.Scene.Find("SaveFailedNotice")!.ActiveInHierarchy);
    }

    [UnixFact]
    public void AFullDiskIsNamedAsSuch()
    {
        IOException full = Assert.Throws<IOException>(() =>
        {
            using var device = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
            device.Write(new byte[64]);
            // The 64 bytes can sit in the stream's buffer, so the flush forces the failing write
            // to happen inside the lambda.
            device.Flush(flushToDisk: true);
        });

        Assert.Equal("the disk is full", SaveFailure.Describe(full, "/dev/Wheelwatt.save"));
    }

    private static void AssertOnScreen(HeadlessHost host, SceneNode notice)
    {
        // Edges lie half a size from the centre, in a view centred on the origin: centre 0 and
        // width 4 give -2 and 2.
        var size = notice.GetRequiredComponent<Image>().Size;
        var centre = notice.WorldPosition;
        var game = host.Game;
        Assert.InRange(centre.X - size.X / 2f, -game.topRightCorner.X, game.topRightCorner.X);
        Assert.InRange(centre.X + size.X / 2f, -game.topRightCorner.X, game.topRightCorner.X);
        Assert.InRange(centre.Y + size.Y / 2f, -game.topRightCorner.Y, game.topRightCorner.Y);
        Assert.InRange(centre.Y - size.Y / 2f, -game.topRightCorner.Y, game.topRightCorner.Y);
    }
}
