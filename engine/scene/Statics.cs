namespace Engine;

/// <summary>The one reset of all static state, so that a unit test starts from nothing.</summary>
public static class Statics
{
    static readonly List<Action> Resets = [];

    /// <summary>Call from the static constructor of every type that keeps static state.</summary>
    public static void OnReset(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    internal static void Reset()
    {
        // A reset may run a static constructor, which adds to the list.
        for (int i = 0; i < Resets.Count; i++) Resets[i]();
    }
}
