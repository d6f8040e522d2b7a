namespace ZirkPackage.Brasswick;

/// <summary>Turns a bot toward the nearest enemy within its reach, and sweeps the field while there is none.</summary>
public sealed class InfinityAutoAim : UpdatableBehaviour
{
    const float SightReach = 100;
    const float SweepRate = 5;

    /// <summary>What is turned. Its parent gives the way it faces at rest.</summary>
    public required SceneObject _rotAnchor;
    public required SceneObject _firePoint;
    public float _rotSpeed = 10;
    /// <summary>The sweep's yaw over game time.</summary>
    public required Curve _noTargetSpin;
    public float _checkInteval = 0.2f;

    readonly LayerMask _mask = Layer.Named("Enemy");
    float _recentTargetCheckTime, _searchDistSqr;

    public InfinityEnemyRoot? _currentTarget { get; private set; }

    public void Init(float searchDist) => _searchDistSqr = searchDist * searchDist;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (_currentTarget is { Owner.IsActiveInWorld: true } target)
        {
            if (IsHittableTarget(target)) TurnTo(LookAt(target), _rotSpeed * deltaTime);
            else _currentTarget = null;
            return;
        }
        NoTargetSpin(currentTime, deltaTime);
        if (currentTime <= _recentTargetCheckTime + _checkInteval) return;
        _recentTargetCheckTime = currentTime;
        _currentTarget = SearchNearstTarget();
    }

    /// <summary>Of two as near as each other, the older.</summary>
    public InfinityEnemyRoot? SearchNearstTarget()
    {
        InfinityEnemyRoot? nearest = null;
        float least = float.PositiveInfinity;
        foreach (var enemy in InfinityEnemyRoot._enemyList)
        {
            float squared = Vector3.DistanceSquared(_firePoint.Position, enemy._hittableCheckPoint.Position);
            if (squared <= _searchDistSqr && squared < least && IsHittableTarget(enemy))
                (nearest, least) = (enemy, squared);
        }
        return nearest;
    }

    /// <summary>A shot at it would hit some enemy, not necessarily this one.</summary>
    public bool IsHittableTarget(InfinityEnemyRoot target)
    {
        var from = _firePoint.Position;
        return Probe.Ray(new Ray(from, (target._hittableCheckPoint.Position - from).Unit()), SightReach, _mask, out _);
    }

    public void NoTargetSpin(float currentTime, float deltaTime) => TurnTo(
        _rotAnchor.Parent!.Rotation * Rotations.Euler(0, _noTargetSpin.Evaluate(currentTime), 0),
            SweepRate * deltaTime);

    Quaternion LookAt(InfinityEnemyRoot target) =>
        Rotations.Look(target._hittableCheckPoint.Position - _rotAnchor.Position);

    void TurnTo(Quaternion goal, float share) => _rotAnchor.Rotation = Rotations.Lerp(_rotAnchor.Rotation, goal, share);
}
