/*
 * Render lays the repeats of the tones into one stereo buffer sized by Length. A repeat is built
 * ear by ear: pitch steps first, then waves summed over partials and detuned copies, then filters,
 * envelope and overdrive; it is normalised before its own gain applies. The draws come from one
 * random sequence, so the same seed and the same calls in the same order give the same samples,
 * and an added draw changes what follows.
 */
using static Engine.Sound.Acoustics;

namespace Engine.Sound;

/// <summary>
/// Turns tones into samples. It has dice of its own, so it can run on any thread and never disturbs the game's.
/// </summary>
sealed class Synthesiser(int seed)
{
    /// <summary>Pitches and cut-offs move in steps of this many samples.</summary>
    public const int ControlFrames = 16;

    const float PunchSeconds = 0.018f;
    const float PartialDecayRate = 1.5f;
    const float RaspAgility = 0.04f;
    const float ScatterSemitones = 7;
    const float HighestStep = 0.45f;

    static readonly Contour LowestAudible = new([20]);

    readonly Random random = new(seed);

    /// <summary>Asked on every play, so it walks the tones without allocating.</summary>
    public static float Length(Tone[] tones, float noteSeconds)
    {
        float longest = tones.Length == 0 ? 0 : float.MinValue;
        foreach (Tone tone in tones) longest = Math.Max(longest, tone.End(noteSeconds));
        return longest;
    }

    /// <param name="tuning">A factor on every pitch, also the fixed ones.</param>
    public Vector2[] Render(Tone[] tones, float noteHz, float noteSeconds, float tuning = 1)
    {
        var mix = new Vector2[Frames(Length(tones, noteSeconds))];
        foreach (Tone tone in tones)
        {
            for (int repeat = 0; repeat < tone.Times; repeat++)
            {
                float semitones = repeat * tone.Step + tone.Scatter * ScatterSemitones * random.NextSigned();
                // Scatter pulls a repeat earlier and not later, so it stays within the length that
                // Tone.End reckons from even spacing. With Every 0.1, Scatter 0.5 and a draw of
                // 0.6, repeat 2 starts 1.7 * 0.1 = 0.17 seconds after At.
                float start = tone.At + tone.Every * Math.Max(0, repeat - tone.Scatter * random.NextSingle());
                float pan = Math.Clamp(tone.Pan + tone.Scatter * random.NextSigned(), -1, 1);
                Vector2[] frames = Render(tone, noteHz, tuning * PitchRatio(semitones), tone.Length(noteSeconds));
                frames.AddTo(mix, Frames(start), Panned(pan) * Gain(tone.Db - repeat * tone.Fade));
            }
        }
        return mix;
    }

    Vector2[] Render(Tone tone, float noteHz, float tuning, float seconds)
    {
        float[] left = RenderEar(tone, noteHz, tuning, seconds);
        // A second run draws new random numbers, so noise, rasp and detuned phases differ between
        // the ears.
        float[] right = tone.Wide ? RenderEar(tone, noteHz, tuning, seconds) : left;
        var frames = new Vector2[left.Length];
        for (int i = 0; i < frames.Length; i++) frames[i] = new Vector2(left[i], right[i]);
        // Over its own length when it is shorter than a moment, or a click would be blown up to match a blast.
        Normalise(frames, 1, Math.Min(seconds, MomentSeconds));
        return frames;
    }

    float[] RenderEar(Tone tone, float noteHz, float tuning, float seconds)
    {
        float[] samples = new float[Frames(seconds)];
        // Shared by the partials and detuned copies, so that they bend and wander together.
        float[] steps = PitchSteps(tone, noteHz, tuning, samples.Length);
        float[] detunes = tone.Detune > 0 ? [-tone.Detune, 0, tone.Detune] : [0];
        for (int partial = 0; partial < tone.Partials.Length; partial++)
            foreach (float cents in detunes)
                AddWave(samples, tone, steps, tone.Partials[partial] * PitchRatio(cents / 100), partial);

        samples = Filtered(samples, tone);
        Shape(samples, tone, seconds);
        return tone.Drive > 0 ? Overdriven(samples, tone.Drive) : samples;
    }

    /// <summary>Cycles a sample, for each control step.</summary>
    float[] PitchSteps(Tone tone, float noteHz, float tuning, int frames)
    {
        // The extra step covers a last block that is not full: 40 frames give 3 steps, for 16, 16
        // and 8 samples.
        float[] steps = new float[frames / ControlFrames + 1];
        float wander = 0;
        for (int i = 0; i < steps.Length; i++)
        {
            float time = (float)i * ControlFrames / SampleRate;
            // A random walk that loses 4% of itself at each step, which keeps it from drifting
            // ever further off.
            wander += MathF.Sqrt(RaspAgility) * random.NextSigned() - RaspAgility * wander;
            float semitones = tone.Vibrato.Y * MathF.Sin(MathF.Tau * tone.Vibrato.X * time) + tone.Rasp * wander;
            float hz = (tone.Hz?.At((float)i / steps.Length) ?? noteHz) * tone.Ratio * tuning;
            steps[i] = hz * PitchRatio(semitones) * (1 + tone.Punch * MathF.Exp(-time / PunchSeconds)) / SampleRate;
        }
        return steps;
    }

    void AddWave(float[] samples, Tone tone, float[] steps, float ratio, int partial)
    {
        // Random phases keep the detuned copies from all starting at the same point of the wave.
        var oscillator = new Oscillator(tone.Wave, tone.Detune > 0 ? random.NextSingle() : 0, random);
        for (int block = 0; block < steps.Length; block++)
        {
            float progress = (float)block / steps.Length, step = steps[block] * ratio;
            // Above half a cycle a sample a wave would fold back to a lower pitch, so a block that
            // comes near it adds nothing.
            if (step > HighestStep) continue;
            // Partial 0 holds its level; partial 3 starts at 1 / 2 and has fallen to about 0.006
            // near the end.
            float level = MathF.Exp(-PartialDecayRate * partial * progress) / MathF.Sqrt(1 + partial);
            float depth = tone.Fm?.At(progress) ?? 0;
            int end = Math.Min(samples.Length, (block + 1) * ControlFrames);
            for (int i = block * ControlFrames; i < end; i++)
                samples[i] += level * oscillator.Next(step, tone.FmRatio, depth);
        }
    }

    static float[] Filtered(float[] samples, Tone tone)
    {
        if (tone.Bands.Length > 0)
        {
            // The bands read the same samples, so all of them must be finished before the buffer
            // is cleared for their sum.
            float[][] bands = [.. tone.Bands.Select(band => Filter.Apply(Pass.Band, samples, band, tone.Resonance))];
            Array.Clear(samples);
            foreach (float[] band in bands)
                for (int i = 0; i < samples.Length; i++) samples[i] += band[i];
        }
        // The resonance belongs to the bands when there are any.
        float resonance = tone.Bands.Length > 0 ? Tone.FlatResonance : tone.Resonance;
        if (tone.Low is not null) samples = Filter.Apply(Pass.Low, samples, tone.Low, resonance);
        return tone.High is null ? samples : Filter.Apply(Pass.High, samples, tone.High, Tone.FlatResonance);
    }

    static void Shape(float[] samples, Tone tone, float seconds)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float time = (float)i / SampleRate;
            samples[i] *= tone.Envelope(time, seconds);
            // Swings between 1 and 1 - depth, starting at 1.
            if (tone.Tremolo.Y > 0)
                samples[i] *= 1 - tone.Tremolo.Y * (1 - MathF.Cos(MathF.Tau * tone.Tremolo.X * time)) / 2;
        }
    }

    static float[] Overdriven(float[] samples, float drive)
    {
        // Dividing by the peak makes the squashing depend on the drive and not on the level. At a
        // drive of 3 the peak becomes about 0.995 and a sample a tenth as high about 0.29.
        float peak = samples.Max(MathF.Abs) + Floor;
        foreach (ref float sample in samples.AsSpan()) sample = MathF.Tanh(sample / peak * drive);
        // Squashing a lopsided wave shifts it off centre.
        return Filter.Apply(Pass.High, samples, LowestAudible, Tone.FlatResonance);
    }
}
