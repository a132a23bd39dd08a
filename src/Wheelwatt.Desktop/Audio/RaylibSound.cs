using Raylib_cs;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Desktop.Audio;

/// <summary>
/// The game's sound through raylib's audio device: each effect is one loaded sound, the music loop another,
/// started again whenever it has played through. The loop is made on a worker thread and loaded (on the window's
/// thread, as raylib wants) once it is ready. While the window is out of sight everything pauses.
/// </summary>
public sealed class RaylibSound : ISoundService, IDisposable
{
    public const string NoDeviceMessage = "No audio device could be opened; the game plays silently.";

    private readonly Sound[] effects;
    private readonly Task<byte[]> musicMade;
    private Sound music;
    private bool musicLoaded;
    private float effectsLevel = 1f;
    private float musicLevel = 1f;
    private bool paused;

    private RaylibSound(Sound[] effects, Task<byte[]> musicMade)
    {
        this.effects = effects;
        this.musicMade = musicMade;
    }

    /// <summary>Opens the audio device and loads the bank; where no device opens, a silent service and one log line.</summary>
    public static ISoundService Open(SoundBank bank, IDebugLog log)
    {
        // Raylib's and ALSA's own complaints about a missing device would add lines of their own to the one below.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        using (new QuietStandardError())
        {
            Raylib.InitAudioDevice();
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Log(NoDeviceMessage);
            return new SilentSound();
        }
        var effects = new Sound[bank.Effects.Count];
        foreach (var (effect, wav) in bank.Effects)
        {
            effects[(int)effect] = Load(wav);
        }
        return new RaylibSound(effects, Task.Run(() => bank.Music));
    }

    public void Play(SoundEffect effect)
    {
        if (!paused && effectsLevel > 0f)
        {
            Raylib.PlaySound(effects[(int)effect]);
        }
    }

    public void SetLevels(float effects, float music)
    {
        effectsLevel = effects;
        musicLevel = music;
        foreach (var sound in this.effects)
        {
            Raylib.SetSoundVolume(sound, effects);
        }
        if (!musicLoaded)
        {
            return;
        }
        Raylib.SetSoundVolume(this.music, music);
        if (music <= 0f)
        {
            Raylib.StopSound(this.music);
        }
    }

    /// <summary>Called once a frame by the window: keeps the music looping, or holds everything while paused.</summary>
    public void Update(bool outOfSight)
    {
        if (!musicLoaded && musicMade.IsCompletedSuccessfully)
        {
            music = Load(musicMade.Result);
            musicLoaded = true;
            Raylib.SetSoundVolume(music, musicLevel);
        }
        if (outOfSight != paused)
        {
            paused = outOfSight;
            SetPaused(outOfSight);
        }
        if (musicLoaded && !paused && musicLevel > 0f && !Raylib.IsSoundPlaying(music))
        {
            Raylib.PlaySound(music);
        }
    }

    public void Dispose()
    {
        foreach (var sound in effects)
        {
            Raylib.UnloadSound(sound);
        }
        if (musicLoaded)
        {
            Raylib.UnloadSound(music);
        }
        Raylib.CloseAudioDevice();
    }

    private void SetPaused(bool pause)
    {
        foreach (var sound in effects)
        {
            if (pause)
            {
                Raylib.PauseSound(sound);
            }
            else
            {
                Raylib.ResumeSound(sound);
            }
        }
        if (!musicLoaded)
        {
            return;
        }
        if (pause)
        {
            Raylib.PauseSound(music);
        }
        else
        {
            Raylib.ResumeSound(music);
        }
    }

    private static Sound Load(byte[] wav)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", wav);
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }
}
