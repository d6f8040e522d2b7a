/*
 * Gives enemies that ask with the same key one shared leader, made at the first request and looked
 * up afterwards. Each leader then loops by itself along random points of its band.
 */
namespace ZirkPackage.Brasswick;

/// <summary>
/// Makes the swarms' invisible leaders: one for each stand point, area and band, lasting as long as the scene.
/// </summary>
public sealed class EnemyFollowSwarmManager : SingletonMake<EnemyFollowSwarmManager>
{
    const int Waypoints = 19;
    /// <summary>
    /// Over 19 legs this averages 20 seconds from one waypoint to the next.
    /// </summary>
    const float LapSeconds = 380;

    readonly Dictionary<(int StandPoint, string Area, string Reference, float Min, float Max),
        SceneObject> _followList = [];

    public SceneObject GetSwarmFollowTarget(int posNum, string areaName, string refName, Range range)
    {
        var key = (posNum, areaName, refName, range.min, range.max);
        return _followList.GetValueOrDefault(key)
            ?? (_followList[key] = MakeSwarmWanderingTarget(areaName, refName, range));
    }

    SceneObject MakeSwarmWanderingTarget(string areaName, string refName, Range range)
    {
        var clearance = (Data.playerPos.GetPos()?.Owner.Forward ?? Vector3.Zero) + Vector3.UnitY;
        var lap = new Vector3[Waypoints];
        foreach (ref var point in lap.AsSpan())
            point = Data.playerPos.GetRandomPos(areaName, refName, range, out _) + clearance;

        // It starts on the last waypoint, so a lap ends where it began and the loop repeats
        // without a jump.
        var leader = new SceneObject($"swamFollow {_followList.Count}") { Position = lap[^1] };
        leader.FollowPath(lap, LapSeconds, PathShape.Smooth).Eased(Ease.Linear).Looped();
        return leader;
    }
}
