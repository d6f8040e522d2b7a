namespace ZirkPackage.Brasswick;

/// <summary>Gives up a target that something has come to stand on, and may move on some time after arriving.</summary>
public sealed class AvoidMoveControl : EnemyMoveControl
{
    const float RetrySeconds = 0.5f;

    public float _checkIntervalTime = 1;
    /// <summary>Seconds of rest after an arrival; at 0 it stays for good.</summary>
    public float _moveContinueTime;

    float _nextCheckTime;
    float? _nextMoveTime;

    /// <summary>It keeps the speed of its template.</summary>
    protected override void TakeSpeed(float speed) { }

    protected override void DoOnEnable()
    {
        base.DoOnEnable();
        (_nextCheckTime, _nextMoveTime) = (Clock.Now + _checkIntervalTime, null);
    }

    protected override void DoOnArrive()
    {
        if (_moveContinueTime > 0) _nextMoveTime = Clock.Now + _moveContinueTime;
    }

    protected override void DoOnAfterUpdate(float deltaTime, float currentTime)
    {
        if (currentTime > _nextCheckTime && (Data.playerPos.IsAcceptablePos(_targetPos, _areaName) || TryPickTarget()))
            _nextCheckTime = currentTime + _checkIntervalTime;

        bool hasRested = !_isTracing && currentTime > _nextMoveTime;
        if (!hasRested) return;
        _isTracing = TryPickTarget();
        if (!_isTracing) _nextMoveTime = currentTime + RetrySeconds;
    }
}
