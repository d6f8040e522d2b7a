namespace Engine.Sound;

/// <summary>Units and measures of sampled sound.</summary>
public static class Acoustics
{
    public const int SampleRate = 44_100;

    /// <summary>The span over which the ear sums a short sound.</summary>
    public const float MomentSeconds = 0.1f;

    /// <summary>Keeps a dying signal out of the denormal numbers, on which the processor crawls.</summary>
    internal const float Floor = 1e-15f;

    // The ear makes little of deep bass, so loudness is measured above about 120 Hz.
    const float BassLeak = 0.983f;

    public static int Frames(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    public static float Decibels(float gain) => 20 * MathF.Log10(gain);

    public static float PitchRatio(float semitones) => MathF.Pow(2, semitones / 12);

    /// <summary>The gains of the left and right ear for a place from -1 to 1; the middle is 1 in both.</summary>
    public static Vector2 Panned(float pan) => Vector2.SquareRoot(new Vector2(1 - pan, 1 + pan));

    /// <summary>The root mean square of the loudest stretch of the given length.</summary>
    public static float Loudness(ReadOnlySpan<Vector2> frames, float seconds)
    {
        const int BlocksInStretch = 4;
        int block = Frames(seconds / BlocksInStretch);
        double[] energy = new double[frames.Length / block + BlocksInStretch];
        Vector2 previous = default, heard = default;
        for (int i = 0; i < frames.Length; i++)
        {
            heard = BassLeak * (heard + frames[i] - previous) + new Vector2(Floor);
            previous = frames[i];
            energy[i / block] += heard.LengthSquared() / 2;
        }
        double loudest = Enumerable.Range(0, energy.Length - BlocksInStretch + 1)
            .Max(start => energy.Skip(start).Take(BlocksInStretch).Sum());
        return (float)Math.Sqrt(loudest / (block * BlocksInStretch));
    }

    internal static void AddTo(this ReadOnlySpan<Vector2> source, Span<Vector2> target, int start, Vector2 gain)
    {
        int count = Math.Min(source.Length, target.Length - start);
        for (int i = 0; i < count; i++) target[start + i] += source[i] * gain;
    }

    /// <summary>Scales the frames to a loudness; silence stays silence.</summary>
    internal static void Normalise(Span<Vector2> frames, float loudness, float seconds)
    {
        float measured = Loudness(frames, seconds);
        if (measured == 0) return;
        foreach (ref Vector2 frame in frames) frame *= loudness / measured;
    }

    internal static float NextSigned(this Random random) => random.NextSingle() * 2 - 1;
}
