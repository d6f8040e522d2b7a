using System.Diagnostics.CodeAnalysis;

namespace ZirkPackage;

// Named pools. A template is given as itself or by its name in the object registry; a missing one spawns nothing.
public static partial class Utility
{
    /// <summary>With the template's own pose, relative to the parent.</summary>
    [return: NotNullIfNotNull(nameof(template))]
    public static SceneObject? Spawn(string poolName, SceneObject? template, SceneObject? parentObj = null)
    {
        if (template is null) return null;
        Vector3 position = parentObj?.PointToWorld(template.LocalPosition) ?? template.LocalPosition;
        Quaternion rotation = (parentObj?.Rotation ?? Quaternion.Identity) * template.LocalRotation;
        return Spawn(poolName, template, position, rotation, parentObj);
    }

    [return: NotNullIfNotNull(nameof(template))]
    public static SceneObject? Spawn(
        string poolName, SceneObject? template, Vector3 pos, Quaternion rot, SceneObject? parentObj = null) =>
        template is null ? null : Pools.Named(poolName).Spawn(template, pos, rot, parentObj);

    public static SceneObject? Spawn(string poolName, SceneObject? template, string parentTag) =>
        Spawn(poolName, template, Scenes.FindTagged(parentTag));

    public static SceneObject? Spawn(string poolName, string name, SceneObject? parentObj = null) =>
        Spawn(poolName, ObjectDictionary.GetObject(name), parentObj);

    public static SceneObject? Spawn(
        string poolName, string name, Vector3 pos, Quaternion rot, SceneObject? parentObj = null) =>
        Spawn(poolName, ObjectDictionary.GetObject(name), pos, rot, parentObj);

    public static SceneObject? Spawn(string poolName, string name, string parentTag) =>
        Spawn(poolName, name, Scenes.FindTagged(parentTag));

    /// <summary>
    /// What the pool did not spawn is left alone; without such a pool the object is only deactivated.
    /// </summary>
    public static void Despawn(string poolName, SceneObject? obj, bool disableNoSpawnedObj = true) =>
        PutAway(poolName, obj, disableNoSpawnedObj);

    public static void DespawnToParent(
        string poolName, SceneObject? obj, SceneObject? parent, bool disableNoSpawnedObj = true)
    {
        if (PutAway(poolName, obj, disableNoSpawnedObj)) obj.SetParent(parent);
    }

    /// <summary>
    /// The same as <see cref="Despawn"/>, since a pool always keeps an idle copy under its own object.
    /// </summary>
    public static void DespawnToPool(string poolName, SceneObject? obj, bool disableNoSpawnedObj = true) =>
        Despawn(poolName, obj, disableNoSpawnedObj);

    static bool PutAway(string poolName, [NotNullWhen(true)] SceneObject? obj, bool disableNoSpawnedObj)
    {
        if (!obj.IsAlive()) return false;
        if (Pools.Find(poolName) is { } pool) return pool.Despawn(obj);
        if (disableNoSpawnedObj) obj.SetActive(false);
        return disableNoSpawnedObj;
    }
}
