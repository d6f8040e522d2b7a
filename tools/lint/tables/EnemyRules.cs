using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>Every enemy has a name, and stats with which a battle and the endless planner come to an end.</summary>
public sealed class EnemyRowRule : TableRule<Enemy>
{
    protected override IEnumerable<(bool, string)> Claims(Enemy enemy) =>
    [
        HasText("e-" + enemy.id),
        HasText("e-d-" + enemy.id),
        (enemy._fullHp > 0 && Lowest(enemy._fullHpCurve) > 0, "hit points must be above 0 everywhere"),
        (Lowest(enemy._moveSpeedCurve) > 0 && Lowest(enemy._attackIntervalCurve) > 0, "a curve falls to 0"),
        (enemy._riskSimulationRatio > 0, "the endless planner never ends on a risk of 0"),
    ];
}

/// <summary>Every squad brings at least one real enemy, and has time to be beaten.</summary>
public sealed class SquadRule : TableRule<EnemyTrackNode>
{
    protected override IEnumerable<(bool, string)> Claims(EnemyTrackNode squad)
    {
        Enemy? enemy = Table<Enemy>().GetValueOrDefault(squad._enemyId);
        return
        [
            (enemy is not null, $"there is no enemy '{squad._enemyId}'"),
            (enemy is null || EnemyModifiers.Apply(squad._stringArgs, new EnemyState(enemy)),
                $"'{squad._stringArgs}' has a change that means nothing"),
            (Maths.Round(squad._fullSpawningCount.min) >= 1 && Maths.Round(squad._spawnCountAtSpawning.min) >= 1,
                "its counts must round to 1 or more"),
            (squad._areaAssign._noUse || squad._timeWindow.max > 0, "it adds nothing to the time limit"),
        ];
    }
}

/// <summary>Every group of an endless horde has members that move.</summary>
public sealed class HordeRule : TableRule<InfinityEnemyTrack>
{
    internal static (bool, string) CanCome(InfinityEnemyTrack.Node group) => (
        group._amount * Lowest(group._amountCurve) >= 1 && group._enemy._moveSpeed > 0,
        $"the group of '{group._enemy.id}' needs a count of 1 or more and a speed at every stage");

    protected override IEnumerable<(bool, string)> Claims(InfinityEnemyTrack horde) =>
        [(horde._nodes.Any(group => group._weight > 0), "needs a group with a weight"),
            .. horde._nodes.Select(CanCome)];
}
