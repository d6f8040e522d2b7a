namespace Engine;

/// <summary>The game's one random generator (SplitMix64). The same seed gives the same game.</summary>
public static class Dice
{
    static Dice() => Statics.OnReset(() => State = 0);

    /// <summary>Read it to save the sequence, and write it back to go on from there.</summary>
    public static ulong State { get; set; }

    public static void Seed(int seed) => State = (ulong)seed;

    /// <summary>From min up to but without max; min when there is nothing between them.</summary>
    public static int Int(int min, int max) =>
        max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    /// <summary>From min to max, both included.</summary>
    public static float Float(float min = 0, float max = 1) => min + (max - min) * ((Next() >> 40) / (float)0xFFFFFF);

    public static Vector3 OnSphere()
    {
        float height = Float(-1, 1);
        (float sine, float cosine) = MathF.SinCos(Float(0, MathF.Tau));
        return new Vector3(new Vector2(cosine, sine) * MathF.Sqrt(1 - height * height), height);
    }

    public static Vector3 InSphere() => OnSphere() * MathF.Cbrt(Float());

    static ulong Next()
    {
        ulong bits = State += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }

    /// <summary>Draws from a seed until the result is disposed, and then goes on where it left off.</summary>
    public static Detour Seeded(int seed)
    {
        var detour = new Detour(State);
        Seed(seed);
        return detour;
    }

    public readonly struct Detour(ulong wayBack) : IDisposable
    {
        public void Dispose() => State = wayBack;
    }
}
