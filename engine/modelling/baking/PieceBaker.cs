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
        var welder = new Welder();
        if (facets.Count == 0) return welder.ToMesh();

        var bounds = facets.Aggregate(Bounds.Empty, (box, facet) =>
            box.Including(facet.A.Position).Including(facet.B.Position).Including(facet.C.Position));
        var sky = new SkyLight(facets, bounds, Directions, MapSize, lowest: -1);
        foreach (var (a, b, c, surface, isBuried) in facets)
        {
            if (isBuried) continue;
            foreach (var (position, colour) in (ReadOnlySpan<Corner>)[a, b, c])
            {
                float openness = sky.Openness(Vector3.Lerp(position, surface.Centre, SampleInset), surface.Normal);
                float height = bounds.Size.Y > 0 ? (position.Y - bounds.Min.Y) / bounds.Size.Y : 1;
                float shade = float.Lerp(CornerBrightness, 1, openness) * float.Lerp(BottomBrightness, 1, height);
                var shaded = colour.Shaded(float.Lerp(1, shade, strength * (1 - surface.Glow)));
                welder.Add(new Vertex(position, surface.Normal, shaded.Packed, surface.Glow));
            }
        }

        return welder.ToMesh();
    }
}
