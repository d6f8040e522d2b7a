namespace Engine.Canvas;

/// <summary>The side of a line that its normal points to. The default one holds everything.</summary>
readonly record struct HalfPlane(Vector2 Point, Vector2 Normal)
{
    /// <summary>Writes what is left of a convex polygon, which has at most one corner more, and returns that.</summary>
    public Span<Corner> Trim(ReadOnlySpan<Corner> polygon, Span<Corner> result)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length && count < result.Length - 1; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (fromDepth, toDepth) = (Depth(from), Depth(to));
            if (fromDepth >= 0) result[count++] = from;
            if (fromDepth * toDepth < 0) result[count++] = Corner.Lerp(from, to, fromDepth / (fromDepth - toDepth));
        }
        return result[..count];
    }

    float Depth(in Corner corner) => Vector2.Dot(corner.Position - Point, Normal);
}
