/*
 * Describes a permanent upgrade and builds its display texts. Names and icons are looked up by
 * _type, numbers come from the row, and a prerequisite is kept as type and level, its row being
 * fetched from PrefBrasswick on demand.
 */
namespace ZirkPackage.Brasswick;

/// <summary>One permanent upgrade.</summary>
public struct PrefBaseProp
{
    public BasePropType _type;
    public int _maxLevel;
    public UpgradeType _upgradeType;
    /// <summary>By level, starting with the value without the upgrade.</summary>
    public required float[] _value;
    /// <summary>By the level held.</summary>
    public required Cost[] _cost;
    public PrefBasePreBuildProp _preBuild;

    public readonly Sprite? Icon => Data.baseProp.Icon(_type);

    public readonly Sprite? IconShowcase => Data.baseProp.IconShowcase(_type);

    public readonly string Name => Data.baseProp.Name(_type);

    public readonly string Desc => Data.baseProp.Desc(_type);

    /// <summary>
    /// Ignores _hasPreBuildProp, so test that first. A type without a row gives a default one,
    /// whose arrays are null.
    /// </summary>
    public readonly PrefBaseProp PrefPrebuild => PrefBrasswick.Instance.GetBaseProp(_preBuild._preBuildProp);

    public readonly Sprite? IconPrebuild => PrefPrebuild.Icon;

    public readonly string DescPrebuild =>
        string.Format(Localization.Get("reqPrebuildProp"), PrefPrebuild.Name, _preBuild._preBuildPropLevel);

    public readonly string PropDesc(int level)
    {
        if (level == 0) return Localization.Get("notUpgraded");
        // The length of _value decides this, not _maxLevel: with four values, level 3 still shows
        // its number and level 4 the maximum text.
        if (level >= _value.Length) return Localization.Get("maxUpgrade");
        float value = _value[level];
        // A plain total without a sign, whatever _upgradeType says.
        if (_type == BasePropType.CoinPlus)
            return $"<color=yellow>{Localization.Get("scrapMaxHandOver")}</color> {value:n0}";
        // Percentages are stored as fractions: 0.15 shows as +15%.
        string amount = _upgradeType == UpgradeType.Percent ? $"{value * 100:+0;-0;0}%" : $"{value:+0;-0;0}";
        return $"<color=yellow>{Name}</color>{amount}";
    }
}

/// <summary>The level of another upgrade that must be bought first.</summary>
public struct PrefBasePreBuildProp
{
    public bool _hasPreBuildProp;
    public BasePropType _preBuildProp;
    public int _preBuildPropLevel;
}
