using Engine.Rendering;

namespace Engine.Modelling;

/// <summary>Shades a piece that moves: darker in its corners and toward its bottom.</summary>
static class PieceBaker
{
    const int Directions = 24;
    const int MapSize = 96;
    const float CornerBrightness = 0.5f;
    const float BottomBrightness = 0.86f;

    // Corners are often buried in a neighbouring part, so shade is looked up this far toward the middle of the face.
    const float SampleInset = 0.35f;

    public static Mesh Bake(List<Facet> facets, float strength)
    {
        if (facets.Count == 0) return new Welder().ToMesh();

        var bounds = facets.Aggregate(Bounds.Empty, (box, facet) =>
            box.Including(facet.A.Position).Including(facet.B.Position).Including(facet.C.Position));
        var samples = Samples(facets);
        var openness = SkyLight.Openness(facets, bounds, Directions, MapSize, lowest: -1, samples);
        var welder = new Welder(corners: samples.Length);
        int sample = 0;
        foreach (var (a, b, c, surface, isBuried) in facets)
        {
            if (isBuried) continue;
            foreach (var (position, colour) in (ReadOnlySpan<Corner>)[a, b, c])
            {
                float height = bounds.Size.Y > 0 ? (position.Y - bounds.Min.Y) / bounds.Size.Y : 1;
                float open = openness[sample++];
                float shade = float.Lerp(CornerBrightness, 1, open) * float.Lerp(BottomBrightness, 1, height);
                var shaded = colour.Shaded(float.Lerp(1, shade, strength * (1 - surface.Glow)));
                welder.Add(new Vertex(position, surface.Normal, shaded.Packed, surface.Glow));
            }
        }

        return welder.ToMesh();
    }

    /// <summary>Where the shade of each corner that shows is looked up, in order.</summary>
    static (Vector3 Point, Vector3 Normal)[] Samples(List<Facet> facets)
    {
        var samples = new (Vector3 Point, Vector3 Normal)[3 * facets.Count(facet => !facet.IsBuried)];
        int sample = 0;
        foreach (var (a, b, c, surface, isBuried) in facets)
        {
            if (isBuried) continue;
            foreach (var corner in (ReadOnlySpan<Corner>)[a, b, c])
                samples[sample++] = (Vector3.Lerp(corner.Position, surface.Centre, SampleInset), surface.Normal);
        }

        return samples;
    }
}
