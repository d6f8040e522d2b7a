namespace ZirkPackage.Brasswick;

/// <summary>The campaign's tuning. Times are in seconds, and ratios and percentages are fractions.</summary>
public sealed class PrefBrasswick : Pref<PrefBrasswick>
{
    /// <summary>Icons of base upgrades, boosts and gun properties.</summary>
    public required SpriteAtlas _subAtlas;
    public required int _defaultLife;
    public required float _defaultHp;
    public required Cost _costRetreat;
    /// <summary>By the number of grenades held.</summary>
    public required Cost[] _costGranade;
    /// <summary>Guns a run may build by watching a video, and the price they must be below.</summary>
    public int _adsGunBuyMax = 1;
    public int _adsGunBuyMaxCost = 10000;
    public float _persistGunDamageBonus = 1.5f;
    /// <summary>By the number already used; the last repeats.</summary>
    public required Cost[] _costResurrection;
    public required PrefDifficult[] _difficult;
    public required PrefAmmoBox[] _ammoBox;
    public required PrefBaseProp[] _baseProp;
    /// <summary>Each run plays a randomised copy of it.</summary>
    public required AreaMap _defaultMap;
    public float _stageTimeMulty = 1.5f;
    /// <summary>The rounds in one drop.</summary>
    public required Ammo _bulletItem;
    public float _sniperToBossRatio = 1;
    public float _defaultFov = 60;
    public float _defaultBulletSpawnInterval = 10;
    public float _defaultHpSpawnInterval = 15;
    public float _defaultHpItemRecoverValue = 20;
    /// <summary>Texts show a shotgun's damage times this, since few of its pellets reach one enemy.</summary>
    public float _shotgunDamageDescriptionRatio = 1f / 15;
    /// <summary>Whole percentages by which the shown damage per second is weighted.</summary>
    public required Ammo _bulletDamageDescrptionRatio;
    public int _defaultStartCoin = 20;
    public required Curve _distToRandomAreaMaxWidth;
    public required Curve _distToRandomAreaMaxHeight;
    public required Curve _enemyDamageReactMatCurve;
    public required Curve _blinkBarricade;
    public required Material _matMain;
    public required Material _matWeakness;
    public required Material _matBlink;
    public required Material _matBarricade;
    public required Material _matOutlineMask;
    /// <summary>Warning, health, ammunition.</summary>
    public required Material[] _matOutlineFill;
    /// <summary>Turns between two upgrades of the enemies.</summary>
    public int _enemyUpgradeTurn = 3;
    /// <summary>The chance that such an upgrade raises hit points and not attack.</summary>
    public float _enemyHpUpgradeRatio = 0.5f;
    public float _enemyHpUpgradePercent = 0.1f;
    public float _enemyAtkUpgradePercent = 0.1f;
    public float _bossGunDiscoverRatio = 0.5f;
    /// <summary>Times the stage's coins: what is paid in place of a blueprint.</summary>
    public required Range _gunToCoinRewardMultyply;
    /// <summary>The blueprints that every run starts with.</summary>
    public required string[] _defaultBlueprint;
    public required Material _matBlueprint;
    public required Material _matBlueprintGlow;
    public float _weakPointDmgBonus = 3;
    /// <summary>The share of its damage that a bullet does to armour it cannot pierce.</summary>
    public float _bulletNoEffectDmg = 0.2f;
    /// <summary>The battles that one purchase of a boost lasts.</summary>
    public int _boostActiveNum = 3;
    public required Cost _boostRandomCost;
    /// <summary>By the number of kinds already in stock.</summary>
    public required Cost[] _boostCost;
    public int _firstFreeBoost = 2;
    /// <summary>The time scale while a scope opens.</summary>
    public float _bulletTime = 0.5f;
    /// <summary>The most rounds that the ammunition boost returns in one frame.</summary>
    public required Ammo _bulletBoostRechardMaximum;
    public float _rewardAdsCoinInterval = 300;
    public required Cost _rewardsAdsCoin;
    public float _remainLifeBonus = 0.5f;
    public float _clearBonus = 5;
    public float _retreatPenalty = 0.01f;
    public required GunTutoEntity[] _tutorialEntities;
    public List<CtrlProp> _ctrlProp = [];

    public PrefAmmoBox GetPrefAmmoBox(BulletType type) => Array.Find(_ammoBox, row => row._type == type);

    public PrefBaseProp GetBaseProp(BasePropType type)
    {
        foreach (var row in _baseProp)
        {
            if (row._type == type) return row;
        }
        return default;
    }

    public CtrlProp GetCtrlProp(int id) => _ctrlProp.FirstOrDefault(layout => layout._id == id, CtrlProp.Null);

    public void AppendCtrl(int id, CtrlEntity[] ctrls)
    {
        var layout = new CtrlProp { _id = id, _ctrls = ctrls };
        int index = _ctrlProp.FindIndex(other => other._id == id);
        if (index < 0) _ctrlProp.Add(layout);
        else _ctrlProp[index] = layout;
    }
}
