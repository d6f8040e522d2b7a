namespace ZirkPackage.Brasswick;

/// <summary>The run's map: places, their names, and the ways between them. Without a position, the player's.</summary>
public sealed class RefArea
{
    const int NoPoint = -1;
    const float NearnessWeight = 10;
    const float SuggestionWindow = 0.02f;
    static readonly ZirkVector2Int Nowhere = new(NoPoint, NoPoint);

    /// <summary>For each point of the area searched last, the cost of the cheapest way there.</summary>
    public int[] _distance = [];
    /// <summary>For each point, the one before it on that way; -1 when it is reached directly or not at all.</summary>
    public int[] _pred = [];
    /// <summary>The points of the last path asked for, the player's first.</summary>
    public readonly List<int> _pathToTarget = [];

    ZirkVector2Int _distanceCache = Nowhere;

    public ZirkVector2Int GetPosVector() => GameData.Instance._currentPos;

    public ZirkVector2Int GetTargetVector() => GameData.Instance._selectedStage;

    public Area GetArea(int index) => GameData.Instance._areaMap._areas[index];

    public Area GetArea() => GetArea(GetPosVector().x);

    public AreaPoint GetPoint(ZirkVector2Int pos) => GetArea(pos.x)._points[pos.y];

    public AreaPoint GetPoint() => GetPoint(GetPosVector());

    public AreaPoint GetTargetPoint(ZirkVector2Int pos) => GetPoint(pos);

    public AreaPoint GetTargetPoint() => GetPoint(GetTargetVector());

    public Background GetTargetBackground() => Background.dict[GetTargetPoint()._backgroundId];

    public string NameMap(int index) => Localization.Get($"Map{index:00}");

    public string NameMap() => NameMap(GetPosVector().x);

    public string Name(ZirkVector2Int pos) => $"{NameMap(pos.x)} {pos.y}";

    public string Name() => Name(GetPosVector());

    public string NameTarget(ZirkVector2Int pos) => $"{NameMap(pos.x)}-{pos.y}";

    public string NameTarget() => NameTarget(GetTargetVector());

    public void ClearDistanceCache() => _distanceCache = Nowhere;

    /// <summary>By the last search: another point, to which the way leads through cleared points only.</summary>
    public bool IsReachable(int point) => _distance[point] is > 0 and < Area.UnclearedStep;

    /// <summary>Dijkstra's search of the area from that point, unless it was the last one searched from.</summary>
    public void ReachablePointSearch(ZirkVector2Int currentPos)
    {
        if (currentPos == _distanceCache) return;
        var area = GetArea(currentPos.x);
        var points = Enumerable.Range(0, area._points.Length);
        _distance = [.. points.Select(point => area.GetWayCostWeight(currentPos.y, point))];
        _pred = [.. points.Select(_ => NoPoint)];

        List<int> open = [.. points.Where(point => point != currentPos.y)];
        while (open.Count > 0)
        {
            int nearest = open.MinBy(point => _distance[point]);
            open.Remove(nearest);
            foreach (int point in open)
            {
                int cost = _distance[nearest] + area.GetWayCostWeight(nearest, point);
                if (cost < _distance[point]) (_distance[point], _pred[point]) = (cost, nearest);
            }
        }
        _distanceCache = currentPos;
    }

    /// <summary>Fills the path from the player to a point of the same area; empty when there is no way yet.</summary>
    public void GetShortestPath(ZirkVector2Int pos)
    {
        var current = GetPosVector();
        if (current.x != pos.x) return;
        ReachablePointSearch(current);
        _pathToTarget.Clear();
        if (!IsReachable(pos.y))
        {
            Log.Warning("Can't reachable point");
            return;
        }
        for (int point = pos.y; point != NoPoint; point = _pred[point]) _pathToTarget.Add(point);
        _pathToTarget.Add(current.y);
        _pathToTarget.Reverse();
    }

    /// <summary>The nearest open stage, the harder of equally near ones; any point when none is open.</summary>
    public ZirkVector2Int GetRecommendedSelectedStage(ZirkVector2Int pos)
    {
        ReachablePointSearch(pos);
        var points = GetArea(pos.x)._points;
        int[] open = [.. Enumerable.Range(0, points.Length).Where(point => IsReachable(point) && !IsCleared(point))];
        if (open.Length == 0) return new(pos.x, points.Length.PickRand());

        float[] weights = [.. open.Select(point => points[point]._difficult + (NearnessWeight - _distance[point]))];
        return new(pos.x, open[Utility.GetRandTopSelect(weights, SuggestionWindow)]);

        bool IsCleared(int point) => GameData.Instance._clearedPos.Contains(new(pos.x, point));
    }

    internal void Reset()
    {
        (_distance, _pred) = ([], []);
        _pathToTarget.Clear();
        ClearDistanceCache();
    }
}
