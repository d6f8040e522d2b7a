namespace ZirkPackage.Brasswick;

/// <summary>Dresses a zombie in one of several skins each time it appears, so that a crowd is not a parade.</summary>
public sealed class Wardrobe : Component
{
    public required SkinnedMeshView _view;
    public required Skin[] _outfits;

    /// <summary>It falls in the clothes that it walked in.</summary>
    public void DressCorpse(SceneObject corpse) => corpse.GetBelow<SkinnedMeshView>()?.Limbs = _view.Limbs;

    protected override void OnEnable() => _view.Limbs = _outfits[Dice.Int(0, _outfits.Length)];
}
