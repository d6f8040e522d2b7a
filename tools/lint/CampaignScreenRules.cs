using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>A tip is raised over whatever is on screen, and must be the first to get the back key.</summary>
public sealed class TipRule : ComponentRule<MenuTip>
{
    protected override IEnumerable<string> ProblemsOf(MenuTip tip)
    {
        if (tip.menuIndexType != ZirkPackage.MenuIndexType.AlwaysTop) yield return "a tip must be AlwaysTop";
    }
}

/// <summary>The overlay looks up every point of a run in the map's scene.</summary>
public sealed class MapSceneRule : ComponentRule<MapCollectInfo>
{
    protected override IEnumerable<string> ProblemsOf(MapCollectInfo scene)
    {
        var areas = Library.LoadAll<PrefBrasswick>("Pref").Single()._defaultMap._areas;
        if (!scene._mapInfos.Select(info => info._mapPoints.Length)
            .SequenceEqual(areas.Select(area => area._points.Length)))
            yield return "its areas and points are not those of the tuning's map";
    }
}

public sealed class StageMapOverlayRule : ComponentRule<UIStageMapDisplay>
{
    const int MarkerKinds = 3, LineStates = 2;

    protected override IEnumerable<string> ProblemsOf(UIStageMapDisplay overlay)
    {
        var line = overlay._linePrefab;
        if (overlay._mapMarkerPrefab.Length != MarkerKinds)
            yield return "needs markers for a stage, a boss and the last boss";
        if (line._color.Length != LineStates || line._lineWeight.Length != LineStates)
            yield return "its line needs a colour and a weight off the path and on it";
        if (line.Trans.Pivot.X != 0) yield return "its line must have its pivot at its left end";
    }
}
