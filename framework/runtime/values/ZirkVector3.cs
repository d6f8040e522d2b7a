/*
 * Keeps three plain floats and builds a new Vector3 at each read of Vector, so changing that
 * result leaves the fields alone.
 */
namespace ZirkPackage;

/// <summary>A 3D vector as saves store it.</summary>
[Serializable]
public struct ZirkVector3(float _x, float _y, float _z)
{
    public float x = _x;
    public float y = _y;
    public float z = _z;

    public ZirkVector3(Vector3 vector) : this(vector.X, vector.Y, vector.Z) { }

    public Vector3 Vector
    {
        readonly get => new(x, y, z);
        set => (x, y, z) = (value.X, value.Y, value.Z);
    }
}
