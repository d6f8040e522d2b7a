namespace ZirkPackage.Brasswick;

/// <summary>The campaign's gun switch: every gun that the run has built, by class.</summary>
public sealed class MenuEquip : GunSwitch<MenuEquip, MenuControl>
{
    public required List<EquipList> _equipGuns;

    protected override void UpdateUI() => FillByClass(_equipGuns, Data.gun.GetActiveGunData);

    protected override void Take(BGunEquip slot) => GameControl.SwitchGun(slot._id);
}
