/*
 * Picks spawners by weight for InfinityTrackControl, whose plan keeps their indices, and tells it
 * when they are quiet or finished.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The spawners that serve one stand point.</summary>
public sealed class InfinitySpawnerCollection : Component
{
    public required Spawner[] _spawners;

    /// <summary>A weighted pick among those that are idle and that no active one rules out; -1 for none.</summary>
    public InfinityEnemySpawner? FindAvailableSpawner(out int spanwIndex)
    {
        // The draw counts idle spawners only, so it is mapped back: with 1 and 2 free, a draw of 1
        // gives index 2.
        int[] free = [.. Enumerable.Range(0, _spawners.Length).Where(index => IsFree(_spawners[index]._comp))];
        List<float> weights = [.. free.Select(index => _spawners[index]._weight)];
        spanwIndex = free.Length == 0 ? -1 : free[Utility.GetRandSelect(weights)];
        return spanwIndex < 0 ? null : _spawners[spanwIndex]._comp;
    }

    public bool IsAllDeactive() => Array.TrueForAll(_spawners, each => !each._comp._isActive);

    /// <summary>
    /// A spawner whose whole group is out is already inactive, but passes here only once those
    /// enemies have ended.
    /// </summary>
    public bool IsAllNotStartOrComplete() => Array.TrueForAll(_spawners, each => each._comp.IsNotStartOrComplete);

    public void Reset()
    {
        foreach (var each in _spawners) each._comp.Reset();
        InfinityTrackControl.fullSpanwCount = 0;
    }

    /// <summary>
    /// Exclusion runs one way: an active spawner bars those it lists, not those that list it.
    /// </summary>
    bool IsFree(InfinityEnemySpawner spawner) => !spawner._isActive
        && !_spawners.Any(other => other._comp._isActive && other._comp._preventSameTimeActive.Contains(spawner));

    public struct Spawner()
    {
        public required InfinityEnemySpawner _comp;
        public float _weight = 1;
    }
}
