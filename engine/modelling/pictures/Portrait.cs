/*
 * Draws a turned mesh into a pixel array without any camera. Paint asks Render for a picture three
 * times as wide and high, then averages each block of nine samples into one pixel. Render fits the
 * turned points to that larger canvas, lights the vertices and blends their colours across each
 * triangle that faces the viewer. Samples hold colour already multiplied by alpha, and those left
 * unpainted stay zero, so edges fade evenly.
 */
using Engine.Rendering;

namespace Engine.Modelling;

/// <summary>Paints a mesh under studio lights, as large as fits.</summary>
/// <param name="turn">How the mesh is turned before it is looked at from -z.</param>
/// <param name="silhouette">One flat colour in place of the lit paint.</param>
sealed class Portrait(Mesh mesh, Quaternion turn, Colour? silhouette)
{
    const int Supersampling = 3;
    const float Filled = 0.94f;

    static readonly Vector3 TowardKey = Vector3.Normalize(new Vector3(-0.45f, 0.7f, -0.6f));
    static readonly Vector3 TowardRim = Vector3.Normalize(new Vector3(0.7f, 0.5f, 0.4f));
    static readonly Vector3 Key = new(0.82f, 0.74f, 0.6f);
    static readonly Vector3 Rim = new(0.4f, 0.55f, 0.7f);
    static readonly Vector3 Fill = new(0.62f, 0.67f, 0.76f);

    public void Paint(uint[] pixels, int width, int height)
    {
        var samples = Render(width * Supersampling, height * Supersampling);
        for (int pixel = 0; pixel < width * height; pixel++)
        {
            var (row, column) = Math.DivRem(pixel, width);
            var sum = Vector4.Zero;
            for (int line = 0; line < Supersampling; line++)
            {
                // Sample rows are three times as wide as pixel rows. At width 4, pixel 5 is row 1,
                // column 1, and its first sample is (3 * 4 + 1) * 3 = 39.
                int first = ((row * Supersampling + line) * width + column) * Supersampling;
                foreach (var sample in samples.AsSpan(first, Supersampling)) sum += sample;
            }

            pixels[pixel] = Colour.FromVector(sum / (Supersampling * Supersampling)).Packed;
        }
    }

    Vector4[] Render(int width, int height)
    {
        var vertices = mesh.Vertices.ToArray();
        var points = Fit(Array.ConvertAll(vertices, vertex => turn.Turn(vertex.Position)), width, height);
        var colours = Array.ConvertAll(vertices, Light);
        var samples = new Vector4[width * height];
        var rasteriser = new Rasteriser(width, height);
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            // The viewer is at -z, so a normal without a negative z faces away. The first corner's
            // normal decides for the whole triangle.
            if (turn.Turn(vertices[a].Normal).Z >= 0) continue;
            rasteriser.Draw(points[a], points[b], points[c], (pixel, weights) =>
                samples[pixel] = colours[a] * weights.X + colours[b] * weights.Y + colours[c] * weights.Z);
        }

        return samples;
    }

    static Vector3[] Fit(Vector3[] points, int width, int height)
    {
        var bounds = points.Aggregate(Bounds.Empty, (box, point) => box.Including(point));
        // The tighter direction decides. A 2 by 4 subject on 300 by 300 samples gets 0.94 * 75 =
        // 70.5 and stands 282 high.
        float scale = Filled * Math.Min(width / bounds.Size.X, height / bounds.Size.Y);
        // Indices run from 0 to width - 1, so the middle of 300 samples is 149.5. Y is negated
        // below because rows count downward.
        var middle = new Vector3(width - 1, height - 1, 0) / 2;
        return Array.ConvertAll(points, point => (point - bounds.Centre) * new Vector3(scale, -scale, scale) + middle);
    }

    Vector4 Light(Vertex vertex)
    {
        if (silhouette is { } flat) return new Vector4(flat.R, flat.G, flat.B, 1) * flat.A;

        // The normal is turned but the lights are not, so they stay put for the viewer whatever
        // the turn.
        var normal = turn.Turn(vertex.Normal);
        var light = Fill
            + Key * Math.Max(0, Vector3.Dot(normal, TowardKey))
            + Rim * Math.Max(0, Vector3.Dot(normal, TowardRim));
        var paint = Colour.FromPacked(vertex.Colour).ToVector().AsVector3();
        // Glow 1 shows the paint unlit. Facing the key light, red light sums to 0.62 + 0.82 =
        // 1.44, hence the cap at 1.
        return new Vector4(Vector3.Min(paint * Vector3.Lerp(light, Vector3.One, vertex.Glow), Vector3.One), 1);
    }
}
