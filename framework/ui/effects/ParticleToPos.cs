namespace ZirkPackage;

/// <summary>Pulls an emitter's particles to a target in real time, as coins fly into their counter.</summary>
public class ParticleToPos : UpdatableBehaviour
{
    public SceneObject? _target;
    public required ParticleEmitter _partSys;
    public float _lerpSpeed;

    /// <summary>A squared distance: a particle that comes this near has arrived.</summary>
    public float _minDist;

    /// <summary>The weight of the pull by the seconds that a particle has left.</summary>
    public required Curve _lifeToLerp;

    /// <summary>Seconds of game time until gravity is switched off; 0 or less for never.</summary>
    public float _disableGravity = 1;

    float _oldTime;
    float _starTime;
    float _oldGravity;

    public void EmitParticle(int num) => _partSys.Emit(num);

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (_disableGravity > 0 && currentTime > _starTime + _disableGravity) _partSys.GravityScale = 0;
        float seconds = currentRealTime - _oldTime;
        _oldTime = currentRealTime;
        if (_target.IsAlive()) _partSys.PullTo(_target.Position, _lifeToLerp, _lerpSpeed * seconds, _minDist);
    }

    protected override void OnCreate() => _oldGravity = _partSys.GravityScale;

    protected override void DoOnEnable() => (_starTime, _oldTime) = (Clock.Now, Clock.RealNow);

    protected override void DoOnDisable() => _partSys.GravityScale = _oldGravity;
}
