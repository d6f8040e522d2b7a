namespace ZirkPackage.Brasswick;

/// <summary>
/// Runs the squads of one distance band, each some time after the last enemy of the one before has gone.
/// </summary>
public sealed class AreaTrackControl : UpdatableBehaviour
{
    string[] _nodeIds = [];
    Action<AreaTrackControl, string>? _eventCallback;
    /// <summary>Null while a squad is on the field.</summary>
    float? _nextTrackStartTime;
    int _currentNodeIndex = -1;

    public int _index { get; private set; }

    /// <summary>The object is already inactive when its scene's unloading ends the enemies.</summary>
    bool IsActive => Owner.IsActiveInWorld && !GameState.Instance._stageIsEnd;

    public static AreaTrackControl Create(
        EnemyPosType posType, string[] enemyTrack, int index, Action<AreaTrackControl, string> callback)
    {
        var runner = new SceneObject($"areaTrack{posType}").Add<AreaTrackControl>();
        (runner._nodeIds, runner._index, runner._eventCallback) = (enemyTrack, index, callback);
        runner._nextTrackStartTime = Clock.Now;
        return runner;
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (currentTime >= _nextTrackStartTime && IsActive) CreateNewNode();
    }

    public void CallbackNodeEvent(EnemyTrackControl enemyTrack, string eventArg)
    {
        if (!IsActive || eventArg != WaveControl.EndMessage || enemyTrack._index != _currentNodeIndex) return;
        if (_currentNodeIndex == _nodeIds.Length - 1) AllEnemyTrackEnd();
        else _nextTrackStartTime = Clock.Now + enemyTrack._track._timeWindow.min;
    }

    void CreateNewNode()
    {
        _nextTrackStartTime = null;
        _currentNodeIndex++;
        EnemyTrackControl.Create(
            EnemyTrackNode.dict[_nodeIds[_currentNodeIndex]], _currentNodeIndex, null, CallbackNodeEvent);
    }

    void AllEnemyTrackEnd()
    {
        _eventCallback?.Invoke(this, WaveControl.EndMessage);
        Owner.Destroy();
    }
}
