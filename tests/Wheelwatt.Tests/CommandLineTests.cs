/*
 * Starts the program through GameProcess with real command lines and judges it by its exit code,
 * its output and the files it writes. The tests together hold one rule for exit codes: 0 for
 * success, 1 for a file that is not a save, 2 for bad arguments. Tests that need files make them
 * in a temporary place and delete them in a finally block, so a failed assertion leaves nothing
 * behind. The last test runs no command and looks at the font files beside the game's dll.
 */
using System.Text.Json;

namespace Wheelwatt.Tests;

/// <summary>The program's headless commands, run as a player would run them.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// The steps depend on each other: the simulation leaves Wheelwatt.save in the folder, and save
    /// show then prints that same file as JSON. The file name is written out here, so renaming the
    /// save in the program breaks this test.
    /// </summary>
    [Fact]
    public void Simulate_writes_a_save_that_save_show_reads_back_and_a_bad_file_gets_one_line_and_exit_1()
    {
        var work = Directory.CreateTempSubdirectory("wheelwatt-cli-");
        try
        {
            var simulate = GameProcess.Run("simulate", "--seconds", "30", "--data-dir", work.FullName);
            // The program's output serves as the failure message, so a failed run explains itself
            // in the test report.
            Assert.True(simulate.ExitCode == 0, simulate.Output);
            // 30 seconds at 60 frames a second make 1800 frames. The wall time differs from run to
            // run, so the comparison stops before it.
            Assert.StartsWith("frames 1800, wall time ", simulate.Output);

            var show = GameProcess.Run("save", "show", Path.Combine(work.FullName, "Wheelwatt.save"));
            Assert.True(show.ExitCode == 0, show.Output);
            using var save = JsonDocument.Parse(show.Output);
            // Pins the revision the program writes; a change of that number must be made here too.
            Assert.Equal(10, save.RootElement.GetProperty("saveContentsRevision").GetInt32());
            // This is DateTime.MinValue in round-trip form, printed without an offset, whereas
            // saveTime must end in one such as +02:00; a closing Z would not match.
            Assert.Equal("0001-01-01T00:00:00.0000000", save.RootElement.GetProperty("lastFreeGiftUseTime").GetString());
            Assert.Matches(@"[+-]\d\d:\d\d$", save.RootElement.GetProperty("saveTime").GetString());

            string bad = Path.Combine(work.FullName, "bad.save");
            File.WriteAllText(bad, "not a save");
            var refused = GameProcess.Run("save", "show", bad);
            Assert.Equal(1, refused.ExitCode);
            // Trim removes the closing line break, which would otherwise add an empty second
            // piece; a stack trace would give several pieces and fail.
            Assert.Single(refused.Output.Trim().Split('\n'));
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Runs two and a half simulated minutes, so the report has to deal with full minutes and a
    /// remainder.
    /// </summary>
    [Fact]
    public void Simulate_writes_its_report_of_one_row_a_minute_and_its_chart()
    {
        var work = Directory.CreateTempSubdirectory("wheelwatt-cli-");
        try
        {
            // The test does not create the "out" folder, so the program has to make it for both
            // files.
            string report = Path.Combine(work.FullName, "out", "run.csv");
            string chart = Path.Combine(work.FullName, "out", "run.png");
            // A fixed seed and start time keep the run from depending on the day it is tested.
            var simulate = GameProcess.Run("simulate", "--seconds", "150", "--data-dir", Path.Combine(work.FullName, "data"),
                "--seed", "3", "--start", "2026-02-01T10:00:00", "--report", report, "--chart", chart);

            Assert.True(simulate.ExitCode == 0, simulate.Output);
            string[] lines = File.ReadAllLines(report);
            Assert.Equal(Wheelwatt.Platform.RunReport.Header, lines[0]);
            // The first column is game time in seconds: a row at the start, one at each full
            // minute, and one at the end, although 150 is not a full minute.
            Assert.Equal(new[] { "0", "60", "120", "150" }, lines.Skip(1).Select(l => l.Split(',')[0]));
            var picture = WindowPicture.Read(chart);
            // A chart file could exist and still be blank; more than 20 colours show that
            // something was drawn, and the message gives the size if not.
            Assert.True(picture.Width > picture.Height && picture.DistinctColors() > 20, $"{picture.Width}x{picture.Height}");
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    /// <summary>Bad arguments, with "{file}" standing for an existing file, and the one line each gets.</summary>
    [Theory]
    [InlineData("--frames abc --screenshot s.png", "--frames: 'abc' is not a number of frames; give a whole number, 1 or more.")]
    [InlineData("--frames 0 --screenshot s.png", "--frames: '0' is not a number of frames; give a whole number, 1 or more.")]
    [InlineData("--frames abc", "--frames: 'abc' is not a number of frames; give a whole number, 1 or more.")]
    [InlineData("--frames 10", "--frames: only counts with --screenshot FILE or --measure.")]
    [InlineData("--frames", "Required argument missing for option: '--frames'.")]
    [InlineData("--size tall", "--size: 'tall' is not a size; write it as WIDTHxHEIGHT, e.g. 540x960.")]
    [InlineData("--size 10x10", "--size: '10x10' is out of range; each side must be 90 to 8192 pixels.")]
    [InlineData("--data-dir {file}", "--data-dir: '{file}' is a file, not a folder.")]
    [InlineData("--data-dir {file}/saves", "--data-dir: '{file}/saves' cannot be made: '{file}' is a file.")]
    [InlineData("--screenshot shot.jpg", "--screenshot: 'shot.jpg' must be a .png file.")]
    [InlineData("--screenshot {file}/shot.png", "--screenshot: '{file}/shot.png' cannot be made: '{file}' is a file.")]
    [InlineData("--ad-seconds -1", "--ad-seconds: '-1' is not a length of an ad break; give a number of seconds from 0 to 3600.")]
    [InlineData("--ad-seconds soon", "--ad-seconds: 'soon' is not a length of an ad break; give a number of seconds from 0 to 3600.")]
    [InlineData("--ad-failure sometimes", "--ad-failure: 'sometimes' is not a failure mode; give none, load or show.")]
    [InlineData("--network-check file:///etc/passwd", "--network-check: 'file:///etc/passwd' is not a web page; give an http or https address.")]
    [InlineData("--bogus", "Unrecognized command or argument '--bogus'.")]
    [InlineData("save", "save: give one of its commands: show, backups, restore, export, import.")]
    [InlineData("save restore one", "Cannot parse argument 'one' for command 'restore' as expected type 'System.Int32'.")]
    [InlineData("save show a.save b.save", "Unrecognized command or argument 'b.save'.")]
    [InlineData("simulate", "Option '--seconds' is required.")]
    [InlineData("simulate --seconds abc", "--seconds: 'abc' is not a number of seconds; give a number, 0 or more.")]
    [InlineData("simulate --seconds -1", "--seconds: '-1' is not a number of seconds; give a number, 0 or more.")]
    [InlineData("simulate --seconds NaN", "--seconds: 'NaN' is not a number of seconds; give a number, 0 or more.")]
    [InlineData("simulate --seconds 1 --data-dir {file}", "--data-dir: '{file}' is a file, not a folder.")]
    [InlineData("simulate --seconds 1 --seed abc", "--seed: 'abc' is not a seed; give a whole number.")]
    [InlineData("simulate --seconds 1 --start tomorrow", "--start: 'tomorrow' is not a date and time; write it as 2026-01-01T12:00:00.")]
    [InlineData("simulate --seconds 1 --report {file}/run.csv", "--report: '{file}/run.csv' cannot be made: '{file}' is a file.")]
    [InlineData("simulate --seconds 1 --chart run.jpg", "--chart: 'run.jpg' must be a .png file.")]
    [InlineData("simulate --seconds 1 --chart {file}/run.png", "--chart: '{file}/run.png' cannot be made: '{file}' is a file.")]
    [InlineData("simulate --seconds 1 --play lazy", "--play: 'lazy' is not a strategy; give greedy, idle, no-ads, active.")]
    [InlineData("simulate --seconds 1 --play greedy,idle", "--play: several strategies are compared with --runs N only.")]
    [InlineData("simulate --seconds 1 --runs 0", "--runs: '0' is not a number of runs; give a whole number, 1 or more.")]
    [InlineData("simulate --seconds 1 --runs 2 --jobs x", "--jobs: 'x' is not a number of jobs; give a whole number, 1 or more.")]
    [InlineData("simulate --seconds 1 --jobs 2", "--jobs and --shard: only count with --runs N.")]
    [InlineData("simulate --seconds 1 --runs 2 --shard 3/2", "--shard: '3/2' is not a slice; write it as K/N with 1 <= K <= N, e.g. 2/8.")]
    [InlineData("simulate merge", "Required argument missing for command: 'merge'.")]
    [InlineData("events --data-dir {file}", "--data-dir: '{file}' is a file, not a folder.")]
    public void Every_bad_argument_gets_one_plain_line_naming_it_and_exit_2(string arguments, string line)
    {
        // GetTempFileName also creates the file, which the {file} rows need: their messages say
        // that the path is a file, so it must exist.
        string file = Path.GetTempFileName();
        try
        {
            // The text is split at each space after {file} is filled in, so no single argument in
            // a row can contain a space. Output and errors are captured apart because the checks
            // below treat them differently.
            var run = GameProcess.RunSeparately(arguments.Replace("{file}", file).Split(' '));

            Assert.Equal(2, run.ExitCode);
            // A complaint belongs on the error stream, so a script reading standard output gets
            // nothing from a refused command.
            Assert.Equal("", run.Output);
            // The whole error text is compared, so an extra line fails too. For "--frames 10" it
            // reads "wheelwatt: --frames: only counts with --screenshot FILE or --measure. (see
            // --help)" and a line break. The path is filled in here as well, since messages quote
            // it.
            Assert.Equal($"wheelwatt: {line.Replace("{file}", file)} (see --help)\n", run.Errors.ReplaceLineEndings("\n"));
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Help describes the command in two places, the list under save and the usage line of save
    /// show, and both must put the file in square brackets.
    /// </summary>
    [Fact]
    public void Help_shows_the_optional_file_of_save_show_as_optional_both_ways()
    {
        var save = GameProcess.RunSeparately("save", "--help");
        var show = GameProcess.RunSeparately("save", "show", "--help");

        // Comparing the codes as a pair shows both in one failure message.
        Assert.Equal((0, 0), (save.ExitCode, show.ExitCode));
        // The spaces around the entry belong to the check: they tie it to the indented command
        // list and its column gap.
        Assert.Contains("  show [<FILE>]  ", save.Output);
        Assert.Contains("wheelwatt save show [<FILE>]", show.Output);
    }

    [Fact]
    public void The_program_carries_the_font_it_draws_with_and_the_fonts_licence_beside_it()
    {
        // Looked up from the dll's folder and not the working directory, so the test does not
        // depend on where it is started.
        string fonts = Path.Combine(Path.GetDirectoryName(GameProcess.GameDll())!, "Fonts");
        var font = new FileInfo(Path.Combine(fonts, "DejaVuSans-Bold.ttf"));
        string licence = File.ReadAllText(Path.Combine(fonts, "DejaVuSans-Bold.LICENSE.txt"));

        // Exists comes first because Length throws for a missing file; the size limit rules out an
        // empty or cut-down one.
        Assert.True(font.Exists && font.Length > 100_000, $"No TrueType font at {font.FullName}.");
        // A TrueType file opens with these four bytes, so another kind of file under the same name
        // fails.
        Assert.Equal([0x00, 0x01, 0x00, 0x00], File.ReadAllBytes(font.FullName)[..4]);
        // One phrase of the licence is enough to tell its text from an empty or wrong file.
        Assert.Contains("Permission is hereby granted, free of charge", licence);
    }
}
