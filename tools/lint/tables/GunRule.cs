/*
 * Checks a gun's texts, price, recoil and heat, then both of its stat blocks. The public entry is
 * TableRule's Check, which calls Claims(Gun); that spreads in the claims of the GunCoreStat
 * overload, once for _stat and once for _infinityStat. Heat differs between them: _stat must add
 * none, while _infinityStat may, if one shot stays below _fullHeat.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>Every gun can fire, be upgraded, be bought and be named.</summary>
public sealed class GunRule : TableRule<Gun>
{
    /// <summary>
    /// Both bounds pass, and they limit the vector's length, not its parts: parts of 0.6 and 0.8
    /// give 1.
    /// </summary>
    const float LeastRecoil = 0.4f, MostRecoil = 2;

    protected override IEnumerable<(bool, string)> Claims(Gun gun) =>
    [
        HasText("g-" + gun.id),
        HasText("g-d-" + gun.id),
        (gun._type != GunType.NoType && gun._bulletType != BulletType.NoType, "needs a class and a kind of ammunition"),
        (gun._buyCost is { _type: CostType.CashPoint, _cost: > 0 }, "needs a price in medals"),
        (gun._recoilSize.Length() is >= LeastRecoil and <= MostRecoil, "_recoilSize scales all recoil: keep it near 1"),
        (gun._stat._heatPerFire == 0, "nothing cools a gun in the campaign"),
        (gun._infinityStat._heatPerFire < gun._infinityStat._fullHeat, "overheats with its first shot"),
        .. Claims(gun._stat),
        .. Claims(gun._infinityStat),
    ];

    /// <summary>
    /// Level 0 has a value but no price, so a _maxLevel of 3 needs 4 values and 3 prices.
    /// </summary>
    static IEnumerable<(bool, string)> Claims(GunCoreStat stat) =>
    [
        (stat is { _damage: > 0, _magazine: > 0, _fireInterval: > 0, _reloadInterval: > 0, _effectRange: > 0 },
            "damage, magazine, both intervals and range must be above 0"),
        (stat._deactiveRange > 1, "_deactiveRange must be above 1, or no hit does damage"),
        (stat._fullHeat > 0, "_fullHeat must be above 0, or one shot locks the gun"),
        (stat._upgradeProp.DistinctBy(prop => prop._type).Count() == stat._upgradeProp.Length,
            "lists an upgrade twice"),
        .. stat._upgradeProp.Select(prop => HasLevels(prop._type, prop._maxLevel, prop._value, prop._cost)),
        .. stat._upgradeProp.Select(prop => (prop._value.All(value => value > -1),
            $"{prop._type} is upgraded to nothing")),
    ];
}
