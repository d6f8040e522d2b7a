/*
 * Turns the player's input into stance, shots and reloads, and reports them to the battle's
 * counters and events. Init comes first, then Equip, since Fire and Reload do nothing while the
 * gun is not equipped. From then on OnUpdate works the automatic trigger, counts a reload down and
 * keeps the cadence of a held trigger. A shot runs through BeginShot, Shoot, HeatUp and Kick,
 * steps that the derived guns reuse in their own Fire. The stance is one number, _aimMode, which
 * scales recoil and reticle as well as driving the animator.
 */
namespace ZirkPackage.Brasswick;

/// <summary>
/// A gun in the player's hands that hits the first thing on its line at once, and the base of the other kinds. It sits
/// on the root of the gun's model.
/// </summary>
public class GunSample : Firearm, IGun
{
    const float Lowered = -1, AtHip = 0, Aimed = 1;
    const float LowerSeconds = 0.2f, AimSeconds = 0.01f;
    const float BoostedReloadSeconds = 0.1f;
    const float CrouchedReloadFade = 0.1f;
    // The shares of the recoil and of the reticle's spread that aiming takes away, and a lowered gun adds.
    const float AimSteadying = 0.333f, AimNarrowing = 0.5f;

    /// <summary>Where the eye is at the hip, and behind the sights.</summary>
    public required SceneObject _aHead, _aAimedHead;

    Tween? _tween;
    /// <summary>
    /// Runs from Lowered through AtHip to Aimed. It passes through the values between during a
    /// blend, so accuracy changes gradually with the pose.
    /// </summary>
    float _aimMode;
    bool _isDucked, _isInWalk, _useEffectRange;
    Outcome _countedThisShot;

    protected static GameState Battle => GameState.Instance;

    protected static bool IsCampaign => Battle._currentGameMode == GameMode.Roguelike;

    protected override int Dealer => Damage.ByPlayer;

    Vector2 RecoilSize => Battle._recoileType ? _gunState._camRecoilSize : _gunState._recoilSize;

    public virtual void Init(GunState gunState, IRecieveGunState recieveGunState, SceneObject fireDirection)
    {
        Bind(gunState, recieveGunState, fireDirection);
        _useEffectRange = Battle._currentGameMode != GameMode.Infinity;
        _isInWalk = Player.Instance?._isInWalk == true;
        SetAimMode(_isInWalk ? Lowered : AtHip);
    }

    public override void Equip()
    {
        if (!_isInited)
        {
            Log.Info($"not inited {Owner.Name}");
            return;
        }

        // Must come before the reload below, because Reload refuses a gun that is not equipped.
        SetEquipped(true);
        Player.Instance?.OnEquipEnd();
        if (IsEmpty) Reload();
    }

    public override void UnequipEnd() => Player.Instance?.OnUnequipEnd();

    public void InputFireBegin() => PullTrigger();

    public void InputFireEnd() => ReleaseTrigger();

    public void InputDuckBegin()
    {
        _isDucked = true;
        BlendAimMode(Lowered, LowerSeconds);
    }

    public void InputDuckEnd()
    {
        _isDucked = false;
        BlendAimMode(AtHip, LowerSeconds);
    }

    public void Walk(bool isInWalk)
    {
        _isInWalk = isInWalk;
        BlendAimMode(isInWalk ? Lowered : AtHip, LowerSeconds);
    }

    public virtual void SubAction(bool isInSubAction) => BlendAimMode(isInSubAction ? Aimed : AtHip, AimSeconds);

    public virtual void OnAimUpdate() => _anim.SetFloat("aimMode", _aimMode);

    public int GetFullBullet() => _gunState._magazine;

    public int GetCurrentBullet() => _gunState.remainBullet.Value;

    public BulletType GetBulletType() => _gun._bulletType;

    public Vector3 GetHeadPos() => Owner.PointToLocal(_aHead.Position);

    public Vector3 GetAimedHeadPos() => Owner.PointToLocal(_aAimedHead.Position);

    /// <summary>
    /// The spread is halved behind the sights, whole at the hip and one and a half times as wide
    /// when lowered.
    /// </summary>
    public Vector2 GetRecoilSize() => RecoilSize * (1 - AimNarrowing * _aimMode);

    /// <summary>
    /// Adds a random stray, up to RecoilSize either way on each axis, to a fixed climb. With a size
    /// of (2, 1) and a climb of (0, 3), a shot from the hip gives -2 to 2 across and 2 to 4 up;
    /// aiming scales both by 0.667. Each call draws anew, so BeginShot calls it once and hands the
    /// result on.
    /// </summary>
    public Vector2 GetFireRecoil()
    {
        Vector2 stray = RecoilSize * new Vector2(Dice.Float(-1, 1), Dice.Float(-1, 1));
        Vector2 climb = Battle._recoileType ? _gunState._camRecoilDirection : _gunState._recoilDirection;
        return (stray + climb) * (1 - AimSteadying * _aimMode);
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (!_isInited) return;
        bool isLowered = _isDucked || _isInWalk;
        // IsReloading is read afresh for each step, so a change made by one step already counts
        // for the next in the same frame.
        if (!IsReloading && !isLowered) WorkAutoTrigger();
        if (IsReloading) CountDownReload(deltaTime);

        // A gun that is being raised or put away would spend its rounds without firing them.
        if (!IsReloading && _isInInputFire) KeepCadence(currentTime, isHeldBack: isLowered || !_isEquipped);
    }

    public override void Fire()
    {
        if (!_isEquipped || _isInWalk) return;
        Vector2 recoil = BeginShot(countsAsUsed: !_gun._hasInfinityBullet);
        Outcome outcome = Shoot();
        if ((outcome & Outcome.OutOfRange) != 0) Battle._onOutOfRange.Raise();
        // A void outcome ends the work here, so the shot adds neither heat nor kick.
        if ((outcome & Outcome.Void) != 0) return;

        HeatUp();
        // With _recoileType set, the line of fire stays put and the recoil goes out only through
        // _onGunFire, which BeginShot has raised.
        if (!Battle._recoileType) Kick(recoil);
    }

    protected override bool HasRoundsToLoad =>
        _gunState._hasInfinityBullet || Battle._ammo.GetValue(_gun._bulletType) > 0;

    public override void Reload()
    {
        if (!_isEquipped || IsReloading) return;
        Log.Info($"reload {_gun.id}");
        if (IsFull) return;

        // The reserve is tested before the boost, so even a boosted reload needs rounds to load.
        if (!_gunState._hasInfinityBullet && Battle._ammo.GetValue(_gun._bulletType) <= 0)
            Battle._onFireNoBullet.Raise();
        else if (Battle._boostState._reload) BeginReload(BoostedReloadSeconds);
        else ReloadByHand();
    }

    protected override void DoOnEnable()
    {
        base.DoOnEnable();
        _tween?.Kill();
        (_aimMode, _isEquipped) = (AtHip, false);
        // Lets go of the trigger when play is suspended. DoOnDisable takes the listener off again,
        // so that enabling the gun repeatedly does not stack listeners.
        if (Battle is not null) Battle._onPlaySuspend.Listener += ReleaseTrigger;
    }

    protected override void DoOnDisable()
    {
        if (Battle is not null) Battle._onPlaySuspend.Listener -= ReleaseTrigger;
    }

    /// <summary>Sends off what the gun fires.</summary>
    protected virtual Outcome Shoot() => CountShotDown(ShootBullet());

    /// <summary>All that a shot does before it flies. Returns its recoil.</summary>
    protected Vector2 BeginShot(bool countsAsUsed)
    {
        // Cleared before the shot lands, because OnLanding compares each landing with what this
        // shot has already counted.
        _countedThisShot = Outcome.Miss;
        if (IsCampaign)
        {
            Battle._stat._fireCount++;
            Battle._stat.AddGunUseCount(_gun.id);
        }
        if (countsAsUsed) Battle._usedAmmo.IncreaseValue(_gun._bulletType, 1);

        Discharge();
        Vector2 recoil = GetFireRecoil();
        Battle._onGunFire.Raise(recoil);
        return recoil;
    }

    protected static Outcome CountShotDown(Outcome outcome)
    {
        if ((outcome & Outcome.ShotDown) != 0) Battle._stat._shotdownCount++;
        return outcome;
    }

    // A shot counts once as a hit and once as a weak-point hit, however many pellets or parts it meets.
    protected override void OnLanding(Outcome landing)
    {
        // Keeps only the flags that are new to this shot. If one pellet gives Hit and the next
        // gives Hit and WeakPointHit, only WeakPointHit is fresh the second time, and each counter
        // rises by one.
        Outcome fresh = landing & ~_countedThisShot;
        _countedThisShot |= landing;
        if (!IsCampaign) return;
        if ((fresh & Outcome.Hit) != 0) Battle._stat._hitCount++;
        if ((fresh & Outcome.WeakPointHit) != 0) Battle._stat._weakpointHitCount++;
    }

    /// <summary>Throws the line of fire off; the rig eases it back.</summary>
    protected void Kick(Vector2 recoil) => _fireDirection.LocalEuler += new Vector3(-recoil.Y, recoil.X, 0);

    /// <summary>
    /// The share is 1 at _effectRange and 0 at _effectEndRange: with 20 and 40, a distance of 30
    /// gives 0.5. The endless mode ignores distance.
    /// </summary>
    protected override float Falloff(float distance) =>
        _useEffectRange ? Maths.InverseLerp(_gunState._effectEndRange, _gunState._effectRange, distance) : 1;

    /// <summary>
    /// Fills the magazine from the shared reserve as far as that goes. With 10 of 30 rounds loaded
    /// and 12 in reserve, it loads 12, empties the reserve and ends at 22. An infinite gun fills up
    /// and leaves the reserve alone.
    /// </summary>
    protected override void ReloadBullet()
    {
        int loaded = _gunState._magazine - GetCurrentBullet();
        if (!_gunState._hasInfinityBullet)
        {
            loaded = Math.Min(loaded, Battle._ammo.GetValue(_gun._bulletType));
            Battle._ammo.IncreaseValue(_gun._bulletType, -loaded);
        }
        SetRounds(GetCurrentBullet() + loaded);
    }

    protected override void SetRounds(int rounds)
    {
        base.SetRounds(rounds);
        // DesktopControls takes this event as the end of a reload, after which a held aim button
        // may aim again.
        Battle._onCurrentBulletNumChange.Raise(rounds);
    }

    void WorkAutoTrigger()
    {
        int mode = Battle._gunFireMode.Value;
        // Other fire modes leave shooting to the player. The mode also serves as the least target
        // that WorkTrigger is to accept.
        if (!_gunState._hasAutoTrigger || mode is not (Body or WeakPoint)) return;
        if (WorkTrigger(leastTarget: mode) && !_isInInputFire) Battle._onOutOfRange.Raise();
    }

    void ReloadByHand()
    {
        if (_isDucked) _anim.CrossFade("reload", CrouchedReloadFade);
        else _anim.Play("reload");
        BeginReload(_gunState._reloadInterval);
        Player.Instance?.ReleaseSubAction();
    }

    void BeginReload(float seconds)
    {
        _leftReloadTime = seconds;
        Battle._onReload.Raise();
    }

    void BlendAimMode(float target, float seconds)
    {
        // The old blend must stop first, or two tweens would write _aimMode at once. The new one
        // starts from the present value, so an interrupted blend does not jump.
        _tween?.Kill();
        _tween = Tween.To(_aimMode, target, seconds, SetAimMode).OwnedBy(Owner);
    }

    void SetAimMode(float aimMode)
    {
        _aimMode = aimMode;
        OnAimUpdate();
    }
}
