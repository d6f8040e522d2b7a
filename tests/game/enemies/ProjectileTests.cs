/*
 * Fires enemy weapons at the player, standing or in cover, and measures the hit points that each
 * shot costs. Launch places the shared gun part at a muzzle and sends a shot towards the player;
 * Fire refills the hit points, launches, waits until the shot is put away and returns the loss.
 * Tests that interfere with a shot in flight call Launch and do the stepping themselves.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public sealed class ProjectileTests : FieldTest
{
    const float Damage = 100;

    readonly EnemyAttackPart _gun;

    public ProjectileTests()
    {
        EnterOpenField();
        _gun = Spawn("EnemyAttackPart: {}").Require<EnemyAttackPart>();
        // Cover halves a power attack, so the 100 of Damage becomes the 50 expected below.
        Battle._powerAttackBlockRatio = 0.5f;
    }

    public static TheoryData<int> FrameRates => [30, 144];

    static Vector3[] Muzzles => [new(0, 3, 10), new(-9, 8, 14), new(8, 2, 22), new(4, 9, 32)];

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void Every_projectile_hits_a_standing_player_once_from_anywhere(int fps)
    {
        var shots =
            from weapon in EnemyWeapon.list
            from type in (int[])[EnemyAttackPart.Normal, EnemyAttackPart.Power]
            from muzzle in Muzzles
            select (weapon.id, type, muzzle, Lost: Fire(weapon, type, muzzle, fps));

        // The query is lazy: the shots are fired here, one after another, and compared afterwards.
        Assert.All(shots.ToArray(), shot => Assert.Equal(Damage, shot.Lost));
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void Cover_leaves_a_normal_shot_its_chip_damage_and_a_power_shot_its_share(int fps)
    {
        // The second gives the player time to get down before the first shot.
        Rig.DuckBegin();
        StepSeconds(1);
        foreach (var weapon in EnemyWeapon.list)
        {
            // Mortars keep to the far band: from close by, a shell would drop straight onto the cover.
            Assert.All(weapon.id == "shell" ? Muzzles[2..] : Muzzles, muzzle =>
            {
                // A normal shot may be stopped altogether, so this is a range: with a ratio of
                // 0.15 it would be 0 to 15.
                Assert.InRange(
                    Fire(weapon, EnemyAttackPart.Normal, muzzle, fps), 0, Damage * weapon._minDamageRatio + 0.01f);
                // The id stands on both sides so that a failure names the weapon.
                Assert.Equal((weapon.id, Damage / 2), (weapon.id, Fire(weapon, EnemyAttackPart.Power, muzzle, fps)));
            });
        }
        // From straight ahead the chip damage is expected in full, 100 · 0.15 = 15, so the range
        // above cannot hide a loss of zero.
        Assert.Equal(15, Fire(new EnemyWeapon { id = "bolt", _minDamageRatio = 0.15f }, 0, new(0, 1, 10), fps), 0.01f);
    }

    [Fact]
    public void A_shot_that_is_put_away_at_once_does_not_hit_a_second_time()
    {
        var weapon = EnemyWeapon.dict["bolt"];
        // The change is made to the template that Launch spawns from, so it has to come before
        // Fire. A speed of 120 at 60 frames a second is a step of 2, as far as the muzzle is away.
        var template = weapon.Power!.Require<EnemyBullet>();
        (template._despawnDelay, template._speed) = (0, 120);
        Rig.DuckBegin();

        // It reaches the player's box and passes into his cover zone in the same frame.
        Assert.Equal(Damage / 2, Fire(weapon, EnemyAttackPart.Power, new(0, 1.7f, 2), 60));
    }

    [Fact]
    public void A_rocket_that_is_shot_down_does_no_harm()
    {
        var rocket = Launch(EnemyWeapon.dict["missile"], EnemyAttackPart.Normal, new(0, 5, 20));
        StepSeconds(1);

        rocket.DestroyBullet(useSound: true);
        var downAt = rocket.Owner.Position;
        StepSeconds(5);

        // The unchanged position shows that the rocket stopped flying, not just that it missed.
        Assert.Equal((0, downAt), (HpLost, rocket.Owner.Position));
    }

    [Fact]
    public void A_beam_goes_out_with_the_part_that_fires_it()
    {
        var beam = Launch(EnemyWeapon.dict["beam"], EnemyAttackPart.Normal, new(0, 5, 20));

        _gun.Owner.SetActive(false);

        Assert.False(beam.Owner.IsActive);
    }

    /// <returns>The hit points lost by the end of its flight.</returns>
    float Fire(EnemyWeapon weapon, int type, Vector3 muzzle, int fps)
    {
        // Without the refill, HpLost would add up the shots fired before.
        Battle._currentHp.Value = FullHp;
        var shot = Launch(weapon, type, muzzle);
        // The wait allows 10 seconds but the check 6, so a shot that never goes away fails here.
        Assert.InRange(StepUntil(() => !shot.Owner.IsActive, 10, fps), 0, 6);
        return HpLost;
    }

    EnemyBullet Launch(EnemyWeapon weapon, int type, Vector3 muzzle)
    {
        _gun.Owner.Position = muzzle;
        // The aim is at the centre of the player's hit box as it is at launch, so it takes account
        // of a player who has ducked.
        var heading = Rotations.Look(Rig._hitCollider.Bounds.Centre - muzzle);
        var shot = Utility.Spawn(EnemyPools.Effects, weapon.WeaponObj(type), muzzle, heading)!.Require<EnemyBullet>();
        shot.Init(1, _gun.Owner, _gun, weapon, 0, type, Damage);
        return shot;
    }
}
