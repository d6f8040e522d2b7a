/*
 * Aims the stage map's rig from the run's position and the battle's target, and tells the map
 * screen which show to play. Several steps call SetCamPos twice: a time of 0 jumps to the starting
 * view, then a timed call glides from it. The order matters, as each call kills the move before
 * it. Steps that use CurrentMapArea follow _currentPos, which a cleared exit has already moved to
 * the next area.
 */
namespace ZirkPackage.Brasswick;

// The steps that aim the stage map's camera and choose the show that its screen plays next.
public sealed partial class GameControl
{
    /// <summary>
    /// Local z of the camera, so a value nearer to zero is a closer view.
    /// </summary>
    const float TouchDistance = -100, CloseUpDistance = -500, ApproachDistance = -700, OverviewDistance = -1300;
    const float MapMoveSeconds = 1;

    /// <summary>Looking a little short of a place lifts it clear of the screen's bottom bar.</summary>
    static readonly Vector3 StepBack = new(0, 0, -50);

    static CamInMain MapCamera => CamInMain.Instance!;

    static MapInfo CurrentMapArea => MapCollectInfo.Instance!._mapInfos[Campaign._currentPos.x];

    public static void CamToIntro() => CamSwitch.Instance!.ChangeCam(CamSwitch.Intro);

    public static void CamToMap() => CamSwitch.Instance!.ChangeCam(CamSwitch.Map);

    public static void MapShowCurrentPos() => MapCollectInfo.Instance!.Select(Campaign._currentPos.x);

    public static void MapHide() => MapCollectInfo.Instance!.Select(-1);

    public static void CamMapToPlayerPos()
    {
        MapShowCurrentPos();
        MapCamera.SetPanPinchReset(pan: true, pinch: true);
        MapCamera.SetCamPos(CurrentMapArea.PositionOf(Campaign._currentPos.y), TouchDistance, 0);
        MapCamera.SetCamPos(CurrentMapArea.Centre + StepBack, OverviewDistance, MapMoveSeconds);
    }

    public static void CamMapToBattlePos()
    {
        MapShowCurrentPos();
        List<Vector3> path = [.. Data.area._pathToTarget.Select(CurrentMapArea.PositionOf)];
        // Each point passed on the way takes a turn, but not the first or the last: four points
        // make three legs and two turns.
        MapCamera.SetCamPointPath(path, OverviewDistance, ApproachDistance, UIStageMapDisplay.WalkSeconds(path.Count));
    }

    public static void CamMapToClearPos()
    {
        // Not _currentPos, which may already be the next area's entrance; the map is looked up by
        // this position's own area too.
        var cleared = Battle._targetPosBeforeBattle;
        var place = MapCollectInfo.Instance!._mapInfos[cleared.x].PositionOf(cleared.y) + StepBack;
        MapCamera.SetCamPos(place, ApproachDistance, 0);
        MapCamera.SetCamPos(place, CloseUpDistance, MapMoveSeconds);
    }

    public static void CamMapToClearNextPos()
    {
        // The pan is dropped but the player's zoom is kept.
        MapCamera.SetPanPinchReset(pan: true, pinch: false);
        MapCamera.SetCamPos(CurrentMapArea.Centre + 2 * StepBack, OverviewDistance, MapMoveSeconds);
    }

    public static void StageMapShowFix() => MenuStageMap.SetShowType(MenuStageMap.ShowType.Fixed, default);

    public static void StageMapShowClear() => MenuStageMap.SetShowType(MenuStageMap.ShowType.Clear, default);

    public static void StageMapChangeArea() =>
        MenuStageMap.SetShowType(MenuStageMap.ShowType.ChangeArea, Campaign._currentPos);
}
