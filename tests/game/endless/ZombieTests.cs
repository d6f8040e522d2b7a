/*
 * Checks how zombies walk, strike, suffer hits and die, and how barriers and freeze fields treat
 * them. Send places a zombie at a distance along z, and it walks towards lower z until a barrier
 * stops it. Strikes at the main barrier lower Battle._currentHp, which starts at 100. Tests write
 * exact numbers into the zombie after Send, since a body from the pool is set up there, and then
 * shoot, kill or step the clock.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class ZombieTests : EndlessTest
{
    static float BarrierZ => InfinityBarrier.main!.Owner.Position.Z;

    public static TheoryData<string> Kinds =>
        ["minion", "runner", "jumper", "hover", "marcher", "tanker03", "titan01", "titan02"];

    [Theory, MemberData(nameof(Kinds))]
    public void Each_kind_stops_at_the_barrier_and_strikes_it_also_after_being_shot_there(string kind)
    {
        var zombie = Send(kind, 10);
        // Stops at the first strike, so exactly one portion of damage is missing.
        StepUntil(() => Battle._currentHp.Value < 100);
        Assert.Equal(100 - zombie.GetState()._damage, Battle._currentHp.Value);

        // Refilling makes the next strike visible. The zombie must come back from the push and
        // strike again within 10 s, still on its own side of the barrier.
        Battle._currentHp.Value = 100;
        Shoot(zombie, 1, knockback: 1);
        StepUntil(() => Battle._currentHp.Value < 100, mostSeconds: 10);
        Assert.True(zombie.Owner.Position.Z > BarrierZ);
    }

    /// <summary>
    /// Each strike takes 3. From 2 the first leaves 0 and both strikes report the end, from 6.5
    /// they leave 3.5 and then 0.5 with no report, and an event barrier loses nothing.
    /// </summary>
    [Theory]
    [InlineData(2, false, 0, 2)]
    [InlineData(6.5f, false, 0.5f, 0)]
    [InlineData(2, true, 2, 0)]
    public void The_game_is_over_at_every_strike_that_leaves_nothing(
        float hp, bool isEvent, float hpAfter, int gameOvers)
    {
        var zombie = Send("minion", 20);
        (zombie.GetState()._damage, Battle._currentHp.Value, InfinityBarrier.main!._isEventBarrier) = (3, hp, isEvent);
        for (int strike = 0; strike < 2; strike++)
            InfinityGameControl.OnEnemyHitBarrier(zombie, InfinityBarrier.main.Owner);
        Assert.Equal((hpAfter, gameOvers), (Battle._currentHp.Value, TimesSent("GAME_OVER")));
    }

    [Fact]
    public void A_placed_barrier_holds_them_until_it_breaks_and_is_back_at_the_next_placement()
    {
        Place(InfinityFieldAddOnType.Barrier, row: 0);
        var placed = Field.Descendant("barrier0")!.Require<InfinityBarrier>();
        var zombie = Send("minion", 12);
        // Half the full strength means that two strikes break the barrier.
        zombie.GetState()._damage = placed._fullHp / 2;

        StepUntil(() => !placed.IsRunning);
        // The main barrier is untouched and the zombie is still beyond 9, so the placed barrier
        // both took the strikes and held it back.
        Assert.Equal((100, true), (Battle._currentHp.Value, zombie.Owner.Position.Z > 9));
        StepUntil(() => Battle._currentHp.Value < 100);

        // A change of placement stands the broken barrier up again at full strength.
        Battle._onFieldAddonChange.Raise();
        Assert.Equal((true, 1), (placed.IsRunning, placed.Soundness));
    }

    [Fact]
    public void A_placed_barrier_mends_from_a_second_after_the_last_hit_up_to_its_full_strength()
    {
        Place(InfinityFieldAddOnType.Barrier, row: 0);
        var placed = Field.Descendant("barrier0")!.Require<InfinityBarrier>();
        float mend = placed._addon.GetValue(1);
        placed.GetDamage(mend);
        StepSeconds(0.5f);
        // This hit comes before a second has passed since the first, so the wait for mending
        // starts again.
        placed.GetDamage(mend / 2);

        // Counted from the second hit, 0.9 s is too early and 1.5 portions are missing. At 1.1 s
        // one portion is back, leaving 0.5. By 2.2 s the next would overfill the barrier, so it
        // stops at full and 0 are missing.
        float[] missing = [MissingAfter(0.9f), MissingAfter(0.2f), MissingAfter(1.1f)];
        Assert.Equal([1.5f * mend, 0.5f * mend, 0], missing);

        float MissingAfter(float seconds)
        {
            StepSeconds(seconds);
            return placed._fullHp - placed._currentHp;
        }
    }

    [Fact]
    public void Of_two_freeze_fields_the_stronger_holds_until_both_are_left_and_never_stops_a_zombie_dead()
    {
        Place(InfinityFieldAddOnType.SlowDown, row: 2);
        Place(InfinityFieldAddOnType.SlowDown, row: 1);
        // A slowdown of 0.95 would leave 0.05 of the speed, but the share expected below is 0.1,
        // the least a zombie keeps.
        Field.Descendant("freezeField0")!.Require<InfinityFreezeField>()._slowDebuffRatio = 0.95f;
        var zombie = (EnemyZombieNav)Send("minion", 17);
        float ShareOfSpeedAt(float z)
        {
            // The zombie is moved by hand, and the steps after it let the fields notice. The
            // positions are visited in array order, so it passes through both fields and at 7 has
            // left them, which must restore the full speed.
            zombie.Owner.Position = new Vector3(0, 0, z);
            Step(4);
            return MathF.Round(zombie._agent.speed / zombie.GetState()._moveSpeed, 3);
        }

        Assert.Equal([0.1f, 0.1f, 0.1f, 1], new[] { 17f, 15, 13, 7 }.Select(ShareOfSpeedAt));
    }

    /// <summary>
    /// The resistance of 0.5 halves a normal bullet's push from 6 to 3 but does not lessen a
    /// sniper's. At 35 even the sniper's push is gone.
    /// </summary>
    [Theory]
    [InlineData(20, BulletType.Normal, 3)]
    [InlineData(20, BulletType.Sniper, 6)]
    [InlineData(35, BulletType.Sniper, 0)]
    public void A_hit_pushes_back_the_near_by_what_they_do_not_resist(float distance, BulletType type, float push)
    {
        var zombie = (EnemyZombieSpdNav)Send("runner", distance);
        (zombie._knockbackResistFromNormalBulelt, zombie._agent.Velocity) = (0.5f, default);
        Shoot(zombie, 1, type: type, knockback: 2);
        Assert.Equal(push, zombie._agent.Velocity.Z, 3);
    }

    [Fact]
    public void A_runner_leaps_to_its_high_speed_at_the_first_hit_and_gains_a_little_with_each_other()
    {
        // The first hit multiplies the speed of 3 by 2 to give 6, and the second adds only 0.1.
        var zombie = (EnemyZombieSpdNav)Send("runner", 20);
        (zombie.GetState()._moveSpeed, zombie._agent.speed, zombie._highSpeed) = (3, 3, 2);
        Shoot(zombie, 1);
        Shoot(zombie, 1);
        Assert.Equal(6.1f, zombie._agent.speed, 3);
    }

    [Fact]
    public void A_marcher_does_not_strike_from_afar_the_barrier_at_which_its_body_last_died()
    {
        var first = Send("marcher", 6);
        // The body has to die in the middle of an attack, so that it could carry its barrier into
        // its next life.
        StepUntil(() => first._isInAttacking);
        Kill(first);
        Battle._currentHp.Value = 100;

        // Getting the same body back is what gives the test its meaning. From 30 it cannot arrive
        // within 4 s, so any loss would come from the old attack.
        Assert.Same(first, Send("marcher", 30));
        StepSeconds(4);
        Assert.Equal(100, Battle._currentHp.Value);
    }

    [Fact]
    public void A_corpse_wears_the_same_clothes_falls_to_the_floor_and_sinks_away()
    {
        // The slab is 2 thick and centred at -1, so its top lies at 0, where the corpse must come
        // to rest. A hovering kind is used because its corpse starts above the floor.
        Spawn("{ layer: Floor, BoxCollider: { size: [99, 2, 99], centre: [0, -1, 0] } }");
        var zombie = Send("hover", 20);
        var clothes = zombie.Owner.GetBelow<SkinnedMeshView>()!.Limbs;
        Kill(zombie);
        var corpse = Scenes.Find<Mirefold.EnemyZombieEnd>()!.Owner;
        Assert.Same(clothes, corpse.GetBelow<SkinnedMeshView>()!.Limbs);
        Assert.True(corpse.Position.Y > 0.5f);

        StepSeconds(1);
        Assert.Equal(0, corpse.Position.Y, 3);
        StepUntil(() => !corpse.IsActive, mostSeconds: 5);
    }
}
