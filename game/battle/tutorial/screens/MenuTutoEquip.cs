namespace ZirkPackage.Brasswick;

/// <summary>The gun switch by class of gun, for a lesson played with the campaign's rig.</summary>
public sealed class MenuTutoEquip : GunSwitch<MenuTutoEquip, MenuTutoControl>
{
    public required List<EquipList> _equipGuns;

    protected override void UpdateUI() => FillByClass(_equipGuns, Data.tuto.GetActiveGunData);

    protected override void Take(BGunEquip slot) => GameControl.SwitchGun(slot._id);
}
