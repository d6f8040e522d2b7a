/*
 * Checks which events the tutorial counts towards a lesson's missions, how practice squads are
 * refilled, and how enemy outlines are prepared. BeginLesson writes a lesson into the first
 * tutorial entry, builds the field it needs and starts the tutorial. From then on _counted gathers
 * the mission of each counted step, and the tests compare it after kills, blocks or broken
 * attacks.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public sealed class TutorialFieldTests : FieldTest
{
    readonly List<string> _counted = [];

    public TutorialFieldTests() => EnterOpenField();

    /// <summary>
    /// The same kill of a scout is judged by lesson, mission and hit together. A weak point mission
    /// needs a weak hit, an aimed-fire mission is not served by an unaimed kill, and the armor1
    /// mission counts in its own lesson but not in armor2.
    /// </summary>
    [Theory]
    [InlineData("weakpoint", "fireWeakpoint", true, true)]
    [InlineData("weakpoint", "fireWeakpoint", false, false)]
    [InlineData("aim", "aimFireEnemy", false, false)]
    [InlineData("aim", "fireEnemy", false, true)]
    [InlineData("dodge", "fireEnemy", false, true)]
    [InlineData("parts", "parts", false, true)]
    [InlineData("armor1", "armor1", false, true)]
    [InlineData("armor2", "armor1", false, false)]
    [InlineData("block", "blockAttack", false, false)]
    public void A_kill_counts_only_when_it_is_what_the_lesson_teaches(
        string lesson, string mission, bool isWeak, bool counts)
    {
        BeginLesson(lesson, mission);

        // The damage is high enough to kill with one hit, whether or not it strikes a weak point.
        Hit(Summon(Data.enemy.Model("scout")!, new(0, 2, 10)), 10_000, isWeak);

        Assert.Equal(counts ? [mission] : [], _counted);
    }

    [Theory]
    [InlineData("dodge", "dodge")]
    [InlineData("block", "blockAttack")]
    public void Blocked_and_broken_attacks_count_in_their_own_lesson_until_the_tutorial_ends(
        string lesson, string mission)
    {
        // The lesson holds both missions and both events are raised, so the lesson's id alone
        // decides which one counts.
        BeginLesson(lesson, "dodge", "blockAttack");

        BlockOneAndBreakOne();
        TutorialControl.TutorialEnd();
        // The missions are still far from complete, so silence here can come only from the
        // tutorial having ended.
        BlockOneAndBreakOne();

        Assert.Equal([mission], _counted);

        static void BlockOneAndBreakOne()
        {
            Battle._onAttackBlockByBarricade.Raise();
            Battle._onEnemyAttackCanceled.Raise(Vector3.Zero, 1);
        }
    }

    [Fact]
    public void A_shot_from_above_that_reaches_the_player_in_cover_counts_as_blocked()
    {
        BeginLesson("dodge", "dodge");
        Rig.DuckBegin();
        // So high and near that its shots clear the cover and strike the crouching player.
        Summon(Data.enemy.Model("scout")!, new(0, 6, 10));
        // Leaves the scout time to appear, aim and fire.
        StepSeconds(12);

        Assert.Contains("dodge", _counted);
    }

    [Fact]
    public void A_practice_squad_replaces_its_losses_for_no_score_until_it_is_dismissed()
    {
        // Two enemies at a time, no delay at the start and half a second between spawns: two
        // seconds fill the squad, and one second replaces a loss.
        var pair = EnemyTrackNode.dict["scout-pairs"];
        (pair._fullSpawningCount, pair._startDelay, pair._spawnInterval) = (new(2, 2), default, new(0.5f, 0.5f));
        EnemyTutorialTrackControl.Create(pair);
        StepSeconds(2);
        Assert.Equal(2, Enemies.Length);

        Enemies[0].ForceKill();
        StepSeconds(1);
        Assert.Equal((2, 0), (Enemies.Length, Battle._scoreCollect));

        EnemyTutorialTrackControl.DestroyAllControl();
        StepSeconds(1);
        Assert.Empty(Enemies);
    }

    /// <summary>
    /// Squads are reduced to their distinct enemies, with one frame for each. Two scout squads and
    /// a wasp nest take 2 frames, two squads of scouts take 1, and no squads take none.
    /// </summary>
    [Theory]
    [InlineData(new[] { "scout-pairs" }, new[] { "wasp-nest", "scout-stream" }, 2)]
    [InlineData(new[] { "scout-pairs", "scout-wing" }, new string[0], 1)]
    [InlineData(new string[0], new string[0], 0)]
    public void Outlines_are_readied_for_each_enemy_of_the_lessons_once_one_a_frame(
        string[] firstLesson, string[] secondLesson, int frames)
    {
        var lessons = PrefBrasswick.Instance._tutorialEntities;
        // The remaining lessons are emptied, or their own squads would add to the frame count.
        for (int i = 0; i < lessons.Length; i++) lessons[i]._enemyTrackNodes = i switch
        {
            0 => firstLesson,
            1 => secondLesson,
            _ => [],
        };
        // The routine is advanced by hand, so each MoveNext that returns true stands for one frame
        // waited.
        var routine = new SceneObject("cover").Add<TutoBgLoading>().EnemyOutlinePrebake();

        int waited = 0;
        while (routine.MoveNext()) waited++;

        Assert.Equal(frames, waited);
    }

    void BeginLesson(string id, params string[] missions)
    {
        // Taken by reference so that the changes land in the shared array, which the tutorial
        // reads when it is prepared.
        ref var lesson = ref PrefBrasswick.Instance._tutorialEntities[0];
        lesson._id = id;
        // Nine steps per mission keep a single counted step from completing it.
        lesson._missions = [.. missions.Select(name => new TutorialMissionEntity { _id = name, _completeStep = 9 })];
        var field = new SceneObject("field");
        field.Add<InfinityTrackControl>();
        // The stand point and its spawners have to be in place before TutorialPrepare runs.
        var standPoint = InfinityGameState.Instance._currentPlayerPos = field.Add<MarkerInfinityPlayerPos>();
        standPoint._spawnCollection = field.Add<InfinitySpawnerCollection>();

        TutorialControl.TutorialPrepare();
        TutorialControl.TutorialStart();
        TutorialControl.TutorialStateNext();
        // Subscribed last, so steps reported while the tutorial starts up stay out of the list.
        Battle._onTutoMissionStepChange.Listener += (mission, _) => _counted.Add(mission);
    }
}
