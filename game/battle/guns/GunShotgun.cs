/*
 * Fires a cone of pellets through the shared steps of GunSample, and sights along one random line
 * of the same cone.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The player's gun that fires a cone of pellets.</summary>
public sealed class GunShotgun : GunSample
{
    readonly PelletLimit _limit = new();

    public override int CheckEnemyOnCrosshair(out bool outOfRange) =>
        Sight(Pellets.SightLine(_fireDirection, _gunState._spreadRange), out outOfRange);

    public override void Fire()
    {
        if (!_isEquipped) return;
        Vector2 recoil = BeginShot(countsAsUsed: IsCampaign);
        // The counts outlive a shot, so each blast must start afresh.
        _limit.Clear();
        Outcome outcome = ShootPellets(IsCampaign ? _limit : null);
        HeatUp();

        // In the campaign, one hit silences the out-of-range notice.
        bool hasScored = IsCampaign && (outcome & Outcome.Hit) != 0;
        if ((outcome & Outcome.OutOfRange) != 0 && !hasScored) Battle._onOutOfRange.Raise();
        Kick(recoil);
    }
}
