namespace Engine;

/// <summary>Pools by name. Each is made in the active scene when first asked for, and goes with that scene.</summary>
public static class Pools
{
    static readonly Dictionary<string, Pool> ByName = [];

    static Pools() => Statics.OnReset(ByName.Clear);

    public static Pool Named(string name) => Find(name) ?? (ByName[name] = new Pool(name));

    public static Pool? Find(string name) =>
        ByName.TryGetValue(name, out Pool? pool) && pool.Root.IsAlive() ? pool : null;

    /// <summary>Returns the copy to whichever pool spawned it. False when none did.</summary>
    public static bool Despawn(SceneObject copy)
    {
        foreach (Pool pool in ByName.Values)
        {
            if (pool.HasSpawned(copy)) return pool.Despawn(copy);
        }
        return false;
    }
}
