using System.Diagnostics.CodeAnalysis;

namespace ZirkPackage.Brasswick;

/// <summary>Spawns one squad in bursts, pays for each kill, and reports when all of the squad have gone.</summary>
public sealed class EnemyTrackControl : UpdatableBehaviour, IEnemyDestroyDetect
{
    const float RetrySeconds = 1;
    const int TurnOfWeakPointTip = 3;
    const float WeakPointTipDelay = 1;
    const float LookAtBossSeconds = 0.5f;

    SceneObject? _aSpanwer;
    Action<EnemyTrackControl, string>? _eventCallback;
    Range _wanderingRange, _spawnRange;
    float _nextSpanwTime;
    int _fullSpawningCount, _spawnCount, _destroyCount;

    public int _index { get; private set; }

    public EnemyTrackNode _track { get => field ?? throw NotInitialised(); private set; }

    /// <summary>Those of the squad that are alive or still to come.</summary>
    public int Pending => _fullSpawningCount - _destroyCount;

    EnemyState _enemyState { get => field ?? throw NotInitialised(); set; }

    static GameState Battle => GameState.Instance;

    /// <param name="aSpawner">Where all of the squad appear; without one, each is given a place in its band.</param>
    public static EnemyTrackControl Create(
        EnemyTrackNode track, int index, SceneObject? aSpawner, Action<EnemyTrackControl, string> callback)
    {
        var runner = new SceneObject($"enemyTrackNode {track._enemyId}").Add<EnemyTrackControl>();
        runner.Init(track, index, aSpawner, callback);
        return runner;
    }

    public void Init(EnemyTrackNode track, int index, SceneObject? aSpawner, Action<EnemyTrackControl, string> callback)
    {
        (_track, _index, _aSpanwer, _eventCallback) = (track, index, aSpawner, callback);
        _enemyState = Data.enemy.MakeEnemyState(track.id);
        (_fullSpawningCount, _spawnCount, _destroyCount) = (Maths.Round(track._fullSpawningCount.PickRandom()), 0, 0);
        _nextSpanwTime = Clock.Now + track._startDelay.PickRandom();
        var standPoint = Data.playerPos.Current;
        (_wanderingRange, _spawnRange) = (standPoint.GetRange(_enemyState._posType), standPoint.GetRange(_enemyState._spawnPosType));
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (_fullSpawningCount <= 0) End();
        if (_spawnCount >= _fullSpawningCount || Battle._stageIsEnd || currentTime < _nextSpanwTime) return;
        int burst = Maths.Round(_track._spawnCountAtSpawning.PickRandom());
        for (int tries = 0; tries < burst && _spawnCount < _fullSpawningCount; tries++) SpawnEnemy();
    }

    public void SpawnEnemy()
    {
        if (GameData.Instance._gameTurnCount.Value >= TurnOfWeakPointTip) MenuTip.OpenTip("tipWeakpoint", WeakPointTipDelay);
        if (!TryPickStart(out var start) || !TryPickTarget(start, out var target) || !TrySpawn(start, out var enemy))
        {
            _nextSpanwTime = Clock.Now + RetrySeconds;
            return;
        }
        enemy.Init(_enemyState, target, _wanderingRange, this);
        if (!_enemyState._blockItemAttach) Drops.AttachIfDue(enemy);
        if (_enemyState._isBoss) Player.Instance?.ForceLookAt(enemy.Owner, enemy._infoOffset, LookAtBossSeconds);
        if (_enemyState._partSprite is { Length: > 0 } diagram) Battle._onPartsEnemySpawned.Raise(diagram);
        _spawnCount++;
        _nextSpanwTime = Clock.Now + _track._spawnInterval.PickRandom();
    }

    public void OnEnemyDestroy(EnemyRoot enemy)
    {
        if (IsDestroyed) return;
        // One that is still live was only unloaded with the scene.
        if (!enemy._isLive)
        {
            Battle.EnemyDestroy(_enemyState, enemy._item);
            Drops.ShowPickUp(enemy);
        }
        if (_enemyState._partSprite is { Length: > 0 } diagram) Battle._onPartsEnemytDestroy.Raise(diagram);
        if (++_destroyCount == _fullSpawningCount) End();
    }

    bool TryPickStart(out Vector3 start)
    {
        var (state, isFree) = (_enemyState, true);
        start = _aSpanwer?.Position ?? (state._isBoss
            ? Data.playerPos.GetPlayerForwardPos(state._spawnAreaName, Vector3.One, _spawnRange, state._spawnOffset.Z, out isFree)
            : Data.playerPos.GetRandomPos(state._spawnAreaName, state._spawnRefName, _spawnRange, out isFree));
        start += state._spawnOffset;
        return isFree;
    }

    bool TryPickTarget(Vector3 start, out Vector3 target)
    {
        var (state, isFree) = (_enemyState, true);
        target = state.IsFixPos
            ? start
            : Data.playerPos.GetRandomPos(state._wanderingAreaName, state._wanderingRefName, _wanderingRange, out isFree);
        return isFree;
    }

    bool TrySpawn(Vector3 start, [NotNullWhen(true)] out EnemyRoot? enemy)
    {
        var model = Data.enemy.Model(_enemyState._enemyId);
        enemy = Utility.Spawn(EnemyPools.Enemies, model, start, Quaternion.Identity)?.Require<EnemyRoot>();
        return enemy is not null;
    }

    void End()
    {
        _eventCallback?.Invoke(this, WaveControl.EndMessage);
        Owner.Destroy();
    }

    InvalidOperationException NotInitialised() => new($"{this} has no squad.");
}
