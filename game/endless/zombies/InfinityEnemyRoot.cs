using Mirefold;

namespace ZirkPackage.Brasswick;

/// <summary>One of the dead: it notices the barrier that it runs into, strikes it, and leaves a corpse.</summary>
public class InfinityEnemyRoot : EnemyRoot, IContactListener
{
    /// <summary>It gives up a barrier that it has not touched for this long.</summary>
    const float ContactGraceSeconds = 5;

    /// <summary>Those that are alive.</summary>
    public static readonly List<InfinityEnemyRoot> _enemyList = [];

    /// <summary>What the bots aim at. It must lie inside one of the hit areas.</summary>
    public required SceneObject _hittableCheckPoint;
    /// <summary>A second effect at its death.</summary>
    public string? _fSecondaryDestroy;
    /// <summary>Its corpse.</summary>
    [Names(NameKind.Template)] public string? _oDeath;
    public SceneObject? _aDeadObj;
    [Names(NameKind.Sound)] public string? _audAttack;
    /// <summary>Where a strike shows. Left out, where it first touched the barrier.</summary>
    public SceneObject? _aAttackPoint;

    Collider? _recentHittedBarrier;
    Vector3 _recentHittedBarrierPoint;
    float _recentBarrierStayTime;

    static InfinityEnemyRoot() => Statics.OnReset(_enemyList.Clear);

    public bool _isDestroyByPlayer { get; private set; }

    public bool _isInAttacking { get; private set; }

    /// <summary>The share of its speed that a freeze field takes.</summary>
    public float _slowDebuff { get; private set; }

    /// <summary>How many of its hit areas are inside freeze fields.</summary>
    public int _slowDebuffDepth { get; set; }

    public override void Init(
        EnemyState state, Vector3 wanderingPos, Range wanderingRange, IEnemyDestroyDetect? trackControl)
    {
        (_slowDebuffDepth, _slowDebuff) = (0, 0);
        base.Init(state, wanderingPos, wanderingRange, trackControl);
        _enemyList.Add(this);
    }

    public virtual void SetSlowDebuff(float debuff) => _slowDebuff = debuff;

    public virtual void Knockback(float ratio) { }

    public virtual void OnHitBarrier() { }

    public virtual void OnExitBarrier() { }

    public bool SetEventMode(bool on) => _isInEventMode = on;

    public void OnContactEnter(in Contact contact)
    {
        if (contact.Other.Owner.Tag == InfinityBarrier.Tag) BarrierCheck(contact);
    }

    public void OnContactStay(in Contact contact)
    {
        if (contact.Other.Owner.Tag == InfinityBarrier.Tag) _recentBarrierStayTime = Clock.Now;
    }

    /// <summary>One strike, from the attack clip. With no barrier left to strike, it walks on.</summary>
    public void AttackBarrier()
    {
        bool isInTouch = Clock.Now <= _recentBarrierStayTime + ContactGraceSeconds;
        if (!isInTouch || _recentHittedBarrier is not { Owner: { IsActiveInWorld: true } barrier })
        {
            (_recentHittedBarrier, _isInAttacking) = (null, false);
            OnExitBarrier();
            return;
        }
        var facing = InfinityGameState.Instance._currentPlayerPos!.Owner.Rotation;
        ParticleSpawner.Instance!.Spawn("barrierHit", _aAttackPoint?.Position ?? _recentHittedBarrierPoint, facing, 1);
        InfinityGameControl.OnEnemyHitBarrier(this, barrier);
        if (_audAttack is not null) Audio.PlayOneShotSpawning(_audAttack, Owner.Position);
        _isInAttacking = true;
    }

    public override void DestoryParts(int dealerId)
    {
        // One rocket can reach both its body and its head.
        if (!_isLive) return;

        var endless = InfinityGameState.Instance;
        _enemyList.Remove(this);
        (_isLive, _isDestroyByPlayer) = (false, dealerId == Damage.ByPlayer);
        endless._onEnemyDestroyed.Raise(this);
        ShowDestroyEffect();
        if (_fSecondaryDestroy is not null)
            ParticleSpawner.Instance!.Spawn(_fSecondaryDestroy, _aDestroy.Position, _aDestroy.Rotation, _fDestroySize);
        LeaveCorpse();
        Utility.Despawn(EnemyPools.Enemies, Owner);
        PlayDestroySound();
        LeaveFracture();
        SlowTimeForDestruction();
        if (!GetState()._isBoss) return;

        Log.Info("A titan has fallen");
        endless._onBossDestroy.Raise(this);
        InfinityGameControl.OnBossDestroy(this);
    }

    protected override void OnDisable()
    {
        // Its next use must not strike, from across the field, the barrier at which this one died.
        (_isInAttacking, _recentHittedBarrier) = (false, null);
        _enemyList.Remove(this);
        CancelDelayedCalls();
        base.OnDisable();
    }

    /// <summary>At the first touch of a barrier, it stops there and takes it for the one to strike.</summary>
    void BarrierCheck(in Contact contact)
    {
        _recentBarrierStayTime = Clock.Now;
        OnHitBarrier();
        (_isInAttacking, _recentHittedBarrier, _recentHittedBarrierPoint) = (true, contact.Other, contact.Point);
    }

    void LeaveCorpse()
    {
        if (_oDeath is null) return;
        var at = _aDeadObj ?? Owner;
        if (Utility.Spawn(EnemyZombieEnd.Pool, _oDeath, at.Position, at.Rotation) is not { } corpse) return;
        corpse.LocalScale = Owner.LocalScale;
        Owner.Get<Wardrobe>()?.DressCorpse(corpse);
    }
}
