/*
 * Keeps two plain floats and trades them with the engine's vectors; Vector drops z, so setting (1,
 * 2, 3) reads back as (1, 2, 0).
 */
namespace ZirkPackage;

/// <summary>A 2D vector as saves store it.</summary>
[Serializable]
public struct ZirkVector2(float _x, float _y)
{
    public float x = _x;
    public float y = _y;

    public ZirkVector2(Vector2 vector) : this(vector.X, vector.Y) { }

    public Vector3 Vector
    {
        readonly get => new(x, y, 0);
        set => (x, y) = (value.X, value.Y);
    }

    public static Vector2 operator +(ZirkVector2 a, Vector2 b) => new(a.x + b.X, a.y + b.Y);
}
