namespace Engine;

/// <summary>Scalar and vector helpers. Angles are in degrees, and every blend clamps its factor to 0..1.</summary>
public static class Maths
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    const float TinyLength = 1e-5f;

    /// <summary>Unlike <see cref="Math.Clamp(int, int, int)"/>, accepts a minimum above the maximum.</summary>
    public static T Clamp<T>(T value, T min, T max) where T : INumber<T> =>
        value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Halves go to the even neighbour.</summary>
    public static int Round(float value) => (int)MathF.Round(value);

    public static int Floor(float value) => (int)MathF.Floor(value);

    public static int Ceiling(float value) => (int)MathF.Ceiling(value);

    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>How far the value lies between the ends, from 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>The value wrapped into 0..length.</summary>
    public static float Wrap(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>The value folded back and forth between 0 and length.</summary>
    public static float Fold(float value, float length) => length - MathF.Abs(Wrap(value, 2 * length) - length);

    /// <summary>The same angle in -180..180.</summary>
    public static float SignedDegrees(float angle) => angle - 360 * MathF.Round(angle / 360);

    /// <summary>Blends two angles the short way round.</summary>
    public static float LerpAngle(float from, float to, float t) => from + SignedDegrees(to - from) * Clamp01(t);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step) =>
        Vector3.Distance(from, to) <= step ? to : from + (to - from).Unit() * step;

    /// <summary>The unsigned angle between two directions; 0 when either has no length.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * ToDegrees;

    /// <summary>The direction of the vector; zero, never NaN, when it has none.</summary>
    public static Vector3 Unit(this Vector3 vector) =>
        vector.Length() is > TinyLength and var length ? vector / length : default;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);

    /// <summary>The vector laid on the ground plane.</summary>
    public static Vector3 Level(this Vector3 vector) => vector with { Y = 0 };
}
