namespace Engine.Rendering;

/// <summary>
/// A skin of rigid pieces over a skeleton that may belong to another object: the mesh follows the root bone, and each
/// limb the bone at its index.
/// </summary>
public sealed class SkinnedMeshView : MeshView
{
    public SceneObject? RootBone;
    public SceneObject[] Bones = [];
    public Mesh[] Limbs = [];

    private protected override SceneObject Carrier => RootBone ?? Owner;

    internal override void Submit(DrawQueue queue)
    {
        base.Submit(queue);
        for (int i = 0; i < Math.Min(Limbs.Length, Bones.Length); i++) Submit(queue, Limbs[i], Bones[i].WorldMatrix);
    }
}
