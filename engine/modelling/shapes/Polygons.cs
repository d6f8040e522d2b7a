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
        var normal = AreaNormal(points);
        List<int> left = [.. Enumerable.Range(0, points.Length)];
        List<int> triangles = [];
        while (left.Count >= 3)
        {
            // An outline that crosses itself may have no clean corner; any will do then.
            int corner = Enumerable.Range(0, left.Count).FirstOrDefault(i => CanCut(CornerAt(i)));
            triangles.AddRange(CornerAt(corner));
            left.RemoveAt((corner + 1) % left.Count);
        }

        return [.. triangles];

        int[] CornerAt(int i) => [left[i], left[(i + 1) % left.Count], left[(i + 2) % left.Count]];

        float Side(int from, int to, int point) =>
            Vector3.Dot(Vector3.Cross(points[to] - points[from], points[point] - points[from]), normal);

        bool CanCut(int[] c) => Side(c[0], c[1], c[2]) > 0 && !left.Except(c).Any(other =>
            Side(c[0], c[1], other) >= 0 && Side(c[1], c[2], other) >= 0 && Side(c[2], c[0], other) >= 0);
    }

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
