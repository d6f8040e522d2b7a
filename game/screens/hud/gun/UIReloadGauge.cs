/*
 * Enabling notes the gun in hand and the time, and each late frame fills the gauge by the share of
 * the reload interval gone by. Activate it anew for each reload.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Fills while the gun in hand is reloaded, and then hides its object.</summary>
public sealed class UIReloadGauge : Component
{
    public required Image _iGauge;

    GunState? _gun;
    float _startTime;

    protected override void OnEnable() => (_gun, _startTime) = (GameState.Instance._currentGunState, Clock.Now);

    protected override void OnLateFrame()
    {
        float done = Maths.InverseLerp(0, _gun?._reloadInterval ?? 0, Clock.Now - _startTime);
        _iGauge.FillAmount = done;
        // Changing guns or a magazine filled early also ends the display.
        if (_gun is null || _gun != GameState.Instance._currentGunState || done >= 1 || IsFull(_gun))
            Owner.SetActive(false);
    }

    static bool IsFull(GunState gun) => gun.remainBullet.Value >= gun._magazine;
}
