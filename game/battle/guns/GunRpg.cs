namespace ZirkPackage.Brasswick;

/// <summary>The player's rocket launcher.</summary>
public sealed class GunRpg : GunSample
{
    public required SceneObject _rocketTemplate;
    /// <summary>It must point at the crosshair, so no clip may move it.</summary>
    public required SceneObject _aRocketFire;
    /// <summary>The rocket that shows while one is loaded.</summary>
    public SceneObject? _armedRocket;

    public override void Init(GunState gunState, IRecieveGunState recieveGunState, SceneObject fireDirection)
    {
        base.Init(gunState, recieveGunState, fireDirection);
        _armedRocket?.SetActive(!IsEmpty);
    }

    public override void Fire()
    {
        if (!_isEquipped) return;
        _armedRocket?.SetActive(false);
        Vector2 recoil = BeginShot(countsAsUsed: IsCampaign);
        Rocket.Launch(_rocketTemplate, _aRocketFire, Dealer, _gunState);
        HeatUp();
        Kick(recoil);
    }

    public override void ReloadEnd() => _armedRocket?.SetActive(true);

    protected override void ReloadBullet()
    {
        base.ReloadBullet();
        // A boosted reload plays no clip that could report its end.
        ReloadEnd();
    }
}
