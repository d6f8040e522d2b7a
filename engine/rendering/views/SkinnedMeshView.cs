namespace Engine.Rendering;

/// <summary>
/// A skin of rigid pieces over a skeleton that may belong to another object: the mesh follows the root bone, and each
/// limb the bone at its index.
/// </summary>
public sealed class SkinnedMeshView : MeshView
{
    public SceneObject? RootBone;
    public SceneObject[] Bones = [];
    public Skin? Limbs;

    readonly Matrix4x4[] _poses = new Matrix4x4[Skin.MostLimbs];

    public override Bounds Bounds =>
        Pieces.Aggregate(Bounds.Empty, (box, piece) => box.Including(piece.Mesh.Bounds.Transformed(piece.Pose)));

    internal override IEnumerable<(Mesh Mesh, Matrix4x4 Pose)> Pieces =>
        base.Pieces.Concat((Limbs?.Limbs ?? []).Zip(Bones, (limb, bone) => (limb, bone.WorldMatrix)));

    private protected override SceneObject Carrier => RootBone ?? Owner;

    internal override void Submit(DrawQueue queue)
    {
        base.Submit(queue);
        int count = Math.Min(Limbs?.Limbs.Length ?? 0, Bones.Length);
        if (Limbs is null || count == 0 || Tint.A <= 0) return;

        var limbs = Limbs.Joined.Chunks[..count];
        var box = Bounds.Empty;
        for (int i = 0; i < count; i++)
            box = box.Including(limbs[i].Bounds.Transformed(_poses[i] = Bones[i].WorldMatrix));
        if (!queue.Sees(box)) return;

        int indexCount = limbs[^1].FirstIndex + limbs[^1].IndexCount;
        var whole = new MeshDraw(Limbs.Joined, 0, indexCount, Material, _poses[0], Tint, _poses.AsMemory(0, count));
        queue.Add(whole, box);

        // Overlays are few, so the shaders that draw them know nothing of limbs.
        foreach (var overlay in Overlays)
        {
            for (int i = 0; i < count; i++)
                queue.Add(
                    new MeshDraw(whole.Mesh, limbs[i].FirstIndex, limbs[i].IndexCount, overlay, _poses[i], Tint), box);
        }
    }
}
