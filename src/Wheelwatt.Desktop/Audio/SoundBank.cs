using System.Diagnostics;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Desktop.Audio;

/// <summary>Every effect and the music loop, synthesised once and kept as WAV files in memory.</summary>
public sealed class SoundBank
{
    public const string MusicName = "music-loop";

    private SoundBank(IReadOnlyDictionary<SoundEffect, byte[]> effects, byte[] music, TimeSpan made)
    {
        Effects = effects;
        Music = music;
        MakingTime = made;
    }

    public IReadOnlyDictionary<SoundEffect, byte[]> Effects { get; }

    public byte[] Music { get; }

    /// <summary>How long the synthesis took.</summary>
    public TimeSpan MakingTime { get; }

    public static SoundBank Make()
    {
        var watch = Stopwatch.StartNew();
        var effects = new Dictionary<SoundEffect, byte[]>();
        foreach (var effect in Enum.GetValues<SoundEffect>())
        {
            effects[effect] = WavFile.Encode(SoundSynth.Effect(effect), SoundSynth.SampleRate);
        }
        var music = WavFile.Encode(SoundSynth.Music(), SoundSynth.SampleRate);
        return new SoundBank(effects, music, watch.Elapsed);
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
