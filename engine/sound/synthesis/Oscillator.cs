namespace Engine.Sound;

/// <summary>One running wave.</summary>
struct Oscillator(Wave wave, float phase, Random random)
{
    const float CrackleDecay = 0.93f;

    float modulatorPhase;
    float crackle;

    /// <param name="step">The pitch in cycles a sample.</param>
    public float Next(float step, float fmRatio, float fmDepth)
    {
        phase = Wrap(phase + step);
        float place = phase;
        if (fmDepth > 0)
        {
            modulatorPhase = Wrap(modulatorPhase + step * fmRatio);
            place = Wrap(place + fmDepth * MathF.Sin(MathF.Tau * modulatorPhase) / MathF.Tau);
        }
        return wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * place),
            Wave.Triangle => 1 - 4 * MathF.Abs(Wrap(place + 0.25f) - 0.5f),
            Wave.Saw => Saw(place, step),
            Wave.Square => Saw(place, step) - Saw(Wrap(place + 0.5f), step),
            Wave.Noise => random.NextSigned(),
            _ => Crackle(step),
        };
    }

    static float Wrap(float cycles) => cycles - MathF.Floor(cycles);

    // It falls, which puts it in phase with a sine of the same pitch.
    // The jump is rounded off over one sample either side, or high notes would fold back as a false whistle.
    static float Saw(float place, float step)
    {
        float after = Math.Max(0, 1 - place / step);
        float before = Math.Max(0, 1 - (1 - place) / step);
        return 1 - 2 * place - after * after + before * before;
    }

    float Crackle(float chance)
    {
        crackle = random.NextSingle() < chance ? random.NextSingle() : crackle * CrackleDecay + Acoustics.Floor;
        return crackle * random.NextSigned();
    }
}
