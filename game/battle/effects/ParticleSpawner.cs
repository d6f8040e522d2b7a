namespace ZirkPackage.Brasswick;

/// <summary>
/// Holds one emitter for each kind of effect, and moves it to wherever one is wanted: a hit creates no object.
/// An effect is named like its emitter's object.
/// </summary>
public sealed class ParticleSpawner : Singleton<ParticleSpawner>
{
    public ParticleEmitter[] _particles = [];

    ParticleShapeSizeMatch?[] _matchComp = [];

    public void GrabParticle() => _particles = [.. EffectsIn(Owner)];

    public ParticleEmitter? GetParticle(string name) =>
        GetParticleIndex(name) is >= 0 and var index ? _particles[index] : null;

    /// <summary>-1 when there is no such effect.</summary>
    public int GetParticleIndex(string? name)
    {
        for (int index = 0; index < _particles.Length; index++)
        {
            if (_particles[index].Owner.Name == name) return index;
        }
        return -1;
    }

    public bool Spawn(string name, Vector3 position, Quaternion rotation, float startSize) =>
        GetParticle(name) is { } effect ? Emit(effect, position, rotation, startSize) : Refuse(name);

    /// <summary>This form also grows the shapes that the effect's particles start in.</summary>
    public bool Spawn(int index, Vector3 position, Quaternion rotation, float startSize)
    {
        if (index < 0) return Refuse(index);
        _matchComp[index]?.SetSize(startSize);
        return Emit(_particles[index], position, rotation, startSize);
    }

    protected override void OnBuilt() => GrabParticle();

    protected override void OnCreate()
    {
        base.OnCreate();
        _matchComp = Array.ConvertAll(_particles, effect => effect.Owner.Get<ParticleShapeSizeMatch>());
    }

    static IEnumerable<ParticleEmitter> EffectsIn(SceneObject holder) => holder.Get<ParticleEmitter>() switch
    {
        { HasSubEmitters: true } carrier => [carrier],
        { } plain => [plain, .. holder.Children.SelectMany(EffectsIn)],
        null => holder.Children.SelectMany(EffectsIn),
    };

    static bool Emit(ParticleEmitter effect, Vector3 position, Quaternion rotation, float size)
    {
        (effect.Owner.Position, effect.Owner.Rotation, effect.SizeScale) = (position, rotation, size);
        effect.Emit(1);
        return true;
    }

    static bool Refuse(object effect)
    {
        Log.Warning($"not particle {effect}");
        if (effect is string name) Misses.Record(NameKind.Effect, name);
        return false;
    }
}
