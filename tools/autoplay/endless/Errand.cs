using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>Something worth doing in the lobby before the next stage, and the gold that it takes.</summary>
abstract record Errand(long Gold)
{
    const int BarriersWanted = 3;

    static InfinityGameData Progress => InfinityGameData.Instance;

    static PrefInfinity Tuning => PrefInfinity.Instance;

    /// <summary>What a sensible player does next: the cheapest thing that helps, if the gold is there.</summary>
    public static Errand? Next(long budget) => Wishes().Where(wish => wish.Gold <= budget).MinBy(wish => wish.Gold);

    static IEnumerable<Errand> Wishes()
    {
        if (Attendance.IsOpen) yield return new Reward();
        if (NextArming() is { } arming) yield return arming;
        if (Data.infinityUpgrade.GetCostOfUpgradeMergeAll()._cost is > 0 and var fee) yield return new Merging(fee);
        foreach (var wish in Rack.All.SelectMany(WishesFor)) yield return wish;

        int bots = Progress.ActiveBotNum(), placed = Progress._fieldAddon.Count;
        if (bots < InfinityGameData.BotCount) yield return new Bot(bots + 1, Gunners.BotPrice._cost);
        if (placed < BarriersWanted)
            yield return new Barrier(new(placed, 0), Data.infinityAddOn.BuyCost(InfinityFieldAddOnType.Barrier)._cost);
        yield return NextPack();
    }

    /// <summary>A spare gun replaces a gunner's first if it is stronger, and otherwise takes a free slot.</summary>
    static Arming? NextArming()
    {
        string? spare = Progress._gunData.Select(gun => gun._gunId)
            .Where(id => !Data.infinityGun.IsEquipped(id)).MaxBy(Dps);
        if (spare is null) return null;
        foreach (int gunner in Enumerable.Range(0, InfinityGameData.GunnerCount).Where(Gunners.IsActive))
        {
            var guns = Gunners.GunsOf(gunner);
            int slot = guns is [var first, ..] && Dps(spare) > Dps(first) ? 0 : guns.Count;
            if (slot < Tuning._botMaxGun) return new Arming(spare, gunner, slot);
        }
        return null;

        static float Dps(string id) => Gun.dict[id].GetInfinityDPS();
    }

    static IEnumerable<Errand> WishesFor(Rack rack)
    {
        foreach (var card in rack.Candidates)
        {
            if (rack.SlotFor(card) is >= 0 and var slot) yield return new Fitting(rack, slot, card);
        }
        // An aiming slot comes with its card.
        bool hasUse = rack.IsForAiming || rack.Candidates.Any(card => !rack.Slots.Exists(card.Rivals));
        if (hasUse && rack.NextSlotPrice is { } price) yield return new Slot(rack, price._cost);
    }

    /// <summary>
    /// The free one first; then one whose cards, by the levels that the shop shows, can be better than the best that the
    /// player holds, which is what the stages give by now.
    /// </summary>
    static Pack NextPack()
    {
        if (Progress._freeNormalPackageCount < Tuning._freeNormalPackage) return new Pack(0, Gold: 0);
        // Levels are shown from 1, as the packs' ranges are.
        int best = Progress._upgradeInventory.Concat(Rack.All.SelectMany(rack => rack.Slots))
            .Select(card => card._level + 1).DefaultIfEmpty(0).Max();
        int index = Enumerable.Range(1, Tuning._randomCardUpgradeCost.Length - 1)
            .Where(pack => Tuning._randomCardUpgradeCost[pack]._type == CostType.Point2)
            .OrderBy(pack => Tuning._randomCardLevelRange[pack].max <= best).First();
        return new Pack(index, Tuning._randomCardUpgradeCost[index]._cost);
    }

    public sealed record Reward() : Errand(Gold: 0);

    public sealed record Arming(string GunId, int Gunner, int Index) : Errand(Gold: 0);

    public sealed record Merging(long Gold) : Errand(Gold);

    public sealed record Fitting(Rack Rack, int Index, InfinityUpgrade Card) : Errand(Gold: 0);

    public sealed record Slot(Rack Rack, long Gold) : Errand(Gold);

    public sealed record Bot(int Gunner, long Gold) : Errand(Gold);

    public sealed record Pack(int Index, long Gold) : Errand(Gold);

    public sealed record Barrier(ZirkVector2Int Cell, long Gold) : Errand(Gold);
}
