namespace ZirkPackage.Brasswick;

/// <summary>One stage of the campaign map.</summary>
[Serializable]
public struct AreaPoint()
{
    /// <summary>From 0 to 1 within an area. A mid-boss has 1 and the final boss 2.</summary>
    public float _difficult;
    /// <summary>The points of the same area that it has a road to.</summary>
    public int[] _link = [];
    /// <summary>Where clearing it leads, as in <see cref="Destination"/>; 0 when it is no exit.</summary>
    public int _areaLink;
    public MapPointType _type;
    public string _backgroundId = "";
    /// <summary>How many squads are spread over its waves.</summary>
    public int _enemyTrackNum;
    public AreaWave[] _waves = [];

    public readonly bool IsBoss => _type == MapPointType.Boss;

    /// <summary>The area and point that an exit leads to. An area past the last ends the run.</summary>
    public readonly ZirkVector2Int Destination => new(_areaLink / Area.MaxPoints, _areaLink % Area.MaxPoints);

    internal readonly bool IsPlayable =>
        _link is not null && _backgroundId is not null && Background.dict.ContainsKey(_backgroundId)
        && _waves?.All(wave => wave.IsPlayable) == true;

    public readonly bool HasLinked(int num) => _link.Contains(num);

    public readonly float GetStageTimeLimit() => _waves.Sum(wave => wave.GetLimitTime());

    /// <summary>Each track node of the stage once, the riskiest first.</summary>
    public readonly string[] GetEnemyTrackTypes() =>
    [
        .. _waves.SelectMany(wave => wave.GetEnemyTrackTypes()).Distinct()
            .OrderDescending(Comparer<string>.Create(Enemy.CompareRisk)),
    ];

    /// <summary>
    /// Spreads the squads evenly, the later waves getting what is left over. A boss ends the last wave.
    /// </summary>
    public readonly void RandomizeWaves(
        List<string> near, List<string> middle, List<string> far, List<string>? boss = null)
    {
        for (int index = 0; index < _waves.Length; index++)
        {
            int squads = (_enemyTrackNum + index) / _waves.Length;
            ref var wave = ref _waves[index];
            if (boss is not null && index == _waves.Length - 1)
                wave.RandomizeWave(near, middle, far, boss, squads, _difficult);
            else wave.RandomizeWave(near, middle, far, squads, _difficult);
        }
    }
}
