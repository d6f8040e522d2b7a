namespace Engine.Sound;

public enum Wave { Sine, Triangle, Saw, Square, Noise, Crackle }

/// <summary>One layer of a sound or an instrument: a wave, filtered, shaped in time, and perhaps repeated.</summary>
public sealed class Tone
{
    internal const float FlatResonance = 0.7f;

    public Wave Wave;
    /// <summary>The pitch, or a crackle's clicks a second. Without it the tone takes the note that is played.</summary>
    public Contour? Hz;
    public float Ratio = 1;
    /// <summary>Starts this many times its pitch higher and drops at once, as a struck skin does.</summary>
    public float Punch;
    /// <summary>Pitch ratios sounding together, the later ones dying sooner: metal, glass, bells.</summary>
    public float[] Partials = [1];
    /// <summary>Cents between three copies of the wave; 0 is a single one.</summary>
    public float Detune;
    /// <summary>Frequency modulation: the modulator's pitch ratio, and its depth.</summary>
    public float FmRatio = 1;
    public Contour? Fm;
    /// <summary>Cycles a second, and the depth: semitones of vibrato, 0 to 1 of tremolo.</summary>
    public Vector2 Vibrato, Tremolo;
    /// <summary>Semitones by which the pitch wanders at random, which makes a throat of a buzz.</summary>
    public float Rasp;

    /// <summary>Cut-offs in hertz. Several bands sound side by side, like the formants of a vowel.</summary>
    public Contour? Low, High;
    public Contour[] Bands = [];
    public float Resonance = FlatResonance;
    public float Drive;

    /// <summary>
    /// Seconds. With a sustain above 0 the decay ends at that level, which lasts until the note ends.
    /// </summary>
    public float At, Attack = 0.001f, Hold, Decay = 0.2f, Sustain, Release = 0.08f;

    /// <summary>Level against the other tones, each of which is first brought to the same loudness.</summary>
    public float Db;
    public float Pan;
    /// <summary>Sounds separately in each ear.</summary>
    public bool Wide;

    public int Times = 1;
    /// <summary>From one repeat to the next: seconds, semitones and decibels.</summary>
    public float Every = 0.1f, Step, Fade;
    /// <summary>From 0 to 1: how irregular the repeats are in time, pitch and place.</summary>
    public float Scatter;

    internal float Length(float noteSeconds) =>
        Sustain > 0 ? Math.Max(noteSeconds, Attack) + Release : Attack + Hold + Decay;

    internal float End(float noteSeconds) => At + (Times - 1) * Every + Length(noteSeconds);

    internal float Envelope(float time, float length)
    {
        float level = time < Attack ? time / Attack : Sustain + (1 - Sustain) * Falling(time - Attack - Hold, Decay);
        return Sustain > 0 ? level * Falling(time - (length - Release), Release) : level;
    }

    // Close to an exponential decay, but it reaches silence exactly.
    static float Falling(float time, float seconds)
    {
        float left = Math.Clamp(1 - time / seconds, 0, 1);
        return left * left * left;
    }
}
