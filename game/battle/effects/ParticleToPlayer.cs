namespace ZirkPackage.Brasswick;

/// <summary>Shows a pickup as motes that fly to the player. They fly in real time, whatever the slow motion.</summary>
public sealed class ParticleToPlayer : UpdatableSingletone<ParticleToPlayer>
{
    public const int Ammunition = 0, Health = 1;

    public required Colour[] _colors;
    public required ParticleEmitter _partSys;
    public float _lerpSpeed;
    /// <summary>A squared distance: a mote that comes this near has arrived.</summary>
    public float _minDist;
    /// <summary>The weight of the pull by the seconds that a mote has left.</summary>
    public required Curve _lifeToLerp;

    SceneObject? _target;
    float _oldTime;

    public void EmitParticle(Vector3 position, int emit, int colorIndex)
    {
        Owner.Position = position;
        _partSys.StartColour = _colors[colorIndex];
        _partSys.Emit(emit);
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        float seconds = currentRealTime - _oldTime;
        _oldTime = currentRealTime;
        if (_target.IsAlive()) _partSys.PullTo(_target.Position, _lifeToLerp, _lerpSpeed * seconds, _minDist);
    }

    protected override void DoOnEnable() => (_target, _oldTime) = (Player.Instance?._aItemGet, Clock.RealNow);
}
