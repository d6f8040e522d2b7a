namespace Engine.Rendering;

/// <summary>Shows a mesh at its object's pose: once in its material, and once more for each overlay.</summary>
public class MeshView : Drawable
{
    public Mesh? Mesh;
    public Material Material = Material.Plain;
    public Material[] Overlays = [];

    /// <summary>The material followed by the overlays, as a new array.</summary>
    public Material[] Materials
    {
        get => [Material, .. Overlays];
        set => (Material, Overlays) = value is [var first, .. var rest] ? (first, rest) : (Material.Plain, []);
    }

    /// <summary>Kept for whoever records it. Drawing does not need it: our baked light is in the vertices.</summary>
    public (int Index, Vector4 ScaleOffset)? Lightmap { get; set; }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Carrier.WorldMatrix);

    /// <summary>What it shows, and where in the world.</summary>
    internal virtual IEnumerable<(Mesh Mesh, Matrix4x4 Pose)> Pieces =>
        Mesh is null ? [] : [(Mesh, Carrier.WorldMatrix)];

    private protected virtual SceneObject Carrier => Owner;

    internal override void Submit(DrawQueue queue)
    {
        if (Mesh is not { } mesh) return;
        ref readonly var pose = ref Carrier.WorldMatrix;
        foreach (var chunk in mesh.Chunks)
        {
            var box = chunk.Bounds.Transformed(pose);
            if (chunk.IndexCount == 0 || Tint.A <= 0 || !queue.Sees(box)) continue;
            var draw = new MeshDraw(mesh, chunk.FirstIndex, chunk.IndexCount, Material, pose, Tint);
            queue.Add(draw, box);
            foreach (var overlay in Overlays) queue.Add(draw with { Material = overlay }, box);
        }
    }
}
