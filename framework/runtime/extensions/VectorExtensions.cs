namespace ZirkPackage;

public static class Vector2Extension
{
    /// <summary>Each component from minus to plus its value.</summary>
    public static Vector2 PickRandomSpread(this Vector2 rand) =>
        new(rand.X.PickRandomSpread(), rand.Y.PickRandomSpread());

    /// <summary>Degrees from +x towards +y, between -90 and 270.</summary>
    public static float Angle(this Vector2 dir) => (MathF.PI / 2 - MathF.Atan2(dir.X, dir.Y)) * Maths.ToDegrees;
}

public static class Vector3Extension
{
    /// <inheritdoc cref="Vector2Extension.PickRandomSpread"/>
    public static Vector3 PickRandomSpread(this Vector3 rand) =>
        new(rand.XY().PickRandomSpread(), rand.Z.PickRandomSpread());

    /// <inheritdoc cref="Vector2Extension.Angle"/>
    public static float Angle(this Vector3 dir) => dir.XY().Angle();

    public static Vector3 ExceptY(this Vector3 v) => v.Level();
}
