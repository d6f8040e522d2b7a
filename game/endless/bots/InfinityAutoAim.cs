using System.Runtime.InteropServices;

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
    readonly List<(float Squared, int Age)> _inReach = [];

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
        // Tried nearest first, so that a ray is cast only until one of them can be hit.
        List<InfinityEnemyRoot> enemies = InfinityEnemyRoot._enemyList;
        Vector3 from = _firePoint.Position;
        _inReach.Clear();
        for (int age = 0; age < enemies.Count; age++)
        {
            float squared = Vector3.DistanceSquared(from, enemies[age]._hittableCheckPoint.Position);
            if (squared <= _searchDistSqr && float.IsFinite(squared)) _inReach.Add((squared, age));
        }
        CollectionsMarshal.AsSpan(_inReach).Sort();
        foreach ((_, int age) in _inReach)
        {
            if (IsHittableTarget(enemies[age])) return enemies[age];
        }
        return null;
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
