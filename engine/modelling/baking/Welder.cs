using Engine.Rendering;

namespace Engine.Modelling;

/// <summary>Collects triangles, storing each distinct vertex once.</summary>
sealed class Welder
{
    // The vertices seen, by their place in the list: a vertex is held once, and not again as a key.
    readonly HashSet<int> _known;

    /// <param name="corners">
    /// How many will be added, if known, so that the indices fill one array from the start. The distinct vertices are
    /// never more, and are sized for that many too: grown step by step, they would leave their smaller copies behind.
    /// </param>
    public Welder(int corners = 0)
    {
        Vertices = new(corners);
        Indices = new(corners);
        _known = new(corners, new SameVertex(Vertices));
    }

    public List<Vertex> Vertices { get; }

    public List<int> Indices { get; }

    public void Add(Vertex vertex)
    {
        int added = Vertices.Count;
        Vertices.Add(vertex);
        if (_known.TryGetValue(added, out int index)) Vertices.RemoveAt(added);
        else _known.Add(index = added);
        Indices.Add(index);
    }

    public Mesh ToMesh()
    {
        var mesh = new Mesh();
        mesh.Set([.. Vertices], [.. Indices]);
        return mesh;
    }

    sealed class SameVertex(List<Vertex> vertices) : IEqualityComparer<int>
    {
        public bool Equals(int x, int y) => vertices[x].Equals(vertices[y]);

        public int GetHashCode(int index) => vertices[index].GetHashCode();
    }
}
