/*
 * Builds a segment along y, rounded by the radius at the larger of the x and z scales.
 */
namespace Engine.Physics;

/// <summary>Stands along its object's y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    [Authored]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Authored]
    public float Height { get; set => Reshape(ref field, value); } = 2;

    private protected override Solid Place(Vector3 centre, Quaternion rotation, Vector3 scale)
    {
        float radius = Radius * MathF.Max(scale.X, scale.Z);
        // At scale 1, height 2 and radius 0.5 leave a half segment of 0.5; too little height
        // leaves a sphere.
        return new Solid(centre, rotation, Vector3.UnitY * MathF.Max(0, Height * scale.Y / 2 - radius), radius);
    }
}
