namespace Engine.Modelling;

/// <summary>
/// A closed part with flat faces, and the space behind all of its faces: what lies there is inside the part, also
/// where the part is not convex. A triangle of another part in that space can never be seen, and casts no shadow that
/// the part does not cast already.
/// </summary>
sealed class Hull
{
    // Touching parts meet on a shared plane only to within rounding; a point that strays this far past a face, in
    // metres, is still taken to lie on it.
    const float OnPlane = 2e-5f;

    readonly (Vector3 Normal, float Offset)[] _planes;

    Hull((Vector3 Normal, float Offset)[] planes, Bounds bounds) => (_planes, Bounds) = (planes, bounds);

    public Bounds Bounds { get; }

    /// <summary>Null unless every edge joins two of the faces and every face is flat.</summary>
    /// <param name="faces">Placed, with each normal pointing out.</param>
    public static Hull? Of(IReadOnlyList<(Vector3[] Points, Vector3 Normal)> faces)
    {
        if (faces.Count < 4 || !IsClosed(faces)) return null;

        var planes = new (Vector3 Normal, float Offset)[faces.Count];
        var bounds = Bounds.Empty;
        for (int i = 0; i < faces.Count; i++)
        {
            var (points, normal) = (faces[i].Points, Vector3.Normalize(faces[i].Normal));
            float offset = Vector3.Dot(normal, points.Aggregate(Vector3.Add) / points.Length);
            foreach (var point in points)
            {
                if (Math.Abs(Vector3.Dot(normal, point) - offset) > OnPlane) return null;
                bounds = bounds.Including(point);
            }
            planes[i] = (normal, offset);
        }

        return new Hull(planes, bounds.Grown(OnPlane));
    }

    /// <summary>
    /// Whether the triangle is inside. One that lies on a face and looks the same way as it is not: it shows beside
    /// that face, as the front of a box does that stands flush with the next.
    /// </summary>
    public bool Hides(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        foreach (var (outward, offset) in _planes)
        {
            var beyond = new Vector3(Vector3.Dot(outward, a), Vector3.Dot(outward, b), Vector3.Dot(outward, c)) -
                new Vector3(offset);
            if (Vector3.GreaterThanAny(beyond, new Vector3(OnPlane))) return false;
            bool liesOnFace = Vector3.GreaterThanAll(beyond, new Vector3(-OnPlane));
            if (liesOnFace && Vector3.Dot(outward, normal) > 0) return false;
        }

        return true;
    }

    /// <summary>Each edge, as one face runs it, is run the other way by another.</summary>
    static bool IsClosed(IReadOnlyList<(Vector3[] Points, Vector3 Normal)> faces)
    {
        Dictionary<(Vector3 From, Vector3 To), int> unmatched = [];
        foreach (var (points, _) in faces)
        {
            for (int i = 0; i < points.Length; i++)
            {
                var (from, to) = (points[i], points[(i + 1) % points.Length]);
                if (unmatched.Remove((to, from), out int count))
                {
                    if (count > 1) unmatched[(to, from)] = count - 1;
                }
                else
                {
                    unmatched[(from, to)] = unmatched.GetValueOrDefault((from, to)) + 1;
                }
            }
        }

        return unmatched.Count == 0;
    }
}
