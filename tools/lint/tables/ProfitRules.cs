using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>No gun sells for as much as it costs to build.</summary>
public sealed class GunProfitRule : TableRule<Gun>
{
    protected override IEnumerable<(bool, string)> Claims(Gun gun) =>
    [
        (gun._instantBuyCost._type == CostType.Point
            && (gun._instantBuyCost * RefGun.SellShare)._cost < gun._instantBuyCost._cost,
            "building it must cost more coins than selling it pays"),
    ];
}

/// <summary>Buying cards, merging them and selling them loses gold.</summary>
public sealed class CardProfitRule : TableRule<PrefInfinity>
{
    protected override IEnumerable<(bool, string)> Claims(PrefInfinity tuning) =>
    [
        .. tuning._randomCardUpgradeCost.Zip(tuning._randomCardLevelRange, (price, levels) =>
            Exceeds(price, tuning._randomCardCount * AverageResale(tuning, levels), $"the level {levels.min} pack")),
        .. tuning._actorAutoAimUpgradeSlotUnlockCost.Select(price =>
            Exceeds(price, Resale(tuning, 0), "an auto-aim slot's card")),
        .. Enumerable.Range(0, tuning._upgrade.Select(card => card._maxLevel).DefaultIfEmpty().Max()).Select(level =>
            (MergeOutlay(tuning, level) >= Resale(tuning, level + 1), $"merging level {level + 1} cards makes gold")),
    ];

    static long MergeOutlay(PrefInfinity tuning, int level) =>
        tuning._cardMergeCount * Resale(tuning, level) + tuning.GetUpgradeCardMergeCost(new() { _level = level })._cost;

    static (bool, string) Exceeds(Cost price, float resale, string goods) =>
        (price._type == CostType.CashPoint || (price._type == CostType.Point2 && price._cost > resale),
            $"{goods} sells for {resale:0} gold, and must cost more");

    static long Resale(PrefInfinity tuning, int level) =>
        tuning.GetUpgradeCardSellReward(new() { _level = level })._cost;

    static float AverageResale(PrefInfinity tuning, ZirkPackage.Range levels)
    {
        var weights = RefInfinityUpgrade.LevelWeights(Math.Max(1, (int)levels.max - (int)levels.min));
        int lowest = (int)levels.min - 1;
        return weights.Select((weight, above) => weight * Resale(tuning, lowest + above)).Sum() / weights.Sum();
    }
}
