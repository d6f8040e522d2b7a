namespace ZirkPackage.Brasswick;

/// <summary>An effect that the scene's particle spawner shows if it has one of that name, else a pooled copy.</summary>
readonly struct ShotEffect(SceneObject template)
{
    public const string Pool = "fx";

    readonly int _index = ParticleSpawner.Instance.IfAlive()?.GetParticleIndex(template.Name) ?? -1;

    public void Show(Vector3 position, Quaternion rotation)
    {
        bool isShown = _index >= 0 && ParticleSpawner.Instance?.Spawn(_index, position, rotation, 1) == true;
        if (!isShown) Utility.Spawn(Pool, template, position, rotation);
    }
}
