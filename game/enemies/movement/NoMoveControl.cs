namespace ZirkPackage.Brasswick;

/// <summary>Stays where it is, and counts as arrived some time after it was enabled.</summary>
public sealed class NoMoveControl : EnemyMoveControl
{
    public float _arriveWaitTime;

    float _startTime;

    protected override void DoOnEnable()
    {
        base.DoOnEnable();
        _startTime = Clock.Now;
    }

    protected override void Move(float deltaTime, float currentTime)
    {
        if (_isTracing && currentTime > _startTime + _arriveWaitTime) Arrive();
    }
}
