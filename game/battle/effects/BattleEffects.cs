namespace ZirkPackage.Brasswick;

/// <summary>The effects of guns and enemies come from the particle spawner, or else from a pooled template.</summary>
static class BattleEffects
{
    public const int None = -1;

    public static int IndexOf(string? name) => ParticleSpawner.Instance.IfAlive()?.GetParticleIndex(name) ?? None;

    public static void Show(int index, SceneObject? fallback, Vector3 position, Quaternion rotation, float size = 1)
    {
        if (index != None && ParticleSpawner.Instance?.Spawn(index, position, rotation, size) == true) return;
        Utility.Spawn(EnemyPools.Effects, fallback, position, rotation);
    }

    public static void Show(int index, SceneObject? fallback, SceneObject anchor, float size = 1) =>
        Show(index, fallback, anchor.Position, anchor.Rotation, size);
}
