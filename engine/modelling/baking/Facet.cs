/*
 * Turns placed parts into one flat list of coloured triangles for the bakers, then marks those
 * that lie inside another part. Each visible part is transformed, painted and split into facets,
 * and yields a hull if its faces close up. Hulls are kept with the range of facets that their part
 * added, so burying can run only once the whole list stands and its indices are final. Buried
 * facets stay in the list, since they are still drawn into the depth maps.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Engine.Modelling;

readonly record struct Corner(Vector3 Position, Colour Colour)
{
    /// <summary>
    /// The position comes out the same whichever end is given first, so triangles on both sides of
    /// a cut edge meet at one point.
    /// </summary>
    public static Corner Between(Corner a, Corner b) =>
        new((a.Position + b.Position) / 2, Colour.Lerp(a.Colour, b.Colour, 0.5f));
}

/// <summary>What the triangles of one face share.</summary>
sealed record Surface(Vector3 Centre, Vector3 Normal, float Width, float Glow);

/// <summary>A placed and painted triangle, before shade is baked into it.</summary>
/// <param name="IsBuried">It lies inside another part: it still casts shade, but is never drawn.</param>
readonly record struct Facet(Corner A, Corner B, Corner C, Surface Surface, bool IsBuried = false)
{
    const float BevelBrightness = 1.16f;

    /// <param name="acrossCores">
    /// For a place, whose thousands of parts take longer than anything else while a stage loads: the parts are cut
    /// and buried on every core, to the same facets in the same order.
    /// </param>
    public static List<Facet> Of(List<PlacedPart> parts, bool acrossCores = false)
    {
        List<Facet> facets = [];
        // EndFacet is exclusive: two boxes of 12 triangles each give 0 to 12 and 12 to 24.
        List<(Hull Hull, int FirstFacet, int EndFacet)> hulls = [];
        if (acrossCores)
        {
            var cut = new (List<Facet> Facets, Hull? Hull)[parts.Count];
            // Each task writes only its own slot, and the slots are joined in part order
            // afterwards, so timing cannot change the result.
            Parallel.For(0, parts.Count, i =>
            {
                List<Facet> own = [];
                cut[i] = (own, Add(own, parts[i]));
            });
            facets.Capacity = cut.Sum(each => each.Facets.Count);
            foreach (var (own, hull) in cut)
            {
                facets.AddRange(own);
                if (hull is not null) hulls.Add((hull, facets.Count - own.Count, facets.Count));
            }
        }
        else
        {
            facets.Capacity = parts.Sum(TrianglesOf);
            foreach (var placed in parts)
            {
                int first = facets.Count;
                if (Add(facets, placed) is { } hull) hulls.Add((hull, first, facets.Count));
            }
        }

        Bury(facets, hulls, acrossCores);
        return facets;
    }

    /// <summary>As many as the part adds at most: a face too small to have a direction adds none.</summary>
    static int TrianglesOf(PlacedPart placed) => placed.Part is { Shape: { } shape, IsHidden: false }
        ? shape.Value.Faces.Sum(face => face.Triangles.Length / 3)
        : 0;

    /// <summary>The part's hull, if it has one.</summary>
    static Hull? Add(List<Facet> facets, PlacedPart placed)
    {
        if (placed.Part is not { Shape: { } lazyShape, IsHidden: false }) return null;
        var shape = lazyShape.Value;
        facets.EnsureCapacity(facets.Count + TrianglesOf(placed));
        var colourAt = Painter(shape, placed);
        List<(Vector3[] Points, Vector3 Normal)> faces = new(shape.Faces.Count);
        // A mirroring pose reverses the winding of each face, so the normal is negated and two
        // corners are swapped below to keep both facing outward.
        bool mirrored = placed.Pose.GetDeterminant() < 0;
        foreach (var face in shape.Faces)
        {
            var points = Array.ConvertAll(face.Points, point => Vector3.Transform(point, placed.Pose));
            var area = Polygons.AreaNormal(points);
            if (area.LengthSquared() < 1e-20f) continue;

            var centre = points.Aggregate(Vector3.Add) / points.Length;
            // For the same area, a long thin face comes out narrower than a compact one;
            // SceneryBaker then tolerates more error in its light.
            float width = area.Length() / (4 * Vector3.Distance(centre, points[0]));
            var surface = new Surface(centre, Vector3.Normalize(mirrored ? -area : area), width, placed.Finish.Glow);
            faces.Add((points, surface.Normal));
            int[] indices = face.Triangles;
            for (int i = 0; i < indices.Length; i += 3)
            {
                var (a, b, c) = (At(indices[i]), At(indices[i + 1]), At(indices[i + 2]));
                facets.Add(mirrored ? new Facet(a, c, b, surface) : new Facet(a, b, c, surface));
            }

            // Colour is looked up at the point before placing, because the painter measures along
            // the shape's own bounds.
            Corner At(int i) => new(points[i], colourAt(face.Points[i]).Shaded(face.IsBevel ? BevelBrightness : 1));
        }

        return Hull.Of(faces);
    }

    static void Bury(List<Facet> facets, List<(Hull Hull, int FirstFacet, int EndFacet)> hulls, bool acrossCores)
    {
        const int FacetsPerTask = 512;
        var grid = new HullGrid(hulls.Select(each => each.Hull.Bounds));
        if (acrossCores)
        {
            var ranges = Partitioner.Create(0, facets.Count, FacetsPerTask);
            Parallel.ForEach(ranges, range => Bury(range.Item1, range.Item2));
        }
        else
        {
            Bury(0, facets.Count);
        }

        void Bury(int from, int to)
        {
            // The span writes straight into the list's storage, so nothing may be added to the
            // list meanwhile. Ranges do not overlap, and no test reads another facet's mark.
            var all = CollectionsMarshal.AsSpan(facets);
            for (int i = from; i < to; i++)
            {
                // Looking up corner A alone is enough: a hull hides a triangle only if all three
                // corners are inside it.
                if (IsHidden(i, all[i], grid.Wide) || IsHidden(i, all[i], grid.Near(all[i].A.Position)))
                    all[i] = all[i] with { IsBuried = true };
            }
        }

        bool IsHidden(int i, Facet facet, IReadOnlyList<int> near)
        {
            var (a, b, c, surface, _) = facet;
            for (int each = 0; each < near.Count; each++)
            {
                var (part, first, end) = hulls[near[each]];
                // A part's own faces lie on its hull, so it is never tested against itself.
                bool isOwn = i >= first && i < end;
                if (isOwn || !part.Bounds.Contains(a.Position)) continue;
                if (part.Hides(a.Position, b.Position, c.Position, surface.Normal)) return true;
            }

            return false;
        }
    }

    static Func<Vector3, Colour> Painter(Shape shape, PlacedPart placed)
    {
        var near = placed.Finish.Colour;
        if (placed.FarColour is not { } far) return _ => near;

        var axis = placed.Part.Axis.Direction();
        var (start, end) = (Vector3.Dot(shape.Bounds.Min, axis), Vector3.Dot(shape.Bounds.Max, axis));
        // With bounds from -1 to 1 along the axis, a point at 0.5 is blended 0.75 of the way to
        // the far colour. A shape with no length there stays near-coloured, which avoids dividing
        // by zero.
        return point => end > start ? Colour.Lerp(near, far, (Vector3.Dot(point, axis) - start) / (end - start)) : near;
    }
}
