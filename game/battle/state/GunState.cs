namespace ZirkPackage.Brasswick;

/// <summary>One gun during one battle: its stats after all upgrades, the rounds in it and its heat.</summary>
[RunTime]
public sealed class GunState
{
    public string _id;
    public string _reticleId;
    public string _secondaryReticleId;
    public GunType _type;
    public BulletType _bulletType;
    /// <summary>Of one shot; for a shotgun, of all its pellets together.</summary>
    public float _damage;
    public int _magazine;
    public float _fireInterval;
    public float _reloadInterval;
    public float _spreadRange;
    /// <summary>Damage is full up to here, and falls to nothing at <see cref="_effectEndRange"/>.</summary>
    public float _effectRange;
    public float _effectEndRange;
    public Vector2 _recoilSize;
    public Vector2 _recoilDirection;
    public Vector2 _camRecoilSize;
    public Vector2 _camRecoilDirection;
    public float _recoilToGunRotRatio;
    public bool _hasInfinityBullet = true;
    public bool _hasAutoTrigger;
    public ObservableInt remainBullet;
    public float _currentHeat;
    public float _fullHeat;
    public float _heatPerFire;
    public float _knockback;
    /// <summary>It overheated, and refuses to fire until it is cold.</summary>
    public bool _isCoolingState;

    /// <summary>A campaign gun, with the run's upgrades.</summary>
    public GunState(string id) : this(Gun.dict[id], GameMode.Roguelike, type => CampaignValue(id, type)) =>
        _hasInfinityBullet = Gun.dict[id]._hasInfinityBullet;

    /// <summary>A gun lent by the tutorial: its endless stats, with nothing added.</summary>
    public GunState(string id, bool isTutorial) : this(Gun.dict[id], GameMode.Infinity, type => PlainValue(id, type))
    {
    }

    /// <summary>The endless player's gun, with cards and the player's level.</summary>
    public GunState(string id, InfinityPlayerStat stat) : this(id, actorIndex: 0)
    {
        var tuning = PrefInfinity.Instance;
        _damage += tuning.GetAtkByLevel(stat._level);
        if (Data.infinityGun.GetData(id)._buyType == InfinityGunData.FromPackage) _damage *= tuning._packageAtkBonus;
    }

    /// <summary>A bot's gun, with cards.</summary>
    public GunState(string id, int actorIndex, InfinityBotStat stat) : this(id, actorIndex)
    {
    }

    GunState(string id, int actorIndex)
        : this(Gun.dict[id], GameMode.Infinity, type => Data.infinityGun.GetFinalValue(id, actorIndex, type, out _)) =>
        _damage *= Data.infinityGun.GetEliteDmgBonus(id, actorIndex);

    GunState(Gun gun, GameMode mode, Func<GunPropType, float> final)
    {
        (_id, _type, _bulletType) = (gun.id, gun._type, gun._bulletType);
        (_reticleId, _secondaryReticleId) = (gun._reticleId, gun._secondaryReticleId);
        _hasAutoTrigger = gun._hasAutoTrigger;

        _damage = final(GunPropType.Damage);
        remainBullet.Value = _magazine = (int)final(GunPropType.Magazine);
        _fireInterval = final(GunPropType.FireInterval);
        _reloadInterval = final(GunPropType.ReloadInterval);
        _spreadRange = final(GunPropType.SpreadRange);
        _effectRange = final(GunPropType.Range);
        _effectEndRange = gun.GetStat(mode)._deactiveRange * _effectRange;
        _fullHeat = gun.GetStat(mode)._fullHeat;
        _heatPerFire = final(GunPropType.HeatPerFire);
        _knockback = final(GunPropType.Knockback);

        float recoil = final(GunPropType.RecoilSize);
        (_recoilSize, _recoilDirection) = (gun._recoilSize * recoil, gun._recoilDirection * recoil);
        (_camRecoilSize, _camRecoilDirection) = (gun._camRecoilSize * recoil, gun._camRecoilDirection * recoil);
        _recoilToGunRotRatio = gun._recoilToGunRotRatio;
    }

    /// <summary>Over a full magazine and its reload.</summary>
    public float GetDps() => _damage * _magazine / (_fireInterval * _magazine + _reloadInterval);

    /// <summary>An overheated gun is fit to fire again only once it has no heat left.</summary>
    public void CoolBy(float heat)
    {
        _currentHeat = MathF.Max(0, _currentHeat - heat);
        if (_currentHeat == 0) _isCoolingState = false;
    }

    static float CampaignValue(string id, GunPropType type) => type is GunPropType.HeatPerFire or GunPropType.Knockback
        ? Gun.dict[id].GetBaseValue(type, GameMode.Roguelike)
        : Data.gun.GetFinalValue(id, type);

    static float PlainValue(string id, GunPropType type) =>
        type == GunPropType.RecoilSize ? 1 : Gun.dict[id].GetBaseValue(type, GameMode.Infinity);
}
