namespace Engine.Modelling;

/// <summary>
/// A flat side of a shape, clockwise seen from outside. A bevel is painted a little lighter, as if worn.
/// </summary>
sealed record Face(Vector3[] Points, bool IsBevel = false)
{
    public int[] Triangles => field ??= WithArea(Polygons.Triangulate(Points));

    /// <summary>The triangles whose corners are all apart, moved to the front of the same array.</summary>
    int[] WithArea(int[] triangles)
    {
        int kept = 0;
        for (int i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            if (!HasArea(a, b, c)) continue;
            (triangles[kept], triangles[kept + 1], triangles[kept + 2]) = (a, b, c);
            kept += 3;
        }

        return kept == triangles.Length ? triangles : triangles[..kept];
    }

    // Tapering to a point makes corners meet.
    bool HasArea(int a, int b, int c) =>
        !Points[a].Equals(Points[b]) && !Points[b].Equals(Points[c]) && !Points[c].Equals(Points[a]);
}

/// <summary>The faces of one part in its own space, before it is painted and placed.</summary>
sealed class Shape
{
    public List<Face> Faces { get; } = [];

    public Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Empty;
            foreach (var face in Faces)
            {
                foreach (var point in face.Points) bounds = bounds.Including(point);
            }

            return bounds;
        }
    }

    /// <summary>Repeated points are dropped, and with them a face that has no area left.</summary>
    public Shape Add(IReadOnlyList<Vector3> points, bool isBevel = false)
    {
        const float SamePoint = 1e-11f;
        int count = 0;
        for (int i = 0; i < points.Count; i++) count += IsApart(i) ? 1 : 0;
        if (count < 3) return this;

        var distinct = new Vector3[count];
        count = 0;
        for (int i = 0; i < points.Count; i++)
        {
            if (IsApart(i)) distinct[count++] = points[i];
        }
        Faces.Add(new Face(distinct, isBevel));
        return this;

        bool IsApart(int i) => Vector3.DistanceSquared(points[i], points[(i + 1) % points.Count]) > SamePoint;
    }

    /// <summary>Skins rings of equally many points, listed bottom to top, each running from +x toward +z.</summary>
    public Shape Loft(IReadOnlyList<Vector3[]> rings, Func<int, int, bool>? isBevel = null)
    {
        for (int band = 0; band + 1 < rings.Count; band++)
        {
            var (below, above) = (rings[band], rings[band + 1]);
            for (int side = 0; side < below.Length; side++)
            {
                int next = (side + 1) % below.Length;
                Add([below[side], above[side], above[next], below[next]], isBevel?.Invoke(band, side) ?? false);
            }
        }

        return this;
    }

    /// <summary>Closes both ends of a loft.</summary>
    public Shape Cap(IReadOnlyList<Vector3[]> rings) => Add(rings[0]).Add([.. Enumerable.Reverse(rings[^1])]);

    /// <summary>Lays what was built upright along another axis.</summary>
    public Shape Along(Axis axis)
    {
        Move(point => axis.FromUpright(point));
        // Exchanging two axes is a reflection, which turns every face inside out.
        if (axis == Axis.Z) Faces.ForEach(face => Array.Reverse(face.Points));
        return this;
    }

    /// <summary>Scales and shifts the far end along an axis; the near end stays.</summary>
    public Shape Taper(Axis axis, Vector2 scale, Vector2 shift)
    {
        float start = axis.ToUpright(Bounds.Min).Y;
        float length = Math.Max(axis.ToUpright(Bounds.Size).Y, float.Epsilon);
        return Move(point =>
        {
            var upright = axis.ToUpright(point);
            float share = (upright.Y - start) / length;
            var across = new Vector2(upright.X, upright.Z) * Vector2.Lerp(Vector2.One, scale, share) + shift * share;
            return axis.FromUpright(new Vector3(across.X, upright.Y, across.Y));
        });
    }

    /// <summary>Lifts the shape so that it stands on its origin.</summary>
    public Shape Stand()
    {
        var lift = new Vector3(0, -Bounds.Min.Y, 0);
        return Move(point => point + lift);
    }

    public Shape Move(Func<Vector3, Vector3> move)
    {
        foreach (var face in Faces)
        {
            for (int i = 0; i < face.Points.Length; i++) face.Points[i] = move(face.Points[i]);
        }

        return this;
    }
}
