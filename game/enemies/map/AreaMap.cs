namespace ZirkPackage.Brasswick;

/// <summary>
/// The campaign map. It and its records are values that share their arrays: write a changed copy back, and clone
/// deeply what must stay apart.
/// </summary>
[Serializable]
public struct AreaMap()
{
    public Area[] _areas = [];

    /// <summary>Whether a map that was read from a save has that point, and all that a run needs of it.</summary>
    internal readonly bool IsPlayableFrom(ZirkVector2Int pos) =>
        _areas?.ElementAtOrDefault(pos.x)._points is { } points && pos.y >= 0 && pos.y < points.Length
        && _areas.All(area => area.IsPlayable);
}

/// <summary>A list of ids.</summary>
[Serializable]
public struct IdCollection()
{
    public string[] _ids = [];
}
