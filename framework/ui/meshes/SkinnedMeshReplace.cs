namespace ZirkPackage;

/// <summary>Puts a copy of one skin on the skeleton of another, and hides that one.</summary>
public class SkinnedMeshReplace : Component
{
    public SkinnedMeshView? _dest;
    public SkinnedMeshView? _target;

    public void ReplaceSkinnedMeshRenderer(string layer)
    {
        if (!_dest.IsAlive() || !_target.IsAlive()) return;
        var copy = _target.Owner.Clone(Owner);
        copy.MatchLocalCoodi(Owner);
        var skin = copy.Require<SkinnedMeshView>();
        (skin.Bones, skin.RootBone) = (_dest.Bones, _dest.RootBone);
        _dest.Owner.SetActive(false);
        if (!string.IsNullOrEmpty(layer)) copy.Layer = Layer.Named(layer);
    }
}
