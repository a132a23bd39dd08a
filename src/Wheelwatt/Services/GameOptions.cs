using Wheelwatt.Core;

namespace Wheelwatt.Services;

/// <summary>
/// The player's options, kept in a file of their own beside the save: how numbers are written, reduced
/// motion, full screen, and the sound's levels. None of them changes a rule of the game or the save.
/// </summary>
public sealed record GameOptions
{
    /// <summary>Volume steps: 0 (silent) to 10 (full).</summary>
    public const int VolumeSteps = 10;

    public NumberNotation Notation { get; set; } = NumberNotation.Suffixes;

    /// <summary>No pulsing, no sweeps, shorter-looking flights, a still loading wheel.</summary>
    public bool ReducedMotion { get; set; }

    public bool FullScreen { get; set; }

    public int EffectsVolume { get; set; } = 8;

    public int MusicVolume { get; set; } = 5;

    public bool MusicOn { get; set; } = true;

    public bool Muted { get; set; }

    /// <summary>Sound goes on while the window is not focused (it always stops while minimised).</summary>
    public bool SoundWhenUnfocused { get; set; }

    /// <summary>The effects' level the speakers get, 0 to 1.</summary>
    public float EffectsLevel => Muted ? 0f : EffectsVolume / (float)VolumeSteps;

    /// <summary>The music's level the speakers get, 0 to 1; 0 stops the loop.</summary>
    public float MusicLevel => Muted || !MusicOn ? 0f : MusicVolume / (float)VolumeSteps;
}
