using Wheelwatt.Platform.Services;

namespace Wheelwatt.Desktop.Audio;

/// <summary>The sound of a machine with no audio device: the game plays on and nothing is heard.</summary>
public sealed class SilentSound : ISoundService
{
    public void Play(SoundEffect effect)
    {
    }

    public void SetLevels(float effects, float music)
    {
    }
}
