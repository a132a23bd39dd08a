namespace Wheelwatt.Platform.Services;

/// <summary>Headless sound: keeps every effect asked for, in order, and the levels last set.</summary>
public sealed class RecordingSound : ISoundService
{
    private readonly List<SoundEffect> played = new();

    public IReadOnlyList<SoundEffect> Played => played;

    public float EffectsLevel { get; private set; } = 1f;

    public float MusicLevel { get; private set; } = 1f;

    public void Play(SoundEffect effect) => played.Add(effect);

    public void SetLevels(float effects, float music)
    {
        EffectsLevel = effects;
        MusicLevel = music;
    }
}
