/*
 * Checks the choice of window bounds from monitors, command line and remembered place, and the
 * settings file that carries the bounds between runs. The placement tests are tables of plain
 * values passed to WindowPlacement, with no window involved. The file tests work in a temporary
 * folder of their own, which is deleted even when an assertion fails, and use a recording log to
 * see whether a problem was reported.
 */
using Wheelwatt.Platform.Files;
using Wheelwatt.Platform.Services;
using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Platform;

/// <summary>Where the window opens: default size from the monitor, the command line's size, the last place if reachable.</summary>
public sealed class WindowPlacementTests
{
    /// <summary>
    /// Bounds are x, y, width and height. The second monitor starts at x 1920, just where this one
    /// ends.
    /// </summary>
    private static readonly WindowBounds FullHd = new(0, 0, 1920, 1080);
    private static readonly WindowBounds Right4K = new(1920, 0, 3840, 2160);

    /// <summary>
    /// Columns are the reason, the monitors, the current monitor's index, the requested size, the
    /// remembered bounds and the expected result. On full HD the height is 1080 * 4/5 = 864, the
    /// width 864 * 9/16 = 486, and the corner (1920 - 486) / 2 = 717 and (1080 - 864) / 2 = 108. On
    /// the narrow area 800 high would need a width of 450, so the width is held at 400 and the
    /// height becomes 711. A requested size replaces only the remembered size and keeps its place.
    /// An unreachable place keeps its size and is centred.
    /// </summary>
    public static TheoryData<string, WindowBounds[], int, (int, int)?, WindowBounds?, WindowBounds> Cases() => new()
    {
        { "default on full HD: 9:16, 4/5 high, centred", [FullHd], 0, null, null, new(717, 108, 486, 864) },
        { "default on a 4K monitor is twice as big", [FullHd, Right4K], 1, null, null, new(3354, 216, 972, 1728) },
        { "default on a narrow work area keeps 9:16", [new(0, 0, 400, 1000)], 0, null, null, new(0, 144, 400, 711) },
        { "the command line's size wins", [FullHd], 0, (960, 540), new(100, 50, 300, 600), new(100, 50, 960, 540) },
        { "the last place and size are kept", [FullHd], 0, null, new(100, 50, 300, 600), new(100, 50, 300, 600) },
        { "a last place on the second monitor is kept", [FullHd, Right4K], 0, null, new(3000, 400, 500, 900), new(3000, 400, 500, 900) },
        { "a place off every monitor falls back to centred", [FullHd], 0, null, new(5000, 50, 300, 600), new(810, 240, 300, 600) },
        { "a top above the monitor is out of reach", [FullHd], 0, null, new(100, -20, 300, 600), new(810, 240, 300, 600) },
        { "hardly any of the top on the monitor is out of reach", [FullHd], 0, null, new(1880, 50, 300, 600), new(810, 240, 300, 600) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_opens_where_expected(string why, WindowBounds[] monitors, int current, (int, int)? requested,
        WindowBounds? remembered, WindowBounds expected)
    {
        // A plain comparison with a message, so that a failure names the case and the bounds it
        // got.
        Assert.True(expected == WindowPlacement.Choose(monitors, current, requested, remembered),
            $"{why}: got {WindowPlacement.Choose(monitors, current, requested, remembered)}");
    }

    /// <summary>
    /// The result is the overlap of the two areas: with a 32 high bar on top, full HD keeps 1080 -
    /// 32 = 1048. In the last row they do not overlap, and the whole monitor is used.
    /// </summary>
    public static TheoryData<WindowBounds, WindowBounds, WindowBounds> WorkAreas() => new()
    {
        { FullHd, new(0, 0, 1920, 1040), new(0, 0, 1920, 1040) },
        { FullHd, new(0, 32, 5760, 2128), new(0, 32, 1920, 1048) },
        { Right4K, new(0, 32, 5760, 2128), new(1920, 32, 3840, 2128) },
        { Right4K, new(0, 0, 1920, 1040), Right4K },
    };

    [Theory]
    [MemberData(nameof(WorkAreas))]
    public void A_monitors_work_area_is_its_share_of_the_desktops(WindowBounds monitor, WindowBounds desktopWorkArea, WindowBounds expected)
    {
        Assert.Equal(expected, WindowPlacement.WorkAreaOf(monitor, desktopWorkArea));
    }

    [Fact]
    public void The_settings_file_keeps_the_bounds_and_a_bad_one_is_set_aside_with_a_log_line()
    {
        var folder = Directory.CreateTempSubdirectory("wheelwatt-window-settings-");
        try
        {
            var log = new RecordingDebugLog();
            // A missing file gives null without a log line, as the later check for an empty log
            // shows.
            Assert.Null(WindowSettingsFile.Read(folder.FullName, log));
            // The negative x is valid, since a monitor may lie left of the main one.
            var bounds = new WindowBounds(-1200, 40, 486, 864);
            WindowSettingsFile.Write(folder.FullName, bounds);
            Assert.Equal(bounds, WindowSettingsFile.Read(folder.FullName, log));
            Assert.Empty(log.Lines);

            string path = WindowSettingsFile.PathIn(folder.FullName);
            // Covers broken JSON, a wrong shape, missing members, a too small width, text in place
            // of a number, a number beyond the int range, and the lowest int as a coordinate.
            foreach (string bad in new[] { "", "{", "[]", "{\"x\":1}", "{\"x\":1,\"y\":2,\"width\":10,\"height\":600}",
                "{\"x\":\"1\",\"y\":2,\"width\":300,\"height\":600}", "{\"x\":1,\"y\":2,\"width\":300,\"height\":9999999999}",
                "{\"x\":-2147483648,\"y\":2,\"width\":300,\"height\":600}", "{\"x\":1,\"y\":-2147483648,\"width\":300,\"height\":600}" })
            {
                File.WriteAllText(path, bad);
                Assert.Null(WindowSettingsFile.Read(folder.FullName, log));
                // The file is moved, not copied, and its text is kept. Each round replaces the
                // set-aside file of the round before.
                Assert.False(File.Exists(path), bad);
                Assert.Equal(bad, File.ReadAllText(path + ".unreadable"));
            }
            // One error line for each of the nine bad texts.
            Assert.Equal(9, log.Lines.Count(l => l.IsError && l.Message.Contains("kept as Wheelwatt.window.json.unreadable")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [UnixTheory]
    [MemberData(nameof(FileFixtures.HostileKinds), MemberType = typeof(FileFixtures))]
    public void A_settings_file_that_is_a_pipe_a_device_a_huge_file_or_a_folder_is_set_aside_at_once(string kind)
    {
        var folder = Directory.CreateTempSubdirectory("wheelwatt-window-settings-");
        try
        {
            string path = WindowSettingsFile.PathIn(folder.FullName);
            FileFixtures.Make(kind, path);
            var log = new RecordingDebugLog();

            // Opening a pipe can block for ever and a huge file can fill memory, so the read is
            // both watched for hanging and measured for allocation.
            long allocated = FileFixtures.AllocatedBy(() =>
                Assert.Null(FileFixtures.WithoutHanging(() => WindowSettingsFile.Read(folder.FullName, log), kind)));

            // The limit is 1,048,576 bytes, so a huge file cannot have been loaded whole.
            Assert.True(allocated < 1 << 20, $"{allocated} bytes");
            // File.Exists would also be false for a folder still lying there, so it could not
            // prove this.
            Assert.False(RegularFile.AnythingAt(path));
            Assert.Single(log.Lines, l => l.IsError);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_remembered_size_larger_than_its_monitor_is_brought_within_it()
    {
        var small = new WindowBounds(0, 0, 1280, 1024);
        var large = new WindowBounds(1280, 0, 3840, 2160);

        Assert.Equal(new WindowBounds(0, 0, 1280, 1024), WindowPlacement.Choose([small], 0, null, new WindowBounds(0, 0, 16384, 16384)));
        // The limit is the monitor that holds the remembered place, not the current one at index
        // 0. Only the size is cut; the place stays.
        Assert.Equal(new WindowBounds(1300, 10, 3840, 2160), WindowPlacement.Choose([small, large], 0, null, new WindowBounds(1300, 10, 16384, 16384)));
        Assert.Equal(new WindowBounds(1300, 10, 2000, 2000), WindowPlacement.Choose([small, large], 0, null, new WindowBounds(1300, 10, 2000, 2000)));
        // Off every monitor, the size is first cut to the current one and then centred, which
        // leaves the corner at 0, 0.
        Assert.Equal(new WindowBounds(0, 0, 1280, 1024), WindowPlacement.Choose([small], 0, null, new WindowBounds(-90000, 0, 16384, 16384)));
    }
}
