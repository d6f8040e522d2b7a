/*
 * Checks the card rules of the endless mode: how cards on a gun and on a gunner raise damage,
 * where a card may be attached, how stacks merge and what a pack may hold. The constructor runs
 * before every test and swaps in a small card table with round values, a starter pistol of damage
 * 10 and two empty slots for the player. The tests then move cards through Cards and look at the
 * lists that hold them. Those lists are the live ones of the game data, so a test can also fill a
 * slot by assigning to it.
 */
using ZirkPackage.Brasswick;

namespace Tests;

public class CardTests : GameDataTest
{
    const string Pistol = Gun.StarterId;
    const InfinityUpgPlayerSlotType Normal = InfinityUpgPlayerSlotType.GunManagemenst;

    static readonly InfinityUpgrade GunFlat =
        Card(InfinityUpgradeSlotType.GunUpgrade, GunPropType.Damage, UpgradeType.Number);
    static readonly InfinityUpgrade GunShare = GunFlat with { _bonusType = UpgradeType.Percent };
    static readonly InfinityUpgrade GunnerFlat = GunFlat with { _slotType = InfinityUpgradeSlotType.PlayerUpgrade };
    static readonly InfinityUpgrade GunnerShare = GunnerFlat with { _bonusType = UpgradeType.Percent };
    /// <summary>
    /// Keeps the Percent bonus of GunnerShare, so its row value of 1 means 100% more, which doubles
    /// the damage.
    /// </summary>
    static readonly InfinityUpgrade Elite = GunnerShare with { _propType = GunPropType.ElitePistol };
    static readonly InfinityUpgrade AutoAim = GunnerFlat with { _propType = GunPropType.AutoAim };

    public CardTests()
    {
        // One row for each kind of card used below; a card finds its value by slot type, stat and
        // bonus type.
        PrefInfinity.Instance._upgrade =
            [Row(GunFlat, 3), Row(GunShare, 0.5f), Row(GunnerFlat, 5), Row(GunnerShare, 0.2f), Row(Elite, 1),
                Row(AutoAim, 18)];
        Gun.dict[Pistol]._infinityStat._damage = 10;
        // An empty slot is a default card, not a shorter list, so slot numbers stay fixed.
        Endless._playerStats._upgrade = [default, default];
    }

    static RefInfinityUpgrade Cards => Data.infinityUpgrade;

    static List<InfinityUpgrade> Inventory => Endless._upgradeInventory;

    static List<InfinityUpgrade> PistolSlots => Data.infinityGun.GetData(Pistol)._upgrade;

    [Fact]
    public void Damage_cards_stack_gunner_first_and_flat_before_share_whatever_their_slots()
    {
        (PistolSlots[0], PistolSlots[1]) = (GunShare, GunFlat);
        // Both holders have the share card before the flat one, so a sum that followed slot order
        // would give another figure.
        Endless._playerStats._upgrade = [GunnerShare, GunnerFlat];
        Endless._playerStats._eliteUpgrade = [Elite];
        Endless._playerStats._level = 4;

        // 10, 15, 18, 21, 31.5; twice that for the elite card; 4 for the level.
        Assert.Equal(67, new GunState(Pistol, Endless._playerStats)._damage, 0.001f);
        Assert.Equal("<color=green>67</color>",
            Data.infinityGun.GetFinalGunStatOnlyValueDesc(Pistol, 0, GunPropType.Damage));
        // Gunner -1 stands for no gunner, which leaves the gun's own cards: (10 + 3) * 1.5 = 19.5.
        Assert.Equal(19.5f, Data.infinityGun.GetFinalGunStatOnlyValue(Pistol, -1, GunPropType.Damage, realValue: true));
    }

    [Fact]
    public void Selling_or_dragging_the_second_damage_card_leaves_the_first()
    {
        (PistolSlots[0], PistolSlots[1]) = (GunFlat, GunShare);
        Endless._playerStats._upgrade = [GunnerFlat, GunnerShare];
        // The flat card in slot 0 is for the same stat, so a search by stat alone would answer 0.
        Assert.Equal(1, Cards.IndexOf(0, GunnerShare, out _));

        Cards.RemoveFromGun(Pistol, GunShare);
        Cards.RemoveFromActor(0, GunnerShare);

        // Removal empties the slot in place; the cards do not move up.
        Assert.Equal([GunFlat, default], PistolSlots);
        Assert.Equal([GunnerFlat, default], Endless._playerStats._upgrade);
    }

    [Fact]
    public void A_card_replaces_its_rival_and_is_refused_beside_it()
    {
        var better = GunFlat with { _level = 2 };
        Inventory.AddRange([better, GunShare, Elite, AutoAim]);
        PistolSlots[1] = GunFlat;

        // Slot 0 is empty, but the weaker card of the same kind in slot 1 still bars the better
        // one.
        Assert.Equal(GunCardAttachResult.SameCardOnGun, Cards.AttachToGunAt(Pistol, 0, better));
        Assert.False(Cards.AttachToGun(Pistol, GunShare));
        Assert.Equal(ActorCardAttachResult.NotPlayerCard, Cards.AttachToActorAt(0, Normal, 0, better));
        Assert.Equal(ActorCardAttachResult.WrongSlot, Cards.AttachToActorAt(0, Normal, 0, Elite));
        Assert.Equal(ActorCardAttachResult.WrongSlot,
            Cards.AttachToActorAt(0, InfinityUpgPlayerSlotType.AutoAim, 0, AutoAim));
        // The automatic choice takes the rival's slot 1 rather than the empty slot 0, and the
        // replaced card goes to the end of the inventory.
        Assert.Equal(GunCardAttachResult.Attached, Cards.AttachToGunAutoSlot(Pistol, better));

        Assert.Equal([default, better], PistolSlots);
        Assert.Equal([GunShare, Elite, AutoAim, GunFlat], Inventory);
    }

    [Fact]
    public void No_sequence_of_moves_makes_or_loses_a_card_or_puts_rivals_together()
    {
        string[] guns = [Pistol, "pistol02"];
        // This gun starts without card slots, and the moves below address slots 0 and 1.
        Data.infinityGun.GetData(guns[1])._upgrade.AddRange([default, default]);
        InfinityUpgrade[] kinds =
            [GunFlat, GunShare, GunFlat with { _level = 1 }, GunnerFlat, GunnerShare, GunnerFlat with { _level = 1 }];
        Inventory.AddRange(kinds.Select(card => card with { _quantity = 2 }));
        List<InfinityUpgrade>[] holders =
            [PistolSlots, Data.infinityGun.GetData(guns[1])._upgrade, Endless._playerStats._upgrade];

        for (int move = 0; move < 3000; move++)
        {
            var (card, gun, slot) = (kinds[Dice.Int(0, kinds.Length)], guns[Dice.Int(0, 2)], Dice.Int(0, 2));
            // The moves are drawn without regard to what is possible, so many may be refused; the
            // checks below must hold after a refusal too.
            Action[] moves =
            [
                () => Cards.AttachToGun(gun, card), () => Cards.AttachToGunAt(gun, slot, card),
                () => Cards.AttachToGunAutoSlot(gun, card), () => Cards.DetachFromGun(gun, card),
                () => Cards.SwitchGunUpgrade(gun, slot, guns[Dice.Int(0, 2)], Dice.Int(0, 2)),
                () => Cards.AttachToActor(0, card), () => Cards.AttachToActorAt(0, Normal, slot, card),
                () => Cards.DetachFromActor(0, card), () => Cards.SwitchActorUpgrade(0, Normal, slot, 0),
            ];
            moves[Dice.Int(0, moves.Length)]();

            var all = holders.SelectMany(slots => slots).Concat(Inventory).ToList();
            // Equality of cards leaves the quantity out, so a stack of two and two attached
            // singles both add up to 2. An empty slot adds 0.
            Assert.All(kinds, kind => Assert.Equal(2, all.Where(held => held == kind).Sum(held => held._quantity)));
            Assert.All(holders, slots => Assert.False(slots[0].Rivals(slots[1])));
        }
    }

    /// <summary>
    /// Five cards make one. Of 12, a single merge leaves 7, and a multiple one uses 10 and leaves
    /// 2; 4 are too few and stay as they are.
    /// </summary>
    [Theory]
    [InlineData(12, false, "0x7 1x1")]
    [InlineData(12, true, "0x2 1x2")]
    [InlineData(5, false, "1x1")]
    [InlineData(4, true, "0x4")]
    public void Five_cards_merge_into_one_of_the_next_level_beside_their_stack(int held, bool multiple, string expected)
    {
        Inventory.AddRange([GunFlat with { _quantity = held }, Elite]);
        Cards.MergeUpgrade(GunFlat, multiple);
        // The Elite card must still be last, which shows that the new stack went in beside its own
        // kind and not at the end.
        Assert.Equal((expected, Elite), (Stacks(Inventory[..^1]), Inventory[^1]));
    }

    /// <summary>
    /// A merge costs 1000 at level 0, 2000 at level 1 and 3000 at level 2. For 500 cards that is
    /// 100 * 1000 + 20 * 2000 + 4 * 3000 = 152,000, which leaves four of level 3.
    /// </summary>
    [Theory]
    [InlineData(25, 0, 7000, "2x1", "2x1")]
    [InlineData(11, 4, 4000, "0x1 1x1 2x1", "2x1")]
    [InlineData(500, 0, 152_000, "3x4", "3x4")]
    [InlineData(625, 0, 190_000, "3x5", "3x5")]   // the highest level merges no further
    public void Merging_everything_costs_what_was_quoted(int lowest, int second, long price, string left, string made)
    {
        Cards.InsertToInventory(GunFlat with { _level = 1, _quantity = second });
        Cards.InsertToInventory(GunFlat with { _quantity = lowest });

        // The quote has to be taken first, as merging changes the inventory it is worked out from.
        Assert.Equal(price, Cards.GetCostOfUpgradeMergeAll()._cost);
        Assert.Equal(made, Stacks(Cards.MergeAllUpgrade()));
        Assert.Equal(left, Stacks(Inventory));
    }

    [Fact]
    public void A_pack_halves_the_odds_with_each_level_and_never_gives_its_top_one()
    {
        // With 3 as the top that is never given, levels 1 and 2 share the draws two to one, so
        // about 2000 of 3000 are level 1.
        var levels = Cards.MakeRandomUpgradeSet(1, 3, 3000).CountBy(card => card._level).ToDictionary();
        Assert.Equal([1, 2], levels.Keys.Order());
        Assert.InRange(levels[1], 1900, 2100);
        Assert.Equal(GunPropType.AutoAim, Cards.GetRandomUpgradeOfType(RefInfinityUpgrade.AutoAimKind)._propType);
    }

    static InfinityUpgrade Card(InfinityUpgradeSlotType slot, GunPropType stat, UpgradeType bonus) =>
        new() { _slotType = slot, _propType = stat, _bonusType = bonus, _quantity = 1 };

    /// <summary>
    /// The constant curve gives a card the same value at any level, and _maxLevel ends merging at
    /// level 3.
    /// </summary>
    static PrefInfinityUpgradeProp Row(InfinityUpgrade card, float value) => new()
    {
        _slotType = card._slotType,
        _propType = card._propType,
        _bonusType = card._bonusType,
        _valueCurve = Curve.Constant(value),
        _maxLevel = 3,
        _weight = 1,
    };

    /// <summary>
    /// Writes level x quantity in list order, so "0x7 1x1" is seven cards of level 0 and one of
    /// level 1. No cards give an empty string.
    /// </summary>
    static string Stacks(IEnumerable<InfinityUpgrade> cards) =>
        string.Join(' ', cards.Select(card => $"{card._level}x{card._quantity}"));
}
