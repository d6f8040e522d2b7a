/*
 * Checks the endless mode's tuning: its stages, lobby, upgrade cards, field add-ons and attendance
 * calendar. Claims joins one list for each topic; cards and add-ons are checked row by row, the
 * rest as a whole. Each entry pairs a condition with the text to report if it is false. Most
 * helpers only read, but Calendar may fill Gun.dict, which is shared by the whole program, before
 * it creates a new game record.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>The endless tuning fits its screens, cannot hang a stage, and lets a player win every gun.</summary>
public sealed class EndlessTuningRule : TableRule<PrefInfinity>
{
    /// <summary>
    /// Stages 0 to 1000 are tested one by one, both ends included; later ones are not looked at.
    /// </summary>
    const int LastStage = 1000;
    /// <summary>
    /// These must match what the screens are built for: slots are an upper limit, while looks and
    /// colours must agree exactly.
    /// </summary>
    const int GunnerSlots = 3, CardLooks = 4, GunListColours = 5;

    /// <summary>
    /// For these properties a smaller number helps the player, so their cards must lower it; cards
    /// for other properties must raise it.
    /// </summary>
    static readonly GunPropType[] BetterWhenLower =
    [
        GunPropType.FireInterval, GunPropType.ReloadInterval, GunPropType.SpreadRange, GunPropType.RecoilSize,
        GunPropType.HeatPerFire,
    ];

    protected override IEnumerable<(bool, string)> Claims(PrefInfinity tuning) =>
    [
        .. Stages(tuning),
        .. Lobby(tuning),
        .. Catalogue(tuning),
        .. tuning._upgrade.SelectMany(Card),
        .. tuning._fieldAddOnProp.SelectMany(AddOn),
        .. Calendar(tuning._attendanceRewards),
    ];

    /// <summary>
    /// Slot prices may be fewer than the slots there is room for, but the price list for bots must
    /// have exactly BotCount entries.
    /// </summary>
    static IEnumerable<(bool, string)> Lobby(PrefInfinity tuning) =>
    [
        (tuning._botUnlockCost.Length == InfinityGameData.BotCount, "each bot needs a price"),
        (tuning._actorUpgradeSlotUnlockCost.Length <= GunnerSlots
            && tuning._actorEliteUpgradeSlotUnlockCost.Length <= GunnerSlots
            && tuning._actorAutoAimUpgradeSlotUnlockCost.Length <= 1,
            $"a gunner has room for {GunnerSlots} normal, {GunnerSlots} elite and 1 auto-aim slot"),
        (tuning._gunUpgradeSlotUnlockCost.Length >= 2, "the first gun starts with two slots, which need prices"),
        (tuning._upgradeCardIconColor.Length == CardLooks && tuning._upgradeCardBgSpriteName.Length == CardLooks,
            $"cards need {CardLooks} colours and backgrounds"),
        (tuning._gunOwnerColor.Length == InfinityGameData.GunnerCount
            && tuning._gunListOwerColor.Length == GunListColours,
            $"_gunOwnerColor needs {InfinityGameData.GunnerCount} colours and _gunListOwerColor {GunListColours}"),
        (Enum.GetValues<GunPropType>().Where(StatText.IsStat).All(stat => tuning._defaultStatSize.GetSize(stat) > 0),
            "every stat bar needs a size"),
        HasOneEach("_fieldAddOnProp", tuning._fieldAddOnProp.Select(row => row._type),
            [InfinityFieldAddOnType.Barrier, InfinityFieldAddOnType.SlowDown]),
    ];

    /// <summary>
    /// The auto-aim pattern describes a list of exactly one card, so none fails as well as two.
    /// ToList is there because a list pattern needs a length and an index. Prices and level ranges
    /// of packs are paired by position, hence the equal lengths; a range may hold a single level,
    /// such as 3 to 3.
    /// </summary>
    static IEnumerable<(bool, string)> Catalogue(PrefInfinity tuning) =>
    [
        (tuning._cardMergeCount >= 2, "a merge takes two cards or more"),
        (tuning._upgrade.CountBy(row => (row._slotType, row._propType, row._bonusType)).All(kind => kind.Value == 1),
            "two cards have the same slot, property and bonus"),
        (tuning._upgrade.Where(row => row._propType == GunPropType.AutoAim).ToList()
            is [{ _slotType: InfinityUpgradeSlotType.PlayerUpgrade, _bonusType: UpgradeType.Number, _weight: > 0 }],
            "there must be one auto-aim card: for gunners, a number, with a weight"),
        (tuning._randomCardUpgradeCost.Length == tuning._randomCardLevelRange.Length,
            "each pack needs a price and levels"),
        (tuning._randomCardLevelRange.All(levels => levels.min >= 1 && levels.max >= levels.min),
            "pack levels count from 1"),
    ];

    static IEnumerable<(bool, string)> Card(PrefInfinityUpgradeProp card)
    {
        // Levels count from 0 here: a _maxLevel of 3 asks for the values at 0, 1 and 2.
        float[] values = [.. Enumerable.Range(0, card._maxLevel).Select(card.GetValue)];
        // A lowering card may take away 0.2 as -0.2, but not 0, which changes nothing, nor -1,
        // which leaves nothing. The tests cover each level, so one bad value on the curve fails
        // the card.
        return
        [
            (card.IsValide && card._propType != GunPropType.FullHeat, $"card '{card._id}' would do nothing in battle"),
            BetterWhenLower.Contains(card._propType)
                ? (card._bonusType == UpgradeType.Percent && values.All(value => value is < 0 and > -1),
                    $"card '{card._id}' must take away a fraction: between -1 and 0")
                : (values.All(value => value > 0), $"card '{card._id}' must add something"),
        ];
    }

    static IEnumerable<(bool, string)> AddOn(PrefInfinityFieldAddOnProp row)
    {
        // A slowing field works with the values of the level above its own.
        int beyond = row._type == InfinityFieldAddOnType.SlowDown ? 1 : 0;
        // Joined to the type, these ask for six texts, from 'aon-Barrier' to 'aod1-Barrier'.
        string[] prefixes = ["aon-", "aod-", "aon0-", "aod0-", "aon1-", "aod1-"];
        // Both curves must reach the last level that is read: with a MaxLevel of 10, a Barrier
        // needs an EndTime of at least 10 and a SlowDown 11.
        return
        [
            (row._valueCurve.EndTime >= row.MaxLevel + beyond && row._subValueCurve.EndTime >= row.MaxSubLevel + beyond,
                $"the last levels of {row._type} cost gold and give nothing"),
            HasSprite($"uf-{row._type}"),
            .. prefixes.Select(prefix => HasText(prefix + row._type)),
        ];
    }

    IEnumerable<(bool, string)> Stages(PrefInfinity tuning)
    {
        // Hordes marked _exceptOfList are left out first, so they cannot fill a stage that has no
        // other horde.
        var hordes = Table<InfinityEnemyTrack>().Values.Where(horde => !horde._exceptOfList);
        // Both ends of the titan range are allowed: with an interval of 10, offsets 1 and 10 pass,
        // 0 and 11 fail. The horde claim asks at each stage for at least one weight above 0; which
        // horde has it may change from stage to stage.
        return
        [
            (tuning._titanAppearOffset >= 1 && tuning._titanAppearOffset <= tuning._titanAppearInterval,
                "the titan offset must lie between 1 and the interval"),
            (tuning._titanNodes.Length > 0, "there is no titan group"),
            .. tuning._titanNodes.Select(HordeRule.CanCome),
            (Lowest(tuning._expForLevelUp) >= 1, "a level that needs no experience is gained for ever"),
            (tuning._stageDiffPow >= 0, "_stageDiffPow below 0 makes the first stage endless"),
            (Enumerable.Range(0, LastStage + 1)
                .All(stage => hordes.Any(horde => horde._weightCurve.Evaluate(stage) > 0)),
                "at some stage no horde has a weight"),
            (Table<Background>().Values.Any(place => place is { _isInfinityBg: true, _playerPosNum: > 0 }),
                "there is no place to fight"),
        ];
    }

    IEnumerable<(bool, string)> Calendar(AttendanceReward[] days)
    {
        // The repair of a new record keeps only the guns that the table has, so the table must be in place.
        Gun.dict ??= Table<Gun>();
        // A record made by Init shows which guns a player owns at the start, so the list need not
        // be repeated here.
        var fresh = new InfinityGameData();
        fresh.Init();
        // Joins the starting guns with those of the calendar from the second day on. A gun that
        // stands only on the first day is therefore not obtainable by this list.
        string[] obtainable =
        [
            .. fresh._gunData.Select(gun => gun._gunId),
            .. days.Skip(1).Select(day => day._gunId).OfType<string>().Where(id => id.Length > 0),
        ];
        // The length is tested first, so an empty calendar fails before days[0] is read. The last
        // two lists compare obtainable guns and table in both directions; each difference becomes
        // a claim that is already false, and equal sets add none.
        return
        [
            (days.Length > 1 && days[0]._reward != days[^1]._reward,
                "the calendar's first and last rewards must differ"),
            (days.All(day => day._reward._cost > 0), "every day needs a reward, for when its gun is already owned"),
            .. obtainable.Except(Table<Gun>().Keys).Select(id => (false, $"there is no gun '{id}'")),
            .. Table<Gun>().Keys.Except(obtainable).Select(id => (false, $"'{id}' has no day after the first")),
        ];
    }
}
