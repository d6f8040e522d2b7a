using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>A row of card slots: a gun's, or one tier of a gunner's.</summary>
/// <param name="Tab">Where the card page shows it.</param>
sealed record Rack(int Tab, string Id, List<InfinityUpgrade> Slots, Cost[] Prices, Func<InfinityUpgrade, bool> Takes)
{
    /// <summary>About the damage of a starting gun, against which a card's added damage is weighed.</summary>
    const float PlainDamage = 25;

    static PrefInfinity Tuning => PrefInfinity.Instance;

    /// <summary>Those that bear on the next fight, the most telling first.</summary>
    public static IEnumerable<Rack> All => Enumerable.Range(0, InfinityGameData.GunnerCount)
        .Where(Gunners.IsActive).SelectMany(Of);

    public bool IsForAiming => Prices == Tuning._actorAutoAimUpgradeSlotUnlockCost;

    public bool IsElite => Prices == Tuning._actorEliteUpgradeSlotUnlockCost;

    public Cost? NextSlotPrice =>
        Slots.Count < Prices.Length && Prices[Slots.Count]._type == CostType.Point2 ? Prices[Slots.Count] : null;

    /// <summary>The spare cards that it could take and that are worth a slot, the best first.</summary>
    public IEnumerable<InfinityUpgrade> Candidates => InfinityGameData.Instance._upgradeInventory
        .Where(card => Takes(card) && Worth(card) > 0).OrderByDescending(Worth);

    /// <summary>Roughly the share that it adds to the damage a second.</summary>
    public static float Worth(InfinityUpgrade card) =>
        !card.isActived ? 0 : Data.infinityUpgrade.GetValue(card) * card switch
        {
            { _propType: GunPropType.Damage, _bonusType: UpgradeType.Number } => 1 / PlainDamage,
            { _propType: GunPropType.Damage or GunPropType.AutoAim } => 1,
            { _propType: GunPropType.FireInterval } => -0.7f,
            { _propType: GunPropType.ReloadInterval or GunPropType.HeatPerFire } => -0.3f,
            { _propType: GunPropType.Magazine } => 0.2f,
            _ => 0,
        };

    /// <summary>The spare cards that it could take, the best first, whether they are worth a slot or not.</summary>
    public IEnumerable<InfinityUpgrade> Takeable => InfinityGameData.Instance._upgradeInventory
        .Where(Takes).OrderByDescending(Worth);

    /// <summary>An empty slot, where the card has no rival in the others; -1 for none.</summary>
    public int EmptySlotFor(InfinityUpgrade card) =>
        Slots.Exists(card.Rivals) ? -1 : Slots.FindIndex(slot => !slot.isActived);

    /// <summary>
    /// The slot in which the card would be an improvement: its rival's, else the weakest. -1 for none.
    /// </summary>
    public int SlotFor(InfinityUpgrade card)
    {
        if (Slots.Count == 0) return -1;
        int slot = Slots.FindIndex(card.Rivals) is >= 0 and var rival ? rival : Slots.IndexOf(Slots.MinBy(Worth));
        return Worth(card) > Worth(Slots[slot]) ? slot : -1;
    }

    static IEnumerable<Rack> Of(int gunner)
    {
        if (gunner != Gunners.Player)
            yield return Tier(InfinityUpgPlayerSlotType.AutoAim, Tuning._actorAutoAimUpgradeSlotUnlockCost);
        // A bot may have been hired, or left, without a gun.
        if (Gunners.GunsOf(gunner) is [var gun, ..])
            yield return new Rack(UIInfinityUpgrade.GunTab, SlotIds.OfGun(gun), Data.infinityGun.GunSlots(gun)!,
                Tuning._gunUpgradeSlotUnlockCost, card => card.IsForGun);
        yield return Tier(InfinityUpgPlayerSlotType.GunManagemenst, Tuning._actorUpgradeSlotUnlockCost);
        // Its cards add to no figure that the damage a second is weighed by, so only a spree fits them.
        yield return Tier(InfinityUpgPlayerSlotType.Elite, Tuning._actorEliteUpgradeSlotUnlockCost);

        Rack Tier(InfinityUpgPlayerSlotType tier, Cost[] prices) => new(gunner + 1, SlotIds.OfGunner(gunner),
            Gunners.SlotsOf(gunner, tier)!, prices, card => card.IsForGunner && card._propType.CardTier() == tier);
    }
}
