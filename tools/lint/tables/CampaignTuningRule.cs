/*
 * Checks that the campaign's tuning is complete: layouts, difficulties, ammunition, base upgrades,
 * guns, and the texts and sprites named after enumeration members. Claims joins the lists of its
 * helpers into one, in which each entry pairs a condition with the text to report if it is false.
 * The helpers only read the tuning and tables, so their order affects no result. Many of the
 * claims are made from an enumeration or from Kinds, so a new member there asks for new rows,
 * texts and icons.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>The campaign's tuning has every row that the rules and screens index, with its texts and icons.</summary>
public sealed class CampaignTuningRule : TableRule<PrefBrasswick>
{
    /// <summary>
    /// Counts the rows, numbered 0 to 4, and also the texts and sprites, which are numbered 01 to
    /// 05.
    /// </summary>
    const int Difficulties = 5;

    protected override IEnumerable<(bool, string)> Claims(PrefBrasswick tuning) =>
    [
        (tuning._defaultLife >= 1, "a run needs a life"),
        (tuning._costResurrection.Length > 0, "_costResurrection is empty"),
        (tuning._boostCost.Length >= Enum.GetValues<BoostType>().Length, "_boostCost needs a price for each boost"),
        (tuning.GetCtrlProp(CtrlProp.DefaultId).IsValid, $"there is no layout {CtrlProp.DefaultId}"),
        (!tuning.GetCtrlProp(CtrlProp.CustomId).IsValid, $"layout {CtrlProp.CustomId} is the player's own"),
        (tuning._difficult.Select(row => row._diffIndex).SequenceEqual(Enumerable.Range(0, Difficulties)),
            $"_difficult needs the rows 0 to {Difficulties - 1} in order"),
        (tuning._difficult.All(row => row._shareAtkCount >= 1), "on some difficulty no enemy may attack"),
        .. Ammunition(tuning),
        .. BaseUpgrades(tuning),
        .. Guns(tuning),
        .. Names(),
    ];

    /// <summary>
    /// A new kind of bullet needs one ammunition row, a drop size and a damage ratio here, and
    /// further down its texts, its sprites and a gun that fires it.
    /// </summary>
    static IEnumerable<(bool, string)> Ammunition(PrefBrasswick tuning) =>
    [
        HasOneEach("_ammoBox", tuning._ammoBox.Select(row => row._type), Kinds.Bullets),
        .. tuning._ammoBox.Select(row => HasLevels(row._type, row._maxLevel, row._supplyBullet, row._upgradeCost)),
        .. Kinds.Bullets.Select(type => (
            tuning._bulletItem.GetValue(type) > 0 && tuning._bulletDamageDescrptionRatio.GetValue(type) > 0,
            $"{type} needs a drop size and a damage ratio above 0")),
    ];

    /// <summary>
    /// As a discount, -0.25 or 0 passes, while -1 would make upgrades free. A missing _value
    /// compares null with true and fails without an exception. A prerequisite fails if a row names
    /// itself, or asks for level 6 of an upgrade whose _maxLevel is 5.
    /// </summary>
    static IEnumerable<(bool, string)> BaseUpgrades(PrefBrasswick tuning) =>
    [
        HasOneEach("_baseProp", tuning._baseProp.Select(row => row._type), Enum.GetValues<BasePropType>()),
        .. tuning._baseProp.Select(row => HasLevels(row._type, row._maxLevel, row._value, row._cost)),
        (tuning.GetBaseProp(BasePropType.UpgradeCost)._value?.All(value => value is <= 0 and > -1) == true,
            "UpgradeCost is a discount: between -1 and 0"),
        .. tuning._baseProp.Where(row => row._preBuild._hasPreBuildProp).Select(row => (
            row._preBuild._preBuildProp != row._type
            && row._preBuild._preBuildPropLevel <= tuning.GetBaseProp(row._preBuild._preBuildProp)._maxLevel,
            $"what {row._type} needs first can never be bought")),
    ];

    /// <summary>The texts and sprites that the rules name after the members of an enumeration.</summary>
    static IEnumerable<(bool, string)> Names()
    {
        // NoValue is no stat to show, so it needs neither texts nor icons.
        var stats = Enum.GetValues<GunPropType>().Except([GunPropType.NoValue]);
        // Gives '01' to '05', so the first difficulty asks for the text 'diff01' and the sprite
        // 'uDiff-01'.
        var difficulties = Enumerable.Range(1, Difficulties).Select(number => $"{number:00}");
        return
        [
            .. Each(Kinds.Guns, ["gt-"], ["uGun-"]),
            .. Each(Kinds.Bullets, ["bt-"], ["uBullet-", "uBox-"]),
            .. Each(stats, ["gp-", "gp-u-", "gp-d-"], ["uGun-", "uc-"]),
            .. Each(Enum.GetValues<BasePropType>(), ["bp-", "bp-d-"], ["uBase-", "uBase-b-"]),
            .. Each(Enum.GetValues<BoostType>(), ["bs-", "bd-"], ["uBoost-", "uBoostBig-"]),
            .. Each(Enum.GetValues<EnemyType>(), ["ep-"], ["uEnemy-"]),
            .. Each(Enum.GetValues<EnemyPosType>(), ["ePos-"], []),
            .. Each(difficulties, ["diff", "diffDesc"], ["uDiff-", "uDiff-s-"]),
        ];

        // Joins each prefix to the member's name: UpgradeCost asks for the text 'bp-UpgradeCost'
        // and the sprite 'uBase-UpgradeCost'. Renaming a member therefore changes the keys that
        // must exist. The type is generic because difficulties come as strings.
        static IEnumerable<(bool, string)> Each<TKind>(IEnumerable<TKind> kinds, string[] texts, string[] sprites) =>
            kinds.SelectMany(kind => texts.Select(prefix => HasText(prefix + kind))
                .Concat(sprites.Select(prefix => HasSprite(prefix + kind))));
    }

    IEnumerable<(bool, string)> Guns(PrefBrasswick tuning)
    {
        var guns = Table<Gun>();
        // Joins the blueprints with the guns that tutorial steps hand out, so that one claim below
        // looks up both in the table.
        var named = tuning._defaultBlueprint.Concat(tuning._tutorialEntities.SelectMany(step => step._activeGuns));
        // An unknown id gives null, which matches no pattern, so a missing starter gun is reported
        // and does not throw. The pattern for tutorial steps wants the starter first, and so also
        // fails on an empty list.
        return
        [
            (guns.GetValueOrDefault(Gun.StarterId) is { _type: GunType.Pistol, _hasInfinityBullet: true },
                $"'{Gun.StarterId}' must be a pistol that never runs dry"),
            (!tuning._defaultBlueprint.Contains(Gun.StarterId),
                $"as a blueprint '{Gun.StarterId}' would start unbuilt"),
            (tuning._defaultBlueprint.Any(id => guns.GetValueOrDefault(id)?._type == GunType.Shotgun),
                "the workshop's tips wait for a shotgun among the default blueprints"),
            (tuning._tutorialEntities.All(step => step._activeGuns is [Gun.StarterId, ..]),
                $"every tutorial step begins with '{Gun.StarterId}' in hand"),
            (tuning._tutorialEntities.SelectMany(step => step._missions).All(mission => mission._completeStep >= 1),
                "a tutorial mission with a goal of 0 never ends"),
            .. named.Select(id => (guns.ContainsKey(id), $"there is no gun '{id}'")),
            .. Kinds.Bullets.Select(type => (guns.Values.Any(gun => gun._bulletType == type), $"no gun fires {type}")),
        ];
    }
}
