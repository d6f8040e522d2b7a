namespace ZirkPackage.Brasswick;

// A stage has a budget of risk. Its plan is the one among many random trials that comes nearest to spending it.
public sealed partial class InfinityTrackControl
{
    const int Trials = 100;
    const int SimulatedStages = 300;
    /// <summary>A trial ends once it has spent more than this share of the budget.</summary>
    const float EnoughOfBudget = 0.9f;
    const float GroupSizeSpread = 0.25f;
    /// <summary>What each enemy adds to its group's risk, as a share.</summary>
    const float RiskPerHead = 0.01f;

    public void MakeTrackEntity()
    {
        (_trackEntities, float risk) = Plan(Stage);
        Log.Info(
            $"Planned a risk of {risk} of {Tuning.GetStageEnemyRatioValue(Stage)} in {_trackEntities.Count} groups");
    }

    /// <summary>For balancing: logs what each stage would send and pay a new player who kills everything.</summary>
    public void Simule()
    {
        var player = new InfinityPlayerStat();
        for (int stage = 0; stage < SimulatedStages; stage++)
        {
            InfinityEnemyTrack.MakeWeightTable(stage);
            var dead = Plan(stage).Groups.SelectMany(group =>
                Enumerable.Repeat(Data.enemy.MakeEnemyInfinityState(group.Enemy, stage), group._spawnCount)).ToList();
            int exp = dead.Sum(each => each._exp);
            float gold = dead.Sum(each => each._coin.Avg);
            player.AddExp(exp, Tuning._expForLevelUp, out int level);
            Log.Info(
                $"Stage {stage}: {dead.Count} enemies, {gold:0} gold, {exp} exp, level {level}");
        }
        InfinityEnemyTrack.MakeWeightTable(Stage);
    }

    (List<TrackEntity> Groups, float Risk) Plan(int stage)
    {
        float budget = Tuning.GetStageEnemyRatioValue(stage);
        return Enumerable.Range(0, Trials).Select(_ => Try(stage, budget)).MinBy(plan => Math.Abs(budget - plan.Risk));
    }

    (List<TrackEntity> Groups, float Risk) Try(int stage, float budget)
    {
        List<TrackEntity> groups = [];
        float risk = 0;
        do
        {
            groups.Add(DrawGroup(stage));
            risk += RiskOf(groups[^1], stage);
        } while (risk <= EnoughOfBudget * budget);
        return (groups, risk);
    }

    TrackEntity DrawGroup(int stage)
    {
        if (_collection!.FindAvailableSpawner(out int spawner) is null)
            throw new InvalidOperationException("The stand point has no free spawner to plan with.");
        var node = InfinityEnemyTrack.GetRandomTrack(out int track).GetRandomNode(out int nodeIndex);
        float size =
            node._amountCurve.Evaluate(stage) * node._amount * (1 + Dice.Float(-GroupSizeSpread, GroupSizeSpread));
        return new TrackEntity(track, spawner, nodeIndex, Maths.Ceiling(size));
    }

    /// <summary>Tough enemies are a risk, and the more so the sooner they arrive and the closer they follow.</summary>
    float RiskOf(TrackEntity group, int stage)
    {
        var spawner = _collection!._spawners[group._spanwerIndex]._comp;
        var state = Data.enemy.MakeEnemyInfinityState(group.Enemy, stage);
        var stand = InfinityGameState.Instance._currentPlayerPos!.Owner.Position;
        float secondsToArrive = Vector3.Distance(stand, spawner.Owner.Position) / state._moveSpeed;
        float risk = group.Enemy._riskSimulationRatio * state._fullHp / secondsToArrive / spawner._spawnInterval.Avg;
        return risk * (1 + RiskPerHead * group._spawnCount);
    }
}
