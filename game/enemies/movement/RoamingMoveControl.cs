namespace ZirkPackage.Brasswick;

/// <summary>After each arrival it sets off on a short leg to a point nearby, at the table row's speed.</summary>
public abstract class RoamingMoveControl : EnemyMoveControl
{
    const float RetrySeconds = 0.1f;
    const float StopAnywhere = 100_000;

    /// <summary>How far from its centre a leg may end, on each axis.</summary>
    public Vector3 _wanderingArea;
    public float _wSpeedforward = 5;
    public float _wSpeedSpreadRatio = 0.2f;
    public float _wSpeedSpinRatio = 0.66666f, _wSpeedAvoidSpinRatio = 2;
    public float _wStopDist = 0.4f;
    /// <summary>The most seconds that a leg may take; 0 for no limit.</summary>
    public float _wPhaseLimitTime = 5;

    float? _wanderPhaseEndTime;

    protected abstract Vector3 Centre { get; }

    protected override void TakeSpeed(float speed) => _wSpeedforward = speed;

    protected override void DoOnDisable()
    {
        base.DoOnDisable();
        CancelDelayedCalls();
        _wanderPhaseEndTime = null;
    }

    protected override void DoOnArrive()
    {
        var target = Data.playerPos.GetRandomPosAround(Centre, _wanderingArea, _areaName, out bool isFree);
        if (!isFree)
        {
            After(RetrySeconds, DoOnArrive);
            return;
        }
        _targetPos = target;
        SetPace(Varied(_wSpeedforward, _wSpeedSpreadRatio), _wSpeedSpinRatio, _wSpeedAvoidSpinRatio);
        StartLeg(_wStopDist);
        _wanderPhaseEndTime = _wPhaseLimitTime == 0 ? null : Clock.Now + _wPhaseLimitTime;
    }

    protected override void DoOnAfterUpdate(float deltaTime, float currentTime)
    {
        if (currentTime >= _wanderPhaseEndTime) _realStopDist = StopAnywhere;
    }
}
