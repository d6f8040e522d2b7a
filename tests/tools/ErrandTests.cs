using Tools;
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>What the endless spender does next in the lobby, from what the save holds.</summary>
public sealed class ErrandTests : LobbyTest
{
    /// <summary>
    /// A bot can be hired without a gun, or have its guns taken off: the spender gives it a spare one, where it once
    /// looked for the first gun of each gunner and stopped.
    /// </summary>
    [Fact]
    public void A_bot_without_a_gun_is_given_a_spare_one()
    {
        string[] carried = ["rifle02", "rifle01", "pistol02"];
        Endless._gunData.Clear();
        Endless._gunData.AddRange([.. carried.Append("pistol01").Select(gun => new InfinityGunData(gun, 0))]);
        Endless._playerStats._gun.Clear();
        Endless._playerStats._gun.AddRange(carried);
        Endless._botStats[0]._isActive = true;
        Endless._botStats[0]._gun.Clear();

        var arming = Assert.IsType<Errand.Arming>(Errand.Next(budget: Purse));

        Assert.Equal(("pistol01", 1, 0), (arming.GunId, arming.Gunner, arming.Index));
    }

    /// <summary>
    /// A spender who buys to have it all, for the monkey, gives a spare gun where the lobby seldom shows one: one that
    /// shares its guns to the gunner that carries fewest, the bots before the player, and waits for the second bot to
    /// be hired rather than give the player a second gun before it, so that both bots come to carry two; one that keeps
    /// its stacks to the player's hand until it is full, and then keeps the last spare in the chest. A stronger spare
    /// still goes to the player's hand first, as the sensible spender's does.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "rifle02", "rifle01" }, new[] { "pistol01" }, false, 1, 1)]
    [InlineData(true, new[] { "rifle02" }, new[] { "pistol01" }, false, 1, 1)]
    [InlineData(true, new[] { "rifle02" }, new[] { "pistol01", "rifle01" }, false, -1, 0)]
    [InlineData(true, new[] { "rifle02" }, new[] { "pistol01", "rifle01" }, true, 2, 1)]
    [InlineData(false, new[] { "rifle02", "rifle01" }, new[] { "pistol01" }, false, 0, 2)]
    [InlineData(false, new[] { "rifle02", "rifle01", "pistol01" }, new string[0], false, -1, 0)]
    [InlineData(true, new[] { "pistol01" }, new[] { "rifle01" }, false, 0, 0)]
    public void A_spree_gives_a_spare_gun_where_the_lobby_seldom_shows_one(
        bool sharesGuns, string[] playerGuns, string[] botGuns, bool isSecondBotHired, int gunner, int index)
    {
        // The second bot keeps the gun that it comes with, hired or not.
        string[] owned = [.. playerGuns, .. botGuns, "shotgun01", "pistol02"];
        Endless._gunData.Clear();
        Endless._gunData.AddRange([.. owned.Select(gun => new InfinityGunData(gun, 0))]);
        Endless._playerStats._gun.Clear();
        Endless._playerStats._gun.AddRange(playerGuns);
        Endless._botStats[0]._isActive = true;
        Endless._botStats[0]._gun.Clear();
        Endless._botStats[0]._gun.AddRange(botGuns);
        Endless._botStats[1]._isActive = isSecondBotHired;
        Endless._botStats[1]._gun.Clear();
        Endless._botStats[1]._gun.Add("shotgun01");

        var errand = Errand.Next(budget: 0, new Errand.Spree(sharesGuns, KeepsStacks: !sharesGuns));

        if (gunner < 0) Assert.IsNotType<Errand.Arming>(errand);
        else Assert.Equal(("pistol02", gunner, index), errand is Errand.Arming arming
            ? (arming.GunId, arming.Gunner, arming.Index) : default);
    }

    /// <summary>
    /// A spender who buys to have it all fills an empty slot with any card that it takes, one of the elite tier too,
    /// whose cards the sensible spender weighs at nothing and so never fits; but not beside a rival, which the slots
    /// refuse.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_spree_fills_an_empty_slot_of_the_elite_tier(bool hasRival, bool fits)
    {
        const string EliteCard = "Player-EliteRifle-Percent";
        var elite = Gunners.SlotsOf(Gunners.Player, InfinityUpgPlayerSlotType.Elite)!;
        elite.Clear();
        elite.Add(default);
        if (hasRival) elite.Add(new InfinityUpgrade(Rules._upgrade.Single(row => row._id == EliteCard), 3));
        var card = Own(EliteCard, 1);
        var spree = new Errand.Spree(SharesGuns: false, KeepsStacks: true);

        var errand = Errand.Next(budget: 0, spree);

        Assert.Equal(fits, errand is Errand.Fitting { Rack.IsElite: true, Index: 0 } fitting && fitting.Card == card);
        Assert.IsNotType<Errand.Fitting>(Errand.Next(budget: 0));
    }

    /// <summary>
    /// A spender who buys to have it all raises each value of its first add-on once, at the add-on's detail, which the
    /// sensible spender never opens.
    /// </summary>
    [Fact]
    public void A_spree_raises_the_values_of_its_first_add_on_once()
    {
        Endless._attendanceCompleteDay = Endless._attendanceDay;
        UserData.Instance._recentPlayTime.Value = Platform.LocalNow.ToOADate();
        Endless._freeNormalPackageCount = Rules._freeNormalPackage;
        Endless._fieldAddon.Clear();
        Endless._fieldAddon.Add(new InfinityFieldAddon { _type = InfinityFieldAddOnType.Barrier, _pos = new(1, 0) });
        var spree = new Errand.Spree(SharesGuns: false, KeepsStacks: true);
        long price = Endless._fieldAddon[0].GetUpgradeCost(0)._cost;

        Assert.Equal(new Errand.Raising(new(1, 0), 0, price), Errand.Next(budget: price, spree));
        Assert.IsNotType<Errand.Raising>(Errand.Next(budget: price));

        Endless._fieldAddon[0] = Endless._fieldAddon[0] with { _level = 1, _subLevel = 1 };
        Assert.IsNotType<Errand.Raising>(Errand.Next(budget: Purse, spree));
    }

    /// <summary>
    /// A spender who buys to have it all and shops past midnight goes back to the lobby's map for the next day's
    /// reward, which the calendar opens only once the map shows again; the sensible spender, who shops between stages,
    /// comes by the map anyway.
    /// </summary>
    [Fact]
    public void A_spree_goes_back_for_the_calendar_once_a_day_has_begun()
    {
        Endless._attendanceCompleteDay = Endless._attendanceDay;
        UserData.Instance._recentPlayTime.Value = Platform.LocalNow.ToOADate();
        var spree = new Errand.Spree(SharesGuns: false, KeepsStacks: true);
        Assert.IsNotType<Errand.Reward>(Errand.Next(budget: 0, spree));

        UserData.Instance._recentPlayTime.Value = Platform.LocalNow.AddDays(-1).ToOADate();

        Assert.IsType<Errand.Reward>(Errand.Next(budget: 0, spree));
        Assert.IsNotType<Errand.Reward>(Errand.Next(budget: 0));
    }
}
