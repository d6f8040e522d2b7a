/*
 * Checks when enemies attack, how many do so at once and what interrupts them. Attacker builds a
 * template from text with round timings, and Summon brings a body of it into the field. An attack
 * goes through a wind-up, the attack itself and a rest, and an enemy may need a free slot before
 * it winds up. The constructor listens for announced wind-ups and collects them in _windUps, which
 * most checks read.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public sealed class EnemyAttackTests : FieldTest
{
    readonly List<(EnemyAttackPart Part, int Type, float Seconds)> _windUps = [];

    public EnemyAttackTests()
    {
        EnterOpenField();
        // Attached before any enemy is summoned, so the first wind-up is caught too. In these
        // tests type 1 is a power attack and type 0 a normal one.
        Battle._onEnemyAttackReady.Listener += (part, type, seconds) => _windUps.Add((part, type, seconds));
    }

    /// <summary>
    /// A limit of 0 lets all three attack, 1 lets one attack, and -1 uses the shared count, set to
    /// 2 here.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 1)]
    [InlineData(-1, 2)]
    public void Only_as_many_attack_at_once_as_there_are_slots(int limit, int attacking)
    {
        Battle._shareAtkFullCount = 2;
        var template = Attacker();
        for (int enemy = 0; enemy < 3; enemy++) Summon(template, default, state => state._groupAtkAtSameTime = limit);

        StepSeconds(0.5f);
        Assert.Equal(attacking, _windUps.Count);

        foreach (var enemy in Enemies) enemy.ForceKill();
        // The enemies die during their wind-ups and must hand back their slots. The counts are
        // static, so a slot kept by a dead enemy would block later ones.
        Assert.Equal((0, 0), (EnemyAttackRoot.shareAtkCount, EnemyAttackRoot.groupAtkCount.Values.Sum()));
    }

    [Fact]
    public void A_slot_passes_on_once_its_attack_is_made()
    {
        var template = Attacker();
        for (int enemy = 0; enemy < 2; enemy++) Summon(template, default, state => state._groupAtkAtSameTime = 1);

        StepSeconds(2.5f);

        // Compares order and number together: the first enemy winds up once, then the second once.
        Assert.Equal(Enemies.Select(enemy => enemy._attackPart), _windUps.Select(windUp => windUp.Part));
    }

    /// <summary>
    /// A power attack winds up for 1.5 s, not 1, and breaks at 20 damage but not at 19. When it is
    /// set to go on, the broken attack is announced again as type 0 and still fires once.
    /// </summary>
    [Theory]
    [InlineData(0, 20, false, 1, 1)]       // a normal attack cannot be broken
    [InlineData(1, 19, false, 1.5f, 1)]
    [InlineData(1, 20, false, 1.5f, 0)]
    [InlineData(1, 20, true, 1.5f, 1)]
    public void Enough_damage_breaks_a_power_attack(int power, float damage, bool goesOn, float windUp, int shots)
    {
        // The ratio becomes 2 or 0, which makes the kind of attack certain.
        var enemy = Summon(Attacker($"_powerAttackRatio: [{power * 2}], _cancelAndContinueAttack: {goesOn}"), default);
        StepSeconds(0.5f);

        // Half a second in, the wind-up is still running, so there is something to break.
        Hit(enemy, damage);
        StepSeconds(1.5f);

        Assert.Equal((power, windUp), (_windUps[0].Type, _windUps[0].Seconds));
        Assert.Equal((shots, goesOn ? 0 : power), (enemy._attackPart!._attackCount, _windUps[^1].Type));
    }

    [Fact]
    public void A_wind_up_is_counted_from_when_the_rest_was_due_rather_than_from_the_frame_that_saw_it()
    {
        const float LongestFrame = 0.1f;
        // A wind-up of 1.05 s falls between frames of 0.1 s. Counted from the frame that saw it,
        // the attack would come after 1.1 s and not the expected 1.
        var enemy = Summon(Attacker("_readyDuration: 1.05, _attackDuration: .1"), default);
        List<float> readies = [], attacks = [];
        Battle._onEnemyAttackReady.Listener += (_, _, _) => readies.Add(Clock.Now);
        enemy._attackPart!._onStartAttack.Listener += _ => attacks.Add(Clock.Now);

        for (int frame = 0; frame < 100; frame++) World.Step(LongestFrame);

        // The rest was due a frame before the wind-up was seen, so the wind-up ends 0.95 s after it was seen, and
        // the attack comes on the next frame.
        Assert.Equal(3, attacks.Count);
        Assert.All(readies.Zip(attacks), pair => Assert.Equal(1, pair.Second - pair.First, 0.01f));
    }

    [Fact]
    public void A_drop_outline_returns_after_a_wind_up_but_not_with_the_next_use()
    {
        var template = Attacker();
        var enemy = Summon(template, default);
        var outline = enemy.Owner.Require<EnemyOutline>();
        // Set before the wind-up, so the warning has a colour to cover and then give back.
        outline.StartOutline(EnemyOutline.Ammo);

        StepSeconds(0.5f);
        Assert.Equal(EnemyOutline.Warning, outline._currentColor);
        StepSeconds(1);
        Assert.Equal(EnemyOutline.Ammo, outline._currentColor);

        // Killing it during a wind-up leaves both the warning and the drop colour in force. The
        // next body from the same template must start without either.
        StepUntil(() => enemy._attackPart!.IsInReady, 10);
        enemy.ForceKill();
        Assert.Empty(Summon(template, default).Owner.Require<MeshView>().Overlays);
    }

    [Fact]
    public void A_boss_turns_to_its_lighter_attacks_only_when_the_heavier_are_shot_off()
    {
        var boss = Summon(Data.enemy.Model("foreman")!, new(0, 0, 20));
        StepSeconds(30);
        Assert.Equal(["arm0", "arm1"], Attackers());

        // Only the loss of the arms lets the head attack. The record is then cleared, so that
        // earlier wind-ups by the arms do not count.
        foreach (var part in boss._childs) part.ForceKill();
        _windUps.Clear();
        StepSeconds(10);
        Assert.Equal(["head"], Attackers());

        string[] Attackers() => [.. _windUps.Select(windUp => windUp.Part.Owner.Name).Distinct().Order()];
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 0)]
    public void A_rush_flies_at_one_speed_however_often_it_attacks_and_ends_the_enemy(bool crouches, float hpLost)
    {
        if (crouches) Rig.DuckBegin();
        // An interval of 0.05 s makes the rush attack many times in flight. If each attack added
        // speed, the flight would end too early.
        var enemy =
            Summon(Attacker("_anim: self, _attackInterval: .05, _attackDuration: 5", "EAP_Rush"), new(0, 2, 20));
        enemy.Owner.LookAt(Rig._aHeight.Position);

        // A second of wind-up, half of waiting, and 18 or 19.5 m at 10 m/s.
        Assert.Equal(crouches ? 3.35f : 3.5f, StepUntil(() => !enemy._isLive, 5), 0.1f);
        Assert.Equal(hpLost, HpLost);
    }

    [Fact]
    public void A_spawner_stops_at_its_limit_and_its_orphans_earn_nothing()
    {
        // Equal ends fix each group at two scouts. After one pair the count of 2 is below the
        // limit of 3, so another pair comes and spawning stops at 4, plus the mother.
        EnemyTrackNode.dict["scout-pairs"]._fullSpawningCount = new(2, 2);
        var template = Attacker("_trackNodes: scout-pairs, _limitSpawnCount: 3, _aSpawner: self", "EAP_Spawner");
        var mother = Summon(template, new(0, 4, 15));
        StepSeconds(20);
        Assert.Equal(1 + 4, Enemies.Length);

        mother.ForceKill();
        Step();
        foreach (var orphan in Enemies) orphan.ForceKill();

        Assert.Equal(0, Battle._scoreCollect);
    }

    /// <summary>
    /// The given fields come after the shared piece, so they can replace its timings, as a
    /// _readyDuration of 1.05 does. The kind names the attack component to build. The doubled
    /// dollar sign leaves single braces in the text as they are.
    /// </summary>
    SceneObject Attacker(string fields = "_attackDuration: .1", string kind = "EnemyAttackPart") => Template($$"""
        pieces:
          attack:
            { _readyDuration: 1, _attackDuration: .1, _attackInterval: 1,
              _attackCancelDamage: 20, _damageMultiplier: 1 }
        EnemyRoot: { _dmgReact: self, _aDestroy: self, _attackPart: self }
        EDRMat: {}
        EnemyOutline: {}
        MeshView: { mesh: [box 1 1 1] }
        Animator: { clips: { states: { idle: {}, attack: {} } } }
        EnemyAttackRoot: { _root: self, _entity: [[1, self]] }
        {{kind}}: { use: attack, _outline: self, {{fields}} }
        """);
}
