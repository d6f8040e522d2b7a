namespace Engine.Sound;

/// <summary>What a place does to a sound.</summary>
static class Space
{
    public const int AudibleEchoes = 5;

    // Lengths in samples with no common factor, so that the reflections never fall into step.
    static readonly int[] WallDelays = [1187, 1433, 1741, 2053, 2371, 2689, 3011, 3373];
    static readonly int[] DiffuserDelays = [149, 389, 613];

    const float Diffusion = 0.6f;
    const float Brightness = 0.5f;
    const float RumbleCut = 0.025f;
    const float SilenceDb = -60;
    const float WetGain = 0.35f;
    const float EchoFeedback = 0.42f;

    /// <summary>Adds the reverberation of the send, which dies away over the given time.</summary>
    public static void Reverberate(float[] send, Vector2[] mix, float seconds)
    {
        DelayLine[] diffusers = Array.ConvertAll(DiffuserDelays, length => new DelayLine(length));
        DelayLine[] walls = Array.ConvertAll(WallDelays, length => new DelayLine(length));
        float[] losses =
            Array.ConvertAll(WallDelays, length => Acoustics.Gain(SilenceDb * length / Acoustics.Frames(seconds)));
        float[] heard = new float[walls.Length];
        float rumble = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            rumble += RumbleCut * (send[i] - rumble) + Acoustics.Floor;
            float input = Diffuse(send[i] - rumble, diffusers) + Acoustics.Floor, total = 0;
            for (int wall = 0; wall < walls.Length; wall++)
                total += heard[wall] += Brightness * (walls[wall].Oldest * losses[wall] - heard[wall]);
            // Every wall feeds every other through a reflection that keeps the energy the same.
            for (int wall = 0; wall < walls.Length; wall++)
                walls[wall].Push(input + heard[wall] - total * 2 / walls.Length);
            // Each ear hears every second wall.
            Vector2 Pair(int first) => new(heard[first], heard[first + 1]);
            mix[i] += WetGain * (Pair(0) - Pair(2) + Pair(4) - Pair(6));
        }
    }

    /// <summary>Adds echoes of the send that bounce from ear to ear and grow duller.</summary>
    public static void Echo(float[] send, Vector2[] mix, float seconds)
    {
        DelayLine left = new(Acoustics.Frames(seconds)), right = new(Acoustics.Frames(seconds));
        float dulled = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            var heard = new Vector2(left.Oldest, right.Oldest);
            dulled += Brightness * (send[i] + heard.Y * EchoFeedback - dulled) + Acoustics.Floor;
            left.Push(dulled);
            right.Push(heard.X * EchoFeedback);
            mix[i] += heard;
        }
    }

    static float Diffuse(float sample, DelayLine[] diffusers)
    {
        foreach (DelayLine line in diffusers)
        {
            float fed = sample + Diffusion * line.Oldest;
            sample = line.Oldest - Diffusion * fed;
            line.Push(fed);
        }
        return sample;
    }

    sealed class DelayLine(int length)
    {
        readonly float[] samples = new float[length];
        int position;

        public float Oldest => samples[position];

        public void Push(float sample)
        {
            samples[position] = sample;
            if (++position == samples.Length) position = 0;
        }
    }
}
