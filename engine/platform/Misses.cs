namespace Engine;

/// <summary>What the game asked for by name and did not get. It goes on without; a test run fails.</summary>
public static class Misses
{
    // Also recorded by the thread that content is lent to.
    static readonly HashSet<(NameKind Kind, string Name)> Recorded = [];

    static Misses() => Statics.OnReset(() =>
    {
        lock (Recorded) Recorded.Clear();
    });

    public static int Count
    {
        get
        {
            lock (Recorded) return Recorded.Count;
        }
    }

    public static void Record(NameKind kind, string name)
    {
        bool isNew;
        lock (Recorded) isNew = Recorded.Add((kind, name));
        if (isNew) Log.Warning($"Missing {Describe(kind, name)}");
    }

    /// <summary>Hands over the misses so far, each as in "sound 'click'", and forgets them.</summary>
    public static string[] Take()
    {
        lock (Recorded)
        {
            string[] misses = [.. Recorded.Select(miss => Describe(miss.Kind, miss.Name))];
            Recorded.Clear();
            return misses;
        }
    }

    static string Describe(NameKind kind, string name) => $"{kind.ToString().ToLowerInvariant()} '{name}'";
}
