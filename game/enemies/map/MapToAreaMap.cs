namespace ZirkPackage.Brasswick;

/// <summary>For authoring: turns the areas of the map's scene into the map that runs are generated from.</summary>
public sealed class MapToAreaMap : Component
{
    public required MapCollectInfo _info;
    public required PrefBrasswick _pref;

    public void Assign() => _pref._defaultMap._areas = [.. _info._mapInfos.Select(ToArea)];

    /// <summary>Gives the run the authored map as it is, with every road.</summary>
    public void PrefToGameData() => GameData.Instance._areaMap = Utility.DeepClone(_pref._defaultMap);

    static Area ToArea(MapInfo info, int index) => new()
    {
        _index = index,
        _points = [.. info._mapPoints.Select(ToPoint)],
        _enemyTrackCollection = [.. info._enemyTrackCollection],
        _bossTrackCollection = [.. info._bossTrackCollection],
        _backgroundIds = [.. info._backgroundIds],
        _itemDiscoverWeight = info._itemDiscoverWeight,
        _discoverItemType = BulletType.Normal,
    };

    static AreaPoint ToPoint(MapInfo.MapPoint point) => new()
    {
        _difficult = point._difficult,
        _link = [.. point._link],
        _areaLink = point._portal.x * Area.MaxPoints + point._portal.y,
        _type = point._type,
        _enemyTrackNum = point._enemyTrackNum,
        _waves = [.. Enumerable.Range(0, point._waveNum).Select(_ => new AreaWave())],
    };
}
