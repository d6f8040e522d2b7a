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

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Owner.WorldMatrix);

    internal override void Submit(DrawQueue queue)
    {
        if (Mesh is null || Tint.A <= 0) return;
        var pose = Owner.WorldMatrix;
        foreach (var chunk in Mesh.Chunks)
        {
            var box = chunk.Bounds.Transformed(pose);
            if (chunk.IndexCount == 0 || !queue.Sees(box)) continue;
            var draw = new MeshDraw(Mesh, chunk.FirstIndex, chunk.IndexCount, Material, pose, Tint);
            queue.Add(draw, box);
            foreach (var overlay in Overlays) queue.Add(draw with { Material = overlay }, box);
        }
    }
}
