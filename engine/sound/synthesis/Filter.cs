/*
 * Runs samples through a filter whose two states carry over from one sample to the next, and
 * returns a new array, leaving the input as it was.
 */
namespace Engine.Sound;

enum Pass { Low, Band, High }

/// <summary>A resonant two-pole filter that stays stable while its cut-off sweeps.</summary>
static class Filter
{
    const float HighestHz = 18_000;

    public static float[] Apply(Pass pass, float[] input, Contour cutoff, float resonance)
    {
        float[] output = new float[input.Length];
        float damping = 1 / resonance, tuning = 0, bandState = 0, lowState = 0;
        for (int i = 0; i < input.Length; i++)
        {
            if (i % Synthesiser.ControlFrames == 0)
            {
                float hz = Math.Min(cutoff.At((float)i / input.Length), HighestHz);
                tuning = MathF.Tan(MathF.PI * hz / Acoustics.SampleRate);
            }
            // Solved so that high + damping * band + low equals the input: with damping and tuning
            // at 1, empty states and an input of 3, all three are 1.
            float high = (input[i] - (damping + tuning) * bandState - lowState) / (1 + tuning * (damping + tuning));
            float band = tuning * high + bandState;
            float low = tuning * band + lowState;
            bandState = tuning * high + band;
            lowState = tuning * band + low;
            output[i] = pass switch { Pass.Low => low, Pass.Band => band, _ => high };
        }
        return output;
    }
}
