using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Desktop.Graphics;

/// <summary>
/// Picks out of a draw the triangles that the renderer would only throw away once it had shaded their corners: those
/// that face away, and those wholly beyond one side of the view. A software renderer shades every corner it is sent,
/// on one thread, so what is left out here is work taken off the frame.
/// </summary>
sealed class TriangleCull
{
    // The renderer snaps corners to a grid finer than this, which can turn a triangle seen almost edge on to face the
    // other way: one that near is kept.
    const float SnapPixels = 1f / 16;

    // Another order of the same sums lands a corner a little elsewhere, so a triangle must be beyond a side by this
    // share of its distance to go.
    const float Beyond = 1f / 1024;

    // Fewer are not worth a buffer of their own.
    const int FewestTriangles = 32;

    readonly ConditionalWeakTable<Mesh, LimbMap> _limbOfVertex = [];
    Vector4[] _corners = [];
    int[] _placedIn = [];
    int _draw;

    /// <summary>
    /// Whether the draw has triangles enough, there to be read without waiting, that are drawn as they are: outlines
    /// are pushed out along their normals first.
    /// </summary>
    public static bool Applies(in MeshDraw draw) =>
        draw.IndexCount >= 3 * FewestTriangles && draw.Mesh.Version > 0
        && draw.Material.Blend is not (Blend.OutlineMask or Blend.OutlineFill)
        && draw.FirstIndex + draw.IndexCount <= draw.Mesh.Indices.Length;

    /// <summary>Writes the indices of the triangles to draw, and returns how many there are.</summary>
    /// <param name="kept">With room for every index of the draw.</param>
    /// <param name="halfPixels">Half the width and height of the picture, in pixels.</param>
    public int Cull(in MeshDraw draw, Faces faces, in Matrix4x4 viewProjection, Vector2 halfPixels, Span<int> kept)
    {
        var mesh = draw.Mesh;
        var indices = mesh.Indices.Slice(draw.FirstIndex, draw.IndexCount);
        Place(draw, viewProjection, indices);

        int count = 0;
        for (int first = 0; first + 2 < indices.Length; first += 3)
        {
            var triangle = indices.Slice(first, 3);
            var (a, b, c) = (_corners[triangle[0]], _corners[triangle[1]], _corners[triangle[2]]);
            if (IsBeyondASide(a, b, c) || (faces != Faces.Both && FacesAway(a, b, c, faces, halfPixels))) continue;
            triangle.CopyTo(kept.Slice(count, 3));
            count += 3;
        }
        return count;
    }

    /// <summary>Finds where in the view each corner of the draw's triangles is, as the vertex shader would.</summary>
    void Place(in MeshDraw draw, in Matrix4x4 viewProjection, ReadOnlySpan<int> indices)
    {
        var vertices = draw.Mesh.Vertices;
        Prepare(vertices.Length);
        Span<Matrix4x4> toClip = stackalloc Matrix4x4[Skin.MostLimbs];
        var limbs = draw.LimbPoses.Span;
        if (limbs.IsEmpty) toClip[0] = draw.Pose * viewProjection;
        for (int limb = 0; limb < limbs.Length; limb++) toClip[limb] = limbs[limb] * viewProjection;
        var limbOf = limbs.IsEmpty ? default : LimbOfVertex(draw.Mesh);
        foreach (int vertex in indices)
        {
            if (_placedIn[vertex] == _draw) continue;
            _placedIn[vertex] = _draw;
            var pose = toClip[limbOf.IsEmpty ? 0 : limbOf[vertex]];
            _corners[vertex] = Vector4.Transform(vertices[vertex].Position, pose);
        }
    }

    static bool IsBeyondASide(Vector4 a, Vector4 b, Vector4 c)
    {
        // Each lane is the distance beyond one side: right, top, far; and, negated, left, bottom, near.
        static bool AllBeyond(Vector4 a, Vector4 b, Vector4 c, float sign)
        {
            var (wa, wb, wc) = (Reach(a), Reach(b), Reach(c));
            var over = Vector3.Min(Vector3.Min(sign * a.AsVector3() - wa, sign * b.AsVector3() - wb),
                sign * c.AsVector3() - wc);
            return over.X > 0 || over.Y > 0 || over.Z > 0;
        }

        static Vector3 Reach(Vector4 corner) => new(corner.W + Beyond * Math.Abs(corner.W));

        return AllBeyond(a, b, c, 1) || AllBeyond(a, b, c, -1);
    }

    static bool FacesAway(Vector4 a, Vector4 b, Vector4 c, Faces faces, Vector2 halfPixels)
    {
        // Behind the eye a corner has no place on the screen.
        if (a.W <= 0 || b.W <= 0 || c.W <= 0) return false;
        var (pa, pb, pc) = (OnScreen(a, halfPixels), OnScreen(b, halfPixels), OnScreen(c, halfPixels));
        var (ab, ac) = (pb - pa, pc - pa);
        // Twice the area, positive when the corners turn anticlockwise on the screen.
        float turn = ab.X * ac.Y - ab.Y * ac.X;
        float doubt = SnapPixels * 4 * (Math.Abs(ab.X) + Math.Abs(ab.Y) + Math.Abs(ac.X) + Math.Abs(ac.Y));
        return faces == Faces.Clockwise ? turn > doubt : turn < -doubt;
    }

    static Vector2 OnScreen(Vector4 corner, Vector2 halfPixels) =>
        new Vector2(corner.X, corner.Y) / corner.W * halfPixels;

    void Prepare(int vertexCount)
    {
        if (_corners.Length < vertexCount)
        {
            using (FirstUse.Begin())
            {
                int room = Math.Max(vertexCount, 2 * _corners.Length);
                (_corners, _placedIn, _draw) = (new Vector4[room], new int[room], 0);
            }
        }
        if (_draw == int.MaxValue) (_placedIn, _draw) = (new int[_placedIn.Length], 0);
        _draw++;
    }

    ReadOnlySpan<byte> LimbOfVertex(Mesh mesh)
    {
        if (_limbOfVertex.TryGetValue(mesh, out var known) && known.Version == mesh.Version) return known.Limbs;

        using (FirstUse.Begin())
        {
            var limbs = new byte[mesh.Vertices.Length];
            var chunks = mesh.Chunks;
            for (int limb = 0; limb < chunks.Length; limb++)
            {
                foreach (int vertex in mesh.Indices.Slice(chunks[limb].FirstIndex, chunks[limb].IndexCount))
                    limbs[vertex] = (byte)limb;
            }
            _limbOfVertex.AddOrUpdate(mesh, new LimbMap(mesh.Version, limbs));
            return limbs;
        }
    }

    /// <summary>Which limb each vertex of a version of a skin's mesh follows.</summary>
    sealed record LimbMap(int Version, byte[] Limbs);
}
