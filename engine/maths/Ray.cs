namespace Engine;

/// <summary>A half-line. The direction may be given at any length.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    public Vector3 Direction { get; } = direction.Unit();

    public Vector3 At(float distance) => Origin + Direction * distance;
}
