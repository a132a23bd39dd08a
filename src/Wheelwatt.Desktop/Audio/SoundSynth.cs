using Wheelwatt.Platform.Services;

namespace Wheelwatt.Desktop.Audio;

/// <summary>
/// Makes every sound of the game at start-up, as the art is painted in code: soft struck tones (a sine with
/// two quiet overtones and a quick decay, like a small wooden xylophone) arranged into short figures, and a
/// gentle loop on the same tones over a warm chord pad. Nothing is read from a file.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    /// <summary>The loop: eight bars of four beats at 96 beats a minute.</summary>
    public const float MusicBeats = 32f;
    public const float MusicTempo = 96f;

    private const float Headroom = 0.8f;

    /// <summary>Note frequencies, by name, in the octaves the game uses.</summary>
    private const float C4 = 261.63f, D4 = 293.66f, E4 = 329.63f, F4 = 349.23f, G4 = 392.00f, A4 = 440.00f,
        C5 = 523.25f, D5 = 587.33f, E5 = 659.26f, G5 = 783.99f, A5 = 880.00f, B4 = 493.88f, B5 = 987.77f,
        C6 = 1046.50f, D6 = 1174.66f, E6 = 1318.51f, G6 = 1567.98f,
        A2 = 110.00f, C3 = 130.81f, F2 = 87.31f, G2 = 98.00f;

    /// <summary>The samples of one effect, from -1 to 1.</summary>
    public static float[] Effect(SoundEffect effect)
    {
        var sound = new Score(effect switch
        {
            SoundEffect.HamsterTap => 0.09f,
            SoundEffect.ButtonPress => 0.07f,
            SoundEffect.CoinsArrive => 0.09f,
            SoundEffect.Purchase => 0.28f,
            SoundEffect.ElevatorArrival => 0.45f,
            SoundEffect.CoinCarSale => 0.36f,
            SoundEffect.LevelUp => 0.7f,
            SoundEffect.FloorUnlocked => 0.8f,
            SoundEffect.PrestigeStar => 0.9f,
            SoundEffect.FreeGift => 0.6f,
            SoundEffect.AdReward => 0.5f,
            _ => throw new ArgumentOutOfRangeException(nameof(effect), effect, null),
        }, loops: false);
        switch (effect)
        {
            case SoundEffect.HamsterTap:
                sound.Chirp(0f, 0.08f, 900f, 1500f, 0.5f);
                break;
            case SoundEffect.ButtonPress:
                sound.Strike(0f, C5, 0.06f, 0.45f);
                break;
            case SoundEffect.CoinsArrive:
                sound.Strike(0f, G6, 0.08f, 0.3f);
                break;
            case SoundEffect.Purchase:
                sound.Notes(0f, 0.07f, 0.18f, 0.5f, C6, E6);
                break;
            case SoundEffect.ElevatorArrival:
                sound.Notes(0f, 0.15f, 0.3f, 0.5f, E5, C5);
                break;
            case SoundEffect.CoinCarSale:
                sound.Notes(0f, 0.06f, 0.2f, 0.45f, G5, B5, D6);
                break;
            case SoundEffect.LevelUp:
                sound.Notes(0f, 0.09f, 0.35f, 0.45f, C5, E5, G5, C6);
                break;
            case SoundEffect.FloorUnlocked:
                sound.Notes(0f, 0.1f, 0.4f, 0.4f, G4, C5, E5, G5);
                sound.Strike(0.4f, C6, 0.4f, 0.3f);
                break;
            case SoundEffect.PrestigeStar:
                sound.Notes(0f, 0.07f, 0.3f, 0.35f, G6, E6, D6, C6, A5, G5);
                sound.Strike(0.45f, C5, 0.45f, 0.35f);
                break;
            case SoundEffect.FreeGift:
                sound.Notes(0f, 0.08f, 0.3f, 0.45f, C6, G5, C6, E6);
                break;
            case SoundEffect.AdReward:
                sound.Notes(0f, 0.08f, 0.3f, 0.45f, E5, G5, C6);
                break;
        }
        return sound.Finish();
    }

    /// <summary>
    /// The music loop: a soft pad on C, A minor, F and G, a plucked bass and a pentatonic tune. Notes that ring
    /// past the end are folded back onto its start, so the loop joins without a seam.
    /// </summary>
    public static float[] Music()
    {
        float beat = 60f / MusicTempo;
        var music = new Score(MusicBeats * beat, loops: true);
        float[][] chords = [[C4, E4, G4], [A4, C5, E5], [F4, A4, C5], [G4, B4, D5]];
        float[] bass = [C3, A2, F2, G2];
        for (int bar = 0; bar < 8; bar++)
        {
            int chord = bar / 2 % 4;
            float at = bar * 4 * beat;
            foreach (float note in chords[chord])
            {
                music.Pad(at, 4 * beat, note, 0.05f);
            }
            music.Strike(at, bass[chord], 1.2f, 0.22f);
            music.Strike(at + 2 * beat, bass[chord], 1.2f, 0.16f);
        }
        // The tune, one note (or a rest, 0) a beat.
        float[] tune =
        [
            E5, G5, A5, G5, E5, D5, C5, 0f,
            C5, E5, A5, G5, E5, 0f, D5, 0f,
            C5, D5, E5, G5, A5, G5, E5, 0f,
            D5, E5, D5, C5, D5, 0f, G4, 0f,
        ];
        for (int i = 0; i < tune.Length; i++)
        {
            if (tune[i] > 0f)
            {
                music.Strike(i * beat, tune[i], 0.9f, 0.16f);
            }
        }
        return music.Finish();
    }

    /// <summary>A buffer of samples being written; <see cref="Finish"/> keeps the loudest peak below full scale.</summary>
    private sealed class Score
    {
        private readonly float[] samples;
        private readonly bool loops;

        public Score(float seconds, bool loops)
        {
            samples = new float[(int)(seconds * SampleRate)];
            this.loops = loops;
        }

        /// <summary>
        /// A struck tone: a few milliseconds' attack, then an exponential fade over its length. The sine turns by
        /// a fixed rotation each sample and the fade shrinks by a fixed factor, so no sine or exponential is taken
        /// per sample; the overtones follow from the sine and cosine by the double- and triple-angle rules.
        /// </summary>
        public void Strike(float at, float frequency, float seconds, float level)
        {
            const float attack = 0.004f;
            int start = (int)(at * SampleRate);
            int length = (int)(seconds * SampleRate);
            double step = 2 * Math.PI * frequency / SampleRate;
            double turnCos = Math.Cos(step), turnSin = Math.Sin(step);
            double fade = Math.Exp(-5.0 / (seconds * SampleRate));
            double sin = 0, cos = 1, envelope = level;
            int attackSamples = (int)(attack * SampleRate);
            for (int i = 0; i < length; i++)
            {
                double wave = sin + 0.25 * 2 * sin * cos + 0.08 * (3 * sin - 4 * sin * sin * sin);
                double rise = i < attackSamples ? i / (double)attackSamples : 1;
                Add(start + i, (float)(envelope * rise * wave));
                (sin, cos) = (sin * turnCos + cos * turnSin, cos * turnCos - sin * turnSin);
                envelope *= fade;
            }
        }

        /// <summary>A held tone that swells in and out, for the pad; turned sample by sample like a struck tone.</summary>
        public void Pad(float at, float seconds, float frequency, float level)
        {
            int start = (int)(at * SampleRate);
            int length = (int)(seconds * SampleRate);
            double step = 2 * Math.PI * frequency / SampleRate, swellStep = Math.PI / length;
            double turnCos = Math.Cos(step), turnSin = Math.Sin(step);
            double swellTurnCos = Math.Cos(swellStep), swellTurnSin = Math.Sin(swellStep);
            double sin = 0, cos = 1, swellSin = 0, swellCos = 1;
            for (int i = 0; i < length; i++)
            {
                double wave = sin + 0.2 * 2 * sin * cos;
                Add(start + i, (float)(level * swellSin * swellSin * wave));
                (sin, cos) = (sin * turnCos + cos * turnSin, cos * turnCos - sin * turnSin);
                (swellSin, swellCos) = (swellSin * swellTurnCos + swellCos * swellTurnSin, swellCos * swellTurnCos - swellSin * swellTurnSin);
            }
        }

        /// <summary>A quick upward slide, the hamster's squeak: a few milliseconds' attack, then a fade.</summary>
        public void Chirp(float at, float seconds, float from, float to, float level)
        {
            const float attack = 0.003f;
            float rise = (to - from) / seconds;
            int start = (int)(at * SampleRate);
            int length = (int)(seconds * SampleRate);
            for (int i = 0; i < length; i++)
            {
                float t = i / (float)SampleRate;
                float envelope = MathF.Min(1f, t / attack) * MathF.Exp(-3f * t / seconds);
                float phase = 2f * MathF.PI * (from * t + 0.5f * rise * t * t);
                Add(start + i, level * envelope * (MathF.Sin(phase) + 0.25f * MathF.Sin(2f * phase)));
            }
        }

        /// <summary>Notes one after another, each ringing for its length.</summary>
        public void Notes(float at, float step, float ring, float level, params float[] notes)
        {
            for (int i = 0; i < notes.Length; i++)
            {
                Strike(at + i * step, notes[i], ring, level);
            }
        }

        public float[] Finish()
        {
            float peak = 0f;
            foreach (float s in samples)
            {
                peak = MathF.Max(peak, MathF.Abs(s));
            }
            if (peak > Headroom)
            {
                float scale = Headroom / peak;
                for (int i = 0; i < samples.Length; i++)
                {
                    samples[i] *= scale;
                }
            }
            return samples;
        }

        private void Add(int index, float value)
        {
            if (loops)
            {
                samples[index % samples.Length] += value;
            }
            else if (index < samples.Length)
            {
                samples[index] += value;
            }
        }
    }
}
