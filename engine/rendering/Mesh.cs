using Engine.Modelling;

namespace Engine.Rendering;

/// <summary>A run of a mesh's indices that is drawn or culled as one.</summary>
public readonly record struct MeshChunk(int FirstIndex, int IndexCount, Bounds Bounds);

/// <summary>
/// Triangles in vertex colours. A triangle (a, b, c) faces along Cross(b - a, c - a): clockwise seen from outside.
/// </summary>
[Folder("models")]
public class Mesh : Asset, IReadable<Mesh>
{
    // Taken by whoever builds the triangles, so that a build on another thread and a first read here wait for each
    // other; the version is raised last, so that a read that finds it raised finds the arrays too.
    readonly Lock _building = new();
    Vertex[] _vertices = [];
    int[] _indices = [];
    MeshChunk[] _chunks = [];
    Bounds _bounds;
    int _version;
    Vector3[]? _smoothNormals;

    public ReadOnlySpan<Vertex> Vertices => Built()._vertices;

    public ReadOnlySpan<int> Indices => Built()._indices;

    /// <summary>One, except in scenery.</summary>
    public ReadOnlySpan<MeshChunk> Chunks => Built()._chunks;

    public Bounds Bounds => Built()._bounds;

    /// <summary>Rises whenever the triangles change, so the renderer knows to upload them again.</summary>
    public int Version => Volatile.Read(ref _version);

    /// <summary>
    /// One for each vertex, shared by all that meet at a point: a hull pushed along them has no cracks.
    /// </summary>
    public ReadOnlySpan<Vector3> SmoothNormals => _smoothNormals ??= Smooth(Vertices);

    public static Mesh Read(ContentNode node, ContentReader reader) => new Model(node, reader);

    /// <summary>One mesh of several, each moved by its matrix.</summary>
    public static Mesh Combine(IEnumerable<(Mesh Mesh, Matrix4x4 Pose)> pieces)
    {
        var combined = new Mesh();
        combined.SetChunks(pieces);
        combined._chunks = [new MeshChunk(0, combined._indices.Length, combined._bounds)];
        return combined;
    }

    /// <summary>Makes its triangles now, at a time when a hitch does not show.</summary>
    public void Prebake() => Built();

    /// <summary>Makes its triangles on another thread. Whoever asks for them meanwhile waits for the rest.</summary>
    public virtual void BakeInBackground()
    {
        if (Version == 0) Task.Run(() => FirstUse.InBackground(Prebake));
    }

    /// <summary>Takes the arrays as they are; call it again after changing them.</summary>
    public void Set(Vertex[] vertices, int[] indices) => Set(vertices, indices, chunks: null);

    /// <summary>Each piece becomes a chunk.</summary>
    protected void SetChunks(IEnumerable<(Mesh Mesh, Matrix4x4 Pose)> pieces)
    {
        (Mesh Mesh, Matrix4x4 Pose)[] all = [.. pieces];
        // Sized at once: a place's arrays are large, and grown step by step they would leave their halves behind.
        var vertices = new Vertex[all.Sum(each => each.Mesh.Vertices.Length)];
        var indices = new int[all.Sum(each => each.Mesh.Indices.Length)];
        var chunks = new MeshChunk[all.Length];
        var (vertexCount, indexCount) = (0, 0);
        for (int i = 0; i < all.Length; i++)
        {
            var (piece, pose) = all[i];
            chunks[i] = new MeshChunk(indexCount, piece.Indices.Length, piece.Bounds.Transformed(pose));
            piece.CopyTo(vertices.AsSpan(vertexCount), indices.AsSpan(indexCount), vertexCount, pose);
            (vertexCount, indexCount) = (vertexCount + piece.Vertices.Length, indexCount + piece.Indices.Length);
        }

        Set(vertices, indices, chunks);
    }

    /// <param name="chunks">Null for one chunk of the whole.</param>
    void Set(Vertex[] vertices, int[] indices, MeshChunk[]? chunks)
    {
        (_vertices, _indices, _smoothNormals) = (vertices, indices, null);
        _bounds = BoundsOf(vertices);
        _chunks = chunks ?? [new MeshChunk(0, indices.Length, _bounds)];
        Volatile.Write(ref _version, _version + 1);
    }

    /// <summary>Called when the triangles are first read, so a run without a window never pays for them.</summary>
    protected virtual void Build()
    {
    }

    Mesh Built()
    {
        if (Version == 0)
        {
            using (FirstUse.Begin("Mesh", this))
            {
                lock (_building)
                {
                    if (Version == 0) Build();
                }
            }
        }
        return this;
    }

    /// <param name="first">Where the vertices go in the whole, which the indices count from.</param>
    void CopyTo(Span<Vertex> vertices, Span<int> indices, int first, Matrix4x4 pose)
    {
        Matrix4x4.Invert(pose, out var inverse);
        var normalPose = Matrix4x4.Transpose(inverse);
        var own = Vertices;
        for (int i = 0; i < own.Length; i++)
        {
            vertices[i] = own[i] with
            {
                Position = Vector3.Transform(own[i].Position, pose),
                Normal = Vector3.Normalize(Vector3.TransformNormal(own[i].Normal, normalPose)),
            };
        }

        var ownIndices = Indices;
        for (int i = 0; i < ownIndices.Length; i++) indices[i] = first + ownIndices[i];
        bool mirrored = pose.GetDeterminant() < 0;
        if (mirrored) indices[..ownIndices.Length].Reverse();
    }

    static Bounds BoundsOf(Vertex[] vertices) => vertices.Length == 0
        ? default
        : vertices.Aggregate(Bounds.Empty, (bounds, vertex) => bounds.Including(vertex.Position));

    static Vector3[] Smooth(ReadOnlySpan<Vertex> vertices)
    {
        const float WeldsPerMetre = 5000;
        static Vector3 Point(Vertex vertex) => Vector3.Round(vertex.Position * WeldsPerMetre);

        Dictionary<Vector3, Vector3> sums = [];
        foreach (var vertex in vertices) sums[Point(vertex)] = sums.GetValueOrDefault(Point(vertex)) + vertex.Normal;

        var normals = new Vector3[vertices.Length];
        for (int i = 0; i < normals.Length; i++)
        {
            var sum = sums[Point(vertices[i])];
            normals[i] = sum.LengthSquared() > 1e-6f ? Vector3.Normalize(sum) : vertices[i].Normal;
        }

        return normals;
    }
}
