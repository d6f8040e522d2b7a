namespace Engine.Particles;

/// <summary>The ends between which a value is picked. Content writes one number, or two.</summary>
public readonly record struct Interval(float From, float To) : IReadable<Interval>
{
    public static Interval Read(ContentNode node, ContentReader reader)
    {
        var ends = reader.Read<Vector2>(node);
        return new Interval(ends.X, ends.Y);
    }

    public static implicit operator Interval(float value) => new(value, value);
}
