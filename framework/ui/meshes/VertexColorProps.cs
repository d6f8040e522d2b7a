namespace ZirkPackage;

/// <summary>Recolours what a view shows by rules. The view gets a copy: the source mesh is never changed.</summary>
public abstract class VertexColorProp
{
    public required Mesh mesh;
    public MeshColor[] defaultColor = [];

    protected abstract MeshView View { get; }

    public void UpdateColor() => UpdateColor(defaultColor);

    /// <summary>Vertices that no rule selects keep the colour that they show.</summary>
    public void UpdateColor(MeshColor[] colors) => Show(View.Mesh ?? mesh, colors);

    // Always a new mesh: a clone of the object shares the one that is shown.
    internal void Show(Mesh start, IEnumerable<MeshColor> rules)
    {
        Vertex[] vertices = [.. start.Vertices];
        foreach (var rule in rules) rule.Apply(mesh.Vertices, vertices);
        View.Mesh = new Mesh();
        View.Mesh.Set(vertices, [.. mesh.Indices]);
    }
}

public class MeshVertexColorProp : VertexColorProp
{
    public required MeshView meshFilter;

    protected override MeshView View => meshFilter;
}

public class SkinMeshVertexColorProp : VertexColorProp
{
    public required SkinnedMeshView skinMesh;

    /// <summary>
    /// The tags and, at the same index, the colours that <see cref="SkinMeshVertexColorDirect"/> writes.
    /// </summary>
    public float[] alpha = [];
    public Colour[] color = [];

    protected override MeshView View => skinMesh;
}
