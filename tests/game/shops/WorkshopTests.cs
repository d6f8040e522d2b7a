/*
 * Tests how guns are built, sold, upgraded and bought for good, as the workshop screens show it.
 * Data.gun holds the state of each gun and the screens read it, so a test registers guns there
 * first and sets the static choice of a screen before opening it. The pistol class has three
 * places with one gun in it from the start, which several tests use to fill it with two more.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class WorkshopTests : ShopTest
{
    [Fact]
    public void A_row_shows_guns_then_blueprints_and_a_badge_once_guns_fill_it()
    {
        var pistols = Open<MenuReadyGun>("menuReadyGun")._gun[0];
        Assert.Equal([BGunProp.GunLook, BGunProp.BlueprintLook, BGunProp.EmptyLook], pistols._value.Select(Look));
        Assert.False(pistols._oExtraBlueprint.IsActive);

        Build("pistol02", "pistol05");
        // Tells the open screen that the guns have changed; the looks of the cards are read again
        // after it.
        Run._onGunDataChange.Raise("pistol05");

        Assert.All(pistols._value, card => Assert.Equal(BGunProp.GunLook, Look(card)));
        Assert.True(pistols._oExtraBlueprint.IsActive);
        // With no card left for a blueprint, the badge gives the number of pistols not built.
        Assert.Equal($"{Data.gun.DeactiveGunNum(GunType.Pistol)}", pistols._tExtraBlueprint.Text);

        static int Look(BGunProp card) => card._state;
    }

    [Theory]
    [InlineData("rifle01", 499, 0, true)]
    [InlineData("rifle01", 500, 0, false)]
    [InlineData("rifle01", 499, 1, false)]
    [InlineData("launcher01", 1, 0, false)]
    public void A_video_builds_one_cheap_gun_a_run_and_no_launcher(string id, int price, int used, bool isOffered)
    {
        Gun gun = Data.gun.GetGun(id);
        // Registered but not active, so the gun is a blueprint that can still be built.
        Data.gun.RegistGun(id, isEasyProperty: false, stateActive: false);
        (gun._instantBuyCost._cost, Tuning._adsGunBuyMaxCost, Run._adsGunBuyCount) = (price, 500, used);
        // The price must lie below the limit of 500: 499 is offered and 500 is not. One video
        // build already used rules it out, and a launcher is refused even at a price of 1.
        MenuGunBuild.selectedType = gun._type;

        Assert.Equal(isOffered, Open<MenuGunBuild>("menuGunBuild")._bRewardAdsBuy.IsActiveInWorld);
    }

    [Fact]
    public void A_full_class_offers_no_way_to_build()
    {
        Build("pistol02", "pistol05");
        var screen = Open<MenuGunBuild>("menuGunBuild");

        Assert.False(screen._bRewardAdsBuy.IsActiveInWorld);
        // With the class full, both ways are gone: the video button and the one that is held down
        // to build.
        Assert.Null(screen.Owner.GetBelow<UIHoldAnimationConfirm>());
    }

    [Theory]
    [InlineData(false, 500)]
    [InlineData(true, 10)]
    public void A_sale_pays_once_keeps_the_upgrades_and_marks_the_save(bool cameFree, long proceeds)
    {
        Data.gun.GetGun("rifle01")._instantBuyCost._cost = 1000;
        Data.gun.RegistGun("rifle01", cameFree, stateActive: true);
        Data.gun.SetPropLevel("rifle01", GunPropType.Damage, 2);
        MenuGunInfo.id = "rifle01";
        var screen = Open<MenuGunInfo>("menuGunInfo");

        screen.ActionSell();
        // The gun is already sold, so this must neither pay again nor send a second BACK.
        screen.ActionSell();

        // A gun of price 1000 brings back half, 500, while one that came free brings only 10.
        Assert.Equal(Purse + proceeds, Run._coin.Value);
        // The damage level belongs to the gun's record and outlives the sale.
        Assert.Equal(2, Data.gun.GetPropLevel("rifle01", GunPropType.Damage));
        Assert.True(IsSaveMarked);
        Assert.Equal(["BACK"], Sent);
    }

    [Fact]
    public void An_upgrade_makes_the_model_on_show_glow_and_the_top_level_opens_nothing()
    {
        PrefGunProp damage = Data.gun.GetProp(Gun.StarterId, GunPropType.Damage)!;
        // One level below the top, so the first upgrade is the last one possible and costs the
        // last price in the list.
        Data.gun.SetPropLevel(Gun.StarterId, GunPropType.Damage, damage._maxLevel - 1);
        var screen = Open<MenuGunInfo>("menuGunInfo");
        Assert.False(screen._bSell.IsActive);

        screen._bGunProps[0].OnButtonSelect();
        ModalGunPropUpgrade.Instance.OnButtonUpgrade();
        // Already at the top, so this press must not take coins.
        ModalGunPropUpgrade.Instance.OnButtonUpgrade();
        Step();

        Assert.Equal(Purse - damage._cost[^1]._cost, Run._coin.Value);
        Assert.NotEmpty(screen._gunInfo._aGunShowcase!.GetBelow<GunShowcase>()!._render[0].Overlays);
        screen._bGunProps[0].OnButtonSelect();
        // Selecting a property at its top level must leave the upgrade window closed.
        Assert.False(ModalGunPropUpgrade.Instance.IsOpen);
    }

    [Fact]
    public void An_armoury_gun_is_permanent_at_once_and_the_medal_shop_does_not_sell_it_again()
    {
        // The pistol class is filled first, so that the bought gun finds no place in this run. It
        // is owned at once but gets built only by the restart below.
        Build("pistol02", "pistol05");
        var window = Open<ModalGunPersistBuy>("dlgGunPersistBuy");
        window.Init("pistol06", null);
        window.OnButtonBuy();
        window.OnButtonBuy();
        ModalGunMedalBuy.Init("pistol06");
        // The gun is already owned, so the medal shop must refuse it. The purse shows one price
        // paid for the three attempts.
        Open<ModalGunMedalBuy>("menuGunMedalBuy").ActionBuy();

        Assert.Equal(Purse - Data.gun.BuyCost("pistol06")._cost, User._cashPoint.Value);
        Assert.False(Data.gun.GetData("pistol06")!.IsBuilt);
        Run.Restart(0);
        Assert.True(Data.gun.GetData("pistol06")!.IsBuilt);
    }

    [Fact]
    public void The_armoury_shows_a_gun_from_the_medal_shop_as_owned()
    {
        // The second discovered gun is bought past the board, and the cards follow the order of
        // discovery, so only the second card may show it as owned.
        Data.gun.PersistBuy(User._discoverdGun[1]);
        var board = Open<MenuBaseUpgrade>("menuBaseUpgrade");
        board.Owner.Descendant("Gun")!.Require<BBaseUpgrade>().OnButtonSelect();

        Assert.Equal([false, true], board.Owner.GetAllBelow<BGunPersistBuy>().Take(2)
            .Select(card => card._isPossession));
    }
}
