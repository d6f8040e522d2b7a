namespace ZirkPackage.Brasswick;

/// <summary>The areas of the map's scene. It shows them one at a time, and fades their outlines.</summary>
public sealed class MapCollectInfo : UpdatableSingletone<MapCollectInfo>
{
    /// <summary>The share of its gap that an outline's fade closes in a second.</summary>
    const float FadeRate = 10;

    /// <summary>By area number.</summary>
    public MapInfo[] _mapInfos = [];
    public Colour _areaLinecolor, _areaLineHideColor;

    float[] _areaLineFadeRatio = [];

    /// <summary>By area: true while its outline fades in, false while it fades out.</summary>
    bool[] _areaLineFade = [];

    /// <summary>A number that is no area's hides them all.</summary>
    public void Select(int index)
    {
        for (int area = 0; area < _mapInfos.Length; area++) _mapInfos[area].Owner.SetActive(area == index);
    }

    public void SetFade(int index, bool fade)
    {
        _mapInfos[index].Owner.SetActive(true);
        _areaLineFade[index] = fade;
        ShowOutline(index, fade ? 0 : 1);
    }

    public void AllFadeIn() => Array.Fill(_areaLineFade, true);

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        for (int area = 0; area < _mapInfos.Length; area++)
        {
            if (!_mapInfos[area].Owner.IsActive) continue;
            ShowOutline(area, Maths.Lerp(_areaLineFadeRatio[area], _areaLineFade[area] ? 1 : 0, FadeRate * deltaTime));
        }
    }

    /// <summary>For authoring: derives each point's type from its difficulty and from the portals.</summary>
    public void UpdatePointType()
    {
        foreach (var info in _mapInfos)
        {
            foreach (ref var point in info._mapPoints.AsSpan())
                point._type = point._difficult >= MapInfo.MidBoss ? MapPointType.Boss : MapPointType.Normal;
        }

        // A point without a portal has (0, 0), which is the run's own entrance.
        var entrances = _mapInfos.SelectMany(info => info._mapPoints).Select(point => point._portal).Append(default);
        foreach (var entrance in entrances.Where(portal => portal.x < _mapInfos.Length))
            _mapInfos[entrance.x]._mapPoints[entrance.y]._type = MapPointType.Entrance;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _areaLineFadeRatio = [.. _mapInfos.Select(_ => 1f)];
        _areaLineFade = [.. _mapInfos.Select(_ => true)];
    }

    void ShowOutline(int area, float ratio)
    {
        _areaLineFadeRatio[area] = ratio;
        _mapInfos[area].Outline.Tint = Colour.Lerp(_areaLineHideColor, _areaLinecolor, ratio);
    }
}
