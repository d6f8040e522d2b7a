namespace Engine.Motion;

public enum PathShape
{
    /// <summary>Straight legs between the points.</summary>
    Straight,

    /// <summary>A Catmull-Rom curve through the points. One that ends where it began closes without a corner.</summary>
    Smooth,
}

/// <summary>A line through points, measured so that equal shares of it are equally long.</summary>
public sealed class TravelPath
{
    const int StepsPerCurvedLeg = 10;

    readonly Vector3[] _points;
    readonly int _stepsPerLeg;
    readonly PathShape _shape;

    /// <summary>The length of the path up to the end of each step.</summary>
    readonly float[] _lengths;

    public TravelPath(IReadOnlyList<Vector3> through, PathShape shape)
    {
        _shape = shape;
        _points = [.. through.Where((point, i) => i == 0 || point != through[i - 1])];
        _stepsPerLeg = shape == PathShape.Smooth ? StepsPerCurvedLeg : 1;
        _lengths = new float[(_points.Length - 1) * _stepsPerLeg + 1];
        for (int step = 1; step < _lengths.Length; step++)
            _lengths[step] = _lengths[step - 1] + Vector3.Distance(AtStep(step - 1), AtStep(step));
    }

    public Vector3 At(float share)
    {
        if (share >= 1 || _points.Length == 1) return _points[^1];

        float length = MathF.Max(share, 0) * _lengths[^1];
        int found = Array.BinarySearch(_lengths, length);
        if (found >= 0) return AtStep(found);

        int step = ~found - 1;
        return AtStep(step + (length - _lengths[step]) / (_lengths[step + 1] - _lengths[step]));
    }

    Vector3 AtStep(float step)
    {
        float place = step / _stepsPerLeg;
        int leg = Math.Min((int)place, _points.Length - 2);
        float t = place - leg;
        if (_shape == PathShape.Straight) return Vector3.Lerp(_points[leg], _points[leg + 1], t);

        Vector3 a = Point(leg - 1), b = _points[leg], c = _points[leg + 1], d = Point(leg + 2);
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    /// <summary>Beyond its ends a closed path wraps round and an open one carries straight on.</summary>
    Vector3 Point(int index)
    {
        bool closed = _points[0] == _points[^1];
        if (index < 0) return closed ? _points[^2] : 2 * _points[0] - _points[1];
        if (index == _points.Length) return closed ? _points[1] : 2 * _points[^1] - _points[^2];
        return _points[index];
    }
}
