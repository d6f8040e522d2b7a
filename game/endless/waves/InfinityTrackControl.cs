namespace ZirkPackage.Brasswick;

/// <summary>Plans a stage's groups, releases them one by one, then the titans, and declares the stage clear.</summary>
public sealed partial class InfinityTrackControl : UpdatableSingletone<InfinityTrackControl>
{
    /// <summary>The dead that have been spawned and have not ended, across all spawners.</summary>
    public static int fullSpanwCount;

    public int _spanwMaximum = 50;
    /// <summary>The longest wait for the spawners to go quiet before the next group comes; 0 waits for ever.</summary>
    public float _newSpawnerActiveInterval = 20;
    public float _updateInterval = 1;

    InfinitySpawnerCollection? _collection;
    float _nextUpdateTime, _nextNewSpawnActiveTime;
    /// <summary>The next group to release. The titans come after the last planned one.</summary>
    int _trackIndex;
    bool _isStart, _isComplete;

    static InfinityTrackControl() => Statics.OnReset(() => fullSpanwCount = 0);

    public List<TrackEntity> _trackEntities { get; private set; } = [];

    public bool IsFieldFull => fullSpanwCount >= _spanwMaximum;

    static int Stage => InfinityGameData.Instance._currentStageNum.Value;

    static PrefInfinity Tuning => PrefInfinity.Instance;

    public void SetCollection(InfinitySpawnerCollection collection) => _collection = collection;

    public void StartControl()
    {
        _isStart = true;
        MakeTrackEntity();
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (!_isStart || _isComplete || _collection is not { } spawners || currentTime < _nextUpdateTime) return;
        _nextUpdateTime = currentTime + _updateInterval;
        if (_trackIndex < _trackEntities.Count) ReleaseGroupWhenDue(spawners, currentTime);
        else if (_trackIndex == _trackEntities.Count && Tuning.IsTitanStage(Stage)) ReleaseTitansWhenQuiet(spawners);
        else if (spawners.IsAllNotStartOrComplete())
        {
            _isComplete = true;
            InfinityGameControl.AllEnemyDestroy();
        }
    }

    protected override void DoOnEnable()
    {
        (_trackEntities, fullSpanwCount, _isComplete) = ([], 0, false);
        _nextUpdateTime = Clock.Now + _updateInterval;
        _nextNewSpawnActiveTime = Clock.Now + _newSpawnerActiveInterval;
    }

    void ReleaseGroupWhenDue(InfinitySpawnerCollection spawners, float now)
    {
        bool isOverdue = _newSpawnerActiveInterval > 0 && now >= _nextNewSpawnActiveTime;
        if (!isOverdue && !spawners.IsAllDeactive()) return;
        var group = _trackEntities[_trackIndex++];
        spawners._spawners[group._spanwerIndex]._comp.Init(group.Enemy, group._spawnCount);
        _nextNewSpawnActiveTime = now + _newSpawnerActiveInterval;
    }

    void ReleaseTitansWhenQuiet(InfinitySpawnerCollection spawners)
    {
        if (!spawners.IsAllDeactive()) return;
        _trackIndex++;
        if (Tuning._titanNodes.ElementAtOrDefault(Tuning.TitanCount(Stage)) is not { _enemy: not null } titans)
        {
            Log.Warning($"Stage {Stage} is a titan stage, but the tuning has no titans for it");
            return;
        }
        int count = Maths.Round(titans._amountCurve.Evaluate(Stage) * titans._amount);
        Log.Info($"Titans: {count} of {titans._enemy.id}");
        spawners._spawners[Dice.Int(0, spawners._spawners.Length)]._comp.Init(titans._enemy, count);
    }

    /// <summary>A planned group, by its indices into the horde table, the spawners and the horde's nodes.</summary>
    public readonly record struct TrackEntity(int _trackIndex, int _spanwerIndex, int _nodeIndex, int _spawnCount)
    {
        public Enemy Enemy => InfinityEnemyTrack.list[_trackIndex]._nodes[_nodeIndex]._enemy;
    }
}
