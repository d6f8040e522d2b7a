/*
 * Checks rules of the endless mode outside the cards: experience, the stands and guns of the
 * gunners, the grid of add-ons, the price of grenades and the stages with titans. Each test sets
 * the live state or the tuning, calls one rule and compares the outcome. Gunner 0 is the player
 * and the bots follow from 1, an order that Stands also prints.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class EndlessRuleTests : GameDataTest
{
    [Fact]
    public void Experience_carries_over_several_levels()
    {
        var player = Endless._playerStats;
        // The curve asks 100 for level 1 and 150 for level 2; the 50 left of 300 falls short of
        // the 200 for level 3.
        Assert.True(player.AddExp(300, Curve.Linear(new(1, 100), new(3, 200)), out int level));
        Assert.Equal((2, 50), (level, player._exp));
    }

    /// <summary>
    /// The player keeps the stored stand. With 2, 1, 1 the first bot goes to the free stand 0 and
    /// the second stays; stands that already differ are left alone.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, "0 1 2")]
    [InlineData(2, 1, 1, "2 0 1")]
    [InlineData(0, 2, 1, "0 2 1")]
    public void Gunners_that_share_a_stand_are_moved_apart_on_loading(int player, int first, int second,
        string expected)
    {
        (Endless._playerStats._posIndex, Endless._botStats[0]._posIndex, Endless._botStats[1]._posIndex) =
            (player, first, second);
        Endless.Init();
        Assert.Equal(expected, Stands());
    }

    [Fact]
    public void Gunners_trade_stands_and_guns()
    {
        // Stands begin as "1 0 2". Gunner 2 takes stand 1 from the player, who gets stand 2 in
        // exchange.
        Data.infinityBot.SetGunnerPos(2, 1);
        Assert.Equal("2 0 1", Stands());

        Assert.Equal((0, true), (Data.infinityGun.IsUsed("pistol06"), Data.infinityGun.IsEquipped("pistol06")));
        Data.infinityBot.AddBotSlot(0);
        Data.infinityGun.SwitchSlotOfGun(0, 0, 1, 0);
        Assert.Equal((1, 2), (Data.infinityGun.IsUsed("pistol06"), Data.infinityGun.IsUsed("pistol01")));
        Data.infinityGun.SwitchSlotOfGun(1, 0, 0, 2);
        Assert.Equal(["pistol06", "pistol01"], Endless._playerStats._gun);
        Assert.Null(Data.infinityBot.GetCurrentGunOfBot(0));
    }

    [Fact]
    public void Add_ons_swap_move_and_fill_the_grid_from_the_nearest_cell()
    {
        var (addOns, placed) = (Data.infinityAddOn, Endless._fieldAddon);
        placed.AddRange([new() { _level = 1, _pos = new(1, 2) }, new() { _level = 2, _pos = new(2, 2) }]);
        Assert.Equal(new(0, 2), addOns.GetEmptyPos(new(1, 2)));

        addOns.SwapAddOn(new(1, 2), new(2, 2));
        // The first cell is empty, so this swap is a plain move of the level 2 add-on to (0, 5).
        addOns.SwapAddOn(new(0, 5), new(1, 2));
        Assert.Equal([(1, 2, 2), (2, 0, 5)], placed.Select(addOn => (addOn._level, addOn._pos.x, addOn._pos.y)));

        // Each found cell must be filled before the next search, or the loop would not end. The
        // grid holds 18, so 16 are added to the two.
        while (addOns.GetEmptyPos(new(2, 2)) is var cell && cell != RefInfinityAddOn.NoRoom)
            placed.Add(new() { _pos = cell });
        Assert.Equal(18, placed.Count);
    }

    /// <summary>
    /// The number held picks the multiplier: 330 * 1 rounds to 300 and 330 * 1.5 to 500. A third
    /// has no multiplier and is not for sale.
    /// </summary>
    [Theory]
    [InlineData(0, 300)]
    [InlineData(1, 500)]   // 495
    [InlineData(2, 0)]
    public void Grenades_cost_whole_hundreds_until_the_pouch_is_full(int held, long gold)
    {
        (PrefInfinity.Instance._grenadeCost, PrefInfinity.Instance._grenadeCostMulti) =
            (Curve.Constant(330), [1, 1.5f]);
        Endless._granade.Value = held;
        var price = gold == 0 ? Cost.NotAvailable : new Cost(CostType.Point2, gold);
        Assert.Equal(price, Data.infinityAddOn.GetGrenadeCost());
    }

    /// <summary>
    /// A titan stage is one where stage plus offset is a multiple of the interval. Stage 29 gives
    /// 30, the third appearance, and (3 - 1) % 2 is group 0.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 2, 9, true, 0)]
    [InlineData(10, 1, 2, 10, false, 0)]
    [InlineData(10, 1, 2, 29, true, 0)]   // the third titan stage takes the first group again
    [InlineData(10, 0, 2, 0, true, -1)]   // a titan stage before the first has no group
    [InlineData(10, 1, 0, 19, true, 1)]   // without groups, a number that is no group's
    [InlineData(0, 3, 2, 0, false, 0)]
    [InlineData(0, -3, 2, 3, true, 0)]    // with an interval of 0, this one stage only
    public void Titans_come_every_interval_and_take_their_groups_in_turn(
        int interval, int offset, int groups, int stage, bool isTitanStage, int group)
    {
        var tuning = PrefInfinity.Instance;
        (tuning._titanAppearInterval, tuning._titanAppearOffset) = (interval, offset);
        tuning._titanNodes = [.. tuning._titanNodes.Take(groups)];
        Assert.Equal(isTitanStage, tuning.IsTitanStage(stage));
        if (isTitanStage) Assert.Equal(group, tuning.TitanCount(stage));
    }

    static string Stands() => string.Join(' ', Enumerable.Range(0, 3).Select(Data.infinityBot.PosOf));
}
