/*
 * Scales and turns eight shared corners once per particle, then lights each face that looks toward
 * the eye by its own normal and writes it to the batch.
 */
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>
/// Paints a tapered block as quads. It is convex, so leaving out the far faces is all the depth it needs.
/// </summary>
static class ChunkPainter
{
    static readonly Vector3[] Corners =
    [
        new(-1, -0.7f, -0.8f), new(1, -0.7f, -0.8f), new(1, -0.7f, 0.8f), new(-1, -0.7f, 0.8f),
        new(-0.8f, 0.7f, -0.3f), new(0.3f, 0.7f, -0.3f), new(0.3f, 0.7f, 0.6f), new(-0.8f, 0.7f, 0.6f),
    ];

    /// <summary>
    /// Corners run so that the cross product in Paint points outward: 0, 1, 2 give (0, -3.2, 0),
    /// down from the base. Reversed, a face would show only from behind.
    /// </summary>
    static readonly int[][] Faces =
        [[0, 1, 2, 3], [7, 6, 5, 4], [4, 5, 1, 0], [5, 6, 2, 1], [6, 7, 3, 2], [7, 4, 0, 3]];

    public static void Paint(
        FlatBatch batch, in AtlasPatch solid, Vector3 centre, Vector3 half, in Particle particle, Colour colour)
    {
        // Yaw runs at 0.7 of the pitch, so a spinning block tumbles instead of circling one axis.
        var turn =
            Quaternion.CreateFromYawPitchRoll(particle.Angle * 0.7f, particle.Angle, particle.Heading.X * MathF.PI);
        Span<Vector3> points = stackalloc Vector3[Corners.Length];
        for (int i = 0; i < points.Length; i++) points[i] = Vector3.Transform(Corners[i] * half, turn);

        var middle = (solid.TopLeft + solid.BottomRight) / 2;
        foreach (int[] face in Faces)
        {
            var normal = Vector3.Cross(points[face[1]] - points[face[0]], points[face[2]] - points[face[0]]);
            // A face flattened to no area has a zero normal and is dropped here, before Normalize
            // could divide by zero.
            if (Vector3.Dot(normal, batch.View.TowardEye(centre + points[face[0]])) <= 0) continue;
            uint ink = batch.Ink(colour * batch.Light.On(Vector3.Normalize(normal)));
            var quad = batch.Next(solid.Page);
            for (int i = 0; i < quad.Length; i++) quad[i] = new FlatVertex(centre + points[face[i]], middle, ink);
        }
    }
}
