using System.Runtime.InteropServices;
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
