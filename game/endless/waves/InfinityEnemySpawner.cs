namespace ZirkPackage.Brasswick;

/// <summary>Lets the dead that it is given into the field one by one, and counts them until they have ended.</summary>
public class InfinityEnemySpawner : UpdatableBehaviour, IEnemyDestroyDetect
{
    const int OwnGroupSize = 10;

    public Enemy? _spawnEnemy;
    /// <summary>Seconds before each spawn.</summary>
    public required Range _spawnInterval;
    public required BoxCollider _spawnArea;
    /// <summary>Spawners that are not picked for a new group while this one is active.</summary>
    public InfinityEnemySpawner[] _preventSameTimeActive = [];
    /// <summary>It gives itself a group when it is enabled.</summary>
    public bool _startWithEnable;

    /// <summary>In all: given, spawned and ended.</summary>
    protected int _fullCount, _spawnCount, _destroyCount;

    SceneObject? _enemyPrefab;
    float _nextSpawnTime;

    /// <summary>It still has enemies to spawn.</summary>
    public bool _isActive { get; protected set; }

    public bool IsComplete => _spawnCount >= _fullCount && _destroyCount >= _fullCount;

    public bool IsNotStartOrComplete => _fullCount == 0 || IsComplete;

    /// <summary>The stage for which its enemies' stats are made.</summary>
    protected virtual int Stage => InfinityGameData.Instance._currentStageNum.Value;

    /// <summary>A second group adds to the first, and what is left of that comes as the new kind.</summary>
    public virtual void Init(Enemy enemy, int fullCount)
    {
        _spawnEnemy = Data.enemy.GetEnemy(enemy.id);
        _enemyPrefab = _spawnEnemy.Model;
        _fullCount += fullCount;
        _nextSpawnTime = Clock.Now + _spawnInterval.PickRandom();
        _isActive = true;
    }

    public virtual void Reset() => (_spawnCount, _destroyCount, _isActive) = (0, 0, false);

    public virtual void OnEnemyDestroy(EnemyRoot enemy)
    {
        // The living end too, when the scene is unloaded.
        if (enemy is InfinityEnemyRoot { _isLive: false } killed)
            InfinityGameState.Instance.InfinityEnemyDestroy(killed);
        if (enemy.GetState()._partSprite is { Length: > 0 } diagram)
            GameState.Instance._onPartsEnemytDestroy.Raise(diagram);
        _destroyCount++;
        InfinityTrackControl.fullSpanwCount--;
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (!_isActive || currentTime <= _nextSpawnTime || InfinityTrackControl.Instance!.IsFieldFull) return;
        _nextSpawnTime = currentTime + _spawnInterval.PickRandom();
        SpawnOne();
    }

    internal void SpawnOne()
    {
        if (Utility.Spawn(
            EnemyPools.Enemies, _enemyPrefab, Utility.RandomPos(_spawnArea), Owner.Rotation) is not { } body) return;

        body.Require<InfinityEnemyRoot>().Init(
            Data.enemy.MakeEnemyInfinityState(_spawnEnemy!, Stage), Vector3.Zero, default, this);
        InfinityTrackControl.fullSpanwCount++;
        _isActive = ++_spawnCount < _fullCount;
    }

    protected override void DoOnEnable()
    {
        if (_startWithEnable && _spawnEnemy is not null && GameState.Instance is not null)
            Init(_spawnEnemy, OwnGroupSize);
    }
}
