using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

// Guns and cards are all that sell. Supplies, boosts, slots, bots, add-ons and upgrades have no way back to money,
// and a sold gun keeps its upgrades on its blueprint, so these rules need only follow what ends as a gun or a card.

/// <summary>Selling a gun never pays back more than it cost, also when it was bought for good with medals.</summary>
public sealed class GunProfitRule : TableRule<Gun>
{
    protected override IEnumerable<(bool, string)> Claims(Gun gun)
    {
        Cost built = gun._instantBuyCost;
        yield return (built._type == CostType.Point && (built * RefGun.SellShare)._cost < built._cost,
            "building it must cost more coins than selling it pays");
        if (gun.id == Gun.StarterId) yield break;
        // A permanent gun comes back with every run, and can be sold in each.
        Cost everyRun = built * RefGun.EasySellShare;
        yield return (Market.NoProfit(Findings, gun._buyCost, everyRun),
            $"kept for good, it sells in each run for {everyRun._cost} coins: "
            + Market.Weighed(Findings, gun._buyCost, everyRun));
    }
}

/// <summary>Buying cards, merging them and selling them never makes gold, however lucky the draw.</summary>
public sealed class CardProfitRule : TableRule<PrefInfinity>
{
    protected override IEnumerable<(bool, string)> Claims(PrefInfinity tuning)
    {
        int cards = Math.Max(tuning._randomCardCount, BRandomUpgradeCard.CardCount);
        foreach (var (price, levels) in tuning._randomCardUpgradeCost.Zip(tuning._randomCardLevelRange))
        {
            int best = LuckiestLevel(tuning, levels);
            var resale = new Cost(CostType.Point2, cards * Resale(tuning, best)._cost);
            yield return (Market.NoProfit(Findings, price, resale),
                $"the level {levels.min} pack may hold {cards} cards of level {best + 1}, which sell for "
                + $"{resale._cost} gold: {Market.Weighed(Findings, price, resale)}");
        }
        foreach (Cost price in tuning._actorAutoAimUpgradeSlotUnlockCost)
        {
            yield return (Market.NoProfit(Findings, price, Resale(tuning, 0)),
                $"an auto-aim slot comes with a card that sells for {Resale(tuning, 0)._cost} gold: "
                + Market.Weighed(Findings, price, Resale(tuning, 0)));
        }
        for (int level = 0; level < HighestLevel(tuning); level++)
            yield return (MergeOutlay(tuning, level) >= Resale(tuning, level + 1)._cost,
                $"merging level {level + 1} cards makes gold");
    }

    /// <summary>The highest level that a pack's draw can reach, from 0.</summary>
    static int LuckiestLevel(PrefInfinity tuning, ZirkPackage.Range shown)
    {
        int lowest = (int)shown.min - 1;
        int levels = RefInfinityUpgrade.LevelWeights((int)shown.max - (int)shown.min).Count;
        return Math.Min(HighestLevel(tuning), lowest + Math.Max(0, levels - 1));
    }

    static int HighestLevel(PrefInfinity tuning) =>
        tuning._upgrade.Select(card => card._maxLevel).DefaultIfEmpty().Max();

    static long MergeOutlay(PrefInfinity tuning, int level) => tuning._cardMergeCount * Resale(tuning, level)._cost
        + tuning.GetUpgradeCardMergeCost(new() { _level = level })._cost;

    static Cost Resale(PrefInfinity tuning, int level) => tuning.GetUpgradeCardSellReward(new() { _level = level });
}

/// <summary>Every offer of the credit shop takes at least one whole medal.</summary>
public sealed class ExchangeRule : ComponentRule<CreditExchange>
{
    protected override IEnumerable<string> ProblemsOf(CreditExchange offer)
    {
        if ((long)offer._cost < 1) yield return "it must charge at least one medal";
        if (offer._goods < 1) yield return "it must give something";
    }
}

/// <summary>Prices weighed against what a sale pays. A medal is worth the credit shop's best offer for it.</summary>
static class Market
{
    /// <summary>Whether what is paid is worth at least what the sale brings back.</summary>
    public static bool NoProfit(Findings findings, Cost price, Cost resale) =>
        Worth(findings, price, resale._type) is { } paid && paid >= resale._cost;

    public static string Weighed(Findings findings, Cost price, Cost resale) =>
        price._type == CostType.CashPoint && price._type != resale._type
            ? $"its {price._cost} medals fetch {Worth(findings, price, resale._type) ?? 0:0} at the credit shop, "
                + "and must fetch at least as much"
            : "it must cost at least as much";

    /// <summary>The price in the currency of the sale, or nothing if it cannot be weighed in that.</summary>
    static double? Worth(Findings findings, Cost price, CostType currency) => price._type switch
    {
        _ when price._type == currency => price._cost,
        CostType.CashPoint => price._cost * MedalWorth(findings, currency),
        _ => null,
    };

    static double MedalWorth(Findings findings, CostType currency) => findings.Components<CreditExchange>()
        .Where(offer => offer.Currency == currency && (long)offer._cost >= 1)
        .Select(offer => (double)offer._goods / (long)offer._cost)
        .DefaultIfEmpty()
        .Max();
}
