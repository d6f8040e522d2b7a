namespace ZirkPackage.Brasswick;

/// <summary>A bot's gun that fires a cone of pellets.</summary>
public sealed class GunBotShotgun : GunBotSample
{
    public override int CheckEnemyOnCrosshair(out bool outOfRange) =>
        Sight(Pellets.SightLine(_fireDirection, _gunState._spreadRange), out outOfRange);

    protected override void Shoot() => ShootPellets();
}
