namespace ZirkPackage.Brasswick;

/// <summary>
/// Arcs half of the way in half of its time, then dives at the player. Its time is the same at any range.
/// </summary>
public sealed class EnemyRocket : EnemyBullet
{
    /// <summary>Its speed is that of a flight over this distance.</summary>
    const float NominalDistance = 50;
    const float ArcShare = 0.5f;
    const float PassedDepth = -0.5f;

    /// <summary>How high the arc runs above the straight line, at even steps.</summary>
    public required float[] _height;
    public float _heightRandRatio;
    /// <summary>The greatest sideways bend, as a share of the heights.</summary>
    public float _sideMoveRatio = 0.2f;
    public Ease _ease = Ease.InOutSine;
    /// <summary>Radians a second.</summary>
    public float _traceSpeed = 2;

    Tween? _tween;
    float _diveSpeed;
    bool _isDiving;

    public override void Init(
        int dealerId, SceneObject aFire, EnemyAttackPart aPart, EnemyWeapon weaponState, float missRatio, int type,
            float damage)
    {
        base.Init(dealerId, aFire, aPart, weaponState, missRatio, type, damage);
        var (start, aim) = (Owner.Position, Quarry.Eye + Quarry.PickMiss(missRatio));
        (_liveTime, _isDiving) = (NominalDistance / _speed, false);
        _diveSpeed = Vector3.Distance(start, aim) / (_liveTime * ArcShare);

        var bend =
            Vector3.UnitY * (1 + _heightRandRatio.PickRandomSpread()) + Owner.Right * _sideMoveRatio.PickRandomSpread();
        var arc = _height.Select((height, step) =>
            Vector3.Lerp(start, aim, ArcShare * (step + 1) / _height.Length) + bend * height);
        _tween = Owner.FollowPath(arc, _liveTime * ArcShare, PathShape.Smooth, faceAhead: true).Eased(_ease)
            .OnComplete(PhaseMoveEnd);
    }

    protected override void Fly(float deltaTime)
    {
        if (_isDiving) Quarry.Steer(Owner, Vector3.Zero, _traceSpeed * deltaTime);
        if (!Advance(_isDiving ? _diveSpeed * deltaTime : 0)) return;
        if (IsOutOfTime || Quarry.DepthOf(Owner.Position) < PassedDepth) OnBulletDestroy();
    }

    protected override void DoOnDisable()
    {
        base.DoOnDisable();
        _tween?.Kill();
    }

    void PhaseMoveEnd() => _isDiving = true;
}
