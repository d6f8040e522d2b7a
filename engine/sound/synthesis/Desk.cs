namespace Engine.Sound;

/// <summary>Where the pieces of one recording are laid down, given their space and mastered.</summary>
sealed class Desk(int frames)
{
    const float Knee = 0.55f;
    const float Ceiling = 0.9f;
    const float EndFadeSeconds = 0.01f;

    readonly Vector2[] mix = new Vector2[frames];
    float[]? reverbSend, echoSend;

    public void Add(Vector2[] sound, int start, Vector2 gain, float reverb, float echo)
    {
        sound.AddTo(mix, start, gain);
        if (reverb > 0) Send(sound, reverbSend ??= new float[frames], start, gain * reverb);
        if (echo > 0) Send(sound, echoSend ??= new float[frames], start, gain * echo);
    }

    public void AddSpace(float roomSeconds, float echoSeconds)
    {
        if (echoSend is not null) Space.Echo(echoSend, mix, echoSeconds);
        if (reverbSend is not null) Space.Reverberate(reverbSend, mix, roomSeconds);
    }

    /// <summary>Lays whatever rings on past the end over the start, so that the loop has no seam.</summary>
    public Span<Vector2> Looped(int loopFrames)
    {
        for (int i = loopFrames; i < frames; i++) mix[i % loopFrames] += mix[i];
        return mix.AsSpan(0, loopFrames);
    }

    public Span<Vector2> FadedOut()
    {
        int fade = Math.Min(frames, Acoustics.Frames(EndFadeSeconds));
        for (int i = 0; i < fade; i++) mix[^(i + 1)] *= (float)i / fade;
        return mix;
    }

    /// <summary>Sets the loudness, rounds off the peaks that would clip, and packs the frames.</summary>
    public static Recording Master(Span<Vector2> sound, float decibels, float overSeconds)
    {
        Acoustics.Normalise(sound, Acoustics.Gain(decibels), overSeconds);
        var recording = new Recording(sound.Length);
        for (int i = 0; i < sound.Length; i++) recording[i] = new Vector2(Soften(sound[i].X), Soften(sound[i].Y));
        return recording;
    }

    static float Soften(float sample)
    {
        const float Room = Ceiling - Knee;
        float excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + Room * MathF.Tanh(excess / Room), sample);
    }

    static void Send(Vector2[] sound, float[] send, int start, Vector2 gain)
    {
        int count = Math.Min(sound.Length, send.Length - start);
        for (int i = 0; i < count; i++) send[start + i] += Vector2.Dot(sound[i], gain) / 2;
    }
}
