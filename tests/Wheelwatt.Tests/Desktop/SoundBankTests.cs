/*
 * Checks the synthesised sounds by reading their WAV bytes back as numbers. The bank is made once
 * and shared by the tests, which only read it. Two of them decode through Samples, which asserts
 * the header first, so a malformed file fails there and not in the loudness or seam checks. The
 * export test instead writes the bank to a temporary folder and looks at the file count, names and
 * the music's bytes.
 */
using System.Buffers.Binary;
using Wheelwatt.Desktop.Audio;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Desktop;

public sealed class SoundBankTests
{
    private static readonly SoundBank Bank = SoundBank.Make();

    [Fact]
    public void Every_effect_is_a_short_audible_mono_wav_that_never_clips()
    {
        Assert.Equal(Enum.GetValues<SoundEffect>().Length, Bank.Effects.Count);
        foreach (var (effect, wav) in Bank.Effects)
        {
            var samples = Samples(wav);
            double seconds = samples.Length / (double)SoundSynth.SampleRate;
            Assert.InRange(seconds, 0.05, 1.0);
            // Widened to int because Math.Abs throws on short.MinValue, which has no positive
            // counterpart.
            int peak = samples.Max(s => Math.Abs((int)s));
            // In sample values, the peak must lie from 3276 to 26541.
            Assert.InRange(peak, short.MaxValue / 10, (int)(0.81 * short.MaxValue));
            Assert.True(Math.Abs((int)samples[^1]) < short.MaxValue / 50, $"{effect} ends with a click");
        }
    }

    [Fact]
    public void The_music_loop_joins_without_a_seam_and_lasts_its_eight_bars()
    {
        var samples = Samples(Bank.Music);
        double seconds = samples.Length / (double)SoundSynth.SampleRate;
        Assert.Equal(SoundSynth.MusicBeats * 60 / SoundSynth.MusicTempo, seconds, 2);
        // The last sample leads into the first as any two neighbours do.
        int largestStep = 0;
        // The largest step inside the loop becomes the limit for the jump from last sample to
        // first, so the check adapts to the music's own loudness.
        for (int i = 1; i < samples.Length; i++)
        {
            largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));
        }
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= largestStep, "the loop jumps where it joins");
    }

    [Fact]
    public void Export_writes_each_effect_and_the_music_under_readable_names()
    {
        // The inner folder does not exist yet, so Export has to create it; cleanup deletes its
        // parent.
        string folder = Path.Combine(Directory.CreateTempSubdirectory("wheelwatt-sounds-").FullName, "sounds");
        try
        {
            var written = Bank.Export(folder);
            Assert.Equal(Bank.Effects.Count + 1, written.Count);
            Assert.True(File.Exists(Path.Combine(folder, "hamster-tap.wav")));
            Assert.True(File.Exists(Path.Combine(folder, "coins-arrive.wav")));
            Assert.Equal(Bank.Music, File.ReadAllBytes(Path.Combine(folder, SoundBank.MusicName + ".wav")));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
        }
    }

    /// <summary>The samples of a mono 16-bit WAV, after checking its header says so.</summary>
    private static short[] Samples(byte[] wav)
    {
        var span = wav.AsSpan();
        Assert.True(span[..4].SequenceEqual("RIFF"u8) && span[8..16].SequenceEqual("WAVEfmt "u8));
        // The RIFF size leaves out the first 8 bytes, the tag and the size itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal((1, 1, SoundSynth.SampleRate, 16), (BinaryPrimitives.ReadInt16LittleEndian(span[20..]), BinaryPrimitives.ReadInt16LittleEndian(span[22..]),
            BinaryPrimitives.ReadInt32LittleEndian(span[24..]), (int)BinaryPrimitives.ReadInt16LittleEndian(span[34..])));
        int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(span[40..]);
        // The samples must fill everything after a 44-byte header, with no further chunks.
        Assert.Equal(wav.Length - 44, dataBytes);
        var samples = new short[dataBytes / 2];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(44 + 2 * i)..]);
        }
        return samples;
    }
}
