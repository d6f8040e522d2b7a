namespace ZirkPackage.Brasswick;

/// <summary>
/// A row of the table of squads: one kind of enemy, how many come and how fast. Times are in seconds.
/// </summary>
public sealed class EnemyTrackNode : ModelList<EnemyTrackNode>
{
    public required string _enemyId;
    /// <summary>Changes to the enemy's stats; see <see cref="EnemyModifiers"/>.</summary>
    public string? _stringArgs;
    /// <summary>In one burst.</summary>
    public Range _spawnCountAtSpawning;
    public Range _fullSpawningCount;
    public Range _startDelay;
    public Range _spawnInterval;
    /// <summary>Min is the pause after the squad; max is its share of the stage's time limit.</summary>
    public Range _timeWindow;
    public AreaAssign _areaAssign = new();
    /// <summary>The state built last.</summary>
    public EnemyState? _state;

    /// <summary>The most that the squad can have.</summary>
    public int Strength => Maths.Round(_fullSpawningCount.max);

    public static List<string> GetAreaAssignedNode(int areaNum, bool isBoss) =>
    [
        .. list.Where(node => Enemy.dict[node._enemyId]._isBoss == isBoss && node._areaAssign.IsAssign(areaNum))
            .Select(node => node.id),
    ];

    /// <summary>For authors: draws the waves of the current run anew, leaving its links and places.</summary>
    public static void RefreshWaveData()
    {
        foreach (ref var area in GameData.Instance._areaMap._areas.AsSpan()) area.RandomizeAreaWave();
    }

    public override void Assign()
    {
        base.Assign();
        _areaAssign.ParseAssignString();
    }
}
