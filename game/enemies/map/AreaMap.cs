namespace ZirkPackage.Brasswick;

/// <summary>
/// The campaign map. It and its records are values that share their arrays: write a changed copy back, and clone
/// deeply what must stay apart.
/// </summary>
[Serializable]
public struct AreaMap()
{
    public Area[] _areas = [];

    /// <summary>
    /// Whether a map that was read from a save has that point and the cleared ones, and all that a run needs of it.
    /// Each area is found by its index, and a cleared point elsewhere leaves the run no way on.
    /// </summary>
    internal readonly bool IsPlayableFrom(ZirkVector2Int pos, List<ZirkVector2Int> cleared)
    {
        var areas = _areas;
        return areas is not null && Has(pos) && cleared.All(Has)
            && areas.Index().All(each => each.Item._index == each.Index && each.Item.IsPlayable);

        bool Has(ZirkVector2Int point) =>
            areas.ElementAtOrDefault(point.x)._points is { } points && point.y >= 0 && point.y < points.Length;
    }
}

/// <summary>A list of ids.</summary>
[Serializable]
public struct IdCollection()
{
    public string[] _ids = [];
}
