namespace ZirkPackage.Brasswick;

/// <summary>Switches a gun's display model between its own materials and the blueprint, and makes it glow.</summary>
public sealed class GunShowcase : Component
{
    /// <summary>Left out, these are all the meshes of the model.</summary>
    public MeshView[] _render = [];

    public Material[] _mat = [];

    Material? _matGlow;
    Tween? _matTween;
    float _animAlpha;

    /// <summary>Leaves the anchor holding a new copy of the gun's display model.</summary>
    public static GunShowcase? Place(SceneObject anchor, string gunId) =>
        anchor.FillObject(Data.gun.ModelShowcase(gunId))?.Get<GunShowcase>();

    public void GrabRenderAndMat()
    {
        _render = Owner.GetAllBelow<MeshView>(includeInactive: true);
        _mat = Array.ConvertAll(_render, view => view.Material);
    }

    public void AssignNormalMat()
    {
        foreach (var (view, material) in _render.Zip(_mat)) view.Material = material;
    }

    public void AssingBlueprintMat()
    {
        foreach (MeshView view in _render) view.Material = PrefBrasswick.Instance._matBlueprint;
    }

    /// <summary>Lays a glow over the model that fades in real time.</summary>
    public void OverrideGlowMat(float duration)
    {
        _matTween?.Kill();
        _matGlow = PrefBrasswick.Instance._matBlueprintGlow.Copy();
        foreach (MeshView view in _render) view.Overlays = [_matGlow];
        _animAlpha = 1;
        _matTween = Tween.To(1, 0, duration, alpha => _animAlpha = alpha)
            .InRealTime().OwnedBy(Owner).OnUpdate(UpdateMatAlpha);
    }

    public void UpdateMatAlpha() => _matGlow?.Tint.A = _animAlpha;

    protected override void OnBuilt()
    {
        if (_render.Length == 0) GrabRenderAndMat();
    }
}
