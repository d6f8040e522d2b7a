/*
 * Draws one row for a gun id and redraws it whenever MenuEquipMyGun raises onStateChange. The
 * buttons only hand the id to static methods there; the new look comes back through that event, so
 * a row also follows choices made elsewhere.
 */
namespace ZirkPackage.Brasswick;

/// <summary>A permanent gun, with the button that takes it along or leaves it behind.</summary>
public sealed class AEquippableGun : GunCard
{
    const int MayEquip = 0, Equipped = 1, ClassFull = -1;

    public required TabSelectValue _state;

    string _gunId = Gun.StarterId;

    public void Init(string gunId)
    {
        _gunId = gunId;
        UpdateUI();
    }

    public void UpdateUI()
    {
        Gun gun = Data.gun.GetGun(_gunId);
        Show(gun, gun.Icon);
        // Equipped is tested before room, so a gun taken along in a full class shows 1, not -1.
        _state.Select(
            MenuEquipMyGun.IsEquipped(_gunId) ? Equipped : MenuEquipMyGun.HasRoomFor(_gunId) ? MayEquip : ClassFull);
    }

    public void OnButtonSelect() => MenuEquipMyGun.ShowDetails(_gunId);

    public void OnButtonAdd() => MenuEquipMyGun.Equip(_gunId);

    public void OnButtonSub() => MenuEquipMyGun.Unequip(_gunId);

    protected override void OnEnable() => MenuEquipMyGun.onStateChange.Listener += UpdateUI;

    protected override void OnDisable() => MenuEquipMyGun.onStateChange.Listener -= UpdateUI;
}
