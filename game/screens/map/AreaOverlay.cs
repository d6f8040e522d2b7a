/*
 * Holds one area's markers and lines under two roots, so that both can be faded or destroyed
 * together. Markers and lines are added first; Refresh then sets their looks from the run's state,
 * and Project sets their positions from the camera. Neither calls the other, so a camera move
 * needs only Project and a change in the run only Refresh.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The markers and lines of one area on the map's overlay.</summary>
sealed class AreaOverlay
{
    readonly UiGroup _lineRoot, _markerRoot;
    readonly List<AMapLine> _lines = [];

    public AreaOverlay(int index, SceneObject parent)
    {
        Index = index;
        _lineRoot = MakeRoot($"areaLine{index}", parent);
        _markerRoot = MakeRoot($"areaMarker{index}", parent);
    }

    public int Index { get; }

    /// <summary>By point.</summary>
    public List<BMapMarker> Markers { get; } = [];

    public MapInfo Ground => MapCollectInfo.Instance!._mapInfos[Index];

    public float Alpha
    {
        set => _lineRoot.Alpha = _markerRoot.Alpha = value;
    }

    /// <summary>
    /// The marker's place in the list is its point number, so markers must be added in the order of
    /// the area's points.
    /// </summary>
    public BMapMarker AddMarker(BMapMarker template)
    {
        var marker = template.Owner.Clone(_markerRoot.Owner);
        marker.Name = $"point{Markers.Count}";
        Markers.Add(marker.Require<BMapMarker>());
        return Markers[^1];
    }

    public void AddLine(AMapLine template, int from, int to)
    {
        _lines.Add(template.Owner.Clone(_lineRoot.Owner).Require<AMapLine>());
        _lines[^1].Init(from, to);
    }

    /// <summary>Shows the run as it stands, by the last search for a path.</summary>
    public void Refresh()
    {
        var run = GameData.Instance;
        var area = Data.area.GetArea(Index);
        bool isHere = Index == run._currentPos.x;
        foreach (var (point, marker) in Markers.Index())
        {
            var index = new ZirkVector2Int(Index, point);
            bool isClear = run._clearedPos.Contains(index);
            // Reachability is asked by point number alone, without an area, so isHere keeps the
            // same number in another area from counting.
            bool isSelectable = isHere && !isClear && Data.area.IsReachable(point);
            marker.Init(
                index, isClear, index == run._currentPos, isSelectable, IsOnPath(point), area, area._points[point]);
        }
        // A line is lit when both its ends are on the path, whichever way round they are.
        foreach (var line in _lines)
            line.SetState(IsOnPath(line._p1) && IsOnPath(line._p2) ? AMapLine.OnPath : AMapLine.OffPath);

        bool IsOnPath(int point) => isHere && Data.area._pathToTarget.Contains(point);
    }

    /// <summary>Lays everything over its place in the 3D map.</summary>
    public void Project(Camera camera)
    {
        // Markers go first, as the lines below take their ends from the places just set.
        for (int point = 0; point < Markers.Count; point++)
        {
            var pixel = camera.WorldToScreen(Ground.PositionOf(point)).XY();
            Markers[point].Place = UiCanvas.FromCentre(pixel);
        }
        foreach (var line in _lines) line.Span(Markers[line._p1].Place, Markers[line._p2].Place);
    }

    public void Destroy()
    {
        _lineRoot.Owner.Destroy();
        _markerRoot.Owner.Destroy();
    }

    static UiGroup MakeRoot(string name, SceneObject parent)
    {
        var root = new SceneObject(name, parent) { Layer = parent.Layer };
        root.Add<UiRect>().Stretch();
        return root.Add<UiGroup>();
    }
}
