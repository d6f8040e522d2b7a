using Tools;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>The simulated player learns of its health, its guns and its marks from what the screen draws.</summary>
public sealed class FighterSightTests : HudTest
{
    const string Other = "shotgun01";

    [Fact]
    public void Wounds_are_read_from_the_fill_of_the_health_gauge_and_not_from_the_health_behind_it()
    {
        var gauge = Open<Menu>("menuBattleStatus").Owner.GetBelow<UIHealthPoint>()!;
        var wariness = new Wariness(Skill.Of(SkillLevel.Novice), new Random(1));
        (Battle._fullHp, Battle._currentHp.Value) = (100, 40);
        wariness.Notice(BattleView.Take(Rig, Gun));
        Assert.Equal(0.6f, wariness.Wounds, 3);

        // The gauge drawn full over a wounded player: it is the drawing that tells.
        gauge._iGauge.FillAmount = 1;
        wariness.Notice(BattleView.Take(Rig, Gun));
        Assert.Equal(0, wariness.Wounds, 3);
    }

    [Fact]
    public void A_gun_put_away_is_judged_by_what_the_gun_switch_last_showed_of_it()
    {
        Data.gun.RegistGun(Other, isEasyProperty: false, stateActive: true);
        var other = Battle._gunStates[Other] = new GunState(Other);
        var memory = new GunMemory();
        other.remainBullet.Value = 3;
        Battle._ammo.SetValue(other._bulletType, 0);
        memory.SeeInHand(BattleView.Take(Rig, other)); // as the HUD showed it while in hand

        other.remainBullet.Value = 0;             // emptied out of sight
        Assert.True(memory.BelievesReady(other));
        SeeRack(memory);
        Assert.False(memory.BelievesReady(other));

        (other.remainBullet.Value, other._isCoolingState) = (3, true);
        SeeRack(memory);
        Assert.False(memory.BelievesReady(other));
        StepSeconds(4);
        Assert.True(memory.BelievesReady(other)); // believed cool again after a while, though nothing showed it
    }

    static void SeeRack(GunMemory memory)
    {
        var rack = Open<MenuEquip>();
        memory.SeeRack(BattleView.Rack);
        MenuManager.Instance.CloseMenu(rack.Owner);
        Step();
    }

    // At a view 60 degrees high on 1080 pixels, a thing spans about 935 pixels for each metre across over its distance.
    [Theory]
    [InlineData(0.2f, 40, 60, true)]    // 4.7 pixels
    [InlineData(0.2f, 60, 60, false)]   // 3.1
    [InlineData(0.2f, 60, 30, true)]    // 6.7 through the sights
    [InlineData(2, 90, 60, true)]       // 20.8
    public void A_mark_too_small_on_the_screen_is_not_seen(float across, float metres, float fov, bool isSeen)
    {
        Camera.Main!.FieldOfView = fov;
        Vector3 eyes = Camera.Main.Owner.Position;
        var box = Spawn($"{{ layer: Enemy, BoxCollider: {{ size: [{across}, {across}, {across}] }} }}");
        box.Position = eyes + Camera.Main.Owner.Forward * metres;
        Step();

        Assert.Equal(isSeen, BattleView.IsSeen(box.Require<Collider>(), eyes));
    }
}
