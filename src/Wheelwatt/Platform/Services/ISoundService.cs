namespace Wheelwatt.Platform.Services;

/// <summary>
/// The speakers: plays the game's effects and its music loop. The game asks for an effect at the moment it
/// happens and sets the levels whenever the player changes them; the host pauses the sound while the window
/// is out of sight.
/// </summary>
public interface ISoundService
{
    void Play(SoundEffect effect);

    /// <summary>Effects and music from 0 (silent) to 1; the music loop plays while its level is above 0.</summary>
    void SetLevels(float effects, float music);
}
