namespace ZirkPackage.Brasswick;

/// <summary>Dresses a bot model as one bot or the other, and swaps its material.</summary>
public sealed class InfBotSkinnedMeshReplace : Component
{
    public required SkinnedMeshView _armOriginal;
    /// <summary>Templates, by bot.</summary>
    public required SkinnedMeshView[] _armSkinnedMesh;
    public MeshReplace[] _meshReplace = [];
    public MeshView[] _gunRenderer = [];

    SkinnedMeshView? _instMesh;

    /// <summary>For authors: the gun is every mesh that is not the bot's own.</summary>
    public void GrabGunRenderer() => _gunRenderer =
    [
        .. Owner.GetAllBelow<MeshView>(includeInactive: true)
            .Except([_armOriginal, .. _meshReplace.Select(part => part._original)]),
    ];

    public void ReplaceMesh(int botIndex)
    {
        _instMesh?.Owner.Destroy();
        SceneObject arms = _armSkinnedMesh[botIndex].Owner.Clone(Owner).SetParentAndReset(Owner);
        arms.Layer = Layer.Named("Player");
        _instMesh = arms.Require<SkinnedMeshView>();
        (_instMesh.Bones, _instMesh.RootBone) = (_armOriginal.Bones, _armOriginal.RootBone);
        _armOriginal.Enabled = false;
        foreach (MeshReplace part in _meshReplace) part._original.Mesh = part._botMesh[botIndex];
    }

    public void ReplaceMaterial(Material material)
    {
        foreach (MeshReplace part in _meshReplace) part._original.Material = material;
        foreach (MeshView part in _gunRenderer) part.Material = material;
        _instMesh?.Material = material;
    }

    /// <summary>A piece of the body, and its shape for each bot.</summary>
    public struct MeshReplace
    {
        public required MeshView _original;
        public required Mesh[] _botMesh;
    }
}
