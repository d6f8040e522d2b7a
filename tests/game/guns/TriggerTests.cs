/*
 * Drives guns on a test range through simulated time and checks when they may fire, reload,
 * overheat and recoil. The tests take a gun, overwrite the fields that matter with small numbers,
 * act through Held, HoldTrigger or the automatic fire mode, and let time run with Step or
 * StepSeconds. Results are read from Battle's counters and events, from Held and from Rig, so a
 * listener has to be added before the action it is to witness.
 */
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>Cadence, reloading and heat.</summary>
public class TriggerTests : RangeTest
{
    [Fact]
    public void A_held_trigger_keeps_the_cadence_reloads_and_fires_on()
    {
        GunState gun = Steady("rifle01");
        (gun._magazine, gun.remainBullet.Value, gun._fireInterval, gun._reloadInterval) = (3, 3, 0.19f, 1);
        Take(gun);
        List<int> rounds = [];
        Battle._onCurrentBulletNumChange.Listener += rounds.Add;

        // Shots fall at about 0, 0.19 and 0.38 s, and the 1 s reload then ends near 1.38 s. So the
        // check at 1.3 s still sees an empty gun, and the one at 1.5 s sees the refill to 3 and
        // the next shot.
        Held.InputFireBegin();
        StepSeconds(1.3f);
        Assert.Equal([2, 1, 0], rounds);
        StepSeconds(0.2f);
        Assert.Equal([2, 1, 0, 3, 2], rounds);
        // Shots are paid from the magazine and only the reload draws on the pool, so four shots
        // have cost it 3 rounds.
        Assert.Equal((4, 4, 997), (Battle._stat._fireCount, Battle._usedAmmo._normal, Battle._ammo._normal));
    }

    [Fact]
    public void A_trigger_held_on_an_empty_gun_reloads_as_soon_as_rounds_come_and_is_refused_once()
    {
        GunState gun = Steady("rifle01");
        (gun._magazine, gun.remainBullet.Value, gun._fireInterval, gun._reloadInterval) = (3, 1, 1, 1);
        Battle._ammo._normal = 0;
        Take(gun);
        int refusals = 0;
        Battle._onFireNoBullet.Listener += () => refusals++;

        Held.InputFireBegin();
        StepSeconds(0.5f);
        // Refused once, by the shot that emptied it, and not again each frame after.
        Assert.Equal((0, 1, 1), (Held.GetCurrentBullet(), Battle._stat._fireCount, refusals));

        // The trigger is still down from the first press. The 1 s reload moves 3 rounds, taking
        // the pool from 10 to 7, and the second shot follows within the 1.2 s.
        Battle._ammo._normal = 10;
        StepSeconds(1.2f);
        Assert.Equal((7, 2), (Battle._ammo._normal, Battle._stat._fireCount));
    }

    /// <summary>
    /// A reload moves the smaller of the free room and the pool: with 4 of 10 loaded and 100 in the
    /// pool it takes 6 and leaves 94. An unlimited gun fills up even from an empty pool.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 100, 10, 94)]
    [InlineData(false, 0, 3, 3, 0)]   // the pool runs dry first
    [InlineData(false, 4, 0, 4, 0)]
    [InlineData(true, 4, 0, 10, 0)]
    public void Reload_fills_the_magazine_from_the_pool(
        bool isUnlimited, int loaded, int pool, int after, int poolAfter)
    {
        GunState gun = Take("rifle01");
        (gun._hasInfinityBullet, gun._magazine, gun.remainBullet.Value) = (isUnlimited, 10, loaded);
        Battle._ammo._normal = pool;
        bool wasRefused = false;
        Battle._onFireNoBullet.Listener += () => wasRefused = true;

        Held.Reload();
        // Stopping 0.1 s short shows that the rounds arrive at the end of the reload, not bit by
        // bit.
        StepSeconds(gun._reloadInterval - 0.1f);
        Assert.Equal(loaded, Held.GetCurrentBullet());
        StepSeconds(0.2f);
        Assert.Equal((after, poolAfter, after == loaded), (Held.GetCurrentBullet(), Battle._ammo._normal, wasRefused));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_boosted_reload_is_instant_and_keeps_the_aim(bool isBoosted)
    {
        GunState gun = Take("rifle01");
        Battle._boostState._reload = isBoosted;
        Rig.SubAction();
        // A round has to be spent first, or the magazine would be full whether or not the reload
        // was instant.
        HoldTrigger();

        Held.Reload();
        StepSeconds(0.15f);

        Assert.Equal((isBoosted, isBoosted), (Held.GetCurrentBullet() == gun._magazine, Rig._isInSubAction));
    }

    [Fact]
    public void A_gun_that_is_being_raised_or_put_away_spends_no_rounds()
    {
        GunState gun = Steady("rifle01");
        BeginToRaise(gun);
        // The first press falls while the rifle comes up, the second while it makes way for the
        // pistol. The wait between them lets the raising finish, so that the second press tests
        // the putting away alone.
        HoldTrigger(0.25f);
        StepSeconds(HandlingSeconds);
        BeginToRaise(Steady("pistol01"));
        HoldTrigger(0.15f);

        Assert.Equal(gun._magazine, gun.remainBullet.Value);
    }

    [Fact]
    public void Crouching_holds_a_shot_back_and_a_pause_lets_the_trigger_go()
    {
        GunState gun = Take("pistol01");
        gun._fireInterval = 0.4f;
        Held.InputDuckBegin();
        Held.InputFireBegin();
        StepSeconds(1);
        Assert.Equal(0, Battle._stat._fireCount);

        Held.InputDuckEnd();
        // Standing up frees the held shot without a new press. At 0.4 s between shots, 0.22 s has
        // room for one, and the further second would bring more if the pause had not let the
        // trigger go.
        StepSeconds(0.22f);
        Battle._onPlaySuspend.Raise();
        StepSeconds(1);
        Assert.Equal(1, Battle._stat._fireCount);
    }

    /// <summary>
    /// Mode 0 leaves the trigger alone, 1 fires at any dummy in range and 2 only at a weak spot. At
    /// 90, beyond the end range of 50, the shot is withheld and the out-of-range event is raised
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(0, true, 10, false)]
    [InlineData(1, false, 10, true)]
    [InlineData(2, false, 10, false)]
    [InlineData(2, true, 10, true)]
    [InlineData(1, false, 90, false)]
    public void The_automatic_trigger_fires_by_its_mode_within_range(int mode, bool isWeak, float distance, bool fires)
    {
        Take("rifle01")._effectEndRange = 50;
        PlaceDummy(distance, isWeak);
        bool isOutOfRange = false;
        Battle._onOutOfRange.Listener += () => isOutOfRange = true;

        Battle._gunFireMode.Value = mode;
        Step();

        Assert.Equal((fires, distance > 50), (Battle._stat._fireCount > 0, isOutOfRange));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_automatic_trigger_shoots_down_rockets_but_ignores_other_shots(bool isRocket)
    {
        Take("rifle01");
        SceneObject shot = PlaceProjectile(10, isRocket);

        Battle._gunFireMode.Value = Firearm.Body;
        Step();

        Assert.Equal((isRocket, isRocket ? 1 : 0), (!shot.IsActive, Battle._stat._shotdownCount));
    }

    [Fact]
    public void An_overheated_gun_steams_says_so_once_and_fires_again_only_when_cold()
    {
        GunState gun = Take("rifle01");
        (gun._heatPerFire, gun._fullHeat, gun._fireInterval) = (4, 10, 0.1f);
        var holder = new Holder();
        Held.Init(gun, holder, Rig._aFireDirection);
        // Heat goes 4, 8, 12 and passes the limit of 10 with the third shot. Nothing cools the gun
        // yet, so the rest of the second brings no more.
        HoldTrigger(1);
        Assert.Equal(3, Battle._stat._fireCount);

        Battle._gunStates[gun._id] = gun;
        PrefInfinity.Instance._gunCooldownSpeed = 6;
        Rig.Owner.Add<GunCoolDown>();
        // From 12 at 6 per second the gun needs 2 s to cool. After 1.9 s of pulling it must still
        // refuse, with a single complaint for both pulls, and 0.2 s later it is cold.
        HoldTrigger(1);
        HoldTrigger(0.9f);
        ParticleEmitter steam = Rig._aGun.GetBelow<GunEffects>()!.steam;
        Assert.Equal((3, 1, true), (Battle._stat._fireCount, holder.Complaints, steam.IsPlaying));

        StepSeconds(0.2f);
        HoldTrigger();
        Assert.Equal((4, false), (Battle._stat._fireCount, steam.IsPlaying));
    }

    [Fact]
    public void Aiming_steadies_the_recoil_and_narrows_the_reticle()
    {
        GunState gun = Take("rifle01");
        gun._camRecoilDirection = new Vector2(0, 3);
        Rig.SubAction();
        Step(2);
        Assert.Equal(2, Held.GetFireRecoil().Y, tolerance: 0.01f);

        gun._camRecoilSize = new Vector2(4, 2);
        Assert.Equal(new Vector2(2, 1), Held.GetRecoilSize());
    }

    [Fact]
    public void A_gun_kick_tips_the_barrel_and_the_rig_eases_it_back()
    {
        Battle._recoileType = false;
        GunState gun = Take(new GunState("rifle01") { _recoilSize = default, _recoilDirection = new Vector2(1, 3) });
        HoldTrigger();

        // The kick turns the barrel up, which is a negative X angle. The ranges leave room for the
        // easing back that may already have begun.
        Vector2 tipped = Signed(Rig._aFireDirection.LocalEuler);
        Assert.InRange(tipped.X, -3, -2);
        Assert.InRange(tipped.Y, 0.6f, 1);
        Step();
        Assert.Equal(tipped.Length(), Battle._recoilReactSize, tolerance: 0.5f);

        StepSeconds(2);
        Assert.InRange(Signed(Rig._aFireDirection.LocalEuler).Length(), 0, 0.01f);
        Assert.Equal(0, Battle._recoilReactSize, tolerance: 0.01f);

        // Brings angles to a range around zero, so that a small tilt such as 357 degrees counts as
        // -3 and the length measures the real tip.
        static Vector2 Signed(Vector3 euler) => new(Maths.SignedDegrees(euler.X), Maths.SignedDegrees(euler.Y));
    }

    sealed class Holder : IRecieveGunState
    {
        public int Complaints { get; private set; }

        public void OnGunOverHeat() => Complaints++;
    }
}
