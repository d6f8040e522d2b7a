/*
 * Builds the functions that Part runs while unfolding, once for each copy made so far, so the
 * counts of successive placements multiply.
 */
namespace Engine.Modelling;

/// <summary>Moves a part; one that gives several matrices also repeats it.</summary>
delegate IEnumerable<Matrix4x4> Placement(Luck luck);

static class Placements
{
    public static Placement At(Vector3[] offsets) => _ => offsets.Select(Matrix4x4.CreateTranslation);

    public static Placement Mirror(Axis axis) =>
        _ => [Matrix4x4.Identity, Matrix4x4.CreateScale(Vector3.One - 2 * axis.Direction())];

    public static Placement Row(int count, Vector3 step, float firstStep) =>
        _ => Enumerable.Range(0, count).Select(i => Matrix4x4.CreateTranslation(step * (firstStep + i)));

    /// <summary>A partial arc has a copy at each of its ends.</summary>
    public static Placement Ring(Axis axis, int count, float arc)
    {
        // A full circle divides by the count, or the last copy would cover the first: 4 over 360
        // stand 90 degrees apart, but 4 over 180 stand 60 apart. Max avoids dividing by zero for a
        // lone copy.
        float step = float.DegreesToRadians(arc) / (Math.Abs(arc) < 360 ? Math.Max(count - 1, 1) : count);
        return _ => Enumerable.Range(0, count).Select(i => Matrix4x4.CreateFromAxisAngle(axis.Direction(), step * i));
    }

    /// <summary>
    /// Halving makes the size a full width: 4 strays at most 2 either way.
    /// </summary>
    public static Placement Scatter(int count, Vector3 size) => luck => Enumerable.Range(0, count).Select(_ =>
        Matrix4x4.CreateTranslation(new Vector3(luck.Around(size.X), luck.Around(size.Y), luck.Around(size.Z)) / 2));
}
