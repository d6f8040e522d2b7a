namespace ZirkPackage.Brasswick;

/// <summary>Stays where it is, and raises a part of itself out of the ground.</summary>
public sealed class RisingMoveControl : EnemyMoveControl
{
    /// <summary>Seconds until it counts as arrived.</summary>
    public float _activeDelay = 0.3f;
    public float _risingDuration = 0.25f;
    public required SceneObject _aPos;
    /// <summary>The part's local height before and after.</summary>
    public required Range _pos;
    public SceneObject? _fRisingFx;
    public Vector3 _offsetRisingFx;

    float _activeTime;
    Tween? _tween;

    public override void Init()
    {
        base.Init();
        _activeTime = Clock.Now + _activeDelay;
        _tween?.Kill();
        _aPos.LocalPosition = _aPos.LocalPosition with { Y = _pos.min };
        _tween = _aPos.RaiseTo(_pos.max, _risingDuration);
        Utility.Spawn(EnemyPools.Effects, _fRisingFx, Owner.Position + _offsetRisingFx, Quaternion.Identity);
    }

    protected override void Move(float deltaTime, float currentTime)
    {
        if (_isTracing && currentTime >= _activeTime) Arrive();
    }
}
