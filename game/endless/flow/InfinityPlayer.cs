/*
 * Carries out the rig's gun, overheat, grenade and death steps on the endless mode's own saved
 * stats and grenade count.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The rig behind the barrier. Its guns and grenades are the endless mode's own.</summary>
public class InfinityPlayer : Player
{
    static InfinityPlayerStat Stats => InfinityGameData.Instance._playerStats;

    public override void EquipGun() => TakeInHand(Stats._willEquipGun!, GameMode.Infinity);

    public override void OnGunOverHeat()
    {
        // Switches only if the search finds a gun at another index than the recent one; otherwise
        // the hot gun stays in hand.
        if (Data.infinityGun.FindUsableGun(Stats._gun, out int index) is { } id && index != Stats._recentUsedGunIndex)
            InfinityGameControl.SwitchGun(id);
    }

    public override void ThrowGrenade()
    {
        Log.Info("(infinity throw grenade");
        ThrowFrom(ref InfinityGameData.Instance._granade);
    }

    public override void OnDead()
    {
        _anim.Play("deadInfinity");
        UnequipGun();
    }
}
