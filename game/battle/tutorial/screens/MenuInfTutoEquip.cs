namespace ZirkPackage.Brasswick;

/// <summary>The tutorial's gun switch: the guns that the lesson lends, in one row.</summary>
public sealed class MenuInfTutoEquip : GunSwitch<MenuInfTutoEquip, MenuTutoControl>
{
    public required BGunEquip[] _equipGuns;

    static InfinityPlayerStat Gunner => InfinityGameData.Instance._playerStats;

    protected override void UpdateUI()
    {
        Fill(_equipGuns, Data.tuto.Current()._activeGuns);
        Mark(_aSelect, _equipGuns.ElementAtOrDefault(Gunner._recentUsedGunIndex));
    }

    protected override void Take(BGunEquip slot)
    {
        InfinityGameControl.SwitchGun(slot._id);
        Gunner._recentUsedGunIndex = Array.IndexOf(_equipGuns, slot);
    }
}
