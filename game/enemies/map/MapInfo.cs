namespace ZirkPackage.Brasswick;

/// <summary>One area in the map's scene: where its points lie, and what an author says about them.</summary>
public sealed class MapInfo : Component
{
    /// <summary>The difficulties that make a point a boss's.</summary>
    public const float MidBoss = 1, FinalBoss = 2;

    const int MidBossWaves = 5, FinalBossWaves = 6, FewestWaves = 2, MostWaves = 4, FewestTracksPerWave = 2;
    const int Unselected = -1;

    public MapPoint[] _mapPoints = [];
    public IdCollection[] _enemyTrackCollection = [], _bossTrackCollection = [];
    public string[] _backgroundIds = [];
    public Ammo _itemDiscoverWeight;

    /// <summary>The points that an author has picked.</summary>
    public int sel1 = Unselected, sel2 = Unselected;

    public LineView Outline => Owner.Require<LineView>();

    public Vector3 Centre => Outline.Bounds.Centre;

    public Vector3 PositionOf(int point) => _mapPoints[point]._mapPos.Position;

    /// <summary>Makes a point of each child, harder from one to the next.</summary>
    public void GrabAndAssignPos()
    {
        _mapPoints = [.. Owner.Children.Select(child => new MapPoint { _mapPos = child })];
        AssignDiff();
        ResetSel();
    }

    public void AssignDiff()
    {
        for (int i = 0; i < _mapPoints.Length; i++) _mapPoints[i]._difficult = (i + 1f) / _mapPoints.Length;
    }

    public void AssingWaveNum()
    {
        foreach (ref var point in _mapPoints.AsSpan())
        {
            point._waveNum = point._difficult switch
            {
                MidBoss => MidBossWaves,
                FinalBoss => FinalBossWaves,
                var share => Maths.Round(Maths.Lerp(FewestWaves, MostWaves, share)),
            };
            point._enemyTrackNum = Maths.Round((point._difficult + FewestTracksPerWave) * point._waveNum);
        }
    }

    public void ResetSel() => sel1 = sel2 = Unselected;

    public struct MapPoint()
    {
        public float _difficult;
        public required SceneObject _mapPos;
        public int[] _link = [];
        public MapPointType _type;

        /// <summary>The area and point that it leads to; (0, 0) for none.</summary>
        public ZirkVector2Int _portal;
        public int _waveNum, _enemyTrackNum;

        public readonly bool HasLinked(int num) => _link.Contains(num);
    }
}
