using Tools;
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>What the simulated player buys before a stage, from what the preparation screens show.</summary>
public sealed class ShoppingTests : ShopTest
{
    static readonly StageNotes HeavyMachines = new(
        new Dictionary<string, float>(), new Dictionary<string, EnemyType> { ["crusher"] = EnemyType.HeavyArmor }, 0);

    /// <summary>
    /// A pistol upgraded to the top outguns a rifle's blueprint today, but the rifle's plain stats are over twice the
    /// pistol's: with coins to spare it is built, and then upgraded, where the money would otherwise lie idle.
    /// </summary>
    [Fact]
    public void A_blueprint_with_better_plain_stats_is_built_and_upgraded_past_a_gun_already_upgraded_to_the_top()
    {
        Build("pistol03");
        foreach (var prop in Data.gun.GetGun("pistol03")._stat._upgradeProp)
            Data.gun.SetPropLevel("pistol03", prop._type, prop._maxLevel);
        Data.gun.RegistGun("rifle04", isEasyProperty: false, stateActive: false);

        Assert.Equal("rifle04", Assert.IsType<Purchase.NewGun>(Purchase.Next(HeavyMachines)).Id);

        Build("rifle04");
        Assert.Equal("rifle04", Assert.IsType<Purchase.Upgrade>(Purchase.Next(HeavyMachines)).Prop._gunId);
    }
}
