/*
 * Checks what happens to the player's rig: damage behind cover, crouching, walking, healing,
 * recoil, forced looks and the effects shown for them. Tests call the rig or raise a battle event,
 * step the world for long enough that the movement settles, and compare health, camera or effects.
 * Most waits matter, since the rig moves over several frames.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class PlayerTests : RigTest
{
    /// <summary>
    /// Of 20 damage, ordinary attacks lose nothing behind cover, or 5 with a chip share of 0.25. A
    /// power attack is halved to 10 by the block ratio set below. Standing up, the player takes it
    /// in full.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 20)]
    [InlineData(true, 0, 0, 0)]
    [InlineData(true, 0, 0.25f, 5)]
    [InlineData(true, EnemyAttackPart.Power, 0, 10)]
    public void Cover_stops_ordinary_attacks_and_softens_power_attacks(bool crouches, int type, float chip, float lost)
    {
        PlaceCover();
        if (crouches) Rig.DuckBegin();
        Battle._powerAttackBlockRatio = 0.5f;

        Rig.GetDamage(1, type, 20, chip);

        Assert.Equal(Battle._fullHp - lost, Battle._currentHp.Value);
        // A hit that is stopped entirely must not count as damage taken.
        Assert.Equal(lost > 0 ? 1 : 0, Battle._stat._getDamageCount);
    }

    /// <summary>
    /// At 9 metres the eyes sink to 1.25; at 11 the cover is too far away and they stay at the
    /// standing height of 2.
    /// </summary>
    [Theory]
    [InlineData(9, 1.25f)]
    [InlineData(11, 2)]
    public void Crouching_needs_cover_within_ten_metres(float distance, float eyeHeight)
    {
        PlaceCover(distance);
        Rig.DuckBegin();
        StepSeconds(1);
        Assert.Equal(eyeHeight, Rig._camPos.Position.Y, tolerance: 0.01f);
    }

    [Fact]
    public void A_walk_ends_at_its_goal_with_footsteps_and_nothing_hurts_on_the_way()
    {
        int arrivals = 0;
        // The walk takes 2 seconds, so the hit after the first second falls in the middle of it
        // and must not hurt.
        Rig.FollowPath([new(0, 0, 5), new(5, 0, 5)], 2, Rotations.Euler(0, 90, 0), () => arrivals++);
        StepSeconds(1);
        Rig.GetDamage(1, 0, 20, 0);
        StepSeconds(1.1f);

        Assert.Equal((1, Battle._fullHp), (arrivals, Battle._currentHp.Value));
        // One distance checks both place and direction: standing at (5, 0, 5) and turned 90
        // degrees, the point one unit ahead is (6, 0, 5).
        Assert.Equal(0, Vector3.Distance(new(6, 0, 5), Rig.Owner.Position + Rig.Owner.Forward), tolerance: 0.01f);
        Assert.InRange(SoundOutput.TimesPlayed["step"], 3, 6);
    }

    /// <summary>
    /// 5 plus 2 is lifted to 10, 101.6 is capped at the full 100, and 50.4 is rounded to 50 even
    /// when nothing is healed.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 10)]
    [InlineData(99.6f, 2, 100)]
    [InlineData(50.4f, 0, 50)]
    [InlineData(0, 30, 0)]   // or a death behind cover would cost no life
    public void The_boosts_heal_rounds_and_lifts_the_living_to_ten(float before, float heal, float after)
    {
        (Battle._fullHp, Battle._currentHp.Value) = (100, before);
        GameControl.HealPlayer(heal);
        Assert.Equal(after, Battle._currentHp.Value);
    }

    [Fact]
    public void Recoil_lifts_the_view_and_lets_it_back()
    {
        Battle._onGunFire.Raise(new Vector2(0, 3));
        Step(5);
        // Pitch is negative upwards, so the kick of 3 shows as a value near -3.
        Assert.InRange(Rig._aFireDirection.Forward.PitchAndYaw().X, -3, -2);
        StepSeconds(3);
        Assert.Equal(0, Rig._aFireDirection.Forward.PitchAndYaw().X, tolerance: 0.01f);
    }

    [Fact]
    public void The_view_is_pulled_to_a_boss_and_then_let_go()
    {
        var boss = Spawn("position: [10, 0, 10]");
        Rig.ForceLookAt(boss, new Vector3(0, 2, 0), 1);
        StepSeconds(1.1f);
        // The boss moves to the other side after the pull has ended. A view still tied to it would
        // swing towards -45 instead of staying at 45.
        boss.Position = new(-10, 0, 10);
        StepSeconds(1);
        Assert.Equal(45, Yaw, tolerance: 0.1f);
    }

    [Fact]
    public void The_edge_reddens_at_a_hit_but_not_at_a_heal()
    {
        var blood = Spawn("use: hurtEdge").Child("blood")!;
        // Each value is compared with the one before it, so the order matters: a fall to 50, a
        // rise to 80, a fall to 70.
        Assert.Equal([true, false, true], new[] { 50f, 80, 70 }.Select(Reddens));

        bool Reddens(float hp)
        {
            // Gives the reddening of the previous hit time to fade before the next change.
            StepSeconds(1);
            Battle._currentHp.Value = hp;
            Step(2);
            return blood.IsActive;
        }
    }

    [Fact]
    public void A_pickup_flies_into_the_player()
    {
        var pickups = ParticleToPlayer.Instance!;
        pickups.EmitParticle(new Vector3(8, 6, 30), 5, ParticleToPlayer.Health);
        Step();
        Assert.Equal(5, pickups._partSys.Count);
        StepSeconds(1.3f);   // less than their life
        Assert.Equal(0, pickups._partSys.Count);
    }
}
