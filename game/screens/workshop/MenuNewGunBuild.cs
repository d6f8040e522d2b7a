/*
 * Reveals the gun named by _recentBuildGun in two steps. Enabling the screen places its model in
 * blueprint material, and UpdateRealGun later gives the same model its own materials back, with
 * glow and shake.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Shows the gun just built turning from blueprint into metal.</summary>
public sealed class MenuNewGunBuild : MenuWithAnimator<MenuNewGunBuild>, IMenuManagerEventHandler
{
    const float GlowSeconds = 1;

    public required SceneObject _aModelAnchor, _aShake;
    public required ParticleEmitter _fx;
    public Label? _tName;

    GunShowcase? _gunShowcase;

    public void UpdateBlueprintGun()
    {
        // With no recent gun nothing is placed, and the name keeps its text.
        if (GameState.Instance._recentBuildGun is not { } id) return;
        _tName?.Text = Data.gun.Name(id);
        _gunShowcase = GunShowcase.Place(_aModelAnchor, id);
        _gunShowcase?.AssingBlueprintMat();
    }

    /// <summary>The opening clip calls this at its climax.</summary>
    public void UpdateRealGun()
    {
        _gunShowcase?.AssignNormalMat();
        Fanfare.Unveil(_gunShowcase, GlowSeconds, _fx);
        Fanfare.Shake(_aShake);
    }

    public void OnBackEvent()
    {
        // Leaving is ignored while the menu is not live.
        if (IsLive) FsmEntity.Send(FsmEntity.BackEvent);
    }

    protected override void OnEnable() => UpdateBlueprintGun();
}
