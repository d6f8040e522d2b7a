using Engine.Rendering;

namespace Engine.Modelling;

/// <summary>
/// Turns one patch of a place into a chunk. Faces are cut finer only where light changes across them, and the further
/// they are from the player the less, so shadows cost few triangles and no time at all while playing.
/// </summary>
sealed class SceneryBaker
{
    const float ChunkWidth = 20;
    const float FinestEdge = 1.1f;
    const float EdgePerMetreAway = 0.12f;
    const float Tolerance = 0.09f;
    const float SampleInset = 0.05f;

    readonly Scenery _scenery;
    readonly SceneryLight _light;
    readonly List<(Vertex A, Vertex B, Vertex C)> _triangles = [];

    SceneryBaker(Scenery scenery, SceneryLight light) => (_scenery, _light) = (scenery, light);

    /// <summary>Nearest first, so that what is drawn early hides what comes later.</summary>
    public static Mesh[] Bake(List<PlacedPart> parts, Scenery scenery)
    {
        const int FacetsPerTask = 128;
        var facets = Facet.Of(parts, acrossCores: true);
        var light = new SceneryLight(facets, parts, scenery);
        Facet[][] batches = [.. facets.Where(facet => !facet.IsBuried && scenery.CanSee(facet)).Chunk(FacetsPerTask)];
        var shaded = new List<(Vertex A, Vertex B, Vertex C)>[batches.Length];
        Parallel.For(0, batches.Length, i => shaded[i] = new SceneryBaker(scenery, light).Shade(batches[i]));
        return [.. Cells(scenery, shaded).AsParallel().AsOrdered().Select(cell => Weld(shaded, cell))];
    }

    /// <summary>
    /// Which triangles each cell holds, as batch and place in it: cells by width and then by depth, each with its
    /// triangles in the order that they were shaded. Only the places are listed, and not the triangles again.
    /// </summary>
    static IEnumerable<List<(int Batch, int Triangle)>> Cells(
        Scenery scenery, List<(Vertex A, Vertex B, Vertex C)>[] shaded)
    {
        Dictionary<(float Width, int X, int Z), List<(int Batch, int Triangle)>> cells = [];
        List<(float Width, int X, int Z)> firstSeen = [];
        for (int batch = 0; batch < shaded.Length; batch++)
        {
            for (int triangle = 0; triangle < shaded[batch].Count; triangle++)
            {
                var (a, b, c) = shaded[batch][triangle];
                var key = Cell(scenery, (a.Position + b.Position + c.Position) / 3);
                if (!cells.TryGetValue(key, out var cell))
                {
                    cells[key] = cell = [];
                    firstSeen.Add(key);
                }
                cell.Add((batch, triangle));
            }
        }

        return firstSeen.OrderBy(key => key.Width).ThenBy(key => key.Z).Select(key => cells[key]);
    }

    /// <summary>The skyline has few triangles, and goes into wider cells so that it takes few draws.</summary>
    static (float Width, int X, int Z) Cell(Scenery scenery, Vector3 point)
    {
        float width = scenery.DistanceTo(point) < 2 * ChunkWidth ? ChunkWidth : 4 * ChunkWidth;
        return (width, (int)MathF.Floor(point.X / width), (int)MathF.Floor(point.Z / width));
    }

    static Mesh Weld(List<(Vertex A, Vertex B, Vertex C)>[] shaded, List<(int Batch, int Triangle)> cell)
    {
        var welder = new Welder(corners: 3 * cell.Count);
        foreach (var (batch, triangle) in cell)
        {
            var (a, b, c) = shaded[batch][triangle];
            welder.Add(a);
            welder.Add(b);
            welder.Add(c);
        }

        return welder.ToMesh();
    }

    List<(Vertex A, Vertex B, Vertex C)> Shade(Facet[] facets)
    {
        foreach (var (a, b, c, surface, _) in facets)
            Divide(Sample(a, surface), Sample(b, surface), Sample(c, surface), surface);
        return _triangles;
    }

    void Divide(LitCorner a, LitCorner b, LitCorner c, Surface surface)
    {
        var (ab, bc, ca) = (CutLength(a, b, surface), CutLength(b, c, surface), CutLength(c, a, surface));
        float longest = Math.Max(ab, Math.Max(bc, ca));
        if (longest == 0)
        {
            _triangles.Add((a.ToVertex(surface), b.ToVertex(surface), c.ToVertex(surface)));
            return;
        }

        if (longest != ab) (a, b, c) = longest == bc ? (b, c, a) : (c, a, b);
        var middle = Sample(Corner.Between(a.Corner, b.Corner), surface) with { Cuts = Math.Max(a.Cuts, b.Cuts) + 1 };
        Divide(a, middle, c, surface);
        Divide(middle, b, c, surface);
    }

    /// <summary>
    /// The length of an edge that must be cut, else 0. It depends on the edge alone, so the triangles on both its
    /// sides agree and no crack opens between them.
    /// </summary>
    float CutLength(LitCorner from, LitCorner to, Surface surface)
    {
        const int MostProbes = 6;
        const int MostCuts = 9;
        const float LongestInFinestEdges = 14;
        var (start, end) = (from.Corner.Position, to.Corner.Position);
        float length = Vector3.Distance(start, end);
        float finest = FinestEdge + EdgePerMetreAway * _scenery.DistanceTo((start + end) / 2);
        if (length <= finest || surface.Glow >= 1 || Math.Max(from.Cuts, to.Cuts) >= MostCuts) return 0;
        if (length > finest * LongestInFinestEdges) return length;

        // A narrow face shows little of the light on it.
        float tolerance = Tolerance * Math.Max(1, finest / surface.Width);
        int steps = Math.Clamp((int)(length / finest), 2, MostProbes);
        for (int step = 1; step < steps; step++)
        {
            var point = (start * (steps - step) + end * step) / steps;
            if (Exposure(point, surface).ErrorAgainst(from.Exposure, to.Exposure, (float)step / steps) > tolerance)
                return length;
        }

        return 0;
    }

    LitCorner Sample(Corner corner, Surface surface) => new(corner, Exposure(corner.Position, surface));

    Exposure Exposure(Vector3 point, Surface surface) =>
        _light.At(Maths.MoveTowards(point, surface.Centre, SampleInset), surface.Normal);

    /// <summary>Scenery gives up some of its colour, so that enemies stand out against it.</summary>
    static Colour Muted(Colour colour)
    {
        const float Greying = 0.16f;
        float grey = (colour.R + colour.G + colour.B) / 3;
        return Colour.Lerp(colour, new Colour(grey, grey, grey, colour.A), Greying);
    }

    /// <param name="Cuts">
    /// How many cuts in a row led to this corner; without a limit slivers would be cut for ever.
    /// </param>
    readonly record struct LitCorner(Corner Corner, Exposure Exposure, int Cuts = 0)
    {
        public Vertex ToVertex(Surface surface) => new(
            Corner.Position,
            surface.Normal,
            Colour.Lerp(Muted(Corner.Colour).Shaded(Exposure.Shade), Corner.Colour, surface.Glow).Packed,
            surface.Glow,
            Colour.FromVector(new Vector4(Exposure.Lamps / 2, Exposure.Shadow)).Packed);
    }
}
