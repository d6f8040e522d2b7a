/*
 * Keeps an AreaOverlay for each drawn area and places the selection, player and clear marks over
 * its markers. AppendMapMarker and RemoveMapMarker change the set of drawn areas, and
 * UpdateMapPoint recomputes the path and refreshes them. The Set methods just store a point and a
 * flag; OnLateUpdate projects the overlays and then puts the marks in place. A point is an area
 * number in x and the index of a marker in y, so markers must stay in the order of the area's
 * points.
 */
namespace ZirkPackage.Brasswick;

/// <summary>
/// The flat layer over the 3D map: each drawn area's markers and lines, and the marks that sit on them.
/// </summary>
public sealed partial class UIStageMapDisplay : UpdatableBehaviour
{
    /// <summary>An ordinary point, a boss, the final boss.</summary>
    public required BMapMarker[] _mapMarkerPrefab;
    public required AMapLine _linePrefab;
    public required AArrowToArea _toAreaItem;
    public required SceneObject _aContents;
    public required UiRect _aSelect, _aPlayer, _aClear;

    /// <summary>Part of the selection; hidden on points that have a picture of their own.</summary>
    public required SceneObject _oSelectPlayMark;

    readonly List<AreaOverlay> _displayArea = [];
    bool _displaySelect, _displayPlayerPos, _displayClear;
    ZirkVector2Int _selectPos, _playerPos, _clearPos;

    // Late, so that the markers never trail the camera by a frame.
    public UIStageMapDisplay() => (onUpdate, onLateUpdate) = (false, true);

    public void SetSelectMark(bool enable, ZirkVector2Int pos) => (_displaySelect, _selectPos) = (enable, pos);

    public void SetPlayerMark(bool enable, ZirkVector2Int pos) => (_displayPlayerPos, _playerPos) = (enable, pos);

    public void SetClearMark(bool enable, ZirkVector2Int pos) => (_displayClear, _clearPos) = (enable, pos);

    /// <summary>
    /// Moves the selection without changing whether it is shown.
    /// </summary>
    public void SelectSlot(ZirkVector2Int pos) => _selectPos = pos;

    public List<BMapMarker>? FindMarkerListIndex(int areaNum) => Drawn(areaNum)?.Markers;

    /// <summary>0 for an area that is not drawn.</summary>
    public int FindAreaIndex(int areaNum) => Math.Max(_displayArea.FindIndex(area => area.Index == areaNum), 0);

    public void AppendMapMarker(int areaNum, bool attachNextAreaMark, bool visiblity)
    {
        // An area that is already drawn is left as it is, alpha included, so shows may ask for it
        // again.
        if (Drawn(areaNum) is not null) return;
        var overlay = new AreaOverlay(areaNum, _aContents) { Alpha = visiblity ? 1 : 0 };
        _displayArea.Add(overlay);

        foreach (var (index, point) in Data.area.GetArea(areaNum)._points.Index())
        {
            var marker = overlay.AddMarker(TemplateFor(point));
            if (attachNextAreaMark && point.IsBoss) AttachArrow(marker, point.Destination.x, overlay.Ground, index);
            // A link between points 2 and 5 is drawn from 2 alone, so that a link listed at both
            // ends gets one line. The lower point must list it. Marker 5 does not exist yet at
            // this moment, which is why the line is given indices.
            foreach (int linked in point._link.Where(linked => linked > index))
                overlay.AddLine(_linePrefab, index, linked);
        }
    }

    public void RemoveMapMarker(int areaNum)
    {
        if (Drawn(areaNum) is not { } overlay) return;
        overlay.Destroy();
        _displayArea.Remove(overlay);
    }

    public void ResetMapMarker()
    {
        _displayArea.ForEach(overlay => overlay.Destroy());
        _displayArea.Clear();
    }

    public void UpdateMapPoint()
    {
        // The start is passed to the search alone and GetShortestPath gets just the target, so the
        // search comes first. The overlays refresh last, to show the new results.
        Data.area.ReachablePointSearch(GameData.Instance._currentPos);
        Data.area.GetShortestPath(GameData.Instance._selectedStage);
        _displayArea.ForEach(overlay => overlay.Refresh());
    }

    public void UpdateAreaLine()
    {
        // The index in _mapInfos is taken as the area number; the ground of an area without an
        // overlay is switched off.
        foreach (var (area, info) in MapCollectInfo.Instance!._mapInfos.Index())
            info.Owner.SetActive(Drawn(area) is not null);
    }

    public void OnSelectedStageChange() => UpdateMapPoint();

    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        // Without a main camera the markers and marks keep their last places.
        if (Camera.Main is not { } camera) return;
        foreach (var overlay in _displayArea) overlay.Project(camera);

        // The marks take their places from the markers, so they follow the projection above. A
        // point in an area that is not drawn gives null, which hides its mark.
        Put(_aClear, _displayClear ? PlaceOf(_clearPos) : null);
        Put(_aPlayer, _displayPlayerPos ? PlaceOfPlayer() : null);
        Put(_aSelect, _displaySelect ? PlaceOf(_selectPos) : null);
        // An active selection means that its area is drawn, so the point is looked up only for a
        // mark that is on show.
        if (_aSelect.Owner.IsActive) _oSelectPlayMark.SetActive(IsPlainStage(_selectPos));
    }

    protected override void DoOnEnable() => GameData.Instance._onSelectedStageChange.Listener += OnSelectedStageChange;

    protected override void DoOnDisable()
    {
        // Stopping the move drops its progress: the mark is back at the point it started from.
        StopMove();
        GameData.Instance._onSelectedStageChange.Listener -= OnSelectedStageChange;
    }

    static void Put(UiRect mark, Vector2? place)
    {
        mark.Owner.SetActive(place is not null);
        if (place is { } shown) mark.AnchoredPosition = shown;
    }

    static bool IsPlainStage(ZirkVector2Int pos) =>
        Data.area.GetPoint(pos)._type is not (MapPointType.ItemGun or MapPointType.Boss)
        && !GameData.Instance._clearedPos.Contains(pos);

    AreaOverlay? Drawn(int areaNum)
    {
        foreach (var overlay in _displayArea)
        {
            if (overlay.Index == areaNum) return overlay;
        }
        return null;
    }

    Vector2? PlaceOf(ZirkVector2Int pos) => Drawn(pos.x)?.Markers[pos.y].Place;

    BMapMarker TemplateFor(AreaPoint point) =>
        _mapMarkerPrefab[!point.IsBoss ? 0 : point._difficult < MapInfo.FinalBoss ? 1 : 2];

    void AttachArrow(BMapMarker marker, int nextArea, MapInfo ground, int point)
    {
        // The boss of the last area leads to no further one: with 3 areas, a destination in area 3
        // gets no arrow.
        if (nextArea >= GameData.Instance._areaMap._areas.Length) return;
        _toAreaItem.Owner.Clone(marker.Owner).Require<AArrowToArea>()
            .Init(Data.area.GetArea(nextArea)._discoverItemType, ground.Centre, ground.PositionOf(point));
    }
}
