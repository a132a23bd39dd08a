namespace Wheelwatt.Platform.Services;

/// <summary>
/// Headless sound: keeps the effects asked for, in order (the first <see cref="KeptRequests"/> of them, so a long
/// simulated run stops allocating once that many are kept), counts every one of each kind, and keeps the levels
/// last set.
/// </summary>
public sealed class RecordingSound : ISoundService
{
    public const int KeptRequests = 4096;

    private readonly List<SoundEffect> played = new(KeptRequests);
    private readonly long[] counts = new long[Enum.GetValues<SoundEffect>().Length];

    public IReadOnlyList<SoundEffect> Played => played;

    public float EffectsLevel { get; private set; } = 1f;

    public float MusicLevel { get; private set; } = 1f;

    /// <summary>How many times the effect was asked for, kept in <see cref="Played"/> or not.</summary>
    public long Count(SoundEffect effect) => counts[(int)effect];

    public void Play(SoundEffect effect)
    {
        counts[(int)effect]++;
        if (played.Count < KeptRequests)
        {
            played.Add(effect);
        }
    }

    public void SetLevels(float effects, float music)
    {
        EffectsLevel = effects;
        MusicLevel = music;
    }
}
