namespace ZirkPackage.Brasswick;

/// <summary>Shows the reticle of the gun in hand, at the hip or behind the sights.</summary>
public sealed class MenuReticle : MenuImmediatly<MenuReticle>
{
    /// <summary>The first stands in for any that is missing.</summary>
    public required GunReticlePair[] _reticles;

    protected override void OnEnable()
    {
        GameState.Instance?._onCurentGunChange.Listener += OnCurrentGunChange;
        GameState.Instance?._onCurrerntAimModeChange.Listener += OnCurrentAimModeChange;
        OnCurrentGunChange();
    }

    protected override void OnDisable()
    {
        GameState.Instance?._onCurentGunChange.Listener -= OnCurrentGunChange;
        GameState.Instance?._onCurrerntAimModeChange.Listener -= OnCurrentAimModeChange;
    }

    void OnCurrentGunChange() => OnCurrentAimModeChange(false);

    void OnCurrentAimModeChange(bool isAiming)
    {
        if (GameState.Instance?._currentGunState is not { } gun) return;
        string id = isAiming && gun._secondaryReticleId != "" ? gun._secondaryReticleId : gun._reticleId;
        int chosen = Math.Max(0, Array.FindIndex(_reticles, pair => pair._id == id));
        for (int i = 0; i < _reticles.Length; i++) _reticles[i]._reticle.SetActive(i == chosen);
    }

    public struct GunReticlePair
    {
        public required string _id;
        public required SceneObject _reticle;
    }
}

/// <summary>The view through a scope.</summary>
public sealed class MenuSniperZoom : MenuWithAnimator<MenuSniperZoom>;
