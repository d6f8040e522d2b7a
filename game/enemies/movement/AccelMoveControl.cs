namespace ZirkPackage.Brasswick;

/// <summary>Drifts about wherever it last stopped, and at intervals darts to anywhere in its band.</summary>
public sealed class AccelMoveControl : RoamingMoveControl
{
    const float DashFactor = 10;

    /// <summary>Seconds between two dashes.</summary>
    public float _checkIntervalTime = 1;

    float _nextCheckTime;

    protected override Vector3 Centre => _traceEndPos;

    public void AccelSpeed()
    {
        SetPace(Varied(_speedforward, _speedSpreadRatio) * DashFactor);
        _isTracing = true;
    }

    protected override void DoOnEnable()
    {
        base.DoOnEnable();
        _nextCheckTime = Clock.Now + _checkIntervalTime;
    }

    protected override void DoOnAfterUpdate(float deltaTime, float currentTime)
    {
        if (currentTime > _nextCheckTime)
        {
            if (TryPickTarget()) AccelSpeed();
            _nextCheckTime = currentTime + _checkIntervalTime;
        }
        base.DoOnAfterUpdate(deltaTime, currentTime);
    }
}
