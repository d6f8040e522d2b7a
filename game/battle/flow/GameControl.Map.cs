namespace ZirkPackage.Brasswick;

// The stage map's camera and display. These steps need the map's scene.
public sealed partial class GameControl
{
    const float CloseUpDistance = -100, ClearedDistance = -500, ApproachDistance = -700, OverviewDistance = -1300;
    const float CameraMoveSeconds = 1, SecondsPerWaypoint = 0.25f;

    static readonly Vector3 StepBack = new(0, 0, -50);

    // AWAIT CamInMain: static CamInMain MapCamera => CamInMain.Instance!;

    // AWAIT MapInfo: static MapInfo AreaInfo(int area) => MapCollectInfo.Instance!._mapInfos[area];

    // AWAIT MapInfo: static Vector3 PlaceOf(ZirkVector2Int pos) => AreaInfo(pos.x)._mapPoints[pos.y]._mapPos.Position;

    // AWAIT MapInfo: static Vector3 AreaCentre => the centre of the map bounds of AreaInfo(Campaign._currentPos.x);

    public static void CamToIntro()
    {
        // AWAIT CamSwitch: CamSwitch.Instance!.ChangeCam(0);
    }

    public static void CamToMap()
    {
        // AWAIT CamSwitch: CamSwitch.Instance!.ChangeCam(1);
    }

    public static void MapShowCurrentPos()
    {
        // AWAIT MapInfo: MapCollectInfo.Instance!.Select(Campaign._currentPos.x);
    }

    public static void MapHide()
    {
        // AWAIT MapInfo: MapCollectInfo.Instance!.Select(-1);
    }

    public static void CamMapToPlayerPos()
    {
        MapShowCurrentPos();
        // AWAIT CamInMain: MapCamera.SetPanPinchReset(pan: true, pinch: true);
        // AWAIT CamInMain: MapCamera.SetCamPos(PlaceOf(Campaign._currentPos), CloseUpDistance, 0);
        // AWAIT CamInMain: MapCamera.SetCamPos(AreaCentre + StepBack, OverviewDistance, CameraMoveSeconds);
    }

    /// <summary>The flight counts a turn at every point that it passes.</summary>
    public static void CamMapToBattlePos()
    {
        MapShowCurrentPos();
        // AWAIT CamInMain: var path = Data.area._pathToTarget.ConvertAll(point => PlaceOf(new(Campaign._currentPos.x, point)));
        // AWAIT CamInMain: float seconds = (path.Count - 2) * SecondsPerWaypoint + CameraMoveSeconds;
        // AWAIT CamInMain: MapCamera.SetCamPointPath(path, OverviewDistance, ApproachDistance, seconds);
    }

    public static void CamMapToClearPos()
    {
        // AWAIT CamInMain: var place = PlaceOf(Battle._targetPosBeforeBattle) + StepBack;
        // AWAIT CamInMain: MapCamera.SetCamPos(place, ApproachDistance, 0);
        // AWAIT CamInMain: MapCamera.SetCamPos(place, ClearedDistance, CameraMoveSeconds);
    }

    public static void CamMapToClearNextPos()
    {
        // AWAIT CamInMain: MapCamera.SetPanPinchReset(pan: true, pinch: false);
        // AWAIT CamInMain: MapCamera.SetCamPos(AreaCentre + 2 * StepBack, OverviewDistance, CameraMoveSeconds);
    }

    public static void StageMapShowFix()
    {
        // AWAIT MenuStageMap: MenuStageMap.SetShowType(MenuStageMap.ShowType.Fixed, ZirkVector2Int.zero);
    }

    public static void StageMapShowClear()
    {
        // AWAIT MenuStageMap: MenuStageMap.SetShowType(MenuStageMap.ShowType.Clear, ZirkVector2Int.zero);
    }

    public static void StageMapChangeArea()
    {
        // AWAIT MenuStageMap: MenuStageMap.SetShowType(MenuStageMap.ShowType.ChangeArea, Campaign._currentPos);
    }
}
