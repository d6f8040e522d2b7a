/*
 * Makes hundreds of random moves on the lobby's card and gun screens and checks after each that
 * nothing was made or lost. For cards, Furnish stocks the save, Census counts what it holds, and
 * Trade works out on its own what a button should do to the ledger and the gold. A drag must leave
 * both unchanged. The seeds are fixed, so a failing run can be repeated, as long as the order of
 * calls to Random stays the same.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>Long random visits on the real screens, against a ledger kept here.</summary>
public class RandomLobbyTests : LobbyTest
{
    const int Moves = 400;

    static IEnumerable<IGunner> Crew => Enumerable.Range(0, 3).Select(Endless.GetGunner);

    /// <summary>
    /// This is a lazy query, so each use reads the lists as they are at that moment. OfType leaves
    /// out the nulls that a gunner gives for a slot type without a list.
    /// </summary>
    static IEnumerable<List<InfinityUpgrade>> SlotLists => Endless._gunData.Select(gun => gun._upgrade).Concat(
        Crew.SelectMany(gunner => Enum.GetValues<InfinityUpgPlayerSlotType>().Select(gunner.GetUpgradeList))
            .OfType<List<InfinityUpgrade>>());

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_drag_merge_or_sale_makes_or_loses_a_card_or_gold(int seed)
    {
        var random = new Random(seed);
        Furnish(random);
        var (ledger, gold, drops) = (Census(), Purse, 0);
        for (int move = 0; move < Moves; move++)
        {
            // Every twentieth move changes the tab. The product is 0 half of the time and
            // otherwise 1, 2 or 3 with equal chance.
            if (move % 20 == 0) Find<UIInfinityUpgrade>().OnButtonTab(random.Next(2) * random.Next(1, 4));
            var cells = Scenes.FindAll<BInfinityUpgrade>()
                .Where(cell => cell._upgrade.isActived && cell.Owner.Get<UIDragItem>() is not null && IsInSight(cell));
            var cell = Pick(random, [.. cells]);
            if (random.Next(8) == 0) gold += Trade(cell, random.Next(4), ledger);
            else if (DropSomewhere(cell, random)) drops++;

            // A kind that was sold out stays in the ledger at zero but is missing from the census,
            // so zeros are dropped first.
            Assert.Equal(ledger.Where(kind => kind.Value != 0).ToDictionary(), Census());
            Assert.Equal(gold, Endless._gold.Value);
            Assert.All(SlotLists, slots => Assert.All(slots, card => Assert.True(slots.Count(card.Rivals) <= 1)));
        }
        // Guards against a run that passes because hardly any drop was accepted: more than 50 of
        // the 400 moves must be.
        Assert.True(drops > Moves / 8, $"only {drops} drops were taken");
    }

    [Fact]
    public void No_drag_doubles_a_gun_or_disarms_the_player()
    {
        var random = new Random(4);
        Endless._botStats[0]._isActive = true;
        foreach (string id in new[] { "rifle01", "rifle02", "sniper01" }) Endless._gunData.Add(new(id, 0));
        MenuInfinityBottom.OpenPage(MenuInfinityBottom.Guns);
        for (int move = 0; move < Moves; move++)
        {
            OwnedGunCell[] cells =
                [.. Scenes.FindAll<OwnedGunCell>().Where(cell => cell._gunId is not null && IsInSight(cell))];
            Drag(Pick(random, cells), Pick(random, Scenes.FindAll<DropTarget<DragItemGun>>()));

            string[] held = [.. Crew.SelectMany(gunner => gunner.Guns)];
            Assert.Equal(held.Distinct(), held);
            // The player must keep at least one gun, while a bot may be left with none.
            Assert.InRange(Endless._playerStats._gun.Count, 1, 3);
            Assert.InRange(Endless._botStats[0]._gun.Count, 0, 3);
            // The six guns are either in someone's hands or in the inventory list, so the sum
            // holds only if none is lost or shown twice.
            Assert.Equal(6, held.Length + Find<UIInfinityGunInventoryList>().GetItemCount());
        }
    }

    static T Pick<T>(Random random, T[] choices) => choices[random.Next(choices.Length)];

    // A grid parks its spare cells, still filled, far to the right.
    static bool IsInSight(Component cell) => cell.Owner.Rect!.AnchoredPosition.X < 10_000;

    /// <summary>
    /// Stacks of the same kind and level add up under one key wherever they lie: 3 in a slot and 4
    /// in the inventory count as 7. Empty slots are skipped.
    /// </summary>
    static Dictionary<InfinityUpgrade, int> Census() => SlotLists.Append(Endless._upgradeInventory)
        .SelectMany(cards => cards).Where(card => card.isActived)
        .AggregateBy(card => new InfinityUpgrade(card), 0, (sum, card) => sum + card._quantity).ToDictionary();

    static void Furnish(Random random)
    {
        Endless._botStats.ForEach(bot => bot._isActive = true);
        // Fills the lists with empty slots for cards to be dropped into, one in a bot's auto-aim
        // list and three in the others.
        foreach (var slots in SlotLists)
            slots.AddRange(new InfinityUpgrade[Endless._botStats.Exists(bot => bot._autoAimUpgrade == slots) ? 1 : 3]);
        string[] kinds =
        [
            "Gun-Damage-Number", "Gun-Damage-Percent", "Gun-Range-Percent", "Player-Damage-Number",
            "Player-Damage-Percent", "Player-EliteRifle-Percent", "Player-AutoAim-Number",
        ];
        // Levels 19 and 20 lie on both sides of the last merge, and 1 to 13 copies give from none
        // to two groups of five.
        foreach (string kind in kinds)
            foreach (int level in new[] { 0, 1, 19, 20 }) Own(kind, random.Next(1, 14), level);
        UIInfinityGunUpgradeList._foldState.AddRange(Endless._gunData.Select(gun => gun._gunId));
        MenuInfinityBottom.OpenPage(MenuInfinityBottom.Upgrades);
    }

    /// <summary>A target that stayed dark must not take the card.</summary>
    static bool DropSomewhere(BInfinityUpgrade cell, Random random)
    {
        // Copied out at once, because the lazy query would otherwise show the state after the
        // drag.
        InfinityUpgrade[] before = [.. SlotLists.SelectMany(slots => slots)];
        bool wasLit = Drag(cell, Pick(random, Scenes.FindAll<DropTarget<DragItemUpgrade>>()));
        if (!wasLit) Assert.Equal(before, SlotLists.SelectMany(slots => slots));
        return wasLit;
    }

    /// <summary>Presses one of the detail screen's buttons, shown or not, and returns the gold that is due.</summary>
    static long Trade(BInfinityUpgrade cell, int button, Dictionary<InfinityUpgrade, int> ledger)
    {
        // Both are noted before the press, which may change or empty the cell.
        var (card, copies) = (new InfinityUpgrade(cell._upgrade), cell._upgrade._quantity);
        cell.OnButtonClick();
        var detail = MenuInfinityUpgradeCardDetail.Instance;
        Action[] buttons = [detail.OnButtonSell, detail.OnButtonSellAll, detail.OnButtonMerge, detail.OnButtonMergeAll];
        buttons[button]();
        if (detail.IsOpen) detail.OnBackEvent();

        int groups = card._level >= 20 ? 0 : copies / 5;
        int sold = button switch { 0 => 1, 1 => copies, _ => 0 };
        // Merging all does nothing with fewer than two groups: 7 copies stay as they are, 13
        // become two cards of the next level and 3 left over.
        int merged = button switch { 2 => Math.Min(1, groups), 3 when groups > 1 => groups, _ => 0 };
        var next = new InfinityUpgrade(card, card._level + 1);
        ledger[card] -= sold + 5 * merged;
        ledger[next] = ledger.GetValueOrDefault(next) + merged;
        // A copy sells for 1000 times its level plus one, and a merge costs the same. Selling
        // three of level 0 gives 3000; two merges at level 1 cost 4000.
        return (sold - merged) * 1000L * (card._level + 1);
    }
}
