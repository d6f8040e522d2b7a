/*
 * Builds a solid from half the scaled size with no rounding radius; a negative size counts as
 * positive.
 */
namespace Engine.Physics;

public sealed class BoxCollider : Collider
{
    [Authored]
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    private protected override Solid Place(Vector3 centre, Quaternion rotation, Vector3 scale) =>
        new(centre, rotation, Vector3.Abs(Size) * scale / 2, 0);
}
