namespace Engine;

/// <summary>
/// Rotations in degrees. Euler angles apply z, then x (positive pitches down), then y (positive turns right).
/// In a product the right-hand rotation applies first.
/// </summary>
public static class Rotations
{
    const float Parallel = 0.999999f;

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Maths.ToRadians, x * Maths.ToRadians, z * Maths.ToRadians);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion Around(Vector3 axis, float degrees) => axis.Unit() == default
        ? Quaternion.Identity
        : Quaternion.CreateFromAxisAngle(axis.Unit(), degrees * Maths.ToRadians);

    /// <summary>Turns +z to the direction and keeps upright; no rotation for a direction without length.</summary>
    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.UnitY);

    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        Vector3 z = forward.Unit();
        Vector3 x = Vector3.Cross(up, z).Unit();
        if (x == default) return FromTo(Vector3.UnitZ, z);

        Vector3 y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    /// <summary>The shortest turn from one direction to another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Unit(), to.Unit());
        float cosine = Vector3.Dot(from, to);
        if (cosine > -Parallel) return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1 + cosine));

        Vector3 across = MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        return Around(Vector3.Cross(from, across), 180);
    }

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Lerp(from, to, Maths.Clamp01(t));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Maths.Clamp01(t)));

    public static float Angle(Quaternion from, Quaternion to) =>
        2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1)) * Maths.ToDegrees;

    public static Quaternion TurnTowards(Quaternion from, Quaternion to, float maxDegrees) =>
        Angle(from, to) is > 0 and var angle ? Slerp(from, to, maxDegrees / angle) : to;

    /// <summary>Turns a direction towards another and keeps its length.</summary>
    public static Vector3 TurnTowards(Vector3 from, Vector3 to, float maxDegrees) =>
        TurnTowards(Quaternion.Identity, FromTo(from, to), maxDegrees).Turn(from);

    // Not Vector3.Transform: with fused multiplication that turns zero into a tiny vector, which has a direction.
    public static Vector3 Turn(this Quaternion rotation, Vector3 vector)
    {
        var axis = new Vector3(rotation.X, rotation.Y, rotation.Z);
        Vector3 sideways = 2 * Vector3.Cross(axis, vector);
        return vector + rotation.W * sideways + Vector3.Cross(axis, sideways);
    }

    public static Quaternion Inverse(this Quaternion rotation) => Quaternion.Conjugate(rotation);

    /// <summary>The Euler angles, each in 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float pitch = MathF.Atan2(-m.M32, MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33));

        // Looking straight up or down, yaw and roll turn about one axis: yaw takes it all.
        Vector3 radians = MathF.Abs(m.M32) > Parallel
            ? new(pitch, MathF.Atan2(-m.M13, m.M11), 0)
            : new(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        return Wrapped(radians * Maths.ToDegrees);
    }

    internal static Vector3 Wrapped(Vector3 angles) =>
        new(Maths.Wrap(angles.X, 360) % 360, Maths.Wrap(angles.Y, 360) % 360, Maths.Wrap(angles.Z, 360) % 360);

    /// <summary>The two turns that point forward along a direction: x down from level, y right of forward.</summary>
    public static Vector2 PitchAndYaw(this Vector3 direction) => Maths.ToDegrees * new Vector2(
        MathF.Atan2(-direction.Y, direction.Level().Length()), MathF.Atan2(direction.X, direction.Z));
}
