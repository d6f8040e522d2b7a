namespace ZirkPackage.Brasswick;

/// <summary>
/// Picks free positions for enemies: drawn in a reference box, pushed forward, and kept in the search boxes.
/// </summary>
public sealed class RandomArea : Component
{
    const int TestPicks = 1000;
    const float TestMarkSize = 0.05f;

    /// <summary>The holder of the boxes that a position must lie in. Its name is the area's.</summary>
    public required SceneObject _aSearch;
    /// <summary>The holders of the reference boxes, which face away from the player.</summary>
    public required SceneObject[] _aRefDirection;
    public LayerMask _avoidMask;
    public float _avoidRadius;
    /// <summary>A point outside the search boxes is drawn again, and not pulled in.</summary>
    public bool _useExactPoint;
    /// <summary>The distances that the test commands use.</summary>
    public Range _testRange;

    RefArea _searchArea;
    RefArea[] _refArea = [];

    public void GrabCollider() =>
        (_searchArea, _refArea) = (new(_aSearch), Array.ConvertAll(_aRefDirection, holder => new RefArea(holder)));

    /// <summary>The nearer the point, the narrower and lower the part of the box that it is drawn in.</summary>
    public Vector3 PickRandomPosOfRef(int index, Range dist, out bool isConfirm, int repeat) =>
        PickPushedForward(_refArea[index], dist, out isConfirm, repeat, static (box, distance) =>
            Utility.RandomPosLimitXY(
            box,
            PrefBrasswick.Instance._distToRandomAreaMaxWidth.Evaluate(distance),
            PrefBrasswick.Instance._distToRandomAreaMaxHeight.Evaluate(distance)));

    /// <summary>From the whole of the reference of that name, or else of the last.</summary>
    public Vector3 PickRandomPosOfRef(string id, Range dist, out bool isConfirm, int repeat)
    {
        int index = Array.FindIndex(_aRefDirection, holder => holder.Name == id);
        var reference = index < 0 ? _refArea[^1] : _refArea[index];
        return PickPushedForward(reference, dist, out isConfirm, repeat, static (box, _) => Utility.RandomPos(box));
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

    public void TestRandPos0() => ShowPicks(0);

    public void TestRandPos1() => ShowPicks(1);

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

    Vector3 PickPushedForward(
        RefArea reference, Range dist, out bool isConfirm, int repeat, Func<BoxCollider, float, Vector3> pickInBox)
    {
        (Vector3 point, isConfirm) = (Vector3.Zero, false);
        for (int tries = 0; tries < repeat && !isConfirm; tries++)
        {
            var box = reference._collider[Utility.GetRandSelect(reference._volumeSize)];
            float distance = dist.PickRandom();
            point = pickInBox(box, distance) + box.Owner.Forward * distance;
            isConfirm = TrySettle(ref point);
        }
        return point;
    }

    /// <summary>For authors: marks many picks for a second, yellow where they are free and red where not.</summary>
    void ShowPicks(int index)
    {
        var marks = new SceneObject("picks");
        for (int pick = 0; pick < TestPicks; pick++)
        {
            var point = PickRandomPosOfRef(index, _testRange, out bool isFree, TestPicks);
            var mark = new SceneObject("pick", marks) { Position = point, LocalScale = new Vector3(TestMarkSize) };
            var cross = mark.Add<LineView>();
            cross.Points = [-Vector3.UnitX, Vector3.UnitX, Vector3.Zero, Vector3.UnitY, -Vector3.UnitY];
            (cross.Width, cross.Tint) = (TestMarkSize / 2, new Colour(1, isFree ? 1 : 0, 0));
        }
        After(1, marks.Destroy);
    }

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
