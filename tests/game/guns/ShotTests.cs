/*
 * Fires at dummies and compares the hits they note with the battle's statistics, for bullets,
 * pellets, rockets, blasts and grenades. Most tests take a gun, place dummies at known distances,
 * hold the trigger and read each dummy's Hits; blasts are set off directly through Burst. Fells
 * and OnHit let a dummy act in the middle of a hit, which shows whether a shot goes on to strike
 * something already dead and whether it is counted in time.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>What bullets, pellets, rockets and grenades do to what they meet.</summary>
public class ShotTests : RangeTest
{
    /// <summary>
    /// Damage is full up to 20 and falls evenly to nothing at 40: at 35 a quarter of the way is
    /// left, so 100 becomes 25. The endless mode keeps it full up to 40 and has none beyond.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Roguelike, 15, 100)]
    [InlineData(GameMode.Roguelike, 35, 25)]
    [InlineData(GameMode.Infinity, 35, 100)]
    [InlineData(GameMode.Infinity, 41, 0)]
    public void Damage_fades_with_distance_except_in_the_endless_mode(GameMode mode, float distance, float damage)
    {
        Battle._currentGameMode = mode;
        GunState gun = Take("rifle01");
        (gun._damage, gun._effectRange, gun._effectEndRange) = (100, 20, 40);
        Dummy dummy = PlaceDummy(distance), behind = PlaceDummy(distance + 1);
        bool isOutOfRange = false;
        Battle._onOutOfRange.Listener += () => isOutOfRange = true;

        HoldTrigger();

        Assert.Equal(damage, dummy.Total, tolerance: 0.1f);
        // The out-of-range event must come just when nothing was hit, and an ordinary bullet must
        // not reach the dummy behind.
        Assert.Equal((damage == 0, 0), (isOutOfRange, behind.Hits.Count));
    }

    [Theory]
    [InlineData(GameMode.Roguelike, false, 3)]
    [InlineData(GameMode.Roguelike, true, 1)]
    [InlineData(GameMode.Infinity, true, 30)]
    public void The_campaign_limits_the_pellets_that_one_enemy_takes(GameMode mode, bool isWeak, int pellets)
    {
        Battle._currentGameMode = mode;
        GunState gun = Take("shotgun01");
        gun._damage = 300;
        Dummy dummy = PlaceDummy(5, isWeak);

        // One and a half intervals are time for two shots, so the limit must hold for each shot
        // and not for the whole burst. Each of the 30 pellets carries 300/30 = 10.
        HoldTrigger(1.5f * gun._fireInterval);

        Assert.Equal(Enumerable.Repeat(10f, 2 * pellets), dummy.Hits.Select(hit => hit._magnitude));
    }

    [Fact]
    public void A_sniper_round_passes_through_everything_but_what_it_has_killed()
    {
        Take("sniper01");
        Dummy frail = PlaceDummy(10), tough = PlaceDummy(20);
        // The first hit puts the dummy away, so its second area, 1 further on, must be passed
        // over; the tough one stays and is struck in both.
        frail.Fells = frail;
        AddHitArea(frail, 11, isWeakPoint: false);
        AddHitArea(tough, 21, isWeakPoint: true);

        HoldTrigger();

        Assert.Equal((1, 2), (frail.Hits.Count, tough.Hits.Count));
        // However many areas a round passes through, it counts as one hit and one weak-point hit.
        Assert.Equal((1, 1), (Battle._stat._hitCount, Battle._stat._weakpointHitCount));
    }

    [Theory]
    [InlineData("rifle01", false, 1, 0)]
    [InlineData("rifle01", true, 1, 1)]
    [InlineData("shotgun01", true, 1, 1)]   // many pellets, one shot
    [InlineData("sniper01", true, 1, 1)]
    [InlineData("launcher01", false, 1, 0)]
    public void A_shot_that_ends_the_stage_is_counted_in_the_record_taken_at_its_end(
        string gun, bool isWeak, int hits, int weakPointHits)
    {
        Take(gun);
        Dummy last = PlaceDummy(12.5f, isWeak);
        (int, int)? recorded = null;
        // The counts are read inside the first hit and kept, so they must be raised before the
        // damage is dealt.
        last.OnHit = () => recorded ??= (Battle._stat._hitCount, Battle._stat._weakpointHitCount);

        HoldTrigger();
        // Bullets have struck by now; these frames, up to a second of them, are for the rocket's
        // flight.
        for (int frame = 0; frame < 10 && recorded is null; frame++) World.Step(0.1f);

        Assert.Equal((hits, weakPointHits), recorded);
        // The same numbers again, so nothing is counted a second time after the hit.
        Assert.Equal((hits, weakPointHits), (Battle._stat._hitCount, Battle._stat._weakpointHitCount));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_scope_hides_the_model_by_the_last_of_several_quick_changes(int changes, bool isShown)
    {
        Take("sniper01");
        // Odd changes raise the scope and even ones lower it, with no frame between them: two end
        // with it down and the model shown, three with it up.
        for (int i = 1; i <= changes; i++) Held.SubAction(i % 2 == 1);
        StepSeconds(HandlingSeconds);
        Assert.All(Rig._aGun.GetAllBelow<MeshView>(), view => Assert.Equal(isShown, view.Enabled));
    }

    [Fact]
    public void A_blast_strikes_a_part_once_by_its_body_and_once_by_its_weak_points_and_clears_shots()
    {
        Dummy dummy = PlaceDummy(32);
        AddHitArea(dummy, 32, isWeakPoint: false);
        AddHitArea(dummy, 34, isWeakPoint: true);
        Dummy outside = PlaceDummy(35);
        SceneObject shot = PlaceProjectile(29);

        Burst(metresAhead: 30, radius: 4.5f, damage: 90);

        // The figures fit a fall to half the damage at the edge: the body is 2 away, 90·(1 − 2/9)
        // = 70, and the weak point 4 away, 90·(1 − 4/9) = 50. The second body area at the same
        // distance adds no hit, and the other dummy, 5 away, is beyond 4.5.
        Assert.Equal([50, 70], dummy.Hits.Select(hit => Maths.Round(hit._magnitude)).Order());
        Assert.Equal((0, false, 1), (outside.Hits.Count, shot.IsActive, Battle._stat._hitCount));
    }

    [Fact]
    public void A_blast_neither_heals_a_huge_enemy_nor_kills_one_twice()
    {
        Dummy huge = PlaceDummy(50), frail = PlaceDummy(31);
        // The box reaches to about 1 from the blast while its middle is 20 away. At that distance
        // the falloff would turn negative, so the damage has to stop at 0.
        AddHitArea(huge, 50, isWeakPoint: false).Size = new Vector3(38);
        AddHitArea(frail, 31, isWeakPoint: true);
        // The first hit puts it away, so the weak point beside it must not be struck as well.
        frail.Fells = frail;

        Burst(metresAhead: 30, radius: 4, damage: 100);

        Assert.Equal(0, Assert.Single(huge.Hits)._magnitude);
        Assert.Single(frail.Hits);
    }

    [Fact]
    public void A_rocket_does_not_fly_through_an_enemy_in_a_long_frame()
    {
        Take("launcher01");
        Dummy dummy = PlaceDummy(12.5f);
        Scenes.Find<GunRpg>()!.Fire();
        // The dummy's box is 0.1 deep and a frame lasts 0.1 seconds, so looking just at where the
        // rocket is after each frame could miss it. The way between must be tested too.
        for (int frame = 0; frame < 10; frame++) World.Step(0.1f);
        Assert.Single(dummy.Hits);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_launcher_shows_its_rocket_again_after_any_reload(bool isBoosted)
    {
        Battle._boostState._reload = isBoosted;
        GunState gun = Take("launcher01");
        SceneObject rocket = ((GunRpg)Held)._armedRocket!;

        HoldTrigger();
        Assert.False(rocket.IsActive);
        // No reload is asked for here: the rocket has to come back after the shot alone, with the
        // boost and without.
        StepSeconds(gun._reloadInterval + 0.1f);
        Assert.True(rocket.IsActive);
    }

    [Fact]
    public void A_grenade_clears_the_air_at_once_and_then_strikes_all_that_still_stands()
    {
        Dummy far = PlaceDummy(500), carrier = PlaceDummy(20), carried = PlaceDummy(21);
        // The hit on the carrier puts the carried dummy away before its turn, so it must take no
        // damage.
        carrier.Fells = carried;
        SceneObject shot = PlaceProjectile(10);
        int blasts = 0;
        Battle._onGrenadeActive.Listener += _ => blasts++;

        Utility.Spawn(EnemyPools.Effects, "grenade");
        // The spawn itself clears the shot; damage follows later, within the next 2 seconds.
        Assert.Equal((false, 0), (shot.IsActive, far.Hits.Count));
        StepSeconds(2);

        // The dummy at 500 takes as much as the one at 20, so distance does not matter to a
        // grenade.
        Assert.Equal((100, 100, 0, 1), (far.Total, carrier.Total, carried.Total, blasts));
    }

    static void Burst(float metresAhead, float radius, float damage)
    {
        var at = new Vector3(0, EyeHeight, metresAhead);
        var rocket = Utility.Spawn(EnemyPools.Effects, "rocket", at, Quaternion.Identity)!.Require<Rocket>();
        rocket._splashRange = radius;
        rocket.Init(Damage.ByPlayer, damage, knockback: 0);
        // Calling the hit directly leaves out the flight, so the blast is centred exactly where
        // the rocket was spawned. The radius and Init have to come before it.
        rocket.OnRocketHit();
    }
}
