namespace ZirkPackage.Brasswick;

// The gun in hand, aiming down it, and grenades.
public partial class Player
{
    const float AimSeconds = 0.2f, BulletTimeFadeSeconds = 0.5f;
    const float ThrowRise = 0.5f;

    /// <summary>Carries the gun's model, so placed that the gun's eye point lies on the camera.</summary>
    public required SceneObject _aGun;
    public required SceneObject _aGrenade;
    /// <summary>What is thrown from <see cref="_aGrenade"/>. Named here, it is baked with the scene.</summary>
    public required SceneObject _grenade;
    /// <summary>Slows the game while aiming under the time boost.</summary>
    public required TimeScaleBehaviour _timeScale;

    Tween? _gunMoveTween;

    public IGun? _cGun { get; private set; }

    /// <summary>The table row of the gun in hand.</summary>
    public Gun? _gun { get; private set; }

    /// <summary>Aiming down the gun.</summary>
    public bool _isInSubAction { get; private set; }

    /// <summary>Puts the gun away and takes the one that is to be equipped.</summary>
    public void ChangeGun() => _fsm.Send("CHANGE_GUN");

    public virtual void EquipGun() => TakeInHand(Battle._willEquipGun!, GameMode.Roguelike);

    public void UnequipGun()
    {
        _gunMoveTween?.Kill();
        ReleaseSubAction();
        _cGun?.Unequip();
    }

    public void OnEquipEnd()
    {
        Battle._onCurentGunChange.Raise();
        _fsm.Send("CONTINUE");
    }

    public void OnUnequipEnd()
    {
        if (Battle._currentHp.Value > 0) _fsm.Send("CONTINUE");
    }

    public virtual void OnGunOverHeat() { }

    /// <summary>Begins or ends aiming.</summary>
    public void SubAction()
    {
        if (_isInWalk || _hasDuck || (!_isInSubAction && !IsIdle)) return;
        if (_cGun is { } gun && _gun is { } row) SetAiming(!_isInSubAction, gun, row);
    }

    public void ReleaseSubAction()
    {
        if (_isInSubAction) SubAction();
    }

    public virtual void ThrowGrenade() => ThrowFrom(ref GameData.Instance._granade);

    public void ThrowTutoGrenade() => ThrowFrom(ref Battle._tutoGrenadeNum);

    /// <param name="mode">Whose plain fire interval the recovery from recoil is measured against.</param>
    protected void TakeInHand(GunState state, GameMode mode)
    {
        _gun = Data.gun.GetGun(state._id);
        Battle._currentGunState = state;
        _cGun = _aGun.FillObject(Data.gun.Model(state._id))?.Get<IGun>();
        if (_cGun is null) return;

        _cGun.Init(state, this, _aFireDirection);
        _recoilDecreaseSpd = _recoilDecreaseSpdConst * _gun.GetStat(mode)._fireInterval / state._fireInterval;
        _gunMoveTween?.Kill();
        _aGun.LocalPosition = -_cGun.GetHeadPos();
        if (_hasDuck) _cGun.InputDuckBegin();
    }

    /// <summary>Throws one of these grenades, if there is one and the player stands still.</summary>
    protected void ThrowFrom(ref ObservableInt stock)
    {
        if (_isInWalk || stock.Value <= 0) return;
        stock.Value--;
        Battle._stat._grenadeCount++;
        TimeScaleBehaviour.InstanceScaleMoment(timeScale: 0.3f, fadeInTime: 0.02f, duration: 1, fadeOutTime: 0.2f);
        Utility.Spawn("fx", _grenade, _aGrenade.Position, Rotations.Look(Owner.Forward + ThrowRise * Owner.Up));
    }

    void SetAiming(bool isAiming, IGun gun, Gun row)
    {
        var tuning = PrefBrasswick.Instance;
        _isInSubAction = isAiming;
        Battle._targetFov = isAiming ? row._secondaryFov : tuning._defaultFov;
        _gunMoveTween?.Kill();
        _gunMoveTween = _aGun.MoveLocalTo(-(isAiming ? gun.GetAimedHeadPos() : gun.GetHeadPos()), AimSeconds);
        if (row._hasSniper) ShowScope(isAiming);
        if (Battle._boostState._time) _timeScale.SetTimeScale(isAiming ? tuning._bulletTime : 1, BulletTimeFadeSeconds);
        gun.SubAction(isAiming);
        Battle._onCurrerntAimModeChange.Raise(isAiming);
    }

    static void ShowScope(bool isShown)
    {
        Battle._onEnterSniperMode.Raise(isShown);
        if (isShown) MenuManager.Instance.OpenMenu<MenuSniperZoom>();
        else MenuManager.Instance.CloseMenu<MenuSniperZoom>();
    }
}
