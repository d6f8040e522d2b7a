namespace ZirkPackage.Brasswick;

/// <summary>
/// A beam that sweeps across the player and hurts once; crouching avoids a normal one. Its pivot holds the sensor,
/// which holds the beam's end.
/// </summary>
public sealed class EnemyLaser : EnemyBullet
{
    const float SensorRadius = 0.5f, SensorReach = 1;

    /// <summary>
    /// The sweep in degrees, from a negative min to a positive max. Twice max less min must stay under 180.
    /// </summary>
    public required Range _rotAngle;
    public required SceneObject _aStart, _aRot, _aEnd;
    public float _spinSpeed = 2;

    SceneObject? _aFire;
    EnemyAttackPart? _aPart;
    float _yaw;
    bool _haveDealDamage;

    public override void Init(
        int dealerId, SceneObject aFire, EnemyAttackPart aPart, EnemyWeapon weaponState, float missRatio, int type,
            float damage)
    {
        base.Init(dealerId, aFire, aPart, weaponState, missRatio, type, damage);
        (_mask, _aFire, _aPart, _haveDealDamage) = (PlayerLayer, aFire, aPart, false);
        aPart._onDestroy.Listener += OnEapDestroy;

        (_aRot.Position, _aRot.Rotation) = (aFire.Position, Quaternion.Identity);
        Sensor.Position = Quarry.Eye + new Vector3(missRatio, 0, missRatio).PickRandomSpread();
        Sensor.LookAt(_aRot.Position);
        SweepTo(_rotAngle.min);
    }

    protected override void Fly(float deltaTime)
    {
        // Easing toward twice the end keeps the beam moving as it gets there.
        SweepTo(Maths.LerpAngle(_yaw, 2 * _rotAngle.max, _spinSpeed * deltaTime));
        CheckCollider(new Ray(Sensor.Position, _aEnd.Right), SensorRadius, SensorReach);
        if (_yaw > _rotAngle.max) OnBulletDestroy();
    }

    protected override void OnBulletHit(Vector3 point, Player? player)
    {
        if (_haveDealDamage) return;
        _haveDealDamage = true;
        if (player is null) return;
        if (!player._hasDuck || _type != EnemyAttackPart.Normal) player.GetDamage(_dealerId, _type, _damage, 0);
        if (player._hasDuck) HealIfBoosted();
    }

    protected override void DoOnDisable()
    {
        base.DoOnDisable();
        _aPart?._onDestroy.Listener -= OnEapDestroy;
    }

    void OnEapDestroy(EnemyAttackPart eap) => OnBulletDestroy();

    void SweepTo(float yaw)
    {
        _aRot.Euler = new Vector3(0, _yaw = yaw, 0);
        _aStart.Position = (_aFire ?? Owner).Position;
        _aEnd.Position = Sensor.Position with { Y = Quarry.Eye.Y } + Quarry.CoverOffset;
    }
}
