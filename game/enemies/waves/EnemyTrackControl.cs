namespace ZirkPackage.Brasswick;

/// <summary>Spawns one squad in bursts, pays for each kill, and reports when all of the squad have gone.</summary>
public sealed class EnemyTrackControl : SquadRunner
{
    const int TurnOfWeakPointTip = 3;
    const float WeakPointTipDelay = 1;
    const float LookAtBossSeconds = 0.5f;

    SceneObject? _aSpanwer;
    Action<EnemyTrackControl, string>? _eventCallback;

    public int _index { get; private set; }

    /// <summary>Those of the squad that are alive or still to come.</summary>
    public int Pending => _fullSpawningCount - _destroyCount;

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
        (_index, _aSpanwer, _eventCallback) = (index, aSpawner, callback);
        Begin(track, Data.enemy.MakeEnemyState(track.id));
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (_fullSpawningCount <= 0) End();
        base.OnUpdate(deltaTime, smoothDeltaTime, currentTime, currentRealTime);
    }

    public override void SpawnEnemy()
    {
        if (GameData.Instance._gameTurnCount.Value >= TurnOfWeakPointTip)
            MenuTip.OpenTip("tipWeakpoint", WeakPointTipDelay);
        base.SpawnEnemy();
    }

    public override void OnEnemyDestroy(EnemyRoot enemy)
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

    protected override Vector3? PickStart()
    {
        if (_aSpanwer is not null || !_enemyState._isBoss) return _aSpanwer?.Position ?? base.PickStart();
        Vector3 ahead = Data.playerPos.GetPlayerForwardPos(
            _enemyState._spawnAreaName, Vector3.One, _spawnRange, _enemyState._spawnOffset.Z, out bool isFree);
        return isFree ? ahead : null;
    }

    protected override void OnSpawned(EnemyRoot enemy)
    {
        if (!_enemyState._blockItemAttach) Drops.AttachIfDue(enemy);
        if (_enemyState._isBoss) Player.Instance?.ForceLookAt(enemy.Owner, enemy._infoOffset, LookAtBossSeconds);
    }

    void End()
    {
        _eventCallback?.Invoke(this, WaveControl.EndMessage);
        Owner.Destroy();
    }
}
