namespace Engine.Modelling;

/// <summary>Geometry of flat outlines, which need not be convex.</summary>
static class Polygons
{
    /// <summary>Points out of the clockwise side, and is as long as twice the area.</summary>
    public static Vector3 AreaNormal(Vector3[] points)
    {
        var sum = Vector3.Zero;
        for (int i = 1; i + 1 < points.Length; i++)
            sum += Vector3.Cross(points[i] - points[0], points[i + 1] - points[0]);
        return sum;
    }

    /// <summary>Three indices for each triangle, found by cutting off one corner at a time.</summary>
    public static int[] Triangulate(Vector3[] points)
    {
        // Outlines are mostly quads, and a cap has as many corners as its sides: the corners left fit on the stack.
        const int MostOnStack = 256;
        var normal = AreaNormal(points);
        int count = points.Length;
        var triangles = new int[3 * Math.Max(0, count - 2)];
        Span<int> left = count <= MostOnStack ? stackalloc int[count] : new int[count];
        for (int i = 0; i < count; i++) left[i] = i;
        for (int written = 0; count >= 3; written += 3)
        {
            // An outline that crosses itself may have no clean corner; any will do then.
            int corner = 0;
            for (int i = 0; i < count; i++)
            {
                if (!CanCut(points, normal, left[..count], i)) continue;
                corner = i;
                break;
            }

            triangles[written] = left[corner];
            triangles[written + 1] = left[(corner + 1) % count];
            triangles[written + 2] = left[(corner + 2) % count];
            int cut = (corner + 1) % count;
            left[(cut + 1)..count].CopyTo(left[cut..]);
            count--;
        }

        return triangles;
    }

    /// <summary>Whether the corner at <paramref name="at"/> turns the outline's way and holds no other.</summary>
    static bool CanCut(Vector3[] points, Vector3 normal, ReadOnlySpan<int> left, int at)
    {
        var (a, b, c) = (left[at], left[(at + 1) % left.Length], left[(at + 2) % left.Length]);
        if (Side(points, normal, a, b, c) <= 0) return false;
        foreach (int other in left)
        {
            if (other == a || other == b || other == c) continue;
            if (Side(points, normal, a, b, other) >= 0 && Side(points, normal, b, c, other) >= 0
                && Side(points, normal, c, a, other) >= 0) return false;
        }

        return true;
    }

    static float Side(Vector3[] points, Vector3 normal, int from, int to, int point) =>
        Vector3.Dot(Vector3.Cross(points[to] - points[from], points[point] - points[from]), normal);

    /// <summary>The same outline, running from +x toward +y whichever way it was written.</summary>
    public static Vector2[] Anticlockwise(Vector2[] outline) =>
        AreaNormal([.. outline.Select(point => new Vector3(point, 0))]).Z >= 0
            ? outline
            : [.. Enumerable.Reverse(outline)];

    /// <summary>Moves every edge of an anticlockwise outline inward.</summary>
    public static Vector2[] Inset(Vector2[] outline, float distance)
    {
        const float SharpestMitre = 0.3f;
        return [.. outline.Select((point, i) =>
        {
            var before = Inward(point - outline[(i + outline.Length - 1) % outline.Length]);
            var after = Inward(outline[(i + 1) % outline.Length] - point);
            return point + (before + after) * distance / Math.Max(1 + Vector2.Dot(before, after), SharpestMitre);
        })];
    }

    static Vector2 Inward(Vector2 edge) =>
        edge == Vector2.Zero ? edge : Vector2.Normalize(new Vector2(-edge.Y, edge.X));
}
