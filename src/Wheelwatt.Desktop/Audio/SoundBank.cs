using System.Diagnostics;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Desktop.Audio;

/// <summary>
/// Every effect and the music loop, synthesised and kept as WAV files in memory. The effects are made at once (a
/// few milliseconds); the loop, twenty seconds of sound, is made the first time it is asked for, which the window
/// does off its own thread.
/// </summary>
public sealed class SoundBank
{
    public const string MusicName = "music-loop";

    private readonly Lazy<byte[]> music;

    private SoundBank(IReadOnlyDictionary<SoundEffect, byte[]> effects, TimeSpan made)
    {
        Effects = effects;
        MakingTime = made;
        music = new Lazy<byte[]>(MakeMusic);
    }

    public IReadOnlyDictionary<SoundEffect, byte[]> Effects { get; }

    public byte[] Music => music.Value;

    /// <summary>How long the effects took to make.</summary>
    public TimeSpan MakingTime { get; }

    /// <summary>How long the music loop took to make, once it has been.</summary>
    public TimeSpan MusicMakingTime { get; private set; }

    public static SoundBank Make()
    {
        var watch = Stopwatch.StartNew();
        var effects = new Dictionary<SoundEffect, byte[]>();
        foreach (var effect in Enum.GetValues<SoundEffect>())
        {
            effects[effect] = WavFile.Encode(SoundSynth.Effect(effect), SoundSynth.SampleRate);
        }
        return new SoundBank(effects, watch.Elapsed);
    }

    private byte[] MakeMusic()
    {
        var watch = Stopwatch.StartNew();
        var wav = WavFile.Encode(SoundSynth.Music(), SoundSynth.SampleRate);
        MusicMakingTime = watch.Elapsed;
        return wav;
    }

    /// <summary>The file name an effect is exported under: "hamster-tap.wav".</summary>
    public static string FileName(SoundEffect effect) => KebabCase(effect.ToString()) + ".wav";

    /// <summary>Writes each effect and the music loop into the folder; returns the files written.</summary>
    public IReadOnlyList<string> Export(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var (effect, wav) in Effects)
        {
            written.Add(Write(folder, FileName(effect), wav));
        }
        written.Add(Write(folder, MusicName + ".wav", Music));
        return written;
    }

    private static string Write(string folder, string name, byte[] wav)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllBytes(path, wav);
        return path;
    }

    private static string KebabCase(string name)
    {
        var text = new System.Text.StringBuilder();
        foreach (char c in name)
        {
            if (char.IsUpper(c) && text.Length > 0)
            {
                text.Append('-');
            }
            text.Append(char.ToLowerInvariant(c));
        }
        return text.ToString();
    }
}
