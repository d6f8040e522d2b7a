namespace Engine;

/// <summary>What the game asked for by name and did not get. It goes on without; a test run fails.</summary>
public static class Misses
{
    static readonly HashSet<(NameKind Kind, string Name)> Recorded = [];

    static Misses() => Statics.OnReset(Recorded.Clear);

    public static int Count => Recorded.Count;

    public static void Record(NameKind kind, string name)
    {
        if (Recorded.Add((kind, name))) Log.Warning($"Missing {Describe(kind, name)}");
    }

    /// <summary>Hands over the misses so far, each as in "sound 'click'", and forgets them.</summary>
    public static string[] Take()
    {
        string[] misses = [.. Recorded.Select(miss => Describe(miss.Kind, miss.Name))];
        Recorded.Clear();
        return misses;
    }

    static string Describe(NameKind kind, string name) => $"{kind.ToString().ToLowerInvariant()} '{name}'";
}
