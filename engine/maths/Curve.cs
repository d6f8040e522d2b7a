namespace Engine;

/// <summary>What a curve gives before its first key and after its last.</summary>
public enum CurveWrap { Hold, Loop, PingPong }

/// <summary>A point of a curve, with the slopes on either side of it.</summary>
public readonly record struct CurveKey(float Time, float Value, float SlopeIn = 0, float SlopeOut = 0);

/// <summary>A value over time, through keys in order of time.</summary>
[Shared]
public sealed class Curve(CurveKey[] keys, CurveWrap wrap = CurveWrap.Hold) : IReadable<Curve>
{
    public IReadOnlyList<CurveKey> Keys => keys;

    public CurveWrap Wrap => wrap;

    /// <summary>The time of the last key.</summary>
    public float EndTime => keys.Length == 0 ? 0 : keys[^1].Time;

    public static Curve Constant(float value) => new([new CurveKey(0, value)]);

    /// <summary>Straight lines between the points, each a time and a value.</summary>
    public static Curve Linear(params Vector2[] points) => Through(points, smooth: false, CurveWrap.Hold);

    /// <summary>A smooth curve is level at its ends, peaks and troughs, so that it never overshoots them.</summary>
    public static Curve Through(Vector2[] points, bool smooth, CurveWrap wrap)
    {
        return new Curve([.. points.Select(KeyAt)], wrap);

        CurveKey KeyAt(Vector2 point, int index)
        {
            float before = index > 0 ? Slope(points[index - 1], point) : 0;
            float after = index < points.Length - 1 ? Slope(point, points[index + 1]) : 0;
            if (smooth) before = after = before * after <= 0 ? 0 : 2 * before * after / (before + after);
            return new CurveKey(point.X, point.Y, before, after);
        }

        static float Slope(Vector2 from, Vector2 to) => to.X > from.X ? (to.Y - from.Y) / (to.X - from.X) : 0;
    }

    /// <summary>A constant, a list of [time, value] joined by straight lines, or { keys, smooth, wrap }.</summary>
    public static Curve Read(ContentNode node, ContentReader reader)
    {
        if (node is ScalarNode) return Constant(reader.Read<float>(node));

        MapNode form = node as MapNode ?? new MapNode(node.Source, []).With("keys", node);
        form.AllowOnly("keys", "smooth", "wrap");
        Vector2[] points = reader.Read<Vector2[]>(form.Require("keys"));
        if (points.Zip(points.Skip(1)).Any(pair => pair.Second.X < pair.First.X))
            throw new ContentException(node, "the keys are not in order of time");
        return Through(points, reader.Read(form["smooth"], false), reader.Read(form["wrap"], CurveWrap.Hold));
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0;

        time = Wrapped(time);
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time) return Between(keys[i - 1], keys[i], time);
        }
        return keys[^1].Value;
    }

    float Wrapped(float time)
    {
        float start = keys[0].Time, span = EndTime - start;
        if (wrap == CurveWrap.Hold || span <= 0) return time;
        return start + (wrap == CurveWrap.Loop ? Maths.Wrap(time - start, span) : Maths.Fold(time - start, span));
    }

    // A cubic Hermite segment, in double precision so that a straight one gives whole numbers exactly.
    static float Between(CurveKey from, CurveKey to, float time)
    {
        double span = to.Time - from.Time, t = (time - from.Time) / span, rise = to.Value - from.Value;
        double bend = (1 - t) * ((float)(from.SlopeOut * span) - rise) - t * ((float)(to.SlopeIn * span) - rise);
        return (float)(from.Value + t * rise + t * (1 - t) * bend);
    }
}
