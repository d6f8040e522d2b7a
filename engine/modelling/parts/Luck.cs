namespace Engine.Modelling;

/// <summary>
/// The random numbers of one part. Each part has a stream of its own, so that editing a line reshuffles no other,
/// and building a model never draws from the game's dice.
/// </summary>
sealed class Luck(int parentSeed, int seed)
{
    ulong _state = (ulong)parentSeed << 32 | (uint)seed;

    /// <summary>The same on every run, unlike a string's hash code.</summary>
    public static int SeedOf(string text) => text.Aggregate(0, (seed, letter) => seed * 31 + letter);

    public int Next()
    {
        ulong bits = _state += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return (int)(bits >> 40);
    }

    /// <summary>From 0 up to, but never, 1.</summary>
    public float Share() => Next() / (float)(1 << 24);

    public float Around(float reach) => (Share() * 2 - 1) * reach;

    public T Pick<T>(T[] choices) => choices[Next() % choices.Length];
}
