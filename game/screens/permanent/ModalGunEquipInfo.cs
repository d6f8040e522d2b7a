namespace ZirkPackage.Brasswick;

/// <summary>A permanent gun's stats, with the button that takes it along or leaves it behind.</summary>
public sealed class ModalGunEquipInfo : GunWindow<ModalGunEquipInfo>
{
    const int NoChoice = -1, MayEquip = 0, ClassFull = 1, Equipped = 2;

    public required TabSelectValue _state;

    /// <summary>Hidden when the class is full: that look needs a way out of its own.</summary>
    public required SceneObject _oClose;

    int Look => _id == Gun.StarterId ? NoChoice
        : MenuEquipMyGun.IsEquipped(_id) ? Equipped
        : MenuEquipMyGun.HasRoomFor(_id) ? MayEquip
        : ClassFull;

    public override void Init(string id, Action? callback)
    {
        base.Init(id, callback);
        UpdateUI();
    }

    public void UpdateUI()
    {
        _state.Select(Look);
        _oClose.SetActive(Look != ClassFull);
    }

    public void OnButtonEquip() => Decide(MenuEquipMyGun.Equip);

    public void OnButtonUnEquip() => Decide(MenuEquipMyGun.Unequip);

    void Decide(Action<string> change)
    {
        if (!IsOpen) return;
        change(_id);
        OnBackEvent();
    }
}
