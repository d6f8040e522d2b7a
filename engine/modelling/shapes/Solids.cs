/*
 * Makes solids mostly as stacks of rings with equally many points, which Shape.Loft joins into
 * sides and Shape.Cap closes. Rings run from +x toward +z and are listed bottom to top; breaking
 * either order turns faces inside out. Round shapes get their rings from Revolve, a wedge is a
 * prism laid on its side, and a ball is a lathed half circle. Shape.Add drops repeated points and
 * the faces they empty, so zero bevels and pointed ends need no code of their own. Each call
 * returns a new Shape, which callers may move in place.
 */
namespace Engine.Modelling;

/// <summary>The shapes of the kit, built upright around the origin.</summary>
static class Solids
{
    const float WidestBevel = 0.49f;

    public static Shape Box(Vector3 size, float bevel)
    {
        var half = size / 2;
        // Staying under half the smallest side keeps the inner rectangle from vanishing. A side of
        // 0.4 allows at most 0.196.
        bevel = Math.Min(bevel, WidestBevel * Math.Min(size.X, Math.Min(size.Y, size.Z)));
        var inner = half - new Vector3(bevel);
        // The outer rings use inner for their reach, so their eight points fall together in pairs
        // and the corner faces become triangles. With no bevel only the six plain faces remain.
        Vector3[][] rings = [Ring(-half.Y, inner), Ring(-inner.Y, half), Ring(inner.Y, half), Ring(half.Y, inner)];
        // In the middle band the even sides are the four walls and the odd ones the bevelled
        // upright edges.
        return new Shape().Loft(rings, (band, side) => band != 1 || side % 2 == 1).Cap(rings);

        Vector3[] Ring(float y, Vector3 reach) =>
        [
            new(reach.X, y, -inner.Z), new(reach.X, y, inner.Z), new(inner.X, y, reach.Z), new(-inner.X, y, reach.Z),
            new(-reach.X, y, inner.Z), new(-reach.X, y, -inner.Z),
            new(-inner.X, y, -reach.Z), new(inner.X, y, -reach.Z),
        ];
    }

    /// <summary>Full height at the back, sloping to nothing toward +z.</summary>
    public static Shape Wedge(Vector3 size, float bevel)
    {
        var half = size / 2;
        // The outline is written as (z, y) and the width as the prism's height; laying it along x
        // puts all three in place.
        return Prism([new(-half.Z, -half.Y), new(half.Z, -half.Y), new(-half.Z, half.Y)], size.X, bevel).Along(Axis.X);
    }

    public static Shape Prism(Vector2[] outline, float height, float bevel)
    {
        // Inset moves edges inward only for an anticlockwise outline, and Loft needs the same
        // direction.
        outline = Polygons.Anticlockwise(outline);
        bevel = Math.Min(bevel, WidestBevel * height);
        var inner = Polygons.Inset(outline, bevel);
        float top = height / 2;
        Vector3[][] rings =
            [Ring(inner, -top), Ring(outline, bevel - top), Ring(outline, top - bevel), Ring(inner, top)];
        return new Shape().Loft(rings, (band, _) => band != 1).Cap(rings);

        static Vector3[] Ring(Vector2[] plan, float y) => [.. plan.Select(point => new Vector3(point.X, y, point.Y))];
    }

    public static Shape Cylinder(float bottomRadius, float topRadius, float height, int sides, float bevel)
    {
        // The smaller radius limits the bevel as well, so a cone with a top radius of 0 gets none
        // and no ring has a negative radius.
        bevel = Math.Min(bevel, Math.Min(WidestBevel * height, Math.Min(bottomRadius, topRadius)));
        float top = height / 2;
        Vector2[] profile =
        [
            new(bottomRadius - bevel, -top), new(bottomRadius, bevel - top),
            new(topRadius, top - bevel), new(topRadius - bevel, top),
        ];
        var rings = Revolve(profile, sides);
        return new Shape().Loft(rings, (band, _) => band != 1).Cap(rings);
    }

    public static Shape Tube(float outer, float inner, float height, int sides)
    {
        float top = height / 2;
        // The profile goes up the outside, in over the top, down the hole and back to its first
        // point. It closes on itself, so no cap is needed.
        return new Shape().Loft(
            Revolve([new(outer, -top), new(outer, top), new(inner, top), new(inner, -top), new(outer, -top)], sides));
    }

    /// <summary>Spins a profile of (radius, height) points and closes its ends.</summary>
    public static Shape Lathe(Vector2[] profile, int sides)
    {
        Vector2[] closed = [profile[0] with { X = 0 }, .. profile, profile[^1] with { X = 0 }];
        // Anticlockwise returns the same array when the direction is already right, so comparing
        // references tells it. The enclosed area decides, not the end heights, so a profile may
        // double back on its way.
        bool runsUpward = Polygons.Anticlockwise(closed) == closed;
        var rings = Revolve(runsUpward ? profile : [.. Enumerable.Reverse(profile)], sides);
        return new Shape().Loft(rings).Cap(rings);
    }

    /// <summary>A ball, or with <paramref name="fromDegrees"/> 0 its upper half.</summary>
    public static Shape Ball(Vector3 radii, int sides, float fromDegrees)
    {
        float span = 90 - fromDegrees;
        // Bands follow the number of sides: 10 sides give 6 bands for a ball and 3 for a dome.
        int bands = Math.Max(2, (int)MathF.Ceiling(sides * span / 300));
        var profile = Enumerable.Range(0, bands + 1).Select(i => OnCircle(fromDegrees + span * i / bands));
        // Lathes a unit ball and stretches it afterwards, which allows three different radii.
        return Lathe([.. profile], sides).Move(point => point * radii);
    }

    /// <summary>A ring lying flat; less than a full arc runs from +x toward +z.</summary>
    public static Shape Torus(float radius, float thickness, int sides, float arc)
    {
        const int Around = 6;
        // One ring more than there are steps, so at 360 degrees the last ring meets the first.
        // Here sides counts steps along the arc, while the tube itself has six.
        var rings = Enumerable.Range(0, sides + 1).Select(step =>
        {
            var outward = OnCircle(arc * step / sides);
            // Thickness is the tube's radius: radius 2 and thickness 0.5 reach 2.5 from the
            // centre. Negating Y keeps the faces outward, as these rings are stacked along the arc
            // instead of upward.
            return Circle(thickness, Around)
                .Select(point => new Vector3(outward.X * (radius + point.X), -point.Y, outward.Y * (radius + point.X)))
                .ToArray();
        }).ToArray();
        var shape = new Shape().Loft(rings);
        return arc < 360 ? shape.Cap(rings) : shape;
    }

    /// <summary>Follows a path with mitred joints, narrowing to <paramref name="endScale"/> of its radius.</summary>
    public static Shape Pipe(Vector3[] path, float radius, int sides, float endScale)
    {
        var rings = new Vector3[path.Length][];
        var heading = Vector3.Normalize(path[1] - path[0]);
        // Any direction square to the first leg will do. A steep leg is crossed with z, because
        // its product with y would be close to zero.
        var across =
            Vector3.Normalize(Vector3.Cross(heading, Math.Abs(heading.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY));
        for (int i = 0; i < path.Length; i++)
        {
            // The last point reuses the heading, so the pipe ends in a square cut.
            var onward = i + 1 < path.Length ? Vector3.Normalize(path[i + 1] - path[i]) : heading;
            var joint = Vector3.Normalize(heading + onward);
            // Narrowing goes by point, not by distance: three points with an end scale of 0.5 get
            // 1, 0.75 and 0.5 of the radius.
            float width = radius * float.Lerp(1, endScale, i / (path.Length - 1f));
            // Slides each spoke along the heading until it lies in the mitre plane, whose normal
            // is joint. Reflecting across in that plane afterwards keeps the ring points in line
            // from leg to leg, without a twist.
            rings[i] = [.. Circle(width, sides)
                .Select(point => across * point.X + Vector3.Cross(across, heading) * point.Y)
                .Select(spoke => path[i] + spoke - heading * Vector3.Dot(spoke, joint) / Vector3.Dot(heading, joint))];
            (across, heading) = (Vector3.Reflect(across, joint), onward);
        }

        return new Shape().Loft(rings).Cap(rings);
    }

    /// <summary>One face looking up: the cheapest way to paint on something.</summary>
    public static Shape Sheet(Vector2[] outline) =>
        new Shape().Add([.. Enumerable.Reverse(Polygons.Anticlockwise(outline))
            .Select(point => new Vector3(point.X, 0, point.Y))]);

    /// <summary>One upright face, seen from -z.</summary>
    public static Shape Panel(float width, float height) =>
        new Shape().Add([.. Enumerable.Reverse(Rectangle(width, height)).Select(point => point.WithZ())]);

    /// <summary>
    /// Runs anticlockwise, which Panel relies on when it reverses the corners to face -z.
    /// </summary>
    public static Vector2[] Rectangle(float width, float depth) =>
    [
        new(-width / 2, -depth / 2), new(width / 2, -depth / 2),
        new(width / 2, depth / 2), new(-width / 2, depth / 2),
    ];

    /// <summary>Starts half a step round, so that flats and not corners face the axes.</summary>
    public static Vector2[] Circle(float radius, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => OnCircle(360 * (i + 0.5f) / sides - 90) * radius)];

    /// <summary>
    /// Each profile point is a radius and a height. A radius of 0 puts the whole ring on one point,
    /// which leaves triangles and no cap there.
    /// </summary>
    static Vector3[][] Revolve(Vector2[] profile, int sides) =>
        [.. profile.Select(step =>
            Circle(step.X, sides).Select(point => new Vector3(point.X, step.Y, point.Y)).ToArray())];

    /// <summary>
    /// CosPi and SinPi are exact at quarter turns, so a ball's poles have radius 0 and a full torus
    /// meets itself.
    /// </summary>
    static Vector2 OnCircle(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));
}
