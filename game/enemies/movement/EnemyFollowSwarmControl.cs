namespace ZirkPackage.Brasswick;

/// <summary>Flits about its swarm's leader. An arrival would end that, so its stop distance should be 0.</summary>
public sealed class EnemyFollowSwarmControl : EnemyMoveControl
{
    static readonly Range IntervalSpread = new(0.5f, 1.5f);

    /// <summary>Its greatest offset from the leader, on each axis.</summary>
    public Vector3 _spread;
    /// <summary>A factor on its speed, by how far it is behind.</summary>
    public required Curve _speedPerDist;
    public float _offsetChangeInterval = 2;

    SceneObject? _traceTarget;
    Vector3 _offset;
    float _nextChangeTime;

    public override void Init()
    {
        base.Init();
        var battle = GameState.Instance;
        int standPoint = battle._posOnWave[battle._currentWaveIndex.Value];
        _traceTarget = EnemyFollowSwarmManager.Instance.GetSwarmFollowTarget(standPoint, _areaName, _refName, _range);
        _nextChangeTime = 0;
    }

    public void UpdateSpeed(float ratio) => SetPace(_speedforward * ratio);

    protected override void DoOnDisable()
    {
        base.DoOnDisable();
        _traceTarget = null;
    }

    protected override void DoOnBeforeUpdate(float deltaTime, float currentTime)
    {
        if (currentTime > _nextChangeTime)
        {
            _offset = _spread.PickRandomSpread();
            _nextChangeTime = currentTime + _offsetChangeInterval * IntervalSpread.PickRandom();
        }
        _targetPos = (_traceTarget?.Position ?? Quarry.Eye) + _offset;
        UpdateSpeed(_speedPerDist.Evaluate(Vector3.Distance(Owner.Position, _targetPos)));
    }
}
