/*
 * Draws campaign maps from many seeds and plays each to its end, then checks single steps of the
 * generation and the path search on small hand-made areas. The map, the position and the cleared
 * points are shared through the static Run: the constructor restarts it, and UseArea replaces its
 * areas and cleared points before a test asks Data.area for a path or a suggestion. AreaOf reads a
 * string such as "1|0 2|1", in which the place between the bars is the point's index and the
 * numbers are the points it links to.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class MapTests : GameDataTest
{
    public MapTests() => Run.Restart(0);

    [Fact]
    public void Every_map_is_connected_stocked_and_can_be_played_to_its_end()
    {
        for (int seed = 0; seed < 500; seed++)
        {
            // Seeding comes before the restart so that the map drawn there can be repeated from
            // the seed of a failure. The restart's argument runs from 0 to 4, with a hundred seeds
            // each.
            Dice.Seed(seed);
            Run.Restart(seed % 5);
            Assert.All(Run._areaMap._areas, AssertPlayable);
            Assert.InRange(FollowSuggestionsToTheEnd(), 5, 6);
        }
    }

    [Theory]
    [InlineData("1 2|2 3|3|", 4)]      // of five: a tree, and one of the two left
    [InlineData("1 2 3|2 3|3|", 4)]
    [InlineData("1 3|2|3|", 4)]        // a ring stays whole
    [InlineData("1|2|3|", 3)]
    [InlineData("", 0)]
    public void An_area_keeps_a_spanning_tree_and_a_quarter_of_the_other_roads(string roads, int kept)
    {
        var area = AreaOf(roads);
        area.RandomizePointLink();
        // The string names a road at one end, but the result holds it at both, hence twice the
        // count. Four points need a tree of 3 roads; 5 roads leave 2 over, and a quarter of those
        // still yields 1, which makes 4.
        Assert.Equal(2 * kept, area._points.Sum(point => point._link.Length));
    }

    [Theory]
    [InlineData(0.3f, "n1 n2")]   // the lowest 59 %, and nothing far
    [InlineData(0, "n1")]
    [InlineData(1, "f1 n1 n2 n3")]
    public void Harder_points_draw_higher_tiers_and_later_waves_get_the_spare_squads(float difficulty, string drawn)
    {
        var point = new AreaPoint { _difficult = difficulty, _enemyTrackNum = 302, _waves = new AreaWave[3] };
        point.RandomizeWaves(["n1", "n2", "n3"], [], ["f1"]);

        // 302 shared among three waves is 100 each with 2 to spare, and the spares go to the last
        // two.
        Assert.Equal([100, 101, 101],
            point._waves.Select(wave => wave._near._enemyTrack.Length + wave._far._enemyTrack.Length));
        Assert.Equal(drawn, string.Join(' ', point._waves[0].GetEnemyTrackTypes().Order()));
    }

    [Fact]
    public void The_path_leads_through_cleared_points_and_is_never_a_stale_one()
    {
        UseArea("1|0 2|1 3|2", cleared: 2);
        Assert.Equal([0, 1, 2], PathTo(2));
        // Point 3 lies behind point 2, which is not cleared, so no path exists. Asking for 2 again
        // shows that the failed search does not spoil the next one.
        Assert.Empty(PathTo(3));
        Assert.Equal([0, 1, 2], PathTo(2));

        // This area has other roads under the same indices, so a path remembered from the one
        // before would still read 0, 1, 2.
        UseArea("2|2|0 1", cleared: 1);
        Assert.Equal([0, 2], PathTo(2));
    }

    [Fact]
    public void The_only_open_stage_is_suggested_however_far_away()
    {
        // A chain of 15 points, each linked to the next, with 0 to 11 cleared: 12 is the one that
        // borders on them.
        UseArea(string.Join('|', Enumerable.Range(1, 14).Select(next => $"{next}").Append("")), cleared: 12);
        Assert.Equal(new(0, 12), Data.area.GetRecommendedSelectedStage(Run._currentPos));
    }

    static void AssertPlayable(Area area)
    {
        HashSet<int> reached = [0];
        foreach (var _ in area._points)
        {
            // Each round goes one road further, so as many rounds as there are points are enough.
            // A boss point can be reached but not passed through. The finds are collected first,
            // because a set must not grow while it is enumerated.
            reached.UnionWith([.. reached.Select(at => area._points[at]).Where(point => !point.IsBoss)
                .SelectMany(point => point._link)]);
        }
        Assert.Equal(area._points.Length, reached.Count);

        foreach (var (index, point) in area._points.Index())
        {
            Assert.True(point._link.All(other => area._points[other].HasLinked(index)));
            Assert.True(Background.dict.ContainsKey(point._backgroundId));
            Assert.True(point._waves.Length > 0 && point._waves.All(wave => wave.GetLimitTime() > 0));
            Assert.Equal(point.IsBoss, point._waves[^1]._isBossWave);
            Assert.Equal(point.IsBoss, Enemy.dict[EnemyTrackNode.dict[point.GetEnemyTrackTypes()[0]]._enemyId]._isBoss);
        }
    }

    /// <returns>The number of areas crossed.</returns>
    static int FollowSuggestionsToTheEnd()
    {
        for (int areas = 1; ;)
        {
            var next = Data.area.GetRecommendedSelectedStage(Run._currentPos);
            // A suggestion that repeated a cleared point could keep this loop going for ever.
            Assert.DoesNotContain(next, Run._clearedPos);
            Assert.NotEmpty(PathTo(next.y));
            Run._clearedPos.Add(Run._currentPos = next);

            if (Data.area.GetPoint() is not { _areaLink: > 0 } exit) continue;
            // An exit that leads past the last area ends the run. Otherwise its destination is
            // entered and marked as cleared without having been suggested.
            if (exit.Destination.x >= Run._areaMap._areas.Length) return areas;
            Run._clearedPos.Add(Run._currentPos = exit.Destination);
            areas++;
        }
    }

    /// <param name="roads">Each point's links, with bars between the points.</param>
    static Area AreaOf(string roads) => new()
    {
        _points =
        [
            .. roads.Split('|').Select(links => links.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Select(links => new AreaPoint { _link = [.. links.Select(int.Parse)] }),
        ],
    };

    static void UseArea(string roads, int cleared)
    {
        Run._areaMap._areas = [AreaOf(roads)];
        Run._clearedPos = [.. Enumerable.Range(0, cleared).Select(point => new ZirkVector2Int(0, point))];
        Data.area.ClearDistanceCache();
    }

    static List<int> PathTo(int point)
    {
        Data.area.GetShortestPath(new(Run._currentPos.x, point));
        return Data.area._pathToTarget;
    }
}
