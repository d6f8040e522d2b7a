/*
 * Checks how a wave brings on its squads, ends, hands out drops and runs out of time. The
 * constructor sets up a listening state machine, an open field, the wave control and a pair squad;
 * StartWave then starts a stage of one wave and steps a few frames so that the first squads can
 * appear. Results are read from the living enemies, the battle's totals and the listener's state.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public sealed class WaveTests : FieldTest
{
    readonly WaveControl _waves;

    public WaveTests()
    {
        // A repeated WAVE_END or TIME_OVER leads on to "twice", so finding "ended" or "late"
        // proves that the event came just once.
        Author("Fsm/listener.yaml", """
            FsmEntity: { layerNum: 3 }
            Machine:
              states:
                fight: { on: { WAVE_END: ended, TIME_OVER: late } }
                ended: { on: { WAVE_END: twice } }
                late: { on: { TIME_OVER: twice } }
                twice: {}
            """);
        FsmEntity.PushFsmEntity("listener");
        EnterOpenField();
        _waves = Spawn("{ WaveControl: {}, StageTimerControl: {} }").Require<WaveControl>();
        (Pair._fullSpawningCount, Pair._spawnCountAtSpawning) = (new(2, 2), new(3, 3));
        (Pair._startDelay, Pair._timeWindow) = (default, new(2, 20));
    }

    static EnemyTrackNode Pair => EnemyTrackNode.dict["scout-pairs"];

    static string? State => FsmEntity.currentFsm?.ActiveState;

    [Fact]
    public void Squads_of_a_band_come_in_turn_and_the_wave_ends_with_the_last_band()
    {
        StartWave(near: [Pair.id, Pair.id], far: [Pair.id]);
        // One pair from each band; the second near pair has to wait for the first.
        Assert.Equal(4, Enemies.Length);

        KillAll();
        Assert.Equal(2, StepUntil(() => Enemies.Length == 2, 5), 0.1f);
        Assert.Equal("fight", State);

        KillAll();
        Step(2);
        // Three pairs make six enemies, each worth the squad's score.
        Assert.Equal(("ended", 6 * Pair._state!._score), (State, Battle._scoreCollect));
        Assert.Empty(Scenes.FindAll<AreaTrackControl>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wave_with_nobody_in_it_ends_by_itself(bool hasEmptySquad)
    {
        Pair._fullSpawningCount = default;

        // One case has a squad of no members, the other no squad at all, and both must report the
        // end.
        StartWave(hasEmptySquad ? [Pair.id] : []);

        Assert.Equal("ended", State);
    }

    [Fact]
    public void Enemies_that_are_only_put_away_end_their_squad_but_earn_nothing()
    {
        StartWave([Pair.id]);

        // Despawning skips the death that would bring score and coins, yet the squad must notice
        // that its members are gone.
        foreach (var enemy in Enemies) Utility.Despawn(EnemyPools.Enemies, enemy.Owner);
        Step();

        Assert.Equal(("ended", 0, 0), (State, Run._score.Value, Battle._coinCollect.Value));
    }

    [Fact]
    public void Nobody_comes_after_the_stage_has_ended()
    {
        StartWave([Pair.id, Pair.id]);
        KillAll();

        // The second pair is still due at this moment, and 5 seconds are more than the 2 it takes
        // to come in an ongoing stage.
        Battle._stageIsEnd = true;
        StepSeconds(5);

        Assert.Empty(Enemies);
    }

    [Fact]
    public void When_both_drops_are_due_the_first_enemy_carries_ammunition_and_the_next_health()
    {
        // Both drop times have been reached, and a single hit point leaves room for healing.
        Battle._nextSpawnBulletItemTime = Battle._nextSpawnHpItemTime = 0;
        Battle._currentHp.Value = 1;

        StartWave([Pair.id], far: [Pair.id]);

        Assert.Equal([EnemyOutline.Ammo, EnemyOutline.Health, EnemyOutline.None, EnemyOutline.None],
            Enemies.Select(enemy => enemy.Owner.Require<EnemyOutline>()._currentColor));
        Assert.Equal(2, Scenes.FindAll<InfoMarker>().Length);
        KillAll();
        // The hit points rise by one health item, so the kill did hand over the drop.
        Assert.Equal(1 + Tuning._defaultHpItemRecoverValue, Battle._currentHp.Value);
    }

    [Fact]
    public void A_squad_without_room_waits_until_there_is_some()
    {
        // The block fills the field, so no spawn position is free.
        var block = Spawn("{ layer: Obstacle, BoxCollider: { size: 200 } }");
        StartWave([Pair.id]);
        Assert.Empty(Enemies);

        block.SetActive(false);

        Assert.InRange(StepUntil(() => Enemies.Length == 2, 5), 0.8f, 1);
    }

    [Fact]
    public void Time_runs_out_once_and_later_by_the_time_spent_walking()
    {
        Battle._stageLimitTime = 6;
        Battle._hasStageTimerStarted.Value = true;
        Battle._hasStageTimerPaused.Value = true;
        StepSeconds(2);
        Battle._hasStageTimerPaused.Value = false;

        // The 2 paused seconds do not count: the whole 6 are still left after the pause.
        Assert.Equal(6, StepUntil(() => State == "late", 10), 0.1f);
        StepSeconds(1);
        Assert.Equal("late", State);
    }

    [Fact]
    public void A_spawner_in_the_scene_keeps_to_its_limit()
    {
        Spawn("""
            position: [0, 4, 15]
            EnemySpawner: { _trackNodes: scout-pairs, _spawnInterval: 1, _limitSpawnCount: 4, _aSpanwer: self }
            """);
        StepSeconds(5);
        // Five seconds at one pair a second would bring more than the limit of 4.
        Assert.Equal(4, Enemies.Length);

        Enemies[0].ForceKill();
        StepSeconds(3);
        // The limit is compared before a squad comes, not after: 3 are below 4, so a whole pair is
        // added, which makes 5.
        Assert.Equal(5, Enemies.Length);
    }

    static void KillAll() => Array.ForEach(Enemies, enemy => enemy.ForceKill());

    void StartWave(string[] near, string[]? far = null)
    {
        var wave = new AreaWave { _near = new() { _enemyTrack = near }, _far = new() { _enemyTrack = far ?? [] } };
        _waves.Init(new AreaPoint { _waves = [wave] });
        _waves.StartWave();
        Step(4);
    }
}
