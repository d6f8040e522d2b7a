namespace Engine.Particles;

/// <summary>The ends between which a value is picked. Content writes one number, or two.</summary>
public readonly record struct Interval(float From, float To)
{
    public static implicit operator Interval(float value) => new(value, value);
}
