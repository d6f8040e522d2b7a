namespace Engine;

/// <summary>An upright rectangle, y up.</summary>
public readonly record struct Area2(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public bool Overlaps(Area2 other) => !Within(other).IsEmpty;

    /// <summary>The part that also lies in the other.</summary>
    public Area2 Within(Area2 other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Area2 Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The point at a fraction of the width and height.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    /// <summary>The smallest upright rectangle round the transformed one.</summary>
    public Area2 Transformed(in Matrix3x2 matrix)
    {
        Vector2 centre = Vector2.Transform(Centre, matrix);
        Vector2 half = (Vector2.Abs(matrix.X) * Width + Vector2.Abs(matrix.Y) * Height) / 2;
        return new(centre - half, centre + half);
    }
}
