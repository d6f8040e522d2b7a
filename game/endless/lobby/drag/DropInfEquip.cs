namespace ZirkPackage.Brasswick;

/// <summary>A gunner's gun slot as a target: it takes a spare gun, or changes guns with another slot.</summary>
public class DropInfEquip : DropTarget<DragItemGun>
{
    public int _slotIndex;

    public override bool Accepts => _dragItem._startId == SlotIds.Inventory
        || (_dragItem.Source is { } source && !Disarms(source) && _dragItem._gunId != Slot._gunId);

    GunnerSlot Slot => Owner.Require<GunnerSlot>();

    public override void OnDrop(Pointer pointer)
    {
        if (_dragItem is { _startId: SlotIds.Inventory, _gunId: { } gunId }) EquipGun(gunId);
        else SwitchGun();
        _dragItem.Reset();
    }

    public void EquipGun(string gunId)
    {
        Data.infinityGun.EquipGun(Slot.Gunner, gunId, _slotIndex);
        Announce();
        UIInfinityGunInventoryList.onChange.Raise();
    }

    public void SwitchGun()
    {
        if (_dragItem is not { Source: { } source, _gunId: { } gunId }) return;
        if (Disarms(source))
        {
            Lobby.Refuse("mustOneGun");
            return;
        }
        Data.infinityGun.SwitchSlotOfGun(source, Gunners.GunsOf(source).IndexOf(gunId), Slot.Gunner, _slotIndex);
        Announce();
    }

    static void Announce()
    {
        Audio.PlayOneShot("assign");
        Till.MarkSave();
        UIInfinityGunnerEquip.onChange.Raise();
    }

    /// <summary>The player's last gun would leave, and none come back.</summary>
    bool Disarms(int source) =>
        source != Slot.Gunner && !Gunners.CanSpareGun(source) && _slotIndex >= Gunners.GunsOf(Slot.Gunner).Count;
}

/// <summary>The same in the gunner's card panel.</summary>
public sealed class DropInfEquip2 : DropInfEquip;

/// <summary>The list of spare guns as a target: it takes a gun off its gunner.</summary>
public sealed class DropInfInventory : DropTarget<DragItemGun>
{
    public override bool Accepts => _dragItem.Source is { } source && Gunners.CanSpareGun(source);

    public override void OnDrop(Pointer pointer)
    {
        UnequipGun();
        _dragItem.Reset();
    }

    public void UnequipGun()
    {
        if (_dragItem is not { Source: { } source, _gunId: { } gunId }) return;
        if (!Accepts)
        {
            Lobby.Refuse("mustOneGun");
            return;
        }
        Gunners.Take(source, gunId);
        Audio.PlayOneShot("assign");
        UIInfinityGunnerEquip.onChange.Raise();
        UIInfinityGunInventoryList.onChange.Raise();
    }
}
