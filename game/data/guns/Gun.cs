namespace ZirkPackage.Brasswick;

/// <summary>A row of the gun table, with one block of stats for the campaign and one for the endless mode.</summary>
public sealed partial class Gun : ModelList<Gun>
{
    /// <summary>The gun that the player has in every mode from the start.</summary>
    public const string StarterId = "pistol01";

    const double GoldPerMedal = 1_000_000;

    public static readonly Dictionary<BulletType, List<Gun>> bulletGroup = new(new BulletTypeComparer());
    public static readonly Dictionary<GunType, List<Gun>> gunGroup = new(new GunTypeComparer());

    /// <summary>The author's note.</summary>
    public string _memo = "";
    public required GunType _type;
    public required string _reticleId;
    /// <summary>Shown while aiming.</summary>
    public required string _secondaryReticleId;
    public required BulletType _bulletType;
    /// <summary>Its length is the recoil stat, by which a battle scales all four recoil vectors.</summary>
    public required Vector2 _recoilSize;
    public Vector2 _recoilDirection;
    public float _recoilToGunRotRatio;
    /// <summary>Degrees by which a shot turns the view: up to the size either way, plus the direction.</summary>
    public Vector2 _camRecoilSize;
    public Vector2 _camRecoilDirection;
    public required GunCoreStat _stat = new();
    public required GunCoreStat _infinityStat = new();
    /// <summary>To keep it in every run.</summary>
    public required Cost _buyCost;
    /// <summary>To build it from its blueprint for one run.</summary>
    public required Cost _instantBuyCost;
    public required Cost _infinityBuyCost;
    /// <summary>The field of view while aiming.</summary>
    public float _secondaryFov = 60;
    public bool _hasInfinityBullet;
    public bool _hasSniper;
    public bool _hasAutoTrigger;

    static Gun() => Statics.OnReset(ClearGroups);

    public Sprite? Icon => Data.gun.Icon(id);

    public Sprite? IconSimple => Data.gun.IconSimple(id);

    public new string Name => Data.gun.Name(id);

    public string Desc => Data.gun.Desc(id);

    public SceneObject? Model => Data.gun.Model(id);

    public SceneObject? ModelShowcase => Data.gun.ModelShowcase(id);

    public SceneObject? ModelBot => Data.gun.ModelBot(id);

    public Sprite? IconBullet => Data.bulletType.Icon(_bulletType);

    public string NameBullet => Data.bulletType.Name(_bulletType);

    public Sprite? IconType => Data.gunType.Icon(_type);

    public string NameType => Data.gunType.Name(_type);

    /// <summary>A save may name a gun that the table no longer has.</summary>
    public static bool Exists(string? id) => id is not null && dict?.ContainsKey(id) == true;

    public override void Init()
    {
        base.Init();
        ClearGroups();
        foreach (var group in list.GroupBy(gun => gun._bulletType)) bulletGroup[group.Key] = [.. group];
        foreach (var group in list.GroupBy(gun => gun._type)) gunGroup[group.Key] = [.. group];
        list.ForEach(gun => gun.AssingPropID());
    }

    public ref readonly GunCoreStat GetStat(GameMode mode) =>
        ref mode == GameMode.Infinity ? ref _infinityStat : ref _stat;

    /// <summary>The stat before any upgrade; 0 for a property that is no stat.</summary>
    public float GetBaseValue(GunPropType type, GameMode mode) => type switch
    {
        GunPropType.Damage => GetStat(mode)._damage,
        GunPropType.Magazine => GetStat(mode)._magazine,
        GunPropType.FireInterval => GetStat(mode)._fireInterval,
        GunPropType.ReloadInterval => GetStat(mode)._reloadInterval,
        GunPropType.SpreadRange => GetStat(mode)._spreadRange,
        GunPropType.Range => GetStat(mode)._effectRange,
        GunPropType.RecoilSize => _recoilSize.Length(),
        GunPropType.HeatPerFire => GetStat(mode)._heatPerFire,
        GunPropType.FullHeat => GetStat(mode)._fullHeat,
        GunPropType.Knockback => GetStat(mode)._knockback,
        _ => 0,
    };

    public bool HasGunProp(GunPropType type, GameMode mode) => GetGunProp(type, mode) is not null;

    public PrefGunProp? GetGunProp(GunPropType type, GameMode mode) =>
        Array.Find(GetStat(mode)._upgradeProp, prop => prop._type == type);

    public Cost GetGunPropCost(GunPropType type, int level, GameMode mode) =>
        GetGunProp(type, mode) is { _cost.Length: > 0 } prop ? prop.UpgradeCost(level) : Cost.None;

    public float GetGunPropValue(GunPropType type, int level, GameMode mode) =>
        Levels.ValueAt(GetGunProp(type, mode)?._value, level);

    public float GetInfinityDPS() => ShownDps(
        _infinityStat._damage, _infinityStat._magazine, _infinityStat._fireInterval, _infinityStat._reloadInterval);

    public double GetInfinityBuyCostSortingValue() => _infinityBuyCost._type switch
    {
        CostType.Free => 0,
        CostType.CashPoint => _infinityBuyCost._cost * GoldPerMedal,
        _ => _infinityBuyCost._cost,
    };

    /// <summary>A magazine's damage over the time to fire it and reload, weighted by the kind of bullet.</summary>
    internal float ShownDps(float damage, int magazine, float fireInterval, float reloadInterval) =>
        damage * PrefBrasswick.Instance._bulletDamageDescrptionRatio.GetValue(_bulletType) * 0.01f * magazine
        / (reloadInterval + fireInterval * (magazine - 1));

    /// <summary>The share of a stat that texts show: all of it, but for a shotgun's damage.</summary>
    internal float ShownShare(GunPropType type) =>
        type == GunPropType.Damage && _type == GunType.Shotgun
            ? PrefBrasswick.Instance._shotgunDamageDescriptionRatio
            : 1;

    static void ClearGroups()
    {
        bulletGroup.Clear();
        gunGroup.Clear();
    }
}
