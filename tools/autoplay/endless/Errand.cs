using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>Something worth doing in the lobby before the next stage, and the gold that it takes.</summary>
abstract record Errand(long Gold)
{
    const int BarriersWanted = 3;

    static InfinityGameData Progress => InfinityGameData.Instance;

    static PrefInfinity Tuning => PrefInfinity.Instance;

    /// <summary>
    /// What a sensible player does next: the cheapest thing that helps, if the gold is there; or, as such a player's
    /// wants go, the cheapest of what another buys to have it all.
    /// </summary>
    public static Errand? Next(long budget, Spree? spree = null) =>
        Wishes(spree).Where(wish => wish.Gold <= budget).MinBy(wish => spree?.Rank(wish) ?? wish.Gold);

    static IEnumerable<Errand> Wishes(Spree? spree)
    {
        if (Attendance.IsOpen || (spree is not null && Spree.DayHasTurned)) yield return new Reward();
        if ((spree is null ? NextArming() : spree.NextArming()) is { } arming) yield return arming;
        if (spree is not { KeepsStacks: true } && Data.infinityUpgrade.GetCostOfUpgradeMergeAll()._cost is > 0 and var fee)
            yield return new Merging(fee);
        foreach (var wish in Rack.All.SelectMany(rack => WishesFor(rack, spree))) yield return wish;

        int bots = Progress.ActiveBotNum(), placed = Progress._fieldAddon.Count;
        if (bots < InfinityGameData.BotCount) yield return new Bot(bots + 1, Gunners.BotPrice._cost);
        if (placed < BarriersWanted)
            yield return new Barrier(new(placed, 0), Data.infinityAddOn.BuyCost(InfinityFieldAddOnType.Barrier)._cost);
        foreach (var raising in spree is null ? [] : Spree.Raisings()) yield return raising;
        yield return spree is { KeepsStacks: true } ? Spree.NextPack() : NextPack();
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

    static IEnumerable<Errand> WishesFor(Rack rack, Spree? spree)
    {
        foreach (var card in rack.Candidates)
        {
            if (rack.SlotFor(card) is >= 0 and var slot) yield return new Fitting(rack, slot, card);
        }
        // One who buys to have it all fills its slots too, with whatever they take.
        foreach (var card in spree is null ? [] : rack.Takeable)
        {
            if (rack.EmptySlotFor(card) is >= 0 and var slot) yield return new Fitting(rack, slot, card);
        }
        // An aiming slot comes with its card.
        bool hasUse = spree?.Wants(rack) ?? (rack.IsForAiming || rack.Candidates.Any(card => !rack.Slots.Exists(card.Rivals)));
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

    /// <summary>
    /// The wants of a player who buys to have it all rather than what helps most: every slot that gold buys, but the
    /// last bot's aiming slot, which stays on offer, any card that an empty slot takes, and each value of the first
    /// add-on once. One who shares its guns gives each spare to the gunner that carries fewest, the bots in turn before
    /// the player, and waits for a bot to be hired, so that with its first spares both bots come to carry two, among
    /// which the gun switch of a fight chooses. Else it fills the player's hand first. One that keeps its stacks merges
    /// no like cards and buys the cheapest pack, whose cards come alike most often, and once the player's hand is full
    /// it leaves one spare gun in the chest.
    /// </summary>
    public sealed record Spree(bool SharesGuns, bool KeepsStacks)
    {
        /// <summary>
        /// A day has begun since the game last looked, and today's reward is taken: the calendar opens the next day's
        /// once the lobby's map shows again, as one who shops past midnight goes back to it for.
        /// </summary>
        public static bool DayHasTurned => Progress._attendanceDay == Progress._attendanceCompleteDay
            && Utility.GetDayDifferent(UserData.Instance._recentPlayTime.Value, Platform.LocalNow.ToOADate()) >= 1;

        /// <summary>How many slots of each gun come before the gunners' dearer ones.</summary>
        const int GunSlotsFirst = 2;

        public bool Wants(Rack rack) => !rack.IsForAiming || rack.Tab != InfinityGameData.GunnerCount;

        /// <summary>
        /// By price, but the first bot first, whose rows of slots the briefing's cards show, and for one who shares its
        /// guns the second too, which its spares wait for; like cards merged first, by one that does not keep its
        /// stacks, as a player who tidies its cards before it buys more, so that the merge's result comes in every such
        /// sitting, and not only in one whose shopping lasts until that is the cheapest left; and a gun's later slots
        /// after every gunner's, so that a sitting's shopping comes to the rows of a gunner's tier, of which the
        /// briefing's cards show one at a time, before it has bought every gun's.
        /// </summary>
        public long Rank(Errand wish) => wish switch
        {
            Bot bot when bot.Gunner == 1 || SharesGuns => 0,
            Merging => 0,
            Slot { Rack: { Tab: UIInfinityUpgrade.GunTab, Slots.Count: >= GunSlotsFirst } } =>
                wish.Gold + Tuning._actorUpgradeSlotUnlockCost.Max(price => price._cost),
            _ => wish.Gold,
        };

        /// <summary>A stronger spare still goes to the hand first, as the sensible player's does; else a free slot.</summary>
        public Arming? NextArming()
        {
            string[] spares = [.. Progress._gunData.Select(gun => gun._gunId).Where(id => !Data.infinityGun.IsEquipped(id))];
            if (spares.Length == 0) return null;
            if (Errand.NextArming() is { Index: 0 } stronger && Gunners.GunsOf(stronger.Gunner).Count > 0) return stronger;
            // A bot that is yet to be hired keeps the gun that it comes with, and is counted as it will carry.
            int[] gunners = [.. Enumerable.Range(0, InfinityGameData.GunnerCount).Where(gunner =>
                (SharesGuns || Gunners.IsActive(gunner)) && Gunners.GunsOf(gunner).Count < Tuning._botMaxGun)];
            if (gunners.Length == 0) return null;
            // Of those that carry fewest, the bots in turn, then the player.
            int next = SharesGuns
                ? gunners.MinBy(gunner =>
                    (Gunners.GunsOf(gunner).Count, gunner == Gunners.Player ? InfinityGameData.GunnerCount : gunner))
                : gunners[0];
            // A bot that is yet to be hired is waited for.
            if (!Gunners.IsActive(next)) return null;
            if (KeepsStacks && next != Gunners.Player && spares.Length == 1) return null;
            return new Arming(spares.MaxBy(id => Gun.dict[id].GetInfinityDPS())!, next, Gunners.GunsOf(next).Count);
        }

        /// <summary>Each value of the first add-on on the field once, at its detail, where its values go up.</summary>
        public static IEnumerable<Raising> Raisings() =>
            from addOn in AddOns.Placed.Take(1)
            from value in (int[])[0, 1]
            let price = addOn.GetUpgradeCost(value)
            where addOn.IsActived && addOn.Level(value) == 0 && price._type == CostType.Point2
            select new Raising(addOn._pos, value, price._cost);

        /// <summary>The free one first, then the cheapest that gold buys.</summary>
        public static Pack NextPack()
        {
            if (Progress._freeNormalPackageCount < Tuning._freeNormalPackage) return new Pack(0, Gold: 0);
            int index = Enumerable.Range(1, Tuning._randomCardUpgradeCost.Length - 1)
                .First(pack => Tuning._randomCardUpgradeCost[pack]._type == CostType.Point2);
            return new Pack(index, Tuning._randomCardUpgradeCost[index]._cost);
        }
    }

    public sealed record Reward() : Errand(Gold: 0);

    public sealed record Arming(string GunId, int Gunner, int Index) : Errand(Gold: 0);

    public sealed record Merging(long Gold) : Errand(Gold);

    public sealed record Fitting(Rack Rack, int Index, InfinityUpgrade Card) : Errand(Gold: 0);

    public sealed record Slot(Rack Rack, long Gold) : Errand(Gold);

    public sealed record Bot(int Gunner, long Gold) : Errand(Gold);

    public sealed record Pack(int Index, long Gold) : Errand(Gold);

    public sealed record Barrier(ZirkVector2Int Cell, long Gold) : Errand(Gold);

    public sealed record Raising(ZirkVector2Int Cell, int Value, long Gold) : Errand(Gold);
}
