namespace ZirkPackage.Brasswick;

/// <summary>A shot that starts to home in on the player after part of its way.</summary>
public sealed class EnemyTraceBullet : EnemyBullet
{
    /// <summary>Homing starts at this share of the squared level distance, give or take the spread.</summary>
    public float _traceDist = 0.5f, _distSpread = 0.1f;
    /// <summary>Radians a second.</summary>
    public float _traceSpeed = 2;

    float _dist;
    Vector3 _missOffset;
    bool _traceStart;

    float SquaredDistance => (Quarry.Eye - Owner.Position).Level().LengthSquared();

    public override void Init(
        int dealerId, SceneObject aFire, EnemyAttackPart aPart, EnemyWeapon weaponState, float missRatio, int type,
            float damage)
    {
        base.Init(dealerId, aFire, aPart, weaponState, missRatio, type, damage);
        (_missOffset, _traceStart) = (Quarry.PickMiss(missRatio), false);
        _dist = SquaredDistance * (_traceDist + _distSpread.PickRandomSpread());
    }

    protected override void Fly(float deltaTime)
    {
        base.Fly(deltaTime);
        _traceStart |= SquaredDistance < _dist;
        if (_traceStart) Quarry.Steer(Owner, _missOffset, _traceSpeed * deltaTime);
    }
}
