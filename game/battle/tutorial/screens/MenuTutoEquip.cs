namespace ZirkPackage.Brasswick;

/// <summary>The tutorial's gun change from a rack of every class. No lesson opens it: they use the battle's switch.</summary>
public sealed class MenuTutoEquip : GunSwitch<MenuTutoEquip, MenuTutoControl>
{
    public required List<EquipList> _equipGuns;

    protected override void UpdateUI() => FillByClass(_equipGuns, Data.tuto.GetActiveGunData);

    /// <summary>
    /// The lessons are played with the endless rig, which takes the gun from its own gunner; and the place kept is
    /// the gun's among those lent, as the row of lent guns keeps it.
    /// </summary>
    protected override void Take(BGunEquip slot)
    {
        InfinityGameControl.SwitchGun(slot._id);
        InfinityGameData.Instance._playerStats._recentUsedGunIndex =
            Array.IndexOf(Data.tuto.Current()._activeGuns, slot._id);
    }
}
