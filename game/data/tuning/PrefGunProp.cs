namespace ZirkPackage.Brasswick;

/// <summary>One upgradable property of one gun.</summary>
public sealed class PrefGunProp
{
    [RunTime] public string _gunId = "";
    public GunPropType _type;
    public int _maxLevel;
    public UpgradeType _upgradeType;
    /// <summary>By level, starting with the value without the upgrade.</summary>
    public float[] _value = [];
    /// <summary>By the level held.</summary>
    public Cost[] _cost = [];

    public Sprite? Icon => Data.gunProp.Icon(_type);

    public string Name => Data.gunProp.Name(_type);

    public string NameUpgrade => Data.gunProp.NameUpgrade(_type);

    public string DescUpgrade => Data.gunProp.DescUpgrade(_type);

    public string PropDesc(int level)
    {
        if (level == 0) return NameUpgrade;
        if (level >= _value.Length) return Localization.Get("maxUpgrade");
        return _upgradeType == UpgradeType.Percent
            ? $"{NameUpgrade}{_value[level] * 100:+0.##;-0.##;0}%"
            : $"{NameUpgrade}{_value[level]:+0.##;-0.##;0}";
    }

    /// <summary>After the player's permanent discount.</summary>
    public Cost UpgradeCost(int level) => _cost[level] * Data.baseProp.Factor(BasePropType.UpgradeCost);
}
