/*
 * Checks how a hit turns into damage and what follows from it: broken parts, death, reuse from the
 * pool, the hit panel, returned rounds and markers. The constructor fixes the damage factors and
 * builds one dummy with 100 health, a weak eye, and an arm that carries a hand. While any part
 * stands, the body takes only a quarter of a hit, so tests that need full damage break the arm
 * first. Bodies return to the pool on death, and the next Summon may hand out the same one.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public sealed class EnemyDamageTests : FieldTest
{
    readonly SceneObject _dummy;

    public EnemyDamageTests()
    {
        (Tuning._weakPointDmgBonus, Tuning._bulletNoEffectDmg, Battle._weakDamageBonus) = (3, 0.2f, 1.5f);
        // The arm has half the body's health, 50, and the hand has 100. The frame stays hidden
        // until the arm is destroyed.
        _dummy = Template("""
            EnemyRoot: { _dmgReact: self, _aDestroy: self, _dmgDecreaseRatioUnderChild: .25 }
            EDRMat: {}
            EnemyOutline: {}
            MeshView: { mesh: [box 1 1 1] }
            EnableAtDestroyParts: { _target: frame, _targetParts: arm }
            children:
              - { name: weakEye, MeshView: { mesh: [ball 1] } }
              - { name: frame }
              - name: arm
                EnemyPart: { _dmgReact: self, _aDestroy: self, _parent: parent, _fullHpRatio: .5 }
                EDRMat: {}
                children:
                  - { name: hand, EnemyPart: { _dmgReact: self, _aDestroy: self, _parent: parent }, EDRMat: {} }
            """);
    }

    /// <summary>
    /// Light armour takes 10 plainly and 10 × 3 × 1.5 = 45 at a weak point. Heavy armour takes 10 ×
    /// 1.5 = 15 there and 10 × 0.2 = 2 elsewhere, which the boost doubles to 4.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.LightArmor, false, false, 10)]
    [InlineData(EnemyType.LightArmor, true, false, 45)]
    [InlineData(EnemyType.HeavyArmor, true, false, 15)]
    [InlineData(EnemyType.HeavyArmor, false, false, 2)]
    [InlineData(EnemyType.HeavyArmor, false, true, 4)]
    public void Armour_weak_points_and_the_boost_decide_what_a_hit_takes(
        EnemyType armour, bool isWeak, bool isBoosted, int taken)
    {
        var enemy = Summon(_dummy, default, state => state._type = armour);
        // Breaking the arm takes the hand with it and ends the quartering, so the numbers show the
        // armour alone.
        enemy._childs[0].ForceKill();
        Battle._boostState._damage = isBoosted;
        (int Damage, int Armour) shown = default;
        // The fourth value tells whether armour turned the hit: -1 for light armour and 1 for
        // heavy.
        Battle._onEnemyGetDamage.Listener += (damage, _, _, refusing, _) => shown = (damage, refusing);

        Hit(enemy, 10, isWeak);

        Assert.Equal(100 - taken, enemy._currentHp, 0.001f);
        Assert.Equal((taken, armour == EnemyType.LightArmor ? -1 : 1), shown);
    }

    [Fact]
    public void The_hit_panel_names_the_kind_hit_in_the_language_chosen_since_the_last_hit()
    {
        var panel = Spawn("UiCanvas: {}\nchildren: [{ use: hitEnemyPanel }]").GetBelow<UIHittedEnemy>()!;
        var enemy = Summon(_dummy, default);
        (string Language, string Name)[] turns = [("english", "Scout"), ("korean", "정찰기")];
        // The same enemy is hit in both languages, so a name kept from the first hit would show up
        // as a failure.
        foreach ((string language, string name) in turns)
        {
            Localization.language = language;
            Hit(enemy, 1);
            Assert.Equal(name, panel._tName!.Text);
        }
    }

    [Theory]
    [InlineData(EnemyType.HeavyArmor)]
    [InlineData(EnemyType.Shield)]
    [InlineData(EnemyType.Titan)]
    public void The_hit_panel_shows_the_armour_that_turned_a_shot(EnemyType armour)
    {
        var panel = Spawn("UiCanvas: {}\nchildren: [{ use: hitEnemyPanel }]").GetBelow<UIHittedEnemy>()!;
        var enemy = Summon(_dummy, default, state => state._type = armour);

        Hit(enemy, 1);

        Assert.True(panel._oArmor.IsActive);
        Assert.Equal($"uEnemy-{armour}", panel._iArmor.Sprite?.Name);
    }

    [Fact]
    public void The_guard_lifts_with_the_last_part_even_one_that_fell_with_its_arm()
    {
        var enemy = Summon(_dummy, default);
        // A quarter of 20 is 5, which leaves 95.
        Hit(enemy, 20);
        Assert.Equal(95, enemy._currentHp);

        // 50 is just enough for the arm, and the hand falls with it without being hit. The next 20
        // then counts in full and leaves 75.
        Hit(enemy._childs[0], 50);
        Hit(enemy, 20);

        Assert.Equal(75, enemy._currentHp);
        Assert.True(enemy.Owner.Child("frame")!.IsActive);
    }

    [Fact]
    public void An_enemy_dies_once_however_many_hits_of_a_blast_follow()
    {
        var enemy = Summon(_dummy, default);
        int deaths = 0;
        Battle._onEnemyDestroyed.Listener += _ => deaths++;

        Hit(enemy, 400);
        Hit(enemy, 400);
        Hit(enemy._childs[0], 400);

        // The total damage is the 100 health that was there, not the 400 of the hit, and later
        // hits on the dead body or its arm add nothing.
        Assert.Equal((1, 100), (deaths, Battle._totalDamage));
    }

    [Fact]
    public void An_enemy_comes_back_from_the_pool_whole()
    {
        var first = Summon(_dummy, default);
        int firstId = first._enemyID;
        Hit(first._childs[0], 50);
        // The arm has to go first. With it standing, 100 would be cut to 25 and the enemy would
        // live.
        Hit(first, 100);

        var second = Summon(_dummy, default);

        Assert.Same(first, second);
        // The body is the same but the id is new, so whoever remembers the id can tell one life
        // from the next.
        Assert.NotEqual(firstId, second._enemyID);
        Assert.Equal([(true, 50f), (true, 100f)], second._childs.Select(part => (part.IsStanding, part._currentHp)));
        Assert.False(second.Owner.Child("frame")!.IsActive);
        Assert.Equal(Tuning._matMain, second.Owner.Require<MeshView>().Material);
    }

    [Fact]
    public void The_ammunition_boost_returns_rounds_for_every_second_shot_up_to_a_limit_a_frame()
    {
        var enemy = Summon(_dummy, default);
        Battle._boostState._bullet = true;
        Tuning._bulletBoostRechardMaximum._shotgun = 3;

        // Ten pellets hit in each shot, but a frame returns at most 3 rounds. Shots 0 and 2 pay
        // and shot 3 does not.
        Assert.Equal([3, 3, 0], ((int[])[0, 2, 3]).Select(RoundsEarnedByShot));

        int RoundsEarnedByShot(int shot)
        {
            // A new frame begins for each shot, otherwise the limit used up by the last one would
            // still apply.
            Step();
            (Battle._stat._fireCount, Battle._ammo._shotgun) = (shot, 0);
            // Damage of 0.1 keeps the enemy alive through all thirty hits.
            for (int pellet = 0; pellet < 10; pellet++) Hit(enemy, 0.1f, isWeak: true, BulletType.Shotgun);
            return Battle._ammo._shotgun;
        }
    }

    [Fact]
    public void A_hit_blinks_the_body_for_a_moment_but_never_a_weak_point()
    {
        var enemy = Summon(_dummy, default);
        var (body, eye) = (enemy.Owner.Require<MeshView>(), enemy.Owner.Child("weakEye")!.Require<MeshView>());

        // Each time after a while without hits, in which the body is left as it is.
        for (int hit = 0; hit < 2; hit++)
        {
            StepSeconds(0.5f);
            Hit(enemy, 1);
            // One short frame shows the blink before it wears off, which it has done by the next
            // check.
            World.Step(1f / 30);
            Assert.Equal((Tuning._matBlink, Material.Plain), (body.Material, eye.Material));

            StepSeconds(0.3f);
            Assert.Equal(Tuning._matMain, body.Material);
        }
    }

    [Fact]
    public void A_drop_marker_goes_with_its_enemy_even_if_the_pool_reuses_it_at_once()
    {
        var enemy = Summon(_dummy, new(1, 2, 3));
        var marker = Utility.Spawn(EnemyPools.Markers, "infoHp")!;
        marker.Require<InfoItemHp>().Init(enemy);
        Step();
        Assert.Equal((true, new Vector3(1, 2, 3)), (marker.IsActive, marker.Position));

        enemy.ForceKill();
        // No step comes between the death and the reuse, so the marker next looks at a body that
        // is alive again. It must still see that its own enemy is gone.
        Summon(_dummy, default);
        Step();

        Assert.False(marker.IsActive);
    }

    [Fact]
    public void A_countdown_marker_shrinks_and_goes_when_its_time_is_up()
    {
        var marker = Utility.Spawn(EnemyPools.Markers, "infoReadyAttack")!.Require<InfoReadyAttack>();
        marker.Init(Rig.Owner, 2);

        StepSeconds(1);
        // Halfway through the 2 s the gauge is at the middle of its size range, so it shrinks
        // evenly.
        Assert.Equal(marker._timeSize.Avg, marker._timeGauge.Size.X, 0.01f);
        StepSeconds(1.1f);
        Assert.False(marker.Owner.IsActive);
    }
}
