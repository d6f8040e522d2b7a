using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Desktop.Graphics;

/// <summary>
/// Picks out of a draw the triangles that the renderer would only throw away once it had shaded their corners: those
/// that face away, those wholly beyond one side of the view, and those that cover no pixel's centre. A software
/// renderer shades every corner and sets up every triangle it is sent, on one thread, so what is left out here is work
/// taken off the frame.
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

    // A corner behind the eye has no place on the screen, so the way its triangles face is left to the renderer.
    const int BehindTheEye = 1 << 6;

    // The renderer snaps corners to a grid finer than this, and our sums land them a little elsewhere: a triangle
    // must miss the centres of the pixels by so much to go.
    const float MissPixels = 1f / 8;

    readonly ConditionalWeakTable<Mesh, LimbMap> _limbOfVertex = [];
    Corner[] _corners = [];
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

    /// <summary>
    /// Whether a triangle that covers no pixel's centre is left out: where the picture is multisampled, it may still
    /// cover some of a pixel's samples.
    /// </summary>
    public bool LeavesOutSpecks { get; init; }

    /// <summary>Writes the indices of the triangles to draw, and returns how many there are.</summary>
    /// <param name="kept">With room for every index of the draw.</param>
    /// <param name="halfPixels">Half the width and height of the picture, in pixels.</param>
    public int Cull(in MeshDraw draw, Faces faces, in Matrix4x4 viewProjection, Vector2 halfPixels, Span<int> kept)
    {
        var indices = draw.Mesh.Indices.Slice(draw.FirstIndex, draw.IndexCount);
        Place(draw, viewProjection, halfPixels, indices);

        int count = 0;
        for (int first = 0; first + 2 < indices.Length; first += 3)
        {
            var triangle = indices.Slice(first, 3);
            ref readonly var a = ref _corners[triangle[0]];
            ref readonly var b = ref _corners[triangle[1]];
            ref readonly var c = ref _corners[triangle[2]];
            if ((a.Outside & b.Outside & c.Outside) != 0) continue;
            if (((a.Outside | b.Outside | c.Outside) & BehindTheEye) == 0)
            {
                if (faces != Faces.Both && FacesAway(a.OnScreen, b.OnScreen, c.OnScreen, faces)) continue;
                if (LeavesOutSpecks && MissesEveryCentre(a.OnScreen, b.OnScreen, c.OnScreen, halfPixels)) continue;
            }
            // Three at a time, a copy of spans costs more than the triangle's other work.
            (kept[count], kept[count + 1], kept[count + 2]) = (triangle[0], triangle[1], triangle[2]);
            count += 3;
        }
        return count;
    }

    /// <summary>
    /// A bit for each side of the view that a point, as the vertex shader places it, is beyond: right, left, top,
    /// bottom, far and near; and one more where it is behind the eye. What has all its corners beyond one side is not
    /// seen.
    /// </summary>
    public static int SidesBeyond(Vector4 clip)
    {
        float reach = clip.W + Beyond * Math.Abs(clip.W);
        return (clip.X > reach ? 1 : 0) | (clip.X < -reach ? 2 : 0) | (clip.Y > reach ? 4 : 0)
            | (clip.Y < -reach ? 8 : 0) | (clip.Z > reach ? 16 : 0) | (clip.Z < -reach ? 32 : 0)
            | (clip.W <= 0 ? BehindTheEye : 0);
    }

    /// <summary>Finds where in the view each corner of the draw's triangles is, as the vertex shader would.</summary>
    void Place(in MeshDraw draw, in Matrix4x4 viewProjection, Vector2 halfPixels, ReadOnlySpan<int> indices)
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
            _corners[vertex] = Corner.Of(Vector4.Transform(vertices[vertex].Position, pose), halfPixels);
        }
    }

    /// <summary>Whether no pixel has its centre within the box round corners given from the picture's middle.</summary>
    static bool MissesEveryCentre(Vector2 a, Vector2 b, Vector2 c, Vector2 halfPixels)
    {
        // Centres lie half a pixel past whole numbers from the picture's corner.
        var from = Vector2.Min(a, Vector2.Min(b, c)) + halfPixels - new Vector2(0.5f + MissPixels);
        var to = Vector2.Max(a, Vector2.Max(b, c)) + halfPixels - new Vector2(0.5f - MissPixels);
        return MathF.Floor(to.X) < MathF.Ceiling(from.X) || MathF.Floor(to.Y) < MathF.Ceiling(from.Y);
    }

    static bool FacesAway(Vector2 a, Vector2 b, Vector2 c, Faces faces)
    {
        var (ab, ac) = (b - a, c - a);
        // Twice the area, positive when the corners turn anticlockwise on the screen.
        float turn = ab.X * ac.Y - ab.Y * ac.X;
        float doubt = SnapPixels * 4 * (Math.Abs(ab.X) + Math.Abs(ab.Y) + Math.Abs(ac.X) + Math.Abs(ac.Y));
        return faces == Faces.Clockwise ? turn > doubt : turn < -doubt;
    }

    void Prepare(int vertexCount)
    {
        if (_corners.Length < vertexCount)
        {
            using (FirstUse.Begin())
            {
                int room = Math.Max(vertexCount, 2 * _corners.Length);
                (_corners, _placedIn, _draw) = (new Corner[room], new int[room], 0);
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

    /// <summary>A corner in pixels from the middle of the picture, and the sides of the view it is beyond.</summary>
    readonly record struct Corner(Vector2 OnScreen, int Outside)
    {
        public static Corner Of(Vector4 clip, Vector2 halfPixels) =>
            new(new Vector2(clip.X, clip.Y) / clip.W * halfPixels, SidesBeyond(clip));
    }

    /// <summary>Which limb each vertex of a version of a skin's mesh follows.</summary>
    sealed record LimbMap(int Version, byte[] Limbs);
}
