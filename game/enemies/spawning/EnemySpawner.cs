namespace ZirkPackage.Brasswick;

/// <summary>
/// Placed in a scene, it sends out a squad now and then, whatever the waves do. Times are in seconds.
/// </summary>
public sealed class EnemySpawner : UpdatableBehaviour
{
    /// <summary>Ids of track nodes.</summary>
    public required string[] _trackNodes;
    public Range _startSpanwTime;
    /// <summary>Added to every wait.</summary>
    public float _spawnReadyTime;
    public Range _spawnInterval;
    /// <summary>No squad is sent while this many are alive or still to come.</summary>
    public int _limitSpawnCount = 10;
    public required SceneObject _aSpanwer;

    readonly Brood _tracks = new();
    float _nextSpanwTime;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (currentTime <= _nextSpanwTime) return;
        WaitFor(_spawnInterval);
        if (_tracks.Pending < _limitSpawnCount) _tracks.StartOneOf(_trackNodes, _aSpanwer);
    }

    protected override void DoOnEnable()
    {
        _tracks.Forget();
        WaitFor(_startSpanwTime);
    }

    void WaitFor(Range seconds) => _nextSpanwTime = Clock.Now + seconds.PickRandom() + _spawnReadyTime;
}
