/*
 * Checks how the options file is written, read back and recovered from when it is unusable, using
 * real files in a temporary folder. Reading gives the defaults when nothing is there; when
 * something unusable is in its place, the bad-file, oversize and folder tests also expect it moved
 * aside under a suffix and one line logged. The last test goes through two whole game sessions on
 * the same folder, to show that saved options reach the sound levels and the number display.
 */
using System.Diagnostics;
using Wheelwatt.Core;
using Wheelwatt.Platform.Files;
using Wheelwatt.Platform.Services;
using Wheelwatt.Services;
using Wheelwatt.Tests.Core;

namespace Wheelwatt.Tests.Services;

public sealed class GameOptionsFileTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each case, so each gets an empty folder and an
    /// empty log, and a file set aside by one case cannot disturb another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("wheelwatt-options-").FullName;
    private readonly RecordingDebugLog log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string OptionsPath => GameOptionsFile.PathIn(folder);

    [Fact]
    public void Options_written_read_back_the_same_and_a_missing_file_gives_the_defaults()
    {
        var defaults = GameOptionsFile.Read(folder, log);
        Assert.Equal(new GameOptions(), defaults);
        Assert.Equal((NumberNotation.Suffixes, false, false), (defaults.Notation, defaults.ReducedMotion, defaults.FullScreen));
        var changed = new GameOptions
        {
            // The volumes at both ends of their range.
            Notation = NumberNotation.Engineering, ReducedMotion = true, FullScreen = true, EffectsVolume = GameOptions.VolumeSteps,
            MusicVolume = 0, MusicOn = false, Muted = true, SoundWhenUnfocused = true,
        };
        GameOptionsFile.Write(folder, changed);
        Assert.Equal(changed, GameOptionsFile.Read(folder, log));
        // A missing file is a normal first start, so neither read may log anything.
        Assert.Empty(log.Lines);
        // No temporary file may be left beside the finished one.
        Assert.False(File.Exists(OptionsPath + ".tmp"));
    }

    /// <summary>
    /// The cases cover an unknown name, a volume out of range, a volume that is not whole, text for
    /// a switch, a root that is not an object, JSON cut short and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{\"notation\": \"roman\"}")]
    [InlineData("{\"effectsVolume\": 11}")]
    [InlineData("{\"musicVolume\": 2.5}")]
    [InlineData("{\"muted\": \"yes\"}")]
    [InlineData("[1, 2]")]
    [InlineData("{\"notation\": ")]
    [InlineData("")]
    public void A_bad_file_is_kept_aside_and_the_defaults_used(string content)
    {
        File.WriteAllText(OptionsPath, content);
        var options = GameOptionsFile.Read(folder, log);
        Assert.Equal(new GameOptions(), options);
        Assert.False(File.Exists(OptionsPath));
        // The player's text must survive unchanged under the new name, so it can still be looked
        // at or repaired.
        Assert.Equal(content, File.ReadAllText(OptionsPath + RegularFile.SetAsideSuffix));
        var line = Assert.Single(log.Lines);
        Assert.True(line.IsError);
        Assert.Contains("The options in " + GameOptionsFile.FileName + " could not be used", line.Message);
    }

    [Fact]
    public void A_file_larger_than_the_cap_is_not_read()
    {
        // The text around the padding adds 16 bytes, so the file is just 16 over the cap. Muted
        // staying false shows that its content was not applied.
        File.WriteAllText(OptionsPath, "{\"muted\": true," + new string(' ', GameOptionsFile.MaximumFileBytes) + "}");
        Assert.False(GameOptionsFile.Read(folder, log).Muted);
        Assert.Contains("more than the " + GameOptionsFile.MaximumFileBytes, Assert.Single(log.Lines).Message);
        Assert.True(File.Exists(OptionsPath + RegularFile.SetAsideSuffix));
    }

    [Fact]
    public void A_folder_in_the_options_place_is_set_aside_and_the_defaults_kept_from_then_on()
    {
        Directory.CreateDirectory(OptionsPath);
        Assert.Equal(new GameOptions(), GameOptionsFile.Read(folder, log));
        Assert.Single(log.Lines);
        Assert.True(Directory.Exists(OptionsPath + RegularFile.SetAsideSuffix));
        // This write can only succeed because the read above moved the folder away from the file's
        // path.
        GameOptionsFile.Write(folder, new GameOptions { Muted = true });
        Assert.True(GameOptionsFile.Read(folder, log).Muted);
    }

    [UnixFact]
    public void A_named_pipe_in_the_options_place_is_never_opened()
    {
        using (var mkfifo = Process.Start("mkfifo", OptionsPath))
        {
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }
        // Opening a pipe for reading blocks until something opens it for writing, and nothing does
        // here. Reading on another thread with a time limit turns such a hang into a failure.
        var read = Task.Run(() => GameOptionsFile.Read(folder, log));
        Assert.True(read.Wait(TimeSpan.FromSeconds(10)), "reading the options waited on a pipe");
        Assert.Equal(new GameOptions(), read.Result);
        Assert.Contains("not a regular file", Assert.Single(log.Lines).Message);
    }

    [Fact]
    public void Options_changed_in_play_survive_a_restart_and_reach_the_sound_and_the_numbers()
    {
        // The first game is disposed before the second starts on the same folder, so the second
        // can only learn the options from disk.
        using (var first = HeadlessGame.Start(folder))
        {
            first.Game.ChangeOptions(o =>
            {
                o.Notation = NumberNotation.Scientific;
                o.EffectsVolume = 4;
                o.MusicOn = false;
            });
            // Volume 4 becomes a level of 0.4, while music that is off has level 0 whatever its
            // volume.
            Assert.Equal((0.4f, 0f), (first.Sound.EffectsLevel, first.Sound.MusicLevel));
        }
        using var second = HeadlessGame.Start(folder);
        Assert.Equal(NumberNotation.Scientific, second.Game.options.Notation);
        Assert.Equal("1.23e6", second.Game.DoubleToDisplayString(1234567));
        Assert.Equal((0.4f, 0f), (second.Sound.EffectsLevel, second.Sound.MusicLevel));
        second.Game.ChangeOptions(o => o.Muted = true);
        Assert.Equal((0f, 0f), (second.Sound.EffectsLevel, second.Sound.MusicLevel));
    }
}
