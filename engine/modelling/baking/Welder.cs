using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Modelling;

/// <summary>Collects triangles, storing each distinct vertex once.</summary>
/// <param name="corners">How many will be added, if known, so that the indices fill one array from the start.</param>
sealed class Welder(int corners = 0)
{
    readonly Dictionary<Vertex, int> _known = [];

    public List<Vertex> Vertices { get; } = [];

    public List<int> Indices { get; } = new(corners);

    public void Add(Vertex vertex)
    {
        ref int index = ref CollectionsMarshal.GetValueRefOrAddDefault(_known, vertex, out bool isKnown);
        if (!isKnown)
        {
            index = Vertices.Count;
            Vertices.Add(vertex);
        }
        Indices.Add(index);
    }

    public Mesh ToMesh()
    {
        var mesh = new Mesh();
        mesh.Set([.. Vertices], [.. Indices]);
        return mesh;
    }
}
