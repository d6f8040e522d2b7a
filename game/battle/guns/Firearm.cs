namespace ZirkPackage.Brasswick;

/// <summary>
/// What the player's guns and the bots' have in common: the trigger and its cadence, the reload timer, heat, and what
/// a bullet does where it lands. The model's clips call <see cref="Equip"/>, <see cref="UnequipEnd"/> and
/// <see cref="ReloadEnd"/>.
/// </summary>
public abstract class Firearm : UpdatableBehaviour
{
    /// <summary>
    /// What lies under the crosshair. The automatic trigger's mode is the least of these that it fires at.
    /// </summary>
    public const int Nothing = 0, Body = 1, WeakPoint = 2;

    /// <summary>Metres. Nothing further away is seen or hit.</summary>
    protected const float Reach = 100;

    const string EnemyTag = "Enemy", EnemyBulletTag = "EnemyBullet";

    // The kick adds to whatever else plays, or the reload that follows a last round would swallow it.
    const int KickLayer = 1;

    public required LayerMask _enemyLayer;
    public required SceneObject _aFire;
    /// <summary>The muzzle flash and the impact.</summary>
    public required SceneObject _fFire, _fDamage;
    [Names(NameKind.Sound)] public string _fireSound = "gunshot01";

    // There from Init on, before which a gun does nothing.
    protected Gun _gun = null!;
    protected GunState _gunState = null!;
    protected SceneObject _fireDirection = null!;

    protected float _leftReloadTime;
    protected bool _isInInputFire, _isEquipped, _isInited;

    GunEffects? _effects;
    IRecieveGunState? _recieveGunState;
    int _fFireIndex, _fDamageIndex;
    float _recentFireTime;
    bool _hasOverhitEventSend;

    /// <summary>What one bullet, or all those of a shot, came to.</summary>
    [Flags]
    protected enum Outcome
    {
        Miss = 0,
        Hit = 1,
        WeakPointHit = 2,
        ShotDown = 4,
        OutOfRange = 8,
        /// <summary>It met something tagged as an enemy that takes no hits.</summary>
        Void = 16,
    }

    public bool IsEquipped => _isEquipped;

    public bool IsReloading => _leftReloadTime > 0;

    public bool IsOverheated => _isInited && _gunState._isCoolingState;

    protected Animator _anim => field ??= Owner.Require<Animator>();

    protected bool IsEmpty => _gunState.remainBullet.Value <= 0;

    protected bool IsFull => _gunState.remainBullet.Value >= _gunState._magazine;

    protected Ray LineOfFire => new(_fireDirection.Position, _fireDirection.Forward);

    /// <summary>Whose hits these are, for <see cref="Damage"/>.</summary>
    protected abstract int Dealer { get; }

    public abstract void Fire();

    public abstract void Reload();

    public abstract void Equip();

    public abstract void UnequipEnd();

    public virtual void ReloadEnd() { }

    public void Unequip()
    {
        SetEquipped(false);
        _anim.Play("unequip");
    }

    public virtual int CheckEnemyOnCrosshair(out bool outOfRange) => Sight(LineOfFire, out outOfRange);

    protected override void OnCreate()
    {
        _effects = Owner.Get<GunEffects>();
        (_fFireIndex, _fDamageIndex) = (BattleEffects.IndexOf(_fFire.Name), BattleEffects.IndexOf(_fDamage.Name));
    }

    protected override void DoOnEnable() => _hasOverhitEventSend = false;

    protected void Bind(GunState gunState, IRecieveGunState holder, SceneObject fireDirection)
    {
        (_gunState, _recieveGunState, _fireDirection, _isInited) = (gunState, holder, fireDirection, true);
        _gun = Data.gun.GetGun(gunState._id);
        _anim.SetFloat("reloadSpeed", 1 / gunState._reloadInterval);
    }

    protected void SetEquipped(bool isEquipped) =>
        (_isEquipped, _isInInputFire, _leftReloadTime) = (isEquipped, false, 0);

    protected void PullTrigger()
    {
        if (_gunState._isCoolingState)
        {
            if (_hasOverhitEventSend) return;
            _hasOverhitEventSend = true;
            _recieveGunState?.OnGunOverHeat();
            return;
        }

        _hasOverhitEventSend = false;
        if (IsEmpty && !IsReloading) Reload();
        else _isInInputFire = true;
    }

    protected void ReleaseTrigger() => _isInInputFire = false;

    /// <summary>
    /// Holds the trigger while the crosshair is on at least this kind of target. A target out of range changes nothing,
    /// and is reported by returning true.
    /// </summary>
    protected bool WorkTrigger(int leastTarget)
    {
        int target = CheckEnemyOnCrosshair(out bool outOfRange);
        if (outOfRange && !IsEmpty) return target > Nothing;

        if (target < leastTarget) ReleaseTrigger();
        else if (!_isInInputFire) PullTrigger();
        return false;
    }

    protected void CountDownReload(float deltaTime)
    {
        _leftReloadTime = MathF.Max(0, _leftReloadTime - deltaTime);
        if (!IsReloading) ReloadBullet();
    }

    /// <summary>For each frame in which the trigger is held and no reload runs.</summary>
    protected void KeepCadence(float now, bool isHeldBack)
    {
        bool isDue = now > _recentFireTime + _gunState._fireInterval;
        if (isHeldBack || IsEmpty)
        {
            // The first shot after the hold comes within half an interval.
            if (isDue) _recentFireTime = now - _gunState._fireInterval / 2;
            // A trigger held on an empty gun loads it as soon as rounds come. It asks only then: a refusal each frame
            // would click and log each frame.
            if (IsEmpty && HasRoundsToLoad) Reload();
        }
        else if (isDue)
        {
            _recentFireTime = now;
            Fire();
            SetRounds(_gunState.remainBullet.Value - 1);
            if (IsEmpty) Reload();
        }
    }

    /// <summary>Whether a reload would find rounds to put in.</summary>
    protected virtual bool HasRoundsToLoad => true;

    /// <summary>Loads the magazine, as a reload ends.</summary>
    protected abstract void ReloadBullet();

    protected virtual void SetRounds(int rounds) => _gunState.remainBullet.Value = rounds;

    /// <summary>The kick, the report and the flash.</summary>
    protected void Discharge()
    {
        _anim.Play("fire", KickLayer);
        Audio.PlayOneShotSpawning(_fireSound, Owner.Position);
        BattleEffects.Show(_fFireIndex, _fFire, _aFire);
    }

    protected void HeatUp()
    {
        _gunState._currentHeat += _gunState._heatPerFire;
        if (_gunState._currentHeat < _gunState._fullHeat) return;
        _gunState._isCoolingState = true;
        ReleaseTrigger();
    }

    protected Outcome ShootBullet()
    {
        bool hits = Probe.Ray(LineOfFire, Reach, _enemyLayer, out Hit hit);
        ShowTracer(hits ? hit.Point : LineOfFire.At(Reach));
        if (!hits) return Outcome.Miss;
        ShowImpact(hit);
        return Strike(hit, _gunState._damage);
    }

    /// <param name="limit">Given, it turns away the pellets beyond an enemy's share.</param>
    protected Outcome ShootPellets(PelletLimit? limit = null)
    {
        var outcome = Outcome.Miss;
        for (int pellet = 0; pellet < Pellets.Count; pellet++)
        {
            Ray path = Pellets.PathOf(pellet, _fireDirection, _gunState._spreadRange);
            bool hits = Probe.Ray(path, Reach, _enemyLayer, out Hit hit);
            if (Pellets.IsTraced(pellet)) ShowTracer(hits ? hit.Point : path.At(_gunState._effectEndRange));
            if (!hits) continue;
            if (Pellets.LeavesMark(pellet)) ShowImpact(hit);
            outcome |= Strike(hit, _gunState._damage / Pellets.Count, limit);
        }
        return outcome;
    }

    protected int Sight(Ray ray, out bool outOfRange)
    {
        outOfRange = false;
        if (!Probe.Ray(ray, Reach, _enemyLayer, out Hit hit)) return Nothing;
        SceneObject target = hit.Collider.Owner;
        if (target.Tag is not (EnemyTag or EnemyBulletTag)) return Nothing;

        outOfRange = hit.Distance > _gunState._effectEndRange;
        if (target.Tag == EnemyBulletTag) return target.Get<EnemyRocket>() is null ? Nothing : WeakPoint;
        return target.Get<EnemyHitArea>() is { } area ? area._isWeakPoint ? WeakPoint : Body : Nothing;
    }

    protected Outcome Strike(in Hit hit, float damage, PelletLimit? limit = null)
    {
        SceneObject target = hit.Collider.Owner;
        bool isInRange = hit.Distance < _gunState._effectEndRange;
        if (target.Tag == EnemyBulletTag && target.Get<EnemyBullet>() is { } bullet)
        {
            if (!isInRange) return Outcome.OutOfRange;
            OnLanding(Outcome.Hit);
            bullet.DestroyBullet(true);
            return Outcome.Hit | Outcome.ShotDown;
        }

        if (target.Tag != EnemyTag) return Outcome.Miss;
        if (target.Get<EnemyHitArea>() is not { } area) return Outcome.Void;
        if (!isInRange) return Outcome.OutOfRange;
        if (limit?.Admits(area) == false) return Outcome.Miss;

        float magnitude = damage * Falloff(hit.Distance);
        Outcome landing = area._isWeakPoint ? Outcome.Hit | Outcome.WeakPointHit : Outcome.Hit;
        OnLanding(landing);
        area.GetDamage(
            new Damage(Dealer, _gun._bulletType, magnitude, hit.Point, hit.Normal, _gunState._knockback, true),
            hit.Point);
        return landing;
    }

    /// <summary>Just before a round lands: its damage may end the stage, whose record is taken there and then.</summary>
    protected virtual void OnLanding(Outcome landing) { }

    /// <summary>The share of the damage that is left at a distance within range.</summary>
    protected virtual float Falloff(float distance) => 1;

    protected void ShowImpact(in Hit hit) =>
        BattleEffects.Show(_fDamageIndex, _fDamage, hit.Point, Rotations.FromTo(Vector3.UnitZ, hit.Normal));

    protected void ShowTracer(Vector3 end) => _effects?.Trace(end);
}
