/*
 * Checks how a stage is planned, released and cleared. The planner fills _trackEntities with
 * groups, each with an enemy, a count and the index of its spawner, and StartControl begins to
 * send them out. Some stages add a titan after the planned groups. Limits such as patience and the
 * cap on the living are set before any spawning starts.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class PlannerTests : EndlessTest
{
    static bool IsSpawning => !Spawners.IsAllDeactive();

    [Fact]
    public void Every_stage_up_to_a_thousand_gets_a_plan_of_a_playable_size()
    {
        for (int stage = 0; stage <= 1000; stage++)
        {
            Endless._currentStageNum.Value = stage;
            // The stage number and the weight table are both renewed before each plan, so no plan
            // is made with those of the stage before.
            InfinityEnemyTrack.MakeWeightTable(stage);
            Planner.MakeTrackEntity();
            Assert.InRange(Planner._trackEntities.Sum(group => group._spawnCount), 5, 400);
            // The sum alone would let an empty group hide behind larger ones.
            Assert.All(Planner._trackEntities, group => Assert.True(group._spawnCount >= 1));
        }
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(9, "inf-titan01")]
    [InlineData(19, "inf-titan02")]
    [InlineData(9, null, 0)]   // a tuning that sends titans on a stage but has none to send
    public void The_stage_is_clear_once_when_all_that_was_planned_and_then_the_titan_are_dead(
        int stage, string? titan, int titanGroups = 2)
    {
        // Two nodes are enough for the titans of stages 9 and 19. With none left, stage 9 must
        // still end.
        PrefInfinity.Instance._titanNodes = [.. PrefInfinity.Instance._titanNodes.Take(titanGroups)];
        Endless._currentStageNum.Value = stage;
        Planner.StartControl();
        List<string> killed = [];
        StepUntil(() =>
        {
            // The ids are read before the kills, and each zombie dies at the check that first sees
            // it, so the list holds each one once in order of appearance. The loop runs over a
            // copy because a kill can change Living.
            killed.AddRange(Living.Select(zombie => zombie.GetState()._enemyId));
            Living.ToList().ForEach(zombie => Kill(zombie));
            return Battle._stageIsClear;
        }, mostSeconds: 300);
        // Leaves time for a wrong second CLEAR_AREA to be sent.
        StepSeconds(3);

        var planned = Planner._trackEntities.SelectMany(group => Enumerable.Repeat(group.Enemy.id, group._spawnCount));
        Assert.Equal(titan is null ? planned : planned.Append(titan), killed);
        Assert.Equal(1, TimesSent("CLEAR_AREA"));
    }

    /// <summary>
    /// With a patience of 20 s the group still waits at 18 s and is out at 22 s. A patience of 0
    /// means no release by time, not an immediate one.
    /// </summary>
    [Theory]
    [InlineData(20, 18, false)]
    [InlineData(20, 22, true)]
    [InlineData(0, 22, false)]
    public void A_busy_spawner_holds_back_the_next_group_for_a_while(float patience, float seconds, bool isReleased)
    {
        (Planner._newSpawnerActiveInterval, Planner._spanwMaximum) = (patience, 0);
        Planner.StartControl();
        var idle = Spawner(Planner._trackEntities[0]._spanwerIndex);
        // Taking the index modulo 3 picks a spawner other than the one first planned. The cap of 0
        // keeps its single zombie from coming out, so it stays busy throughout.
        Spawner((Planner._trackEntities[0]._spanwerIndex + 1) % 3).Init(Data.enemy.GetEnemy("inf-minion"), 1);
        StepSeconds(seconds);
        Assert.Equal(isReleased, idle._isActive);
    }

    [Fact]
    public void Spawns_beyond_the_cap_wait_for_a_death()
    {
        Planner._spanwMaximum = 2;
        // Two of the three come out and the third keeps the spawner active. One death makes room
        // for it, after which two live again and the spawner is idle.
        Spawner(0).Init(Data.enemy.GetEnemy("inf-minion"), 3);
        StepSeconds(8);
        Assert.Equal((2, true), (Living.Count, IsSpawning));

        Kill(Living[0]);
        Step(2);
        Assert.Equal((2, false), (Living.Count, IsSpawning));
    }

    [Fact]
    public void An_active_spawner_rules_out_itself_and_those_that_it_names()
    {
        // Spawner 0 excludes itself and 1, which leaves 2. Once 2 is active as well, the search
        // gives null and -1.
        Spawner(0)._preventSameTimeActive = [Spawner(1)];
        Spawner(0).Init(Data.enemy.GetEnemy("inf-minion"), 1);
        Assert.Equal((Spawner(2), 2), (Spawners.FindAvailableSpawner(out int index), index));

        Spawner(2).Init(Data.enemy.GetEnemy("inf-minion"), 1);
        Assert.Equal((null, -1), (Spawners.FindAvailableSpawner(out index), index));
    }
}
