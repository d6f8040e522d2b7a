namespace ZirkPackage.Brasswick;

/// <summary>A district of the map: linked points, each a stage.</summary>
[Serializable]
public struct Area()
{
    /// <summary>Point numbers are below this, so that area times it plus point names a place in one number.</summary>
    public const int MaxPoints = 100;

    public const int ClearedStep = 1, UnclearedStep = 1000, NoStep = 2000;

    const int GunPointDraws = 10;

    public int _index;
    public AreaPoint[] _points = [];
    /// <summary>These three are carried from the map's scene, and not read.</summary>
    public IdCollection[] _enemyTrackCollection = [], _bossTrackCollection = [];
    public string[] _backgroundIds = [];
    /// <summary>How likely its blueprints are to be of each kind.</summary>
    public Ammo _itemDiscoverWeight;
    public BulletType _discoverItemType;

    /// <summary>Whether each point is whole and each of its roads leads to a point of this area.</summary>
    internal readonly bool IsPlayable
    {
        get
        {
            var points = _points;
            return points?.All(point => point.IsPlayable) == true
                && points.All(point => point._link.All(to => to >= 0 && to < points.Length));
        }
    }

    public readonly int GetWayCostWeight(int p1, int p2)
    {
        if (p1 == p2) return 0;
        if (!_points[p1].HasLinked(p2)) return NoStep;
        return GameData.Instance._clearedPos.Contains(new(_index, p1)) ? ClearedStep : UnclearedStep;
    }

    /// <summary>Keeps some of the authored roads, and hides a blueprint at one of the points.</summary>
    public readonly void RandomizePointLink()
    {
        var roads = Roads.Choose(_points);
        PlaceGunPoint();
        for (int point = 0; point < _points.Length; point++)
        {
            _points[point]._link = [.. roads.Where(road => road.Touches(point)).Select(road => road.Beyond(point))];
        }
    }

    public void RandomizeAreaWave()
    {
        var bands = EnemyTrackNode.GetAreaAssignedNode(_index, isBoss: false)
            .Select(id => (Id: id, State: Data.enemy.MakeEnemyState(id, ZirkVector2Int.zero)))
            .OrderBy(node => node.State._tier)
            .ToLookup(node => node.State._posType, node => node.Id);
        List<string> near = [.. bands[EnemyPosType.Near]], middle = [.. bands[EnemyPosType.Middle]];
        List<string> far = [.. bands[EnemyPosType.Far]];
        var bosses = EnemyTrackNode.GetAreaAssignedNode(_index, isBoss: true);

        foreach (var point in _points) point.RandomizeWaves(near, middle, far, point.IsBoss ? bosses : null);
        _discoverItemType = _itemDiscoverWeight.GetRandomType();
    }

    public readonly void RandomizeBackground()
    {
        var ordinary = Background.GetAreaAssignedBg(_index, isBoss: false);
        var arenas = Background.GetAreaAssignedBg(_index, isBoss: true);
        foreach (ref var point in _points.AsSpan())
        {
            var places = point.IsBoss ? arenas : ordinary;
            point._backgroundId = places[places.Count.PickRand()];
        }
    }

    readonly void PlaceGunPoint()
    {
        for (int draw = 0; draw < GunPointDraws && _points.Length > 0; draw++)
        {
            ref var point = ref _points[_points.Length.PickRand()];
            if (point._type != MapPointType.Normal) continue;
            point._type = MapPointType.ItemGun;
            return;
        }
    }
}
