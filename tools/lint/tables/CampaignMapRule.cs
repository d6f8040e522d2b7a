/*
 * Checks that the authored campaign map can be played through, area by area. The outer Claims
 * tests the number and order of the areas, then joins in the claims of the inner Claims with the
 * area's number before each text. The inner one looks at the area's points and roads, and at the
 * squads and backgrounds that the tables assign to it. A claim is a condition that must hold,
 * paired with the text to report if it does not.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>Whatever a run draws from the authored map can be played from its first point to its end.</summary>
public sealed class CampaignMapRule : TableRule<PrefBrasswick>
{
    const float FinalBossDifficulty = 2;

    protected override IEnumerable<(bool, string)> Claims(PrefBrasswick tuning)
    {
        Area[] areas = tuning._defaultMap._areas;
        return
        [
            (areas.Length is > 0 and <= AreaAssign.MaxAreas, $"the map needs 1 to {AreaAssign.MaxAreas} areas"),
            (areas.Select(area => area._index).SequenceEqual(Enumerable.Range(0, areas.Length)),
                "areas are numbered in order"),
            .. areas.SelectMany(area => Claims(area, areas)
                .Select(claim => (claim.Holds, $"area {area._index}: {claim.Problem}"))),
        ];
    }

    /// <summary>A boss keeps only one of its roads, so no other point may depend on passing it.</summary>
    static bool IsConnected(AreaPoint[] points)
    {
        // Point 0 is where the search starts. An area without points ends with 1 reached of 0, and
        // so fails.
        HashSet<int> reached = [0];
        // Roads past the last point are left out, since indexing the points with them would throw;
        // another claim reports them.
        var roads = Roads.Authored(points).Where(road => road.To < points.Length).ToList();
        // A path visits each point at most once, so as many rounds as there are points are enough.
        for (int round = 0; round < points.Length; round++)
        {
            // Bosses can be reached but not passed: on 0 - boss 1 - 2, point 2 stays unreached.
            // The array is a copy, as the set grows while the roads are followed.
            int[] passable = [.. reached.Where(point => !points[point].IsBoss)];
            reached.UnionWith(passable.SelectMany(point => roads.Where(road => road.Touches(point))
                .Select(road => road.Beyond(point))));
        }
        return reached.Count == points.Length
            && !roads.Exists(road => points[road.From].IsBoss && points[road.To].IsBoss);
    }

    /// <summary>
    /// Destination holds the area in x and the point in y. With 3 areas, an x of 3 or more ends the
    /// run and needs difficulty 2; from area 0, an x of 1 needs difficulty 1 or less and an
    /// entrance at y. Since x must exceed the current area, no exit leads back.
    /// </summary>
    static bool LeadsOn(Area area, AreaPoint exit, Area[] areas) => exit.Destination.x >= areas.Length
        ? exit._difficult >= FinalBossDifficulty
        : exit.Destination.x > area._index && exit._difficult <= 1
            && areas[exit.Destination.x]._points.ElementAtOrDefault(exit.Destination.y)._type == MapPointType.Entrance;

    /// <summary>
    /// The whole list is built even if an early claim fails, so each condition must withstand data
    /// that another one rejects.
    /// </summary>
    IEnumerable<(bool Holds, string Problem)> Claims(Area area, Area[] areas)
    {
        var points = area._points;
        // OfType drops the nulls that Spawned returns for squads with an unknown enemy.
        var squads = Table<EnemyTrackNode>().Values.Where(squad => squad._areaAssign.IsAssign(area._index))
            .Select(Spawned).OfType<EnemyState>().ToList();
        var places = Table<Background>().Values;
        return
        [
            HasText($"Map{area._index:00}"),
            (points.Length is > 0 and < Area.MaxPoints, $"needs 1 to {Area.MaxPoints - 1} points"),
            (points.SelectMany(point => point._link).All(to => to >= 0 && to < points.Length),
                "a road leads to no point"),
            (IsConnected(points), "every point must be reachable without passing a boss"),
            (points.All(point => point._waves.Length > 0 && point._enemyTrackNum >= point._waves.Length),
                "every point needs waves, and a squad for each"),
            (points.Any(point => point.IsBoss), "needs a boss"),
            (points.Where(point => point.IsBoss || point._areaLink != 0).All(exit => LeadsOn(area, exit, areas)),
                "a mid-boss (difficulty 1) leads to a later entrance, and the final one (2) past the last area"),
            (Kinds.Bullets.Count(type => area._itemDiscoverWeight.GetValue(type) > 0) > 1,
                "needs two kinds of blueprint"),
            (squads.Exists(enemy => !enemy._isBoss && enemy._posType != EnemyPosType.Far),
                "needs a near or middle squad"),
            (squads.Exists(enemy => enemy._isBoss), "needs a boss squad"),
            (places.Any(place => place._areaAssign.IsAssign(area._index)), "needs a background"),
            (places.Any(place => place._bossAreaAssign.IsAssign(area._index)), "needs a boss background"),
        ];
    }

    /// <summary>
    /// Applies the squad's arguments to a new state, so the claims judge the enemy as it is spawned
    /// and not as its table row stands.
    /// </summary>
    EnemyState? Spawned(EnemyTrackNode squad)
    {
        if (!Table<Enemy>().TryGetValue(squad._enemyId, out Enemy? enemy)) return null;
        var state = new EnemyState(enemy);
        EnemyModifiers.Apply(squad._stringArgs, state);
        return state;
    }
}
