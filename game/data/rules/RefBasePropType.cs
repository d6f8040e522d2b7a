/*
 * Looks up, records and describes the upgrades kept in the UserData list. An upgrade's level
 * selects a value from its tuning list, and Factor turns that value into a multiplier.
 * SetPropLevel is the writing path: it creates the entry on the first purchase and stores the
 * level and argument.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The permanent upgrades bought with medals.</summary>
public sealed class RefBasePropType
{
    public Sprite? Icon(BasePropType type) => Art.Campaign($"uBase-{type}");

    public Sprite? IconShowcase(BasePropType type) => Art.Campaign($"uBase-b-{type}");

    public string Name(BasePropType type) => Localization.Get($"bp-{type}");

    public string Desc(BasePropType type) => Localization.Get($"bp-d-{type}");

    public BaseUpgrade? GetProp(BasePropType type) => UserData.Instance.GetBaseUpgrade(type);

    public int GetPropLevel(BasePropType type) => GetProp(type)?._level ?? 0;

    /// <summary>
    /// A type not yet bought has level 0, and so gets the first value of its list rather than a
    /// fixed zero.
    /// </summary>
    public float GetPropValue(BasePropType type) =>
        Levels.ValueAt(PrefBrasswick.Instance.GetBaseProp(type)._value, GetPropLevel(type));

    /// <summary>For the upgrades that scale something: one plus the value.</summary>
    public float Factor(BasePropType type) => 1 + GetPropValue(type);

    /// <summary>Records a purchase that the caller has charged. A gun named in it becomes permanent.</summary>
    public BaseUpgrade SetPropLevel(BasePropType type, int level, string? addValue = null)
    {
        var upgrade = GetProp(type);
        if (upgrade is null) UserData.Instance._baseUpgrade.Add(upgrade = new BaseUpgrade(type));
        upgrade._level = level;
        if (!string.IsNullOrEmpty(addValue))
        {
            // Arguments are joined with commas and split again by GetPropStringArg, so a single
            // argument must not contain one.
            upgrade._stringArg = string.IsNullOrEmpty(upgrade._stringArg)
                ? addValue
                : $"{upgrade._stringArg},{addValue}";
            if (type == BasePropType.Gun) Data.gun.PersistBuy(addValue);
        }
        // Raised last, so that listeners read the new level and argument.
        UserData.Instance._onBaseUpgradeChange.Raise(type);
        return upgrade;
    }

    /// <summary>
    /// Null means not bought; an upgrade bought without arguments gives one empty string, not an
    /// empty array.
    /// </summary>
    public string[]? GetPropStringArg(BasePropType type) =>
        GetProp(type) is { } upgrade ? (upgrade._stringArg ?? "").Split(',') : null;

    public bool HasPropStringArg(BasePropType type, string arg) => GetPropStringArg(type)?.Contains(arg) ?? false;
}
