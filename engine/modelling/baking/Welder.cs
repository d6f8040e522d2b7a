using Engine.Rendering;

namespace Engine.Modelling;

/// <summary>Collects triangles, storing each distinct vertex once.</summary>
sealed class Welder
{
    readonly Dictionary<Vertex, int> _known = [];

    public List<Vertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    public void Add(Vertex vertex)
    {
        if (_known.TryAdd(vertex, Vertices.Count)) Vertices.Add(vertex);
        Indices.Add(_known[vertex]);
    }

    public Mesh ToMesh()
    {
        var mesh = new Mesh();
        mesh.Set([.. Vertices], [.. Indices]);
        return mesh;
    }
}
