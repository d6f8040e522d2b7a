/*
 * Drives a squad from its start delay to its last spawn, and leaves it to the subclass to decide
 * what the loss of an enemy means. Begin must come first: it draws the squad's strength and sets
 * the time of the first burst. OnUpdate waits for that time, then calls SpawnEnemy once for each
 * try of the burst. SpawnEnemy finds a start and a target, spawns the enemy with this runner as
 * its listener, and sets the time of the next burst.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Spawns the enemies of one squad in bursts around the stand point, up to its strength.</summary>
public abstract class SquadRunner : UpdatableBehaviour, IEnemyDestroyDetect
{
    const float RetrySeconds = 1;

    protected int _fullSpawningCount, _spawnCount, _destroyCount;

    Range _wanderingRange;
    float _nextSpanwTime;

    public EnemyTrackNode _track { get => field ?? throw NotInitialised(); private set; }

    protected EnemyState _enemyState { get => field ?? throw NotInitialised(); private set; }

    protected Range _spawnRange { get; private set; }

    protected static GameState Battle => GameState.Instance;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (_spawnCount >= _fullSpawningCount || Battle._stageIsEnd || currentTime < _nextSpanwTime) return;
        int burst = Maths.Round(_track._spawnCountAtSpawning.PickRandom());
        // Tries are counted, not successes, so a field without room cannot hold the loop. With a
        // burst of 3 and 9 of 10 already spawned, one success fills the squad and ends it.
        for (int tries = 0; tries < burst && _spawnCount < _fullSpawningCount; tries++) SpawnEnemy();
    }

    public virtual void SpawnEnemy()
    {
        // A null start stays null when the offset is added, so this one test covers no room and no
        // enemy. A failure leaves _spawnCount alone, so that enemy is still owed.
        if (PickStart() + _enemyState._spawnOffset is not { } start || PickTarget(start) is not { } target
            || Spawn(start) is not { } enemy)
        {
            _nextSpanwTime = Clock.Now + RetrySeconds;
            return;
        }
        enemy.Init(_enemyState, target, _wanderingRange, this);
        OnSpawned(enemy);
        if (_enemyState._partSprite is { Length: > 0 } diagram) Battle._onPartsEnemySpawned.Raise(diagram);
        _spawnCount++;
        // The last try of a burst decides the wait, since each one overwrites this time.
        _nextSpanwTime = Clock.Now + _track._spawnInterval.PickRandom();
    }

    public abstract void OnEnemyDestroy(EnemyRoot enemy);

    /// <summary>Stops at once: one more burst could come before the destruction at the frame's end.</summary>
    public void Dismiss()
    {
        Enabled = false;
        Owner.Destroy();
    }

    protected void Begin(EnemyTrackNode track, EnemyState state)
    {
        (_track, _enemyState) = (track, state);
        (_fullSpawningCount, _spawnCount, _destroyCount) = (Maths.Round(track._fullSpawningCount.PickRandom()), 0, 0);
        _nextSpanwTime = Clock.Now + track._startDelay.PickRandom();
        _wanderingRange = Data.playerPos.Current.GetRange(state._posType);
        _spawnRange = Data.playerPos.Current.GetRange(state._spawnPosType);
    }

    /// <summary>Null when there is no room.</summary>
    protected virtual Vector3? PickStart() => Pick(_enemyState._spawnAreaName, _enemyState._spawnRefName, _spawnRange);

    protected virtual void OnSpawned(EnemyRoot enemy) { }

    static Vector3? Pick(string area, string reference, Range distance)
    {
        Vector3 place = Data.playerPos.GetRandomPos(area, reference, distance, out bool isFree);
        return isFree ? place : null;
    }

    Vector3? PickTarget(Vector3 start) => _enemyState.IsFixPos
        ? start
        : Pick(_enemyState._wanderingAreaName, _enemyState._wanderingRefName, _wanderingRange);

    EnemyRoot? Spawn(Vector3 start) =>
        Utility.Spawn(EnemyPools.Enemies, Data.enemy.Model(_enemyState._enemyId), start, Quaternion.Identity)
            ?.Require<EnemyRoot>();

    InvalidOperationException NotInitialised() => new($"{this} has no squad.");
}
