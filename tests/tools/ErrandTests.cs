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
}
