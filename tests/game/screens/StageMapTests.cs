/*
 * Exercises the stage map: choosing a target, counting turns, walking, the enemy report, the
 * camera and the conversion of a scene into an authored map. The constructor gives the run the
 * authored roads, selects point 1 and brings the camera over the player, so each test starts from
 * the same small graph. Distances are cached in Data.area, so a test that changes the cleared
 * points clears that cache before it opens the map. Positions are pairs of area and point, which
 * is why the tests compare the y part.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public sealed class StageMapTests : MainSceneTest
{
    // With every authored road, point 0 leads to 1 and 2, 1 leads to 3, and 3 to 6.
    public StageMapTests()
    {
        // Links are copied by index from the first authored area to the run's first area, so both
        // need the same order of points.
        foreach (var (index, authored) in PrefBrasswick.Instance._defaultMap._areas[0]._points.Index())
            Run._areaMap._areas[0]._points[index]._link = authored._link;
        // Distances worked out from the earlier links would outlive the change, so this has to
        // come after the loop.
        Data.area.ClearDistanceCache();
        Run._selectedStage = new(0, 1);
        GameControl.CamToMap();
        GameControl.CamMapToPlayerPos();
        StepSeconds(1);
    }

    static CamInMain Rig => CamInMain.Instance!;

    [Fact]
    public void A_click_selects_an_open_point_and_a_second_asks_for_its_report()
    {
        var machine = CountEvents("STAGE_INFO");
        var map = Open<MenuStageMap>("menuStageMap");
        Click(map, "point0");
        // Neither point 0 nor point 4 is open as a target here, so the selection stays at 1, where
        // the constructor put it.
        Click(map, "point4");
        Assert.Equal(1, Run._selectedStage.y);

        Click(map, "point2");
        // The first press on a new point only selects it. The report is asked for by a second
        // press on the point already selected.
        Assert.Equal((2, 0), (Run._selectedStage.y, machine.Get<int>("STAGE_INFO")));
        Assert.Equal("Tallow Docks-2", map._tReportText.Text);
        Click(map, "point2");
        Assert.Equal(1, machine.Get<int>("STAGE_INFO"));
    }

    [Theory]
    [InlineData("point1", "+1", "turn of travel")]
    [InlineData("point3", "+2", "turns of travel")]
    public void The_target_shows_the_turns_of_travel_to_it(string point, string count, string word)
    {
        // Clearing point 1 opens the road beyond it, so point 3 is reachable at two turns, 0 to 1
        // to 3. Point 1 itself is one turn away and takes the singular word.
        Run._clearedPos.Add(new(0, 1));
        Data.area.ClearDistanceCache();
        var map = Open<MenuStageMap>("menuStageMap");
        Click(map, point);
        Assert.Equal((count, word), (map._tTurnCount.Text, map._tTurnWord.Text));
    }

    [Fact]
    public void The_walk_to_a_battle_takes_a_turn_at_each_point_that_it_passes_and_ignores_the_back_key()
    {
        var machine = CountEvents("NEXT", "BACK");
        // With points 1 and 3 cleared, the way to 6 is 0, 1, 3, 6. It passes two points, hence the
        // two turns expected on arrival.
        Run._clearedPos.AddRange([new(0, 1), new(0, 3)]);
        Run._selectedStage = new(0, 6);
        Data.area.ClearDistanceCache();
        MenuStageMap.SetShowType(MenuStageMap.ShowType.MoveToBattle, Run._selectedStage);
        Manager.OpenMenu("menuStageMap");
        GameControl.CamMapToBattlePos();
        // Pressed while the walk is under way; the BACK count must still be 0 at the end.
        PressBack();
        // The two waits bracket the arrival: NEXT has not been sent after 1.35 seconds and has
        // been sent once by 1.55.
        StepSeconds(1.35f);
        Assert.Equal(0, machine.Get<int>("NEXT"));

        StepSeconds(0.2f);
        Assert.Equal((1, 0, 2), (machine.Get<int>("NEXT"), machine.Get<int>("BACK"), Run._gameTurnCount.Value));
    }

    [Fact]
    public void Moving_to_a_cleared_point_takes_a_turn_and_picks_a_new_target()
    {
        Run._clearedPos.Add(new(0, 1));
        Data.area.ClearDistanceCache();
        var map = Open<MenuStageMap>("menuStageMap");
        Click(map, "move");
        // The controls are hidden for the length of the move and come back once it is over.
        Assert.False(map._oBottomControl.IsActive);

        StepSeconds(1.1f);
        Assert.Equal((1, 1), (Run._currentPos.y, Run._gameTurnCount.Value));
        // Point 1 was both the target and a cleared point. After the move the selection must be a
        // point that is still to be fought.
        Assert.DoesNotContain(Run._selectedStage, Run._clearedPos);
        Assert.True(map._oBottomControl.IsActive);
    }

    [Fact]
    public void The_report_lists_each_enemy_once_with_every_band_that_it_comes_in()
    {
        // Scouts are put in two waves under different bands, near and middle, so they would give
        // two rows if the report did not merge them by enemy.
        static AreaTrack Band(EnemyPosType band, string squad) => new(band) { _enemyTrack = [squad] };
        Run._areaMap._areas[0]._points[1]._waves =
        [
            new() { _near = Band(EnemyPosType.Near, "scout-patrol"), _far = Band(EnemyPosType.Far, "mortar-post") },
            new() { _middle = Band(EnemyPosType.Middle, "scout-pickets") },
            new() { _middle = Band(EnemyPosType.Middle, "sentinel-watch") },
        ];
        var report = Open<MenuStageInfo>("menuStageInfo");

        // The slot that serves as the pattern for the rows lies below the same owner and would
        // otherwise be counted as an enemy.
        BEnemySlot[] rows = [.. report.Owner.GetAllBelow<BEnemySlot>().Where(row => row != report._enemySlotPrefab)];
        Assert.Equal(["Mortar", "Scout", "Sentinel"], rows.Select(row => row._tName.Text).Order());
        report.OnSelectSlot(rows.Single(row => row._tName.Text == "Scout"));
        Assert.Equal("Near, Mid-range", report._tPosition.Text);
        // An interval is in seconds, and says so as the workshop's do.
        Assert.Matches(@"^\d+(\.\d)?<size=80%>s</size>$", report._tAttackSpeed.Text);
    }

    [Fact]
    public void A_new_run_forgets_the_old_overlay()
    {
        var map = Open<MenuStageMap>("menuStageMap");
        Run.Restart(0);
        // The map was opened first so that its display had been in use. After the restart no
        // marker list may be left for index 0.
        Assert.Null(map._display.FindMarkerListIndex(0));
    }

    [Theory]
    [InlineData(1000, 10, 4, -25, -10)]
    [InlineData(-1000, 10, 4, -7.5f, -3)]
    [InlineData(1000, 1e4f, -1e4f, -100, 50)]
    public void A_wider_view_pans_faster_up_to_the_margin(float pinch, float x, float y, float offsetX, float offsetZ)
    {
        (Rig._isEnable, Rig._panMargine) = (true, new(100, 50));
        // The pinch sets how far a drag carries. After +1000 a drag of (10, 4) moves the view by
        // (-25, -10), a factor of 2.5; after -1000 the factor is 0.75. The view moves against the
        // drag, and the third case stops at the margins of 100 and 50.
        Rig.OnPinchDelta(pinch);
        Rig.OnPanDelta(new(x, y));
        Assert.Equal(new Vector3(offsetX, 0, offsetZ), Rig._aPan.LocalPosition);
    }

    [Fact]
    public void A_scene_s_areas_become_an_authored_map()
    {
        var scene = Spawn("""
            MapCollectInfo: { _mapInfos: [first, second] }
            children:
              - { each: [first, second], name: $(i), LineView: {}, children: [{ each: 4, name: point }],
                  MapInfo: { run: [GrabAndAssignPos, AssingWaveNum] } }
            """).Require<MapCollectInfo>();
        // The portal leads from the last point of area 0 to point 2 of area 1. It has to be set
        // before the point types are worked out, since it makes that far point an entrance.
        scene._mapInfos[0]._mapPoints[3]._portal = new(1, 2);
        scene.UpdatePointType();
        new MapToAreaMap { _info = scene, _pref = PrefBrasswick.Instance }.Assign();

        var areas = PrefBrasswick.Instance._defaultMap._areas;
        var (halfway, boss) = (areas[0]._points[1], areas[0]._points[3]);
        Assert.Equal((3, 8), (halfway._waves.Length, halfway._enemyTrackNum));
        // The portal's pair (1, 2) is stored as the single number 102.
        Assert.Equal((true, 5, 15, 102), (boss.IsBoss, boss._waves.Length, boss._enemyTrackNum, boss._areaLink));
        Assert.Equal(MapPointType.Entrance, areas[0]._points[0]._type);
        Assert.Equal(MapPointType.Entrance, areas[1]._points[2]._type);
    }
}
