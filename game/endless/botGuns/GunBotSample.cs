namespace ZirkPackage.Brasswick;

/// <summary>
/// A bot's gun, and the base of the other kinds: it fires whenever an enemy is on the bot's line of fire. It sits on
/// the root of the bot's model.
/// </summary>
public class GunBotSample : Firearm
{
    [RunTime] public InfBotSkinnedMeshReplace? _smr;

    InfinityBot? _bot;
    float _startTime;

    protected override int Dealer => Damage.ByBot;

    public virtual void Init(InfinityBot bot, GunState gunState, SceneObject fireDirection)
    {
        _bot = bot;
        Bind(gunState, bot, fireDirection);
        _smr = Owner.Get<InfBotSkinnedMeshReplace>();
        _smr?.ReplaceMesh(bot._botIndex);
    }

    /// <summary>
    /// For authors: takes the layers, muzzle, effects and sound of a player's gun on the same object.
    /// </summary>
    public void CopyStat()
    {
        var source = Owner.Require<GunSample>();
        (_enemyLayer, _aFire, _fireSound) = (source._enemyLayer, source._aFire, source._fireSound);
        (_fFire, _fDamage) = (source._fFire, source._fDamage);
    }

    public override void Equip()
    {
        // In a showcase the model belongs to no bot.
        if (!_isInited) return;
        SetEquipped(true);
        if (IsEmpty) Reload();
    }

    public override void UnequipEnd() => _bot?.OnUnequipEnd();

    public void FireBegin() => PullTrigger();

    public void FireEnd() => ReleaseTrigger();

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (!_isEquipped || !InfinityGameState.Instance._botFireEnable) return;
        // Changing guns must not be quicker than reloading.
        if (currentTime < _startTime + _gunState._reloadInterval) return;

        if (!IsReloading) WorkTrigger(leastTarget: Body);
        if (IsReloading) CountDownReload(deltaTime);
        else if (_isInInputFire) KeepCadence(currentTime, isHeldBack: false);
    }

    public override void Fire()
    {
        Discharge();
        Shoot();
        HeatUp();
    }

    public override void Reload()
    {
        if (IsReloading || IsFull) return;
        _leftReloadTime = _gunState._reloadInterval;
        _anim.Play("reload");
    }

    protected override void DoOnEnable()
    {
        base.DoOnEnable();
        _startTime = Clock.Now;
    }

    /// <summary>Sends off what the gun fires.</summary>
    protected virtual void Shoot() => ShootBullet();

    protected override void ReloadBullet()
    {
        if (_gunState._hasInfinityBullet) SetRounds(_gunState._magazine);
    }
}
