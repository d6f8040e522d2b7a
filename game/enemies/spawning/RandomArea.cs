namespace ZirkPackage.Brasswick;

/// <summary>
/// Picks free positions for enemies: drawn in a reference box, pushed forward, and kept in the search boxes.
/// </summary>
public sealed class RandomArea : Component
{
    /// <summary>The holder of the boxes that a position must lie in. Its name is the area's.</summary>
    public required SceneObject _aSearch;
    /// <summary>The holders of the reference boxes, which face away from the player.</summary>
    public required SceneObject[] _aRefDirection;
    public LayerMask _avoidMask;
    public float _avoidRadius;
    /// <summary>A point outside the search boxes is drawn again, and not pulled in.</summary>
    public bool _useExactPoint;

    RefArea _searchArea;
    RefArea[] _refArea = [];

    public void GrabCollider() =>
        (_searchArea, _refArea) = (new(_aSearch), Array.ConvertAll(_aRefDirection, holder => new RefArea(holder)));

    public Vector3 PickRandomPosOfRef(int index, Range dist, out bool isConfirm, int repeat)
    {
        var (tuning, reference) = (PrefBrasswick.Instance, _refArea[index]);
        (Vector3 point, isConfirm) = (Vector3.Zero, false);
        for (int tries = 0; tries < repeat && !isConfirm; tries++)
        {
            var box = reference._collider[Utility.GetRandSelect(reference._volumeSize)];
            float distance = dist.PickRandom();
            float width = tuning._distToRandomAreaMaxWidth.Evaluate(distance);
            float height = tuning._distToRandomAreaMaxHeight.Evaluate(distance);
            point = Utility.RandomPosLimitXY(box, width, height) + box.Owner.Forward * distance;
            isConfirm = TrySettle(ref point);
        }
        return point;
    }

    public Vector3 PickRandomPosAroundPos(Vector3 pos, Vector3 spread, out bool isConfirm, int repeat)
    {
        (Vector3 point, isConfirm) = (Vector3.Zero, false);
        for (int tries = 0; tries < repeat && !isConfirm; tries++)
        {
            point = pos + spread.PickRandomSpread();
            isConfirm = TrySettle(ref point);
        }
        return point;
    }

    public bool IsNoOverlapAvoidMask(Vector3 pos) => Probe.IsClear(pos, _avoidRadius, _avoidMask);

    public Vector3 PickClosestPoint(Vector3 pos, out bool isExact)
    {
        var (best, bestDistance) = (Vector3.Zero, float.MaxValue);
        foreach (var box in _searchArea._collider)
        {
            var closest = box.ClosestPoint(pos);
            float distance = Vector3.DistanceSquared(pos, closest);
            if (distance < bestDistance) (best, bestDistance) = (closest, distance);
        }
        isExact = bestDistance == 0;
        return best;
    }

    internal bool IsNamed(string part) => _aSearch.Name.Contains(part, StringComparison.Ordinal);

    internal int IndexOfRef(string part)
    {
        for (int index = 0; index < _aRefDirection.Length; index++)
        {
            if (_aRefDirection[index].Name.Contains(part, StringComparison.Ordinal)) return index;
        }
        return -1;
    }

    protected override void OnCreate() => GrabCollider();

    /// <summary>
    /// Pulls the point into the search boxes. False when it may not be pulled, or ends up in an obstacle.
    /// </summary>
    bool TrySettle(ref Vector3 point)
    {
        var drawn = point;
        point = PickClosestPoint(drawn, out bool isInside);
        if (!isInside && _useExactPoint) return false;
        if (!isInside) point += (point - drawn).Unit() * _avoidRadius.PickRand();
        return IsNoOverlapAvoidMask(point);
    }

    /// <summary>The boxes of a holder and of its children, with their volumes as weights.</summary>
    readonly struct RefArea
    {
        public readonly BoxCollider[] _collider;
        public readonly float[] _volumeSize;

        public RefArea(SceneObject anchor)
        {
            _collider =
                [.. anchor.Children.Prepend(anchor).Select(each => each.Get<BoxCollider>()).OfType<BoxCollider>()];
            _volumeSize = [.. _collider.Select(box => box.Bounds.Size).Select(size => size.X * size.Y * size.Z)];
        }
    }
}
