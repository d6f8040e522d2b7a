namespace Engine.Modelling;

enum Axis
{
    X,
    Y,
    Z,
}

/// <summary>
/// Shapes are built upright. Across x their plan (x, z) becomes (z, y), and across z it becomes (x, y).
/// </summary>
static class Axes
{
    public static Vector3 Direction(this Axis axis) => axis.FromUpright(Vector3.UnitY);

    public static Vector3 FromUpright(this Axis axis, Vector3 point) => axis switch
    {
        Axis.X => new Vector3(point.Y, point.Z, point.X),
        Axis.Z => new Vector3(point.X, point.Z, point.Y),
        _ => point,
    };

    public static Vector3 ToUpright(this Axis axis, Vector3 point) =>
        axis == Axis.X ? new Vector3(point.Z, point.X, point.Y) : axis.FromUpright(point);
}
