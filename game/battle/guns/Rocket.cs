namespace ZirkPackage.Brasswick;

/// <summary>A launcher's rocket: it flies straight, and bursts on whatever it meets.</summary>
public sealed class Rocket : UpdatableBehaviour
{
    const float SensorRadius = 0.15f, SensorReach = 1;
    /// <summary>The share of the damage that is lost at the blast's edge.</summary>
    const float EdgeLoss = 0.5f;
    const float ShakeRange = 20;
    const int MostCaught = 256;

    public required float _speed, _liveTime, _splashRange;
    /// <summary>It senses ahead from here.</summary>
    public required SceneObject _aTrace;
    public required LayerMask _mask;
    /// <summary>The particle spawner's name for its blast.</summary>
    public string _fDestory = "";
    [Names(NameKind.Sound)] public string _hitSound = "explosion01";

    readonly Collider[] _caught = new Collider[MostCaught];
    readonly HashSet<(EnemyPart Part, bool IsWeakPoint)> _struck = [];
    float _startTime, _damage, _knockback;
    int _dealerId;

    public static void Launch(SceneObject template, SceneObject from, int dealerId, GunState gun) =>
        Utility.Spawn(EnemyPools.Effects, template, from.Position, from.Rotation)
            .Require<Rocket>().Init(dealerId, gun._damage, gun._knockback);

    public void Init(int dealerId, float damage, float knockback) =>
        (_dealerId, _damage, _knockback) = (dealerId, damage, knockback);

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        float step = _speed * deltaTime;
        if (CheckCollider(step)) return;
        Owner.Position += Owner.Forward * step;
        if (currentTime >= _startTime + _liveTime) RocketDestroy();
    }

    /// <summary>Bursts, and says so, if anything lies just ahead or within the step that it is about to take.</summary>
    public bool CheckCollider(float step = 0)
    {
        var ahead = new Ray(_aTrace.Position, Owner.Forward);
        bool meets = Probe.SphereCast(ahead, SensorRadius, MathF.Max(SensorReach, step), _mask, out _);
        if (meets) OnRocketHit();
        return meets;
    }

    public void OnRocketHit()
    {
        int count = Probe.Overlap(Owner.Position, _splashRange, _mask, _caught);
        ShakePlayer();
        _struck.Clear();
        foreach (Collider collider in _caught.AsSpan(0, count))
        {
            // This very blast may have killed it already.
            if (collider.IsRunning) Blast(collider.Owner);
        }

        Audio.PlayOneShotSpawning(_hitSound, Owner.Position);
        RocketDestroy();
    }

    public void RocketDestroy()
    {
        if (_fDestory != "") ParticleSpawner.Instance?.Spawn(_fDestory, Owner.Position, Quaternion.Identity, 1);
        Utility.Despawn(EnemyPools.Effects, Owner);
    }

    protected override void DoOnEnable() => _startTime = Clock.Now;

    void ShakePlayer()
    {
        if (Player.Instance is not { } player) return;
        float nearness = 1 - Vector3.Distance(Owner.Position, player.Owner.Position) / ShakeRange;
        if (nearness > 0) player.ShakePlayer(nearness);
    }

    /// <summary>A part takes the blast once through its body and once through its weak points.</summary>
    void Blast(SceneObject target)
    {
        if (target.Get<EnemyBullet>() is { } bullet) bullet.DestroyBullet(false);
        else if (target.Get<EnemyHitArea>() is { } area && _struck.Add((area._enemyPart, area._isWeakPoint)))
        {
            // Counted before the damage, which may end the stage and take its record.
            if (_struck.Count == 1) GameState.Instance._stat._hitCount++;
            area.GetDamage(DamageAt(target), target.Position);
        }
    }

    Damage DamageAt(SceneObject target)
    {
        // The origin of a large collider can lie far outside the blast that touches it.
        float share = MathF.Max(0, 1 - EdgeLoss * Vector3.Distance(Owner.Position, target.Position) / _splashRange);
        return new Damage(
            _dealerId, BulletType.Rocket, _damage * share, target.Position, target.Forward, _knockback, true);
    }
}
