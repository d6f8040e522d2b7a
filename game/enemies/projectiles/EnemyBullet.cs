namespace ZirkPackage.Brasswick;

/// <summary>A shot that flies straight. Cover stops a normal one; a power shot passes and is only weakened.</summary>
public class EnemyBullet : UpdatableBehaviour
{
    const float Radius = 0.15f;
    const float CoverDepth = 0.9f;

    static int uid;

    public float _speed;
    public float _liveTime;
    /// <summary>Where the hit test starts. Its own object when left out.</summary>
    public SceneObject? _aTrace;
    public float _sensorDist = 1;
    /// <summary>Its end shakes the view within this distance of the eye.</summary>
    public float _camShakeDist;
    public float _shakeStrength = 1;
    /// <summary>The HUD marks it.</summary>
    public bool _hasCaution;
    /// <summary>Authored in power templates too, because the HUD reads it before <see cref="Init"/>.</summary>
    public int _type;
    [Names(NameKind.Effect)] public string? _fDestroyName;
    /// <summary>Hidden by a hit, while its trail fades for <see cref="_despawnDelay"/> seconds.</summary>
    public SceneObject? _aRender;
    public float _despawnDelay = 0.5f;
    [Names(NameKind.Sound)] public string? _hitSound, _blockSound;

    protected LayerMask _mask;
    protected float _startTime, _damage;
    protected int _dealerId;

    float _minDamageRatio;
    float? _bulletEndTime;
    int _fDestroyIndex;
    bool _hasEndEffect;

    static EnemyBullet() => Statics.OnReset(() => uid = 0);

    /// <summary>New for every use.</summary>
    public int _uid { get; private set; }

    /// <summary>From its launch to its first hit.</summary>
    internal bool IsFlying { get; private set; }

    protected bool IsOutOfTime => Clock.Now >= _startTime + _liveTime;

    protected SceneObject Sensor => _aTrace ?? Owner;

    protected static Layer PlayerLayer => Layer.Named("Player");

    public virtual void Init(
        int dealerId, SceneObject aFire, EnemyAttackPart aPart, EnemyWeapon weaponState, float missRatio, int type,
            float damage)
    {
        (_dealerId, _type, _damage, _minDamageRatio) = (dealerId, type, damage, weaponState._minDamageRatio);
        IsFlying = true;
        bool passesCover = type != EnemyAttackPart.Normal && GameState.Instance._powerAttackBlockRatio != 0;
        _mask = passesCover ? PlayerLayer : (LayerMask)PlayerLayer | Layer.Named("Barricade");
    }

    public sealed override void OnUpdate(
        float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (IsFlying) Fly(deltaTime);
        else if (currentTime > _bulletEndTime + _despawnDelay) OnBulletDestroy();
    }

    /// <summary>Ends it at once: it was shot down, or the fight is over.</summary>
    public void DestroyBullet(bool useSound)
    {
        if (!IsRunning) return;
        if (useSound) Audio.PlayOneShot(_hitSound);
        if (!_hasEndEffect) BulletEndEffect();
        OnBulletDestroy();
    }

    protected virtual void Fly(float deltaTime)
    {
        if (!Advance(_speed * deltaTime)) return;
        if (!IsOutOfTime && Quarry.DepthOf(Owner.Position) >= (Quarry.IsCrouched ? CoverDepth : 0)) return;

        if (Quarry.IsCrouched && _type == EnemyAttackPart.Normal) GameState.Instance._onAttackBlockByBarricade.Raise();
        else if (Quarry.IsCrouched) OnBulletHit(Owner.Position, Quarry.Rig);
        DestroyBullet(useSound: false);
    }

    /// <summary>
    /// Moves ahead unless something is in the way. The test covers the whole step, however long the frame.
    /// </summary>
    protected bool Advance(float step)
    {
        CheckCollider(new Ray(Sensor.Position, Owner.Forward), Radius, Math.Max(_sensorDist, step));
        if (IsFlying) Owner.Position += Owner.Forward * step;
        return IsFlying;
    }

    protected void CheckCollider(Ray ray, float radius, float reach)
    {
        if (Probe.SphereCast(ray, radius, reach, _mask, out var hit))
            OnBulletHit(hit.Point, hit.Collider.Owner.Get<Player>());
    }

    /// <summary>Without a player, it has met cover.</summary>
    protected virtual void OnBulletHit(Vector3 point, Player? player)
    {
        if (player is not null)
        {
            Audio.PlayOneShot(_hitSound);
            player.GetDamage(_dealerId, _type, _damage, _minDamageRatio);
            // Over a low cover a normal shot may still reach him while he crouches: his cover took it all the same.
            if (player._hasDuck && _type == EnemyAttackPart.Normal) GameState.Instance._onAttackBlockByBarricade.Raise();
        }
        else if (Quarry.IsCrouched) StrikeCover(point);

        if (_despawnDelay > 0)
        {
            (IsFlying, _bulletEndTime) = (false, Clock.Now);
            BulletEndEffect();
        }
        else OnBulletDestroy();
    }

    protected void HealIfBoosted()
    {
        if (GameState.Instance._boostState._hp) GameControl.HealPlayer(_damage * Player.BlockedHealShare);
    }

    protected void OnBulletDestroy() => Utility.Despawn(EnemyPools.Effects, Owner);

    protected override void OnCreate() => _fDestroyIndex = BattleEffects.IndexOf(_fDestroyName);

    protected override void DoOnEnable()
    {
        (_uid, _startTime, _hasEndEffect, _bulletEndTime) = (++uid, Clock.Now, false, null);
        _aRender?.SetActive(true);
        if (_hasCaution) MenuEnemyTrail.Instance.IfAlive()?.OnEnemyBulletSpawned(this);
    }

    protected override void DoOnDisable()
    {
        IsFlying = false;
        if (_hasCaution) MenuEnemyTrail.Instance.IfAlive()?.OnEnemyBulletDestroyed(this);
    }

    void StrikeCover(Vector3 point)
    {
        if (_minDamageRatio > 0) Quarry.Rig.GetDamage(_dealerId, _type, _damage, _minDamageRatio);
        Quarry.ShowBlockByCover(point);
        Audio.PlayOneShot(_blockSound);
        HealIfBoosted();
    }

    void BulletEndEffect()
    {
        _hasEndEffect = true;
        _aRender?.SetActive(false);
        BattleEffects.Show(_fDestroyIndex, null, Owner);
        if (_camShakeDist <= 0) return;
        float nearness = 1 - Vector3.Distance(Quarry.Eye, Owner.Position) / _camShakeDist;
        if (nearness > 0) Quarry.Rig.ShakePlayer(nearness * _shakeStrength);
    }
}
