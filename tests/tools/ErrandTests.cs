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
    /// shares its guns to the gunner that carries fewest, a bot before the player, so that a bot comes to carry two; one
    /// that keeps its stacks to the player's hand until it is full, and then keeps the last spare in the chest. A
    /// stronger spare still goes to the player's hand first, as the sensible spender's does.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "rifle02", "rifle01" }, new[] { "pistol01" }, 1, 1)]
    [InlineData(true, new[] { "rifle02" }, new[] { "pistol01" }, 1, 1)]
    [InlineData(true, new[] { "rifle02" }, new[] { "pistol01", "rifle01" }, 0, 1)]
    [InlineData(false, new[] { "rifle02", "rifle01" }, new[] { "pistol01" }, 0, 2)]
    [InlineData(false, new[] { "rifle02", "rifle01", "pistol01" }, new string[0], -1, 0)]
    [InlineData(true, new[] { "pistol01" }, new[] { "rifle01" }, 0, 0)]
    public void A_spree_gives_a_spare_gun_where_the_lobby_seldom_shows_one(
        bool sharesGuns, string[] playerGuns, string[] botGuns, int gunner, int index)
    {
        string[] owned = [.. playerGuns, .. botGuns, "pistol02"];
        Endless._gunData.Clear();
        Endless._gunData.AddRange([.. owned.Select(gun => new InfinityGunData(gun, 0))]);
        Endless._playerStats._gun.Clear();
        Endless._playerStats._gun.AddRange(playerGuns);
        Endless._botStats[0]._isActive = true;
        Endless._botStats[0]._gun.Clear();
        Endless._botStats[0]._gun.AddRange(botGuns);
        Endless._botStats[1]._gun.Clear();

        var errand = Errand.Next(budget: 0, new Errand.Spree(sharesGuns, KeepsStacks: !sharesGuns));

        if (gunner < 0) Assert.IsNotType<Errand.Arming>(errand);
        else Assert.Equal(("pistol02", gunner, index), errand is Errand.Arming arming
            ? (arming.GunId, arming.Gunner, arming.Index) : default);
    }
}
